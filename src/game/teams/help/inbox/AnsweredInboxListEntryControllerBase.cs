using CorvaneModules.Localization;
using CorvaneModules.Teams;
using CorvaneModules.TeamsUILists;

namespace CorvaneModules.TeamInboxForRureze;

/// <summary>
/// A row whose accept and reject the service answers, the invitations' and the join requests': one answer at a time on
/// the row's fiber; once the service agrees, the row says what was done and its item is consumed.
/// </summary>
public abstract class AnsweredInboxListEntryControllerBase(
    IListEntryProvider<InboxItem> listEntryProvider,
    Fiber responseFiber
) : InboxListEntryControllerBase(listEntryProvider)
{
    /// <summary>Does nothing while an earlier answer is still on its way.</summary>
    protected void Answer(Func<EnumeratorResult<bool>, IEnumerator> operation, string response)
    {
        if (responseFiber.IsTerminated)
            responseFiber.Start(Run(operation, response));
    }

    public override void TearDown()
    {
        responseFiber.Terminate();
        base.TearDown();
    }

    private IEnumerator Run(Func<EnumeratorResult<bool>, IEnumerator> operation, string response)
    {
        var result = new EnumeratorResult<bool>();
        yield return operation(result);
        if (!result.value)
            yield break;
        Row.ShowResponse(L.Get(response));
        OnItemConsumed();
    }
}
