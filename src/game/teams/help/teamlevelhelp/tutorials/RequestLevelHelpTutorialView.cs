using CorvaneModules.BriskUi;

namespace CorvaneModules.TeamLevelHelps;

/// <summary>The chat's first word on level help: how to ask the team for it. Any press closes it.</summary>
public interface IRequestLevelHelpTutorialView : IUIView
{
    event Action Pressed;
}

/// <inheritdoc cref="IRequestLevelHelpTutorialView"/>
public sealed class RequestLevelHelpTutorialView : UIView, IRequestLevelHelpTutorialView
{
    public event Action Pressed = delegate { };

    /// <summary>Bound to the whole view.</summary>
    public void Press(UIEvent? uiEvent) => Pressed();
}
