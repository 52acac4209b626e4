/*
 * Tells the core play flow how a main level is played: what it costs, whether it can be retried,
 * which views it shows and what follows a win. MainLevelsManager makes one for each level it
 * starts and passes in its own victory routine, which runs here with exit as the action chosen
 * after it. Themed views come from the visuals provider while it wants to override; otherwise the
 * create methods return null.
 */
using CorvaneModules.GameCore.PlayLevel;
using CorvaneModules.Localization;
using CorvaneModules.PlayLevel;
using CorvaneModules.PuzzleCore.LevelPlaying;
using CorvaneModules.PuzzleGames.GameCore;

namespace CorvaneModules.MainLevels;

/// <summary>Marks a kind of play whose win turns the moves left into coins.</summary>
public interface ICoinAftermathPlayFlowContext : IPlayFlowContext;

/// <summary>Marks the play of a main level.</summary>
public interface IMainLevelPlayFlowContext : ICoinAftermathPlayFlowContext, IPlayFlowContextWithAssets;

/// <summary>A main level costs a life, can be retried, and leads back to the map.</summary>
public sealed class MainLevelPlayFlowContext(
    IMainLevelVisualsProvider visualsProvider,
    LevelProxy levelProxy,
    Func<ILevelAttempt, IEnumerator> victoryCallback
) : IMainLevelPlayFlowContext
{
    public bool ConsumesNormalLives => true;

    public bool AllowRetries => true;

    public bool SkipLevelStartView { get; set; }

    public bool HandlesHardTag => Theme?.HandlesHardTag ?? false;

    public bool WantsToCreateLevelDialogFrame => Theme is not null;

    public LevelStartView? AlternateLevelStartViewTemplate => null;

    /// <summary>
    /// Asked anew at each use rather than stored, so a provider that changes its answer during a
    /// level affects the views created from then on.
    /// </summary>
    private IMainLevelVisualsProvider? Theme => visualsProvider.WantsToOverride() ? visualsProvider : null;

    public IEnumerator ShowVictoryScreenAndChooseAction(
        ILevelAttempt levelAttempt,
        EnumeratorResult<PostLevelPlayedAction> chosenAction
    )
    {
        // Set before the callback runs, which gets only the attempt and so has no say in the
        // action.
        chosenAction.value = PostLevelPlayedAction.Exit;
        yield return victoryCallback(levelAttempt);
    }

    public string GetLevelDescriptionForEndUser() =>
        string.Format(
            levelProxy.LevelDifficulty == LevelDifficulty.Hard ? L.Get("Hard Level {0}") : L.Get("Level {0}"),
            levelProxy.HumanNumber
        );

    public bool HasCustomLevelObjectiveView() => false;

    public LevelObjectiveView? CreateLevelObjectiveView() => null;

    /// <summary>
    /// True even without a theme: CreateOutOfMovesView then returns null, which stands for the
    /// standard view.
    /// </summary>
    public bool HasCustomOutOfMovesView() => true;

    public OutOfMovesView? CreateOutOfMovesView() => Theme?.CreateOutOfMovesView();

    public bool HasCustomAbandonLevelView() => true;

    public AbandonLevelView? CreateAbandonLevelView() => Theme?.CreateAbandonLevelView();

    public SceneObject? CreateLevelDialogFrame(LevelDifficulty levelDifficulty) =>
        Theme?.CreateLevelDialogFrame(levelDifficulty);
}
