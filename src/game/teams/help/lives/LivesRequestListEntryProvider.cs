using CorvaneModules.Teams;
using CorvaneModules.TeamsUILists;

namespace CorvaneModules.TeamLivesForRureze;

/// <summary>Makes the player's own lives row or a teammate's.</summary>
public sealed class LivesRequestListEntryProvider(
    IAssetModelFactory assetModelFactory,
    ITeamUserAccount teamUserAccount
) : IListEntryProvider<IChatMessage>
{
    public IListEntryWidget<IChatMessage> InstantiateListEntry(IChatMessage data) =>
        teamUserAccount.Sent(data)
            ? assetModelFactory.Build().CreateMyLivesRequestMessage()
            : assetModelFactory.Build().CreateOtherLivesRequestMessage();
}
