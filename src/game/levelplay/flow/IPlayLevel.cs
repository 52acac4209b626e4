using CorvaneModules.GameCore.PlayLevel;

namespace CorvaneModules.PuzzleCore.LevelPlaying;

/// <summary>Makes the game's side of a play flow.</summary>
public interface IPlayLevelImplementationFactory
{
    IPlayLevel CreatePlayLevelImplementor();
}

/// <summary>The game's side of a play flow: shows the board of one level and plays attempts on it.</summary>
public interface IPlayLevel
{
    void Initialize(ILevelProxy levelProxy, IPlayFlowContext playFlowContext);

    void CreateViews(ILevelStartInfo levelStartInfo);

    void DestroyViews();

    LevelAttemptInfo StartAttempt();

    /// <summary>Plays until the board reaches an end state; after a continue, it resumes the same board.</summary>
    IEnumerator PlayUntilImmediateEndState(EnumeratorResult<LevelEndResult> outEndState);

    ILevelSessionStats ConcludeAttemptAndGetStats();

    IEnumerator RunContinueFlow(EnumeratorResult<bool> outDidContinue);

    ILevelStartInfo CreateLevelStartInfo();
}

/// <summary>The seed that an attempt is played with.</summary>
public sealed record LevelAttemptInfo(int LevelSeed);
