using CorvaneModules.GameCore.PlayLevel;
using CorvaneModules.PlayLevel;

namespace CorvaneModules.MainLevels;

/// <summary>Dresses the views of main levels in a theme; where it creates nothing, the standard view is used.</summary>
public interface IMainLevelVisualsProvider
{
    bool HandlesHardTag { get; }

    bool WantsToOverride();

    OutOfMovesView? CreateOutOfMovesView();

    AbandonLevelView? CreateAbandonLevelView();

    SceneObject? CreateLevelDialogFrame(LevelDifficulty levelDifficulty);
}
