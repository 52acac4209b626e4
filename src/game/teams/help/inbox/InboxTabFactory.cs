/*
 * Recognizes the inbox's tab by its identifier and builds a new button controller or content
 * controller on each call. The two do not know each other: they meet in the same inbox object,
 * whose unread count the content changes and the button shows.
 */
using CorvaneModules.Teams;
using CorvaneModules.TeamsForRureze;
using CorvaneModules.TeamTabs;

namespace CorvaneModules.TeamInboxForRureze;

/// <summary>The inbox's tab, which both a member's and a player without a team's tab sets list.</summary>
public sealed class InboxTabFactory(
    ITabButtonProvider tabButtonProvider,
    ITabContentProvider tabContentProvider,
    ITeamTabEvents teamTabEvents,
    IInbox inbox,
    IListWidgetControllerFactory listWidgetControllerFactory,
    IViewInboxStateWriter viewInboxStateWriter,
    ITeamUserAccount teamUserAccount,
    IAboutTeamViewDisplayer aboutTeamViewDisplayer
) : ITabFactory
{
    /// <summary>
    /// The comparison is exact, including upper and lower case.
    /// </summary>
    public bool HasContentForIdentifier(string identifier) => identifier == InboxTabButtonController.INBOX;

    public ITabButtonController CreateTabButtonController() => new InboxTabButtonController(tabButtonProvider, inbox);

    /// <summary>
    /// The first fiber is for refreshing and the second for opening a team's page, so a press on an
    /// invitation does not cut a refresh short.
    /// </summary>
    public ITabContentController CreateTabContentController() =>
        new InboxTabContentController(
            tabContentProvider,
            teamTabEvents,
            listWidgetControllerFactory,
            inbox,
            viewInboxStateWriter,
            teamUserAccount,
            aboutTeamViewDisplayer,
            new Fiber(),
            new Fiber()
        );
}
