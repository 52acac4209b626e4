using CorvaneModules.Teams;
using CorvaneModules.TeamsUILists;

namespace CorvaneModules.TeamChatForRureze;

/// <summary>The row template that a chat line takes: the player's own, a teammate's, or the team's.</summary>
public sealed class ListEntryProvider(IAssetModelFactory assetModelFactory, ITeamUserAccount teamUserAccount)
    : IListEntryProvider<IChatMessage>
{
    public IListEntryWidget<IChatMessage> InstantiateListEntry(IChatMessage data) =>
        data.Type switch
        {
            ChatMessageType.SystemMessage => assetModelFactory.Build().CreateSystemChatMessage(),
            _ when string.Equals(data.Sender?.Id, teamUserAccount.MyProfileId, StringComparison.Ordinal) =>
                assetModelFactory.Build().CreateMyPlainChatMessage(),
            _ => assetModelFactory.Build().CreateOtherPlainChatMessage(),
        };
}
