using CorvaneModules.Localization;
using CorvaneModules.TeamFundamentals;
using CorvaneModules.Teams;
using CorvaneModules.TeamsUILists;

namespace CorvaneModules.TeamInboxForRureze;

/// <summary>An invitation's row: accepting joins the team (or asks a closed one), rejecting declines it.</summary>
public sealed class InviteInboxListEntryController(
    IListEntryProvider<InboxItem> listEntryProvider,
    ITeamOperations teamOperations,
    Fiber responseFiber
) : InboxListEntryControllerBase(listEntryProvider)
{
    protected override void InboxListEntryOnAcceptPressed(IInboxListEntry entry)
    {
        if (responseFiber.IsTerminated && EntryData is Invite invite)
            responseFiber.Start(
                Answer(
                    result => teamOperations.AcceptInvite(invite.Id, invite.TeamData, result),
                    "You accepted the request"
                )
            );
    }

    protected override void InboxListEntryOnRejectPressed()
    {
        if (responseFiber.IsTerminated)
            responseFiber.Start(
                Answer(result => teamOperations.RejectInvite(EntryData.Id, result), "You rejected the request")
            );
    }

    public override void TearDown()
    {
        responseFiber.Terminate();
        base.TearDown();
    }

    private IEnumerator Answer(Func<EnumeratorResult<bool>, IEnumerator> operation, string response)
    {
        var result = new EnumeratorResult<bool>();
        yield return operation(result);
        if (!result.value)
            yield break;
        Row.ShowResponse(L.Get(response));
        OnItemConsumed();
    }
}
