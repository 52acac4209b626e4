/*
 * Handles the row of a request to join, passing its answer to the team operations through the
 * base's Answer. Setup also fills in the sender's picture, and TearDown reports that picture's
 * removal to the same updater.
 */
using CorvaneModules.TeamFundamentals;
using CorvaneModules.Teams;
using CorvaneModules.TeamsUILists;
using CorvaneModules.UserImages;

namespace CorvaneModules.TeamInboxForRureze;

/// <summary>A request to join the own team, for its owner: accepting takes the player in, rejecting turns them away.</summary>
public sealed class JoinRequestInboxListEntryController(
    IListEntryProvider<InboxItem> listEntryProvider,
    ITeamOperations teamOperations,
    IUserImagesUpdater userImagesUpdater,
    Fiber responseFiber
) : AnsweredInboxListEntryControllerBase(listEntryProvider, responseFiber)
{
    public override void Setup(InboxItem entryData)
    {
        base.Setup(entryData);
        // Follows the base's setup because the picture is reached through the row's widget.
        ShowSenderPicture(userImagesUpdater, entryData);
    }

    /// <summary>
    /// The call needs both the request's id and the player's; a missing sender id is sent as an
    /// empty string.
    /// </summary>
    protected override void InboxListEntryOnAcceptPressed(IInboxListEntry entry) =>
        Answer(
            result => teamOperations.AcceptJoinRequest(EntryData.Id, EntryData.Sender.Id ?? "", result),
            "You accepted the request"
        );

    protected override void InboxListEntryOnRejectPressed() =>
        Answer(result => teamOperations.RejectJoinRequest(EntryData.Id, result), "You rejected the request");

    public override void TearDown()
    {
        base.TearDown();
        // The counterpart of ShowSenderPicture in Setup: without it the updater would not be told
        // that the widget is gone.
        ReleaseSenderPicture(userImagesUpdater);
    }
}
