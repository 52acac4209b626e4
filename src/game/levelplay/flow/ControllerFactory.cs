/*
 * Builds the start view controller, session runner and attempt of a play flow, combining
 * long-lived services held here with the flow and session passed in by the caller.
 */
using CorvaneModules.BriskUi;
using CorvaneModules.PuzzleGames.Lives;
using CorvaneModules.TieredPerformance;

namespace CorvaneModules.PuzzleCore.LevelPlaying;

/// <summary>Makes the short-lived parts of a play flow.</summary>
public interface IControllerFactory
{
    LevelStartViewController CreateLevelStartViewController();

    ILevelSessionRunner CreateLevelSessionRunner(ICorePlayFlow corePlayFlow);

    ILevelAttempt CreateLevelAttempt(ICorePlayFlow corePlayFlow, ILevelSessionRunner sessionRunner);
}

/// <inheritdoc/>
public sealed class ControllerFactory(
    IAssetFactory assetFactory,
    ILivesManager livesManager,
    IViewPresenter viewPresenter,
    IDeviceTier deviceTier
) : IControllerFactory
{
    public LevelStartViewController CreateLevelStartViewController() => new(assetFactory, viewPresenter, deviceTier);

    /// <summary>
    /// Passes itself on, so the runner can create its own start views and attempts through the same
    /// factory.
    /// </summary>
    public ILevelSessionRunner CreateLevelSessionRunner(ICorePlayFlow corePlayFlow) =>
        new LevelSessionRunner(corePlayFlow, livesManager, this);

    /// <summary>
    /// Reads GameImplementation from the flow, which CorePlayFlow provides only after its Run has
    /// begun; calling this earlier throws.
    /// </summary>
    public ILevelAttempt CreateLevelAttempt(ICorePlayFlow corePlayFlow, ILevelSessionRunner sessionRunner) =>
        new LevelAttempt(corePlayFlow.LevelProxy, corePlayFlow.GameImplementation, corePlayFlow, sessionRunner);
}
