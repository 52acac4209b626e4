using CorvaneModules.Teams;
using CorvaneModules.TeamsUILists;

namespace CorvaneModules.TeamBoostersForRureze;

/// <summary>Makes the player's own booster row or a teammate's.</summary>
public sealed class BoostersRequestListEntryProvider(
    AssetModelFactory assetModelFactory,
    ITeamUserAccount teamUserAccount
) : IListEntryProvider<IChatMessage>
{
    public IListEntryWidget<IChatMessage> InstantiateListEntry(IChatMessage data) =>
        teamUserAccount.Sent(data)
            ? assetModelFactory.Build().CreateMyBoosterRequestMessage()
            : assetModelFactory.Build().CreateOtherBoosterRequestMessage();
}
