/*
 * Supplies themed views for main levels, or null when no theme applies. The Create methods go
 * through Theme, which checks WantsToOverride at each read, so the answer can change between calls
 * as a storyline starts or ends. Until RegisterDependencies has run, they give null and
 * HandlesHardTag is false.
 */
using CorvaneModules.GameCore.PlayLevel;
using CorvaneModules.MainLevels;
using CorvaneModules.PlayLevel;
using CorvaneModules.ThemedStoryEvent;
using ThemedStoryClient;

namespace Moravel.LevelPlay;

/// <summary>Dresses main levels in the theme of a running story event, once its assets have arrived.</summary>
public sealed class MainLevelVisualsProvider : IMainLevelVisualsProvider
{
    private IThemedStoryOrchestrator? orchestrator;
    private IThemedStoryClientAssetBundleModelFactory? modelFactory;

    public bool HandlesHardTag => WantsToOverride();

    /// <summary>
    /// Nothing is cached here: each read asks the factory to build again.
    /// </summary>
    private IThemedStoryClientAssetBundleModel? Theme => WantsToOverride() ? modelFactory?.Build() : null;

    public void RegisterDependencies(
        IThemedStoryOrchestrator themedStoryOrchestrator,
        IThemedStoryClientAssetBundleModelFactory clientAssetBundleModelFactory
    ) => (orchestrator, modelFactory) = (themedStoryOrchestrator, clientAssetBundleModelFactory);

    /// <summary>
    /// Comparing with true turns a missing orchestrator into false, and the pattern fails on a
    /// missing factory.
    /// </summary>
    public bool WantsToOverride() =>
        orchestrator?.HasActiveStoryline() == true && modelFactory is { AreAssetsReady: true };

    public OutOfMovesView? CreateOutOfMovesView() => Theme?.CreateThemedOutOfMovesView();

    public AbandonLevelView? CreateAbandonLevelView() => Theme?.CreateThemedAbandonLevelView();

    public SceneObject? CreateLevelDialogFrame(LevelDifficulty levelDifficulty) =>
        levelDifficulty == LevelDifficulty.Hard
            ? Theme?.CreateThemedLevelDialogFrameHard()
            : Theme?.CreateThemedLevelDialogFrame();
}
