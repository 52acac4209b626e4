using CorvaneModules.GameCore.PlayLevel;
using CorvaneModules.PuzzleCore.LevelPlaying;

namespace CorvaneModules.PlayLevel;

/// <summary>A kind of level play that can bring its own views; where it creates none, the standard view is used.</summary>
public interface IPlayFlowContextWithAssets : IPlayFlowContext
{
    /// <summary>The context's own frame marks a hard level, so the start view hides its tag.</summary>
    bool HandlesHardTag { get; }

    bool WantsToCreateLevelDialogFrame { get; }

    bool HasCustomLevelObjectiveView();

    LevelObjectiveView? CreateLevelObjectiveView();

    bool HasCustomOutOfMovesView();

    OutOfMovesView? CreateOutOfMovesView();

    bool HasCustomAbandonLevelView();

    AbandonLevelView? CreateAbandonLevelView();

    SceneObject? CreateLevelDialogFrame(LevelDifficulty levelDifficulty);
}
