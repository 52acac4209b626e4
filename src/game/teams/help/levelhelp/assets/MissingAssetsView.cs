/*
 * Shows the download's progress as a bar and a text, both fed by MissingAssetsViewController, and
 * passes the close button on as ClosePressed without closing itself.
 */
using CorvaneModules.BriskUi;

namespace CorvaneModules.LevelHelps.Assets;

/// <inheritdoc cref="IMissingAssetsView"/>
[Authored]
public sealed class MissingAssetsView : UIView, IMissingAssetsView
{
    private UIElement progressBarContainer = null!;

    private UIElement progressBarFill = null!;

    private UILabel progressLabel = null!;

    public event Action ClosePressed = delegate { };

    /// <summary>Grows the fill from the container's left edge.</summary>
    public void SetProgressBarProgress(float progress)
    {
        var size = progressBarContainer.Size;
        var filled = size.X * Math.Clamp(progress, 0, 1);
        progressBarFill.SetSizeAndDoLayout(new(filled, size.Y));
        var position = progressBarFill.Transform.LocalPosition;
        // The fill is placed by its centre, so it moves left by half the missing width: at 0.25 of
        // a container 200 wide it is 50 wide and sits at (50 - 200) / 2 = -75, reaching from -100
        // to -50.
        progressBarFill.Transform.LocalPosition = position with { X = (filled - size.X) / 2 };
    }

    public void SetLabelText(string text) => progressLabel.text = text;

    /// <summary>Bound to the view's close button.</summary>
    public void OnClose(UIEvent? uiEvent) => ClosePressed();
}
