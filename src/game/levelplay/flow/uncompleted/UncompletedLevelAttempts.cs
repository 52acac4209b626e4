using CorvaneModules.AppCenterCrashes;
using CorvaneModules.CorvanePrefs;
using CorvaneModules.Foundation;

namespace CorvaneModules.PuzzleCore.LevelPlaying;

/// <summary>Marks an attempt as in progress from its first move to its end, and reports one left so at the next boot.</summary>
public sealed class UncompletedLevelAttempts : IUncompletedLevelAttempts
{
    private readonly ILocalStorageObject<UncompletedLevelAttemptData> storage;
    private readonly ICrashReporter crashReporter;
    private readonly List<IUncompletedLevelAttemptsObserver> observers = [];
    private ILevelAttempt? attemptBeforeFirstMove;

    public UncompletedLevelAttempts(
        ILocalStorageObject<UncompletedLevelAttemptData> storage,
        IPlayFlowEvents playFlowEvents,
        IApplicationLifeCycleEvents applicationLifeCycleEvents,
        ICrashReporter crashReporter
    )
    {
        this.storage = storage;
        this.crashReporter = crashReporter;
        Data = storage.Load();
        playFlowEvents.PlayFlowCreated += flow =>
        {
            flow.LevelStartedHook.Register(LevelStarted);
            flow.LevelEndedHook.Register(LevelEnded);
        };
        applicationLifeCycleEvents.BootCompleted += ResolveInterruptedAttempt;
    }

    public event Action<int> LevelAttemptEnded = delegate { };

    public UncompletedLevelAttemptData Data { get; }

    public void Initialize()
    {
        if (Data.IsInitialized)
            return;
        Data.IsInitialized = true;
        Data.LevelAttemptEnded = true;
        storage.Save(Data);
    }

    public void Register(IUncompletedLevelAttemptsObserver observer)
    {
        if (!observers.Contains(observer))
            observers.Add(observer);
    }

    private IEnumerator LevelStarted(ILevelAttempt attempt)
    {
        StopWaitingForFirstMove();
        attemptBeforeFirstMove = attempt;
        attempt.GameImplementation.MovesUsed += MovesUsed;
        yield break;
    }

    private void MovesUsed(int moves)
    {
        if (moves < 1 || attemptBeforeFirstMove is not { } attempt)
            return;
        StopWaitingForFirstMove();
        Data.LevelAttemptEnded = false;
        Data.ConsumesNormalLives = attempt.LevelSession.PlayFlow.PlayFlowContext.ConsumesNormalLives;
        Data.LevelSessionId = attempt.LevelSession.SessionId;
        Data.LevelHumanNumber = attempt.LevelProxy.HumanNumber;
        Data.LevelAttemptTimeStamp = Clock.UtcNow;
        Data.LevelAttemptCount++;
        storage.Save(Data);
        // The store holds its batched saves back for the whole level, and a kill would lose the mark that makes the
        // next start charge this attempt: it is the one write of a level that must reach the disk at once.
        CorvanePlayerPrefs.SaveNow();
    }

    private IEnumerator LevelEnded(ILevelAttempt attempt)
    {
        // A win without a move, by boosters alone, has not been counted yet.
        if (attempt.Completed && attemptBeforeFirstMove is not null)
            Data.LevelAttemptCount++;
        StopWaitingForFirstMove();
        CloseAttempt(attempt.Completed);
        yield break;
    }

    private void StopWaitingForFirstMove()
    {
        attemptBeforeFirstMove?.GameImplementation.MovesUsed -= MovesUsed;
        attemptBeforeFirstMove = null;
    }

    private void CloseAttempt(bool completed)
    {
        Data.LevelAttemptEnded = true;
        LevelAttemptEnded(Data.LevelAttemptCount);
        if (completed)
            Data.LevelAttemptCount = 0;
        storage.Save(Data);
    }

    private void ResolveInterruptedAttempt()
    {
        if (Data.LevelAttemptEnded)
            return;

        // A crash is not the player's doing. Its attempt is closed all the same, or the next clean start would charge it.
        if (!crashReporter.DidCrashInLastSession)
        {
            var attempt = new UncompletedLevelAttempt(
                Data.ConsumesNormalLives,
                Data.LevelSessionId,
                Data.LevelHumanNumber,
                Data.LevelAttemptTimeStamp,
                Data.LevelAttemptCount
            );
            foreach (var observer in observers)
                observer.HandleUncompletedLevelAttempt(attempt);
        }
        CloseAttempt(completed: false);
    }
}
