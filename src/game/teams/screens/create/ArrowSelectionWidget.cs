using CorvaneModules.BriskUi;

namespace CorvaneModules.TeamsForRureze;

/// <summary>A value between a left and a right arrow, such as open or closed, or the required level.</summary>
public sealed class ArrowSelectionWidget : Component
{
    [Authored, Required]
    public UILabel label = null!;

    [Authored]
    public UIButton? leftArrow;

    [Authored]
    public UIButton? rightArrow;

    public void SetLabel(string text) => label.text = text;
}
