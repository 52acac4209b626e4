using System.Globalization;
using CorvaneModules.BriskUi;

namespace Corvane.GameCore.ButtonArea;

/// <summary>
/// A map button of the button area whose feature waits for a bundle: its own face, or a download bar until the bundle is in.
/// </summary>
[Authored]
public abstract class DownloadingMapButton : Component
{
    /// <summary>What shows once the bundle is in: the feature's own face.</summary>
    protected abstract SceneObject ReadyPivot { get; }

    /// <summary>What shows while the bundle downloads: the bar and its percentage.</summary>
    protected abstract SceneObject DownloadPivot { get; }

    public UIElement progressBarContainer = null!;

    public UIElement progressBarForeground = null!;

    public UILabel progressLabel = null!;

    public event Action Clicked = delegate { };

    protected override void OnCreate()
    {
        // The button area hears the tap first and hands it on to the feature.
        if (Get<ButtonAreaButton>() is { } areaButton)
            areaButton.Clicked += Click;
    }

    public void Click() => Clicked();

    public void Show() => SceneObject.SetActive(true);

    public void Hide() => SceneObject.SetActive(false);

    // The pivots keep their authored size: the map's button area stretches the button down the side of the screen.
    public void ShowDefaultPivot()
    {
        ReadyPivot.SetActive(true);
        DownloadPivot.SetActive(false);
    }

    public void ShowAssetsDownloadPivot()
    {
        ReadyPivot.SetActive(false);
        DownloadPivot.SetActive(true);
    }

    /// <summary>Fills the bar from the left; the label shows whole percents.</summary>
    public void ShowProgress(float progress)
    {
        var size = progressBarContainer.Size;
        progressBarForeground.SetSizeAndDoLayout(new Vector2(size.X * progress, size.Y));
        var position = progressBarForeground.Transform.LocalPosition;
        progressBarForeground.Transform.LocalPosition = position with { X = (size.X * progress - size.X) * 0.5f };
        progressLabel.text = ((int)(progress * 100)).ToString(CultureInfo.InvariantCulture) + "%";
    }
}
