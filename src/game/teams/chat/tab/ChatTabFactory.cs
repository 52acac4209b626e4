using CorvaneModules.TeamTabs;

namespace CorvaneModules.TeamChatForRureze;

/// <summary>The team's chat.</summary>
public sealed class ChatTabFactory(
    ITabButtonProvider tabButtonProvider,
    ITabContentProvider tabContentProvider,
    ITeamTabEvents teamTabEvents,
    ChatTabDependencies dependencies
) : ITabFactory
{
    public bool HasContentForIdentifier(string identifier) => identifier == ChatTabButtonController.CHAT;

    public ITabContentController CreateTabContentController() =>
        new ChatTabContentController(tabContentProvider, teamTabEvents, dependencies);

    public ITabButtonController CreateTabButtonController() =>
        new ChatTabButtonController(tabButtonProvider, dependencies.Chat, dependencies.TeamUserAccount);
}
