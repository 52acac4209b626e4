using CorvaneModules.BriskUi;

namespace CorvaneModules.TeamBoostersForRureze;

/// <summary>One tier's marker on a booster request's bar: the minutes it earns, ticked once reached.</summary>
public interface IBoosterHelpTierIndicatorWidget
{
    Transform Transform { get; }

    UIElement UiElement { get; }

    void SetLabel(string text);

    void UseMyRequestGraphics();

    void UseOtherRequestGraphics();

    void ShowCheckmark();

    void HideCheckmark();

    void Destroy();
}
