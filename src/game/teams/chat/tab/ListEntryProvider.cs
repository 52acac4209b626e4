using CorvaneModules.Teams;
using CorvaneModules.TeamsUILists;

namespace CorvaneModules.TeamChatForRureze;

/// <summary>
/// The row template that a written or system line takes: the player's own, a teammate's, or the team's. Request rows
/// come from their kinds' own providers.
/// </summary>
public sealed class ListEntryProvider(IAssetModelFactory assetModelFactory, ITeamUserAccount teamUserAccount)
    : IListEntryProvider<IChatMessage>
{
    public IListEntryWidget<IChatMessage> InstantiateListEntry(IChatMessage data) =>
        data.Type switch
        {
            ChatMessageType.SystemMessage => assetModelFactory.Build().CreateSystemChatMessage(),
            ChatMessageType.Plain when teamUserAccount.Sent(data) => assetModelFactory
                .Build()
                .CreateMyPlainChatMessage(),
            ChatMessageType.Plain => assetModelFactory.Build().CreateOtherPlainChatMessage(),
            _ => throw new InvalidOperationException($"A {data.Type} line's row comes from its own kind's provider"),
        };
}
