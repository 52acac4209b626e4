using CorvaneModules.BriskUi;

namespace CorvaneModules.BeginnersLuck;

/// <summary>A button inside other beginners luck visuals that opens the info view.</summary>
public sealed class BeginnersLuckInfoButton : Component
{
    public event Action Clicked = () => { };

    public void ClickedButton(UIEvent e) => Clicked();
}
