using CorvaneModules.BriskUi;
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
            return FiberHelper.Done();
        });
        viewManager.OnFadedToBlack += () => SafeForFeaturesToSync?.Invoke();
    }

    public event Action? SafeForFeaturesToSync;
}
