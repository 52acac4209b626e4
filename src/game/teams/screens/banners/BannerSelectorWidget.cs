/*
 * Draws one banner cell with two independent marks, a selection frame and a check mark, and
 * reports presses. It keeps no selection flag of its own; its controller does.
 */
using CorvaneModules.BriskUi;

namespace CorvaneModules.TeamBanners;

/// <inheritdoc cref="IBannerSelectorWidget"/>
[Authored]
public sealed class BannerSelectorWidget : Component, IBannerSelectorWidget
{
    public SceneObject selectionFramePivot = null!;

    public SceneObject checkMarkPivot = null!;

    public UISprite bannerSprite = null!;

    [NotAuthored]
    private UIElement? uiElement;

    public event Action BannerPressed = delegate { };

    public UIElement UIElement => uiElement ??= Require<UIElement>();

    public void SetBanner(IBanner banner)
    {
        bannerSprite.Atlas = banner.Atlas;
        // A banner without a sprite gives an empty name.
        bannerSprite.SpriteName = banner.Sprite?.name ?? "";
        bannerSprite.MarkAsChanged();
    }

    /// <summary>
    /// Marks the current banner, while the frame marks the selected one, so a cell can show both.
    /// </summary>
    public void ShowCheckMark() => checkMarkPivot.SetActive(true);

    public void HideCheckMark() => checkMarkPivot.SetActive(false);

    public void Select() => selectionFramePivot.SetActive(true);

    public void Deselect() => selectionFramePivot.SetActive(false);

    /// <summary>Bound to the cell's press.</summary>
    public void Press(UIEvent? uiEvent) => BannerPressed();
}
