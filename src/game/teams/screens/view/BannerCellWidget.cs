using CorvaneModules.BriskUi;

namespace CorvaneModules.TeamsForRureze;

/// <summary>A banner to choose in the form that makes a team.</summary>
public sealed class BannerCellWidget : Component
{
    [Authored, Required]
    public UISprite banner = null!;

    [Authored, Required]
    public SceneObject selectionFrame = null!;

    public event Action Pressed = delegate { };

    public UIElement? Element => Get<UIElement>();

    public void Press() => Pressed();

    public void Select(bool chosen) => selectionFrame.SetActive(chosen);
}
