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
[Authored]
public sealed class WardrobeButton : DownloadingMapButton, IWardrobeButton
{
    public SceneObject defaultPivot = null!;

    public SceneObject assetsDownloadPivot = null!;

    public UIElement notificationAreaElement = null!;

    public UIElement NotificationAreaElement => notificationAreaElement;

    protected override SceneObject ReadyPivot => defaultPivot;

    protected override SceneObject DownloadPivot => assetsDownloadPivot;
}
