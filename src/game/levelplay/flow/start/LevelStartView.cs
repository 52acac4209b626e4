/*
 * Defines the start view as the controller sees it: it is initialized, shown, and then answers
 * through one of two events. The base class owns the events and leaves the look and filling to
 * derived views.
 */
using CorvaneModules.BriskUi;
using CorvaneModules.GameCore.PlayLevel;
using CorvaneModules.TieredPerformance;

namespace CorvaneModules.PuzzleCore.LevelPlaying;

/// <summary>The view on which the player starts a level or turns it down.</summary>
public interface ILevelStartView : IUIView
{
    event Action PlayButtonClicked;

    event Action DismissButtonClicked;

    void Initialize(ILevelProxy levelProxy, bool isRetrying, IPlayFlowContext context, IDeviceTier deviceTier);
}

/// <inheritdoc cref="ILevelStartView"/>
public abstract class LevelStartView : UIView, ILevelStartView
{
    /// <summary>
    /// The empty handler lets the event be raised without a null check.
    /// </summary>
    public event Action PlayButtonClicked = delegate { };
    public event Action DismissButtonClicked = delegate { };

    public abstract void Initialize(
        ILevelProxy levelProxy,
        bool isRetrying,
        IPlayFlowContext context,
        IDeviceTier deviceTier
    );

    /// <summary>
    /// C# lets only the declaring class raise an event, so derived views report a tap through this.
    /// </summary>
    protected void InvokePlayButtonClicked() => PlayButtonClicked();

    protected void InvokeDismissButtonClicked() => DismissButtonClicked();
}
