using CorvaneModules.BriskUi;

namespace CorvaneModules.TeamChatForRureze;

/// <summary>One choice of the request selector, in its radio frame.</summary>
public interface IRequestSelectButton : IRadioButton
{
    UIElement UiElement { get; }

    /// <summary>Hears its frame's presses as its own.</summary>
    void Initialize();
}
