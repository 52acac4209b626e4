using CorvaneModules.CorvanePrefs;
using CorvaneModules.Foundation;
using CorvaneModules.TeamFundamentals;

namespace CorvaneModules.TeamLevelHelps;

/// <summary>The record of a help's attempt, from its first move until the service has heard of it.</summary>
public interface IPersistedAttemptHandler
{
    void NotifyAttemptStarted(string requestId);

    void NotifyAttemptEnded(string requestId, bool passed);

    void NotifyReported();
}

/// <summary>
/// Keeps a help's attempt on record from its first move until the service has heard of it, so that a kill loses no
/// report: an attempt cut short counts as failed, and a won one whose report did not go out is reported as won at the
/// next start. The slot holds the request's id, then a tab and "passed" once the level was won; an id alone, as older
/// saves hold it, reads as a failed attempt.
/// </summary>
public sealed class PersistedAttemptHandler : IPersistedAttemptHandler
{
    public const string LogCategory = "TeamLevelHelps";
    private const char Separator = '\t';
    private const string Passed = "passed";
    private readonly ILocalStorageString slot;
    private readonly ITeamOperations teamOperations;
    private readonly Fiber reportFiber;
    private string pendingRequestId;
    private bool pendingPassed;

    public PersistedAttemptHandler(
        ILocalStorageString slot,
        ITeamOperations teamOperations,
        IApplicationLifeCycleEvents applicationLifeCycleEvents,
        Fiber reportFiber
    )
    {
        (this.slot, this.teamOperations, this.reportFiber) = (slot, teamOperations, reportFiber);
        (pendingRequestId, pendingPassed) = Parse(slot.Exists() ? slot.Load() : "");
        if (pendingRequestId.Length > 0)
            applicationLifeCycleEvents.BootCompleted += ReportPending;
    }

    public static (string RequestId, bool Passed) Parse(string stored) =>
        stored.Split(Separator) switch
        {
            [var id, Passed] => (id, true),
            [var id, ..] => (id, false),
            _ => ("", false),
        };

    public void NotifyAttemptStarted(string requestId) => Store(requestId, passed: false);

    /// <summary>The outcome stays on record until <see cref="NotifyReported"/>.</summary>
    public void NotifyAttemptEnded(string requestId, bool passed) => Store(requestId, passed);

    public void NotifyReported()
    {
        (pendingRequestId, pendingPassed) = ("", false);
        slot.Delete();
        CorvanePlayerPrefs.Save();
    }

    // Written through at once: the attempt is kept during the level, when saving is otherwise held back, and must
    // outlive a kill in the next moment.
    private void Store(string requestId, bool passed)
    {
        (pendingRequestId, pendingPassed) = (requestId, passed);
        slot.Save(passed ? requestId + Separator + Passed : requestId);
        CorvanePlayerPrefs.SaveNow();
    }

    private void ReportPending()
    {
        if (reportFiber.IsTerminated && pendingRequestId.Length > 0)
            reportFiber.Start(Report(pendingRequestId, pendingPassed));
    }

    private IEnumerator Report(string requestId, bool passed)
    {
        var result = new EnumeratorResult<bool>();
        yield return teamOperations.SendLevelHelp(requestId, passed, result);
        if (!result.value || pendingRequestId != requestId)
            yield break;
        NotifyReported();
        Log.Info(LogCategory, () => $"Reported the help's attempt kept from before: {(passed ? "won" : "failed")}");
    }
}
