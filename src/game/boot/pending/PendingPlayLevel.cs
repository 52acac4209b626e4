/*
 * Plays the part of both the board and its factory, so that the level flow can run without a
 * board. An attempt starts, ends as abandoned on the first step of its routine, and yields fresh,
 * empty stats.
 */
using CorvaneModules.GameCore.PlayLevel;
using CorvaneModules.PuzzleCore.LevelPlaying;

namespace Moravel.Pending;

/// <summary>Stands in for the game board: every attempt is abandoned at once, without a move.</summary>
public sealed class PendingPlayLevel : IPlayLevelImplementationFactory, IPlayLevel
{
    public event Action<int> MovesUsed
    {
        add { }
        remove { }
    }

    /// <summary>
    /// Every level shares this one object, which works because it holds no state between attempts.
    /// </summary>
    public IPlayLevel CreatePlayLevelImplementor() => this;

    public LevelInformation GetLevelInformation() => new(false, LevelCollectionEntry.DEFAULT_LEVEL_TYPE, 0);

    public void Initialize(ILevelProxy levelProxy, IPlayFlowContext playFlowContext) { }

    public void CreateViews(ILevelStartInfo levelStartInfo) { }

    public void DestroyViews() { }

    public LevelAttemptInfo StartAttempt() => new(0);

    public IEnumerator PlayUntilImmediateEndState(EnumeratorResult<LevelEndResult> outEndState)
    {
        // Runs only when the routine is stepped, not when the method is called, so the result must
        // be read after that.
        outEndState.value = new(LevelEndState.Abandoned);
        yield break;
    }

    public ILevelSessionStats ConcludeAttemptAndGetStats() => GetStats();

    public ILevelSessionStats GetStats() => new LevelPlayedInfo();

    /// <summary>
    /// An empty serial run that never writes to outDidContinue, so the caller finds there whatever
    /// it held before.
    /// </summary>
    public IEnumerator RunContinueFlow(EnumeratorResult<bool> outDidContinue) => FiberHelper.RunSerial();

    public IEnumerator ShowOutOfLivesView(EnumeratorResult<bool> outDidCancel) => FiberHelper.RunSerial();

    public ILevelStartInfo CreateLevelStartInfo() => new LevelStartInfo();

    public List<BoosterInfo> GetBoosterInfo() => [];
}
