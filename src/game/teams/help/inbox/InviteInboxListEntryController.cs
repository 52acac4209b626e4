/*
 * Turns the buttons of an invitation's row into calls to the team operations. Each press gives the
 * base's Answer a function that makes the call with a result holder, and the text for the row.
 */
using CorvaneModules.TeamFundamentals;
using CorvaneModules.Teams;
using CorvaneModules.TeamsUILists;

namespace CorvaneModules.TeamInboxForRureze;

/// <summary>An invitation's row: accepting joins the team (or asks a closed one), rejecting declines it.</summary>
public sealed class InviteInboxListEntryController(
    IListEntryProvider<InboxItem> listEntryProvider,
    ITeamOperations teamOperations,
    Fiber responseFiber
) : AnsweredInboxListEntryControllerBase(listEntryProvider, responseFiber)
{
    protected override void InboxListEntryOnAcceptPressed(IInboxListEntry entry)
    {
        // Accepting needs the team's data, which comes with an Invite; for another item the press
        // does nothing.
        if (EntryData is Invite invite)
            Answer(
                result => teamOperations.AcceptInvite(invite.Id, invite.TeamData, result),
                "You accepted the request"
            );
    }

    /// <summary>
    /// Declining needs only the item's id, so no check of its type is made.
    /// </summary>
    protected override void InboxListEntryOnRejectPressed() =>
        Answer(result => teamOperations.RejectInvite(EntryData.Id, result), "You rejected the request");
}
