using CorvaneModules.BriskUi;

namespace Moravel.Teams;

/// <summary>The team screen: the teams to join, or the own team's chat with its line to write.</summary>
public sealed class TeamView : UIView
{
    [Authored, Required]
    public UIListPanelBase list = null!;

    [Authored, Required]
    public UILabel heading = null!;

    [Authored, Required]
    public UILabel status = null!;

    [Authored, Required]
    public SceneObject composer = null!;

    [Authored, Required]
    public InputField input = null!;

    [Authored, Required]
    public SceneObject leaveButton = null!;

    public event Action SendPressed = delegate { };
    public event Action LeavePressed = delegate { };
    public event Action ClosePressed = delegate { };

    public void SendClicked() => SendPressed();

    public void LeaveClicked() => LeavePressed();

    public void CloseClicked() => ClosePressed();
}
