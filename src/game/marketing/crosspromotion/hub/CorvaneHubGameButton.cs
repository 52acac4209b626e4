using CorvaneModules.BriskUi;

namespace CorvaneModules.CrossPromotion.Hub;

/// <summary>One game of the hub's window: its icon and its title.</summary>
[Authored]
public sealed class CorvaneHubGameButton : Component
{
    public UITextureQuad icon = null!;

    public UILabel titleLabel = null!;

    public IHubGame? hubGame;

    public event Action OnClick = delegate { };

    public void ClickButton(UIEvent e) => OnClick();
}
