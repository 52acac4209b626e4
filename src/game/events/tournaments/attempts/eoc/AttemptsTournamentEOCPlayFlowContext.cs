using CorvaneModules.GameCore.PlayLevel;
using CorvaneModules.MainLevels;
using CorvaneModules.PlayLevel;
using CorvaneModules.PuzzleCore.LevelPlaying;
using CorvaneModules.PuzzleGames.GameCore;
using CorvaneModules.Tournaments;

namespace CorvaneModules.AttemptsTournament;

/// <summary>Makes the context of one tournament level's play.</summary>
public interface IAttemptsTournamentEOCPlayFlowContextFactory
{
    IAttemptsTournamentEOCPlayFlowContext CreatePlayFlowContext(ILevelProxy levelProxy);
}

/// <summary>
/// A tournament level costs a life and can be retried as a main level can, shows the tournament's frame with the
/// points of this try, and ends at its win: the player goes back to the map and its board, never on to another level.
/// A win gives no star; the level completed view shows the tokens instead.
/// </summary>
public sealed class AttemptsTournamentEOCPlayFlowContext(
    ILevelCompletedSequenceFactory levelCompletedSequenceFactory,
    ILevelCompletedAssetFactory levelCompletedAssetFactory,
    IAttemptsTournamentTextProvider textProvider,
    IAttemptsTournamentEOCAssetBundleModelFactory assetBundleModelFactory
) : IAttemptsTournamentEOCPlayFlowContext
{
    public bool ConsumesNormalLives => true;

    public bool AllowRetries => true;

    public bool SkipLevelStartView => false;

    /// <summary>The frame marks a hard level itself.</summary>
    public bool HandlesHardTag => true;

    public bool WantsToCreateLevelDialogFrame => true;

    public IEnumerator ShowVictoryScreenAndChooseAction(
        ILevelAttempt levelAttempt,
        EnumeratorResult<PostLevelPlayedAction> chosenAction
    )
    {
        chosenAction.value = PostLevelPlayedAction.Exit;
        // An amount of nothing, which the inventory passes over: the level was won before.
        yield return levelCompletedSequenceFactory.Build(levelAttempt, levelCompletedAssetFactory, new ItemAmount());
    }

    public string GetLevelDescriptionForEndUser() => textProvider.GetLocalizedLevelStartTitle();

    public bool HasCustomLevelObjectiveView() => false;

    public LevelObjectiveView? CreateLevelObjectiveView() => null;

    public bool HasCustomOutOfMovesView() => false;

    public OutOfMovesView? CreateOutOfMovesView() => null;

    public bool HasCustomAbandonLevelView() => false;

    public AbandonLevelView? CreateAbandonLevelView() => null;

    public SceneObject? CreateLevelDialogFrame(LevelDifficulty levelDifficulty)
    {
        var frame = assetBundleModelFactory.Build().CreateAttemptsTournamentLevelDialogFrame();
        frame.Initialize(levelDifficulty);
        return frame.SceneObject;
    }
}

/// <inheritdoc cref="IAttemptsTournamentEOCPlayFlowContextFactory"/>
public sealed class AttemptsTournamentEOCPlayFlowContextFactory(
    ILevelCompletedSequenceFactory levelCompletedSequenceFactory,
    ILevelCompletedAssetFactory levelCompletedAssetFactory,
    IAttemptsTournamentTextProvider textProvider,
    IAttemptsTournamentEOCAssetBundleModelFactory assetBundleModelFactory
) : IAttemptsTournamentEOCPlayFlowContextFactory
{
    /// <remarks>Every tournament level plays alike, whichever it is.</remarks>
    public IAttemptsTournamentEOCPlayFlowContext CreatePlayFlowContext(ILevelProxy levelProxy) =>
        new AttemptsTournamentEOCPlayFlowContext(
            levelCompletedSequenceFactory,
            levelCompletedAssetFactory,
            textProvider,
            assetBundleModelFactory
        );
}
