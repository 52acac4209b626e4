using CorvaneModules.CorvaneCloud;
using CorvaneModules.CorvanePrefs;
using CorvaneModules.Foundation;
using CorvaneModules.TeamFundamentals;
using CorvaneModules.Teams;

namespace CorvaneModules.TeamLevelHelps;

/// <summary>The record of the helps' attempts, each from its first move until the service has heard of it.</summary>
public interface IPersistedAttemptHandler
{
    void NotifyAttemptStarted(string requestId);

    void NotifyAttemptEnded(string requestId, bool passed);

    void NotifyReported(string requestId);

    /// <summary>
    /// Settles the attempt kept for this request by the service's answer to its report: heard, or refused for good, it
    /// is no longer kept; a report that did not get through keeps it for the next start.
    /// </summary>
    void NotifyAnswered(string requestId, ICloudRequestResult answer);

    /// <summary>Whether an attempt at this request is on record and the service has not yet heard of it.</summary>
    bool IsKept(string requestId);
}

/// <summary>
/// Keeps each help's attempt on record from its first move until the service has heard of it, so that neither a kill
/// nor a report that did not go out loses one: an attempt cut short counts as failed, and one whose report did not go
/// out is reported with its outcome at the next start. Attempts at several requests wait side by side, one line each:
/// the request's id, then a tab and "passed" once the level was won; a lone id, as older saves hold it, reads as a
/// failed attempt. A later attempt at the same request takes the place of the earlier one. A report that the service
/// refuses outright (the request gone, the helper no longer in its team, another outcome for a request already tried)
/// would be refused at every start: that attempt is let go.
/// </summary>
public sealed class PersistedAttemptHandler : IPersistedAttemptHandler
{
    public const string LogCategory = "TeamLevelHelps";
    private const char Separator = '\t';
    private const char LineSeparator = '\n';
    private const string Passed = "passed";
    private readonly ILocalStorageString slot;
    private readonly ITeamOperations teamOperations;
    private readonly Fiber reportFiber;
    private readonly List<(string RequestId, bool Passed)> pending;

    public PersistedAttemptHandler(
        ILocalStorageString slot,
        ITeamOperations teamOperations,
        IApplicationLifeCycleEvents applicationLifeCycleEvents,
        Fiber reportFiber
    )
    {
        (this.slot, this.teamOperations, this.reportFiber) = (slot, teamOperations, reportFiber);
        pending = ParseAll(slot.Exists() ? slot.Load() : "");
        if (pending.Count > 0)
            applicationLifeCycleEvents.BootCompleted += ReportPending;
    }

    /// <summary>One line of the record.</summary>
    public static (string RequestId, bool Passed) Parse(string stored) =>
        stored.Split(Separator) switch
        {
            [var id, Passed] => (id, true),
            [var id, ..] => (id, false),
            _ => ("", false),
        };

    /// <summary>The whole record, a line an attempt; empty lines are skipped.</summary>
    public static List<(string RequestId, bool Passed)> ParseAll(string stored) =>
        [.. stored.Split(LineSeparator).Select(Parse).Where(attempt => attempt.RequestId.Length > 0)];

    public void NotifyAttemptStarted(string requestId) => Store(requestId, passed: false);

    /// <summary>The outcome stays on record until <see cref="NotifyReported"/>.</summary>
    public void NotifyAttemptEnded(string requestId, bool passed) => Store(requestId, passed);

    public void NotifyReported(string requestId)
    {
        if (pending.RemoveAll(attempt => attempt.RequestId == requestId) > 0)
            Write(CorvanePlayerPrefs.Save);
    }

    public void NotifyAnswered(string requestId, ICloudRequestResult answer)
    {
        if (answer.DidCompleteWithoutErrors())
            NotifyReported(requestId);
        else if (IsRefusedForGood(answer))
        {
            NotifyReported(requestId);
            Log.Warning(
                LogCategory,
                () => $"The service refused the help's attempt ({answer.ReturnCode}: {answer.ErrorInfo}); it is let go"
            );
        }
    }

    /// <summary>
    /// A refusal that the same report meets again whenever it is sent; a lost connection, a time-out or a fault of the
    /// service may pass.
    /// </summary>
    public static bool IsRefusedForGood(ICloudRequestResult answer) =>
        !answer.DidCompleteWithoutErrors()
        && answer.ReturnCode is ReturnCode.NotAllowedOperation or ReturnCode.InvalidOrMissingDataInBody;

    public bool IsKept(string requestId) => pending.Exists(attempt => attempt.RequestId == requestId);

    // Written through at once: the attempt is kept during the level, when saving is otherwise held back, and must
    // outlive a kill in the next moment.
    private void Store(string requestId, bool passed)
    {
        var at = pending.FindIndex(attempt => attempt.RequestId == requestId);
        if (at >= 0)
            pending[at] = (requestId, passed);
        else
            pending.Add((requestId, passed));
        Write(CorvanePlayerPrefs.SaveNow);
    }

    private void Write(Action save)
    {
        if (pending.Count == 0)
            slot.Delete();
        else
            slot.Save(
                string.Join(
                    LineSeparator,
                    pending.Select(attempt =>
                        attempt.Passed ? attempt.RequestId + Separator + Passed : attempt.RequestId
                    )
                )
            );
        save();
    }

    private void ReportPending()
    {
        if (reportFiber.IsTerminated && pending.Count > 0)
            reportFiber.Start(ReportAll([.. pending]));
    }

    // One after another, each kept until heard or refused for good; one that did not get through waits for the next
    // start.
    private IEnumerator ReportAll(List<(string RequestId, bool Passed)> attempts)
    {
        foreach (var (requestId, passed) in attempts)
        {
            var answer = new EnumeratorResult<ICloudRequestResult>();
            yield return teamOperations.SendLevelHelp(requestId, passed, answer);
            // An attempt at the same request begun meanwhile is a newer one, and is kept for its own report.
            if (answer.value is null || !pending.Contains((requestId, passed)))
                continue;
            NotifyAnswered(requestId, answer.value);
            if (answer.value.DidCompleteWithoutErrors())
                Log.Info(
                    LogCategory,
                    () => $"Reported the help's attempt kept from before: {(passed ? "won" : "failed")}"
                );
        }
    }
}
