using CorvaneModules.BriskUi;

namespace Moravel.Teams;

/// <summary>The team screen: the teams to join, or the own team's chat with its line to write.</summary>
public sealed class TeamView : UIView
{
    [Authored, Required]
    public UIListPanelBase teamList = null!;

    [Authored, Required]
    public UIListPanelBase chatList = null!;

    [Authored, Required]
    public SceneObject joinPanel = null!;

    [Authored, Required]
    public SceneObject chatPanel = null!;

    [Authored, Required]
    public UILabel heading = null!;

    [Authored, Required]
    public UILabel status = null!;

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

    /// <summary>The chat with its line to write, or the teams to join.</summary>
    public void ShowChat(bool chat)
    {
        chatPanel.SetActive(chat);
        joinPanel.SetActive(!chat);
        leaveButton.SetActive(chat);
    }
}
