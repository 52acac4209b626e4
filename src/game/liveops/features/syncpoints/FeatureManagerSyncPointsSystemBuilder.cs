/*
 * Creates the sync points and wraps them in a system for other modules. The FeatureSyncPoints
 * constructor subscribes to both managers, so no start call is needed, and each Build adds another
 * set of subscriptions.
 */
using CorvaneModules.BriskUi;
using CorvaneModules.Foundation;
using CorvaneModules.PuzzleGames.GameCore;

namespace CorvaneModules.FeatureManager;

/// <summary>What the sync points offer.</summary>
public sealed record FeatureManagerSyncPointsSystem(IFeatureSyncPoints FeatureSyncPoints) : ISystem;

/// <summary>Builds the sync points.</summary>
public sealed class FeatureManagerSyncPointsSystemBuilder(
    IFullScreenManager fullScreenManager,
    IUIViewManager viewManager
) : SystemBuilder<FeatureManagerSyncPointsSystem>
{
    public override FeatureManagerSyncPointsSystem Build() =>
        new(new FeatureSyncPoints(fullScreenManager, viewManager));
}
