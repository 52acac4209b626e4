/*
 * Chooses the controller for an inbox item by its Type and hands it the entry provider and the
 * services that kind needs. Each call builds a new controller, and none is kept here. Lives rows
 * get the shared animator and the helpers for claiming, while requests and invitations get the
 * team operations.
 */
using CorvaneModules.TeamFundamentals;
using CorvaneModules.Teams;
using CorvaneModules.TeamsUILists;
using CorvaneModules.UserImages;

namespace CorvaneModules.TeamInboxForRureze;

/// <summary>One row controller per item, by its kind; an item of an unknown kind gets no row.</summary>
public sealed class InboxListEntryControllerFactory(
    IListEntryProvider<InboxItem> inviteListEntryProvider,
    IListEntryProvider<InboxItem> joinRequestListEntryProvider,
    IListEntryProvider<InboxItem> livesListEntryProvider,
    ITeamOperations teamOperations,
    IUserImagesUpdater userImagesUpdater,
    IInboxItemAnimator inboxItemAnimator,
    ILivesHelper livesHelper,
    IInboxLivesConsumer inboxLivesConsumer,
    ISenderInfoTextProvider senderInfoTextProvider
) : IListEntryWidgetControllerFactory<InboxItem>
{
    /// <summary>
    /// Each request or invitation gets a Fiber of its own, so one row's running answer does not
    /// occupy another's. The animator is the same for every lives row. A new kind of item needs its
    /// own arm here, or it falls through to null.
    /// </summary>
    public IListEntryWidgetController<InboxItem>? CreateListEntryController(InboxItem data) =>
        data.Type switch
        {
            InboxItemTypes.LIVES => new LivesInboxListEntryController(
                livesListEntryProvider,
                userImagesUpdater,
                inboxItemAnimator,
                livesHelper,
                inboxLivesConsumer,
                senderInfoTextProvider
            ),
            InboxItemTypes.JOIN_REQUEST => new JoinRequestInboxListEntryController(
                joinRequestListEntryProvider,
                teamOperations,
                userImagesUpdater,
                new Fiber()
            ),
            InboxItemTypes.INVITE => new InviteInboxListEntryController(
                inviteListEntryProvider,
                teamOperations,
                new Fiber()
            ),
            _ => null,
        };
}
