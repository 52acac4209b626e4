using CorvaneModules.BriskUi;

namespace Moravel.Teams;

/// <summary>A team in a list: banner, name, members, the level it asks for, score, and a Join button.</summary>
public sealed class TeamRowWidget : Component
{
    [Authored, Required]
    public UISprite banner = null!;

    [Authored, Required]
    public UILabel title = null!;

    [Authored, Required]
    public UILabel detail = null!;

    [Authored, Required]
    public UILabel score = null!;

    [Authored, Required]
    public SceneObject joinButton = null!;

    [Authored, Required]
    public UILabel joinLabel = null!;

    public UILabel? rank;

    public event Action JoinPressed = delegate { };

    public UIElement? Element => Get<UIElement>();

    public void JoinClicked() => JoinPressed();
}
