using CorvaneModules.BriskUi;

namespace CorvaneModules.TeamBoostersForRureze;

/// <summary>The overlay that points at a teammate's booster request the first time, through a hole over its Help.</summary>
public interface IBoosterHelpTutorialView : IUIView
{
    event Action ContinuePressed;

    UIElement HelpButtonHole { get; }

    /// <summary>The message and its Continue, which move out of the way of the row pointed at.</summary>
    Transform MessageArea { get; }
}
