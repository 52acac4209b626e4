/*
 * Runs one attempt as a fiber: it starts the board, plays until no continue follows, then fixes
 * the end state, time and statistics. The responder is run at each turning point and is handed the
 * attempt itself, so the properties it may read are set before each call.
 */
using CorvaneModules.GameCore.PlayLevel;

namespace CorvaneModules.PuzzleCore.LevelPlaying;

/// <summary>Plays one board to its end, offering a continue at each failure that can be rescued.</summary>
public sealed class LevelAttempt(
    ILevelProxy levelProxy,
    IPlayLevel gameImplementation,
    ILevelAttemptResponder responder,
    ILevelSessionRunner levelSession
) : ILevelAttempt
{
    public ILevelProxy LevelProxy { get; } = levelProxy;
    public IPlayLevel GameImplementation => gameImplementation;
    public ILevelSessionRunner LevelSession => levelSession;
    /// <summary>
    /// Read once at construction, so a win that marks the level completed later does not change the
    /// answer.
    /// </summary>
    public bool WasCompletedBefore { get; } = levelProxy.IsCompleted;
    public double SecondsPlayed { get; private set; }
    public ILevelSessionStats? Stats { get; private set; }
    public int NumberOfContinuesUsed { get; private set; }
    public LevelEndState FinalEndState { get; private set; }
    public int LevelSeed { get; private set; }

    public bool Completed => FinalEndState == LevelEndState.Completed;
    public bool WasCompletedForTheFirstTime => Completed && !WasCompletedBefore;
    /// <summary>
    /// False while Stats is null. Abandoning after 3 moves gives true, abandoning after 0 moves
    /// gives false.
    /// </summary>
    public bool DidPlayAndFail => Stats is { MovesUsed: > 0 } && !Completed;

    public IEnumerator Run()
    {
        var startTime = Clock.UtcNow;
        LevelSeed = gameImplementation.StartAttempt().LevelSeed;
        yield return responder.AttemptStarted(this);

        var result = new EnumeratorResult<LevelEndResult>();
        yield return PlayUntilNoContinues(result);

        FinalEndState = result.value.State;
        // Elapsed clock time since before the board started, so waits in the responder and in
        // continue views count too.
        SecondsPlayed = (Clock.UtcNow - startTime).TotalSeconds;
        Stats = gameImplementation.ConcludeAttemptAndGetStats();
        yield return responder.AttemptEnded(this);
    }

    public void OnExit() { }

    private IEnumerator PlayUntilNoContinues(EnumeratorResult<LevelEndResult> result)
    {
        yield return gameImplementation.PlayUntilImmediateEndState(result);
        // Only a failure that can be rescued enters the loop; a won or abandoned board, or a
        // failure marked UnableToContinue, leaves it at once.
        while (result.value is { State: LevelEndState.Failed, UnableToContinue: false })
        {
            var keepPlaying = new EnumeratorResult<bool>();
            yield return gameImplementation.RunContinueFlow(keepPlaying);
            // The responder gets the same result object and can set it to true, which keeps the
            // attempt going after the player declined. If it stays false, the result still holds
            // the failure for Run to read.
            if (!keepPlaying.value)
                yield return responder.ContinueDismissed(this, keepPlaying);
            if (!keepPlaying.value)
                yield break;

            NumberOfContinuesUsed++;
            Stats = gameImplementation.GetStats();
            yield return responder.AttemptContinued(this);
            yield return gameImplementation.PlayUntilImmediateEndState(result);
        }
    }
}
