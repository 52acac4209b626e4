using Corvane.GameCore.ButtonArea;
using CorvaneModules.BriskUi;

namespace Moravel.Wardrobes;

/// <summary>The map's wardrobe button: hidden until the wardrobe opens, a progress bar until its bundle is in.</summary>
public interface IWardrobeButton
{
    event Action Clicked;

    UIElement NotificationAreaElement { get; }

    void Show();

    void Hide();

    void ShowDefaultPivot();

    void ShowAssetsDownloadPivot();

    void ShowProgress(float progress);
}

/// <inheritdoc/>
public sealed class WardrobeButton : Component, IWardrobeButton
{
    [Authored, Required]
    public SceneObject defaultPivot = null!;

    [Authored, Required]
    public SceneObject assetsDownloadPivot = null!;

    [Authored, Required]
    public UIElement progressBarContainer = null!;

    [Authored, Required]
    public UIElement progressBarForeground = null!;

    [Authored, Required]
    public UILabel progressLabel = null!;

    [Authored, Required]
    public UIElement notificationAreaElement = null!;

    public event Action Clicked = delegate { };

    public UIElement NotificationAreaElement => notificationAreaElement;

    protected override void OnCreate()
    {
        // The button area hears the tap first; it hands it on to the wardrobe.
        if (Get<ButtonAreaButton>() is { } areaButton)
            areaButton.Clicked += Click;
    }

    public void Click() => Clicked();

    public void Show() => SceneObject.SetActive(true);

    public void Hide() => SceneObject.SetActive(false);

    // The pivots keep their authored size: the map's button area stretches the button down the side of the screen.
    public void ShowDefaultPivot()
    {
        defaultPivot.SetActive(true);
        assetsDownloadPivot.SetActive(false);
    }

    public void ShowAssetsDownloadPivot()
    {
        defaultPivot.SetActive(false);
        assetsDownloadPivot.SetActive(true);
    }

    /// <summary>Fills the bar from the left; the label shows whole percents.</summary>
    public void ShowProgress(float progress)
    {
        var size = progressBarContainer.Size;
        progressBarForeground.SetSizeAndDoLayout(new Vector2(size.X * progress, size.Y));
        var position = progressBarForeground.Transform.LocalPosition;
        progressBarForeground.Transform.LocalPosition = position with { X = (size.X * progress - size.X) * 0.5f };
        progressLabel.text = ((int)(progress * 100)).ToString(System.Globalization.CultureInfo.InvariantCulture) + "%";
    }
}
