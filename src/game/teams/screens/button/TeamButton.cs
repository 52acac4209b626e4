using Corvane.GameCore.ButtonArea;
using CorvaneModules.BriskUi;

namespace Moravel.Teams;

/// <summary>The garden's team button: hidden below its level, a download bar until the team bundle is in.</summary>
public sealed class TeamButton : Component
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
    public UISprite bannerSprite = null!;

    /// <summary>The round button with the plain icon, which a banner takes the place of.</summary>
    public SceneObject? iconButton;

    public event Action Clicked = delegate { };

    protected override void OnCreate()
    {
        // The button area hears the tap first and hands it on.
        if (Get<ButtonAreaButton>() is { } areaButton)
            areaButton.Clicked += Click;
    }

    public void Click() => Clicked();

    public void Show() => SceneObject.SetActive(true);

    public void Hide() => SceneObject.SetActive(false);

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
        progressBarForeground.Transform.LocalPosition = position with { X = (size.X * progress - size.X) / 2 };
        progressLabel.text = $"{(int)(progress * 100)}%";
    }

    /// <summary>The own team's banner in place of the plain icon; none leaves the icon.</summary>
    public void ShowBanner(UIAtlas? atlas, string spriteName)
    {
        bannerSprite.SceneObject.SetActive(atlas is not null);
        iconButton?.SetActive(atlas is null);
        if (atlas is null)
            return;
        bannerSprite.Atlas = atlas;
        bannerSprite.SpriteName = spriteName;
    }
}
