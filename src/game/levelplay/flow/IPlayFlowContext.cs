using CorvaneModules.PuzzleGames.GameCore;

namespace CorvaneModules.PuzzleCore.LevelPlaying;

/// <summary>What one kind of level play, such as a main or a bonus level, decides for the play flow.</summary>
public interface IPlayFlowContext
{
    bool ConsumesNormalLives { get; }

    bool AllowRetries { get; }

    bool SkipLevelStartView { get; }

    /// <summary>Runs once after a won attempt, while the board is still shown.</summary>
    IEnumerator ShowVictoryScreenAndChooseAction(
        ILevelAttempt levelAttempt,
        EnumeratorResult<PostLevelPlayedAction> chosenAction
    );

    /// <summary>The title of the level start view.</summary>
    string GetLevelDescriptionForEndUser();
}
