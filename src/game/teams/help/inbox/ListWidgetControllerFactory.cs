/*
 * Assembles the inbox's list controller from a list widget, a repository of row controllers and
 * the factory that makes those controllers. The services are only passed through, so a new
 * dependency of a row must be added here and in the entry controller factory alike.
 */
using CorvaneModules.TeamFundamentals;
using CorvaneModules.Teams;
using CorvaneModules.TeamsUILists;
using CorvaneModules.UserImages;

namespace CorvaneModules.TeamInboxForRureze;

/// <summary>The inbox's list, whose rows the entry controller factory chooses by the item's kind.</summary>
public sealed class ListWidgetControllerFactory(
    IListEntryProvider<InboxItem> inviteListEntryProvider,
    IListEntryProvider<InboxItem> joinRequestListEntryProvider,
    IListEntryProvider<InboxItem> livesListEntryProvider,
    ITeamOperations teamOperations,
    IUserImagesUpdater userImagesUpdater,
    IInboxItemAnimator inboxItemAnimator,
    ILivesHelper livesHelper,
    IInboxLivesConsumer inboxLivesConsumer,
    ISenderInfoTextProvider senderInfoTextProvider
) : IListWidgetControllerFactory
{
    /// <summary>
    /// Each call makes a new repository and entry factory, so two lists do not share row
    /// controllers. They do share the services, including the animator, which plays one flight at a
    /// time.
    /// </summary>
    public IInboxListWidgetController CreateInboxListWidgetController(IListWidget listWidget) =>
        new InboxListWidgetController(
            listWidget,
            new ListEntryControllerRepository<InboxItem>(
                new InboxListEntryControllerFactory(
                    inviteListEntryProvider,
                    joinRequestListEntryProvider,
                    livesListEntryProvider,
                    teamOperations,
                    userImagesUpdater,
                    inboxItemAnimator,
                    livesHelper,
                    inboxLivesConsumer,
                    senderInfoTextProvider
                )
            )
        );
}
