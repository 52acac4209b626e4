using CorvaneModules.BriskUi;
using CorvaneModules.GameCore.AftermathForRureze;
using CorvaneModules.LevelHelps.Assets;
using CorvaneModules.PuzzleCore.LevelPlaying;

namespace CorvaneModules.LevelHelps;

/// <summary>
/// Gives a help's flow its own aftermath. A help's context is not of the coins kind, so the coins aftermath refuses it
/// and a help earns no coins for the moves left.
/// </summary>
public sealed class LevelHelpsAftermathControllerFactory(
    IAssetModelFactory assetModelFactory,
    IViewPresenter viewPresenter,
    IAftermathExecutorFactory aftermathExecutorFactory
) : IAftermathControllerFactory
{
    public bool IsValid(ICorePlayFlow corePlayFlow) => corePlayFlow.PlayFlowContext is LevelHelpsPlayFlowContext;

    public IAftermathController Create() =>
        new LevelHelpsAftermathController(assetModelFactory, viewPresenter, aftermathExecutorFactory);
}
