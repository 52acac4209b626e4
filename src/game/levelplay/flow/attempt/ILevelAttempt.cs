using CorvaneModules.GameCore.PlayLevel;

namespace CorvaneModules.PuzzleCore.LevelPlaying;

/// <summary>One play of a level, from a fresh board until it is won, lost for good or abandoned.</summary>
public interface ILevelAttempt : IFiberRunnable
{
    bool Completed { get; }

    ILevelSessionRunner LevelSession { get; }

    double SecondsPlayed { get; }

    /// <summary>None until the first continue or the end.</summary>
    ILevelSessionStats? Stats { get; }

    int NumberOfContinuesUsed { get; }

    LevelEndState FinalEndState { get; }

    ILevelProxy LevelProxy { get; }

    int LevelSeed { get; }

    bool WasCompletedBefore { get; }

    bool WasCompletedForTheFirstTime { get; }

    /// <summary>A move was used and the level was not won: what costs a life.</summary>
    bool DidPlayAndFail { get; }

    IPlayLevel GameImplementation { get; }
}

/// <summary>Is run by an attempt at its turning points.</summary>
public interface ILevelAttemptResponder
{
    IEnumerator AttemptStarted(ILevelAttempt attempt);

    IEnumerator AttemptEnded(ILevelAttempt attempt);

    IEnumerator AttemptContinued(ILevelAttempt attempt);

    IEnumerator ContinueDismissed(ILevelAttempt attempt, EnumeratorResult<bool> keepPlaying);
}
