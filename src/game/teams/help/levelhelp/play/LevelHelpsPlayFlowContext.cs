using CorvaneModules.GameCore.PlayLevel;
using CorvaneModules.LevelHelps.Assets;
using CorvaneModules.Localization;
using CorvaneModules.PlayLevel;
using CorvaneModules.PuzzleCore.LevelPlaying;
using CorvaneModules.PuzzleGames.GameCore;

namespace CorvaneModules.LevelHelps;

/// <summary>
/// A teammate's level played once for them: no life needed or used, no retry, the help's own views, and a win that pays
/// the helper's rewards and moves none of the helper's progress.
/// </summary>
public sealed class LevelHelpsPlayFlowContext(
    ILevelProxy levelProxy,
    LevelHelpLevelCompletedSequenceFactory levelCompletedSequenceFactory,
    IAssetModelFactory assetModelFactory
) : ILevelHelpsPlayFlowContext
{
    public bool ConsumesNormalLives => false;

    public bool AllowRetries => false;

    public bool SkipLevelStartView => false;

    public bool HandlesHardTag => true;

    public bool WantsToCreateLevelDialogFrame => true;

    public IEnumerator ShowVictoryScreenAndChooseAction(
        ILevelAttempt levelAttempt,
        EnumeratorResult<PostLevelPlayedAction> chosenAction
    )
    {
        chosenAction.value = PostLevelPlayedAction.Exit;
        yield return levelCompletedSequenceFactory.Build(levelAttempt);
    }

    /// <summary>The same title for every difficulty: the help's frame stands for the hard tag.</summary>
    public string GetLevelDescriptionForEndUser() => string.Format(L.Get("Level {0}"), levelProxy.HumanNumber);

    public bool HasCustomLevelObjectiveView() => true;

    public LevelObjectiveView? CreateLevelObjectiveView() =>
        assetModelFactory.Build().CreateLevelHelpsLevelObjectiveView();

    public bool HasCustomOutOfMovesView() => true;

    public OutOfMovesView? CreateOutOfMovesView() => assetModelFactory.Build().CreateLevelHelpsOutOfMovesView();

    public bool HasCustomAbandonLevelView() => true;

    public AbandonLevelView? CreateAbandonLevelView() => assetModelFactory.Build().CreateLevelHelpsAbandonLevelView();

    public SceneObject? CreateLevelDialogFrame(LevelDifficulty levelDifficulty) =>
        assetModelFactory.Build().CreateLevelHelpsDialogFrame()?.SceneObject;
}
