using CorvaneModules.BriskUi;
using CorvaneModules.Foundation;
using CorvaneModules.PuzzleGames.GameCore;

namespace CorvaneModules.FeatureManager;

/// <summary>The moments when the screen is hidden, and features may change what they show unseen.</summary>
public interface IFeatureSyncPoints
{
    event Action SafeForFeaturesToSync;
}

/// <inheritdoc cref="IFeatureSyncPoints"/>
/// <remarks>The middle of every full-screen change and every fade of the views to black.</remarks>
public sealed class FeatureSyncPoints : IFeatureSyncPoints
{
    public FeatureSyncPoints(IFullScreenManager fullScreenManager, IUIViewManager viewManager)
    {
        fullScreenManager.MidChange.Register(_ =>
        {
            SafeForFeaturesToSync?.Invoke();
            return null;
        });
        viewManager.OnFadedToBlack += () => SafeForFeaturesToSync?.Invoke();
    }

    public event Action? SafeForFeaturesToSync;
}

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
