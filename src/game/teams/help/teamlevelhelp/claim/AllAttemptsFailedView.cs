using CorvaneModules.BriskUi;

namespace CorvaneModules.TeamLevelHelps;

/// <summary>Tells the requester that no teammate beat the level, with a button to ask again.</summary>
public interface IAllAttemptsFailedView : IUIView
{
    event Action CloseClicked;

    ILevelHelpRequestButton GetLevelHelpRequestButton();
}

/// <inheritdoc cref="IAllAttemptsFailedView"/>
[Authored]
public sealed class AllAttemptsFailedView : UIView, IAllAttemptsFailedView
{
    private LevelHelpRequestButton levelHelpRequestButton = null!;

    public event Action CloseClicked = delegate { };

    public ILevelHelpRequestButton GetLevelHelpRequestButton() => levelHelpRequestButton;

    /// <summary>Bound to the close button.</summary>
    public void OnClose(UIEvent? uiEvent) => CloseClicked();
}
