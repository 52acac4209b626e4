/*
 * Turns button clicks into events, leaving it to the subscribers to change props or close the
 * view.
 */
using CorvaneModules.BriskUi;

namespace ThemedStoryClient;

/// <summary>The choice between the garden's Halloween and everyday looks; its buttons only report.</summary>
public sealed class HalloweenPropSwitchView : UIView
{
    /// <summary>
    /// The empty starting delegate keeps the event from being null, so a click without subscribers
    /// does nothing instead of throwing.
    /// </summary>
    public event Action HalloweenButtonClicked = delegate { };

    public event Action OriginalButtonClicked = delegate { };

    public event Action CancelButtonClicked = delegate { };

    public event Action CloseButtonClicked = delegate { };

    public void OnHalloweenClicked() => HalloweenButtonClicked();

    public void OnOriginalClicked() => OriginalButtonClicked();

    public void OnCancelClicked() => CancelButtonClicked();

    public void OnCloseClicked() => CloseButtonClicked();
}
