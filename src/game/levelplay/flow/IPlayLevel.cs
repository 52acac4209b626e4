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
    /// <summary>Carries the moves used so far in the attempt, whenever that number changes.</summary>
    event Action<int> MovesUsed;

    LevelInformation GetLevelInformation();

    void Initialize(ILevelProxy levelProxy, IPlayFlowContext playFlowContext);

    void CreateViews(ILevelStartInfo levelStartInfo);

    void DestroyViews();

    LevelAttemptInfo StartAttempt();

    /// <summary>Plays until the board reaches an end state; after a continue, it resumes the same board.</summary>
    IEnumerator PlayUntilImmediateEndState(EnumeratorResult<LevelEndResult> outEndState);

    ILevelSessionStats ConcludeAttemptAndGetStats();

    ILevelSessionStats GetStats();

    IEnumerator RunContinueFlow(EnumeratorResult<bool> outDidContinue);

    IEnumerator ShowOutOfLivesView(EnumeratorResult<bool> outDidCancel);

    ILevelStartInfo CreateLevelStartInfo();

    /// <summary>The boosters as the player left them on the start view.</summary>
    List<BoosterInfo> GetBoosterInfo();
}

/// <summary>The seed that an attempt is played with.</summary>
public sealed record LevelAttemptInfo(int LevelSeed);

/// <summary>Facts about the level being played.</summary>
public readonly record struct LevelInformation(bool IsTutorial, string LevelType, int TotalGoalPieces);
