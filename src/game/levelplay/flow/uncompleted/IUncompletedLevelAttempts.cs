namespace CorvaneModules.PuzzleCore.LevelPlaying;

/// <summary>Remembers the attempt in progress across runs, so that closing the game does not escape a loss.</summary>
public interface IUncompletedLevelAttempts
{
    /// <summary>Carries the number of attempts since the last win, this one included.</summary>
    event Action<int> LevelAttemptEnded;

    UncompletedLevelAttemptData Data { get; }

    void Register(IUncompletedLevelAttemptsObserver observer);
}

/// <summary>Applies the cost of an attempt that the previous run left unfinished.</summary>
public interface IUncompletedLevelAttemptsObserver
{
    void HandleUncompletedLevelAttempt(UncompletedLevelAttempt uncompletedLevelAttempt);
}

/// <summary>An attempt that the previous run left unfinished.</summary>
public sealed record UncompletedLevelAttempt(
    bool ConsumesNormalLives,
    string LevelSessionId,
    int LevelHumanNumber,
    DateTime LevelAttemptTimeStamp,
    int LevelAttemptCount
);
