/*
 * Makes the two halves of the chat's tab, the controller of its button and that of its content,
 * under the chat's identifier. Both get the same chat, so the end of one synchronisation reaches
 * the tab's mark as well as the list.
 */
using CorvaneModules.Teams;
using CorvaneModules.Teams.Chat;
using CorvaneModules.TeamTabs;

namespace CorvaneModules.TeamChatForRureze;

/// <summary>The team's chat.</summary>
public sealed class ChatTabFactory(
    ITabButtonProvider tabButtonProvider,
    ITabContentProvider tabContentProvider,
    IChat chat,
    ITeamUserAccount teamUserAccount,
    ITeamTabEvents teamTabEvents,
    IChatWidgetControllersFactory chatWidgetControllersFactory,
    IViewChatState viewChatState,
    IChatTutorialQueue chatTutorialQueue,
    IChatContentButtonControllerFactoryRegistry chatContentButtonControllerFactoryRegistry
) : ITabFactory
{
    public bool HasContentForIdentifier(string identifier) => identifier == ContentIdentifiers.CHAT_IDENTIFIER;

    /// <summary>
    /// The two fibers must be separate: the first runs the opening synchronisation, which at its
    /// end starts the delayed refresh on the second, and RefreshNow terminates the second alone.
    /// </summary>
    public ITabContentController CreateTabContentController() =>
        new ChatTabContentController(
            tabContentProvider,
            teamTabEvents,
            chatWidgetControllersFactory,
            chat,
            viewChatState,
            chatContentButtonControllerFactoryRegistry,
            chatTutorialQueue,
            new Fiber(),
            new Fiber()
        );

    public ITabButtonController CreateTabButtonController() =>
        new ChatTabButtonController(tabButtonProvider, chat, teamUserAccount);
}
