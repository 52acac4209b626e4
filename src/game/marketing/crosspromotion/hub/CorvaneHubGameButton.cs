using CorvaneModules.BriskUi;

namespace CorvaneModules.CrossPromotion.Hub;

/// <summary>One game of the hub's window: its icon and its title.</summary>
public sealed class CorvaneHubGameButton : Component
{
    [Authored, Required]
    public UITextureQuad icon = null!;

    [Authored, Required]
    public UILabel titleLabel = null!;

    [Authored]
    public IHubGame? hubGame;

    public event Action OnClick = delegate { };

    public void ClickButton(UIEvent e) => OnClick();
}
