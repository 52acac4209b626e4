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
    public SceneObject createPanel = null!;

    [Authored, Required]
    public InputField nameInput = null!;

    [Authored, Required]
    public UIGridPanel bannerGrid = null!;

    [Authored, Required]
    public UILabel typeLabel = null!;

    [Authored, Required]
    public UILabel levelLabel = null!;

    [Authored, Required]
    public UILabel createLabel = null!;

    public event Action TypePressed = delegate { };
    public event Action<int> LevelStepPressed = delegate { };
    public event Action CreatePressed = delegate { };

    public void TypeClicked() => TypePressed();

    public void LevelDownClicked() => LevelStepPressed(-1);

    public void LevelUpClicked() => LevelStepPressed(1);

    public void CreateClicked() => CreatePressed();

    [Authored, Required]
    public UILabel heading = null!;

    [Authored, Required]
    public UILabel status = null!;

    [Authored, Required]
    public InputField input = null!;

    [Authored, Required]
    public SceneObject leaveButton = null!;

    [Authored]
    public List<SceneObject> tabs = [];

    [Authored]
    public List<UILabel> tabLabels = [];

    /// <summary>Raised with the tab's place, from 0.</summary>
    public event Action<int> TabPressed = delegate { };

    public event Action SendPressed = delegate { };
    public event Action LeavePressed = delegate { };
    public event Action ClosePressed = delegate { };

    public void FirstTabClicked() => TabPressed(0);

    public void SecondTabClicked() => TabPressed(1);

    public void ThirdTabClicked() => TabPressed(2);

    /// <summary>Names the tabs in order, hides the rest, and marks the chosen one green.</summary>
    public void ShowTabs(IReadOnlyList<string> names, int chosen)
    {
        for (var i = 0; i < tabs.Count; i++)
        {
            tabs[i].SetActive(i < names.Count);
            if (i < names.Count)
                tabLabels[i].text = names[i];
            if (tabs[i].Get<ButtonColor>() is { } color)
                color.Color = i == chosen ? ButtonColor.ColorType.Green : ButtonColor.ColorType.Blue;
        }
    }

    public void SendClicked() => SendPressed();

    public void LeaveClicked() => LeavePressed();

    public void CloseClicked() => ClosePressed();

    /// <summary>The chat with its line to write, or the teams to join.</summary>
    public void ShowChat(bool chat)
    {
        chatPanel.SetActive(chat);
        joinPanel.SetActive(!chat);
        createPanel.SetActive(false);
        leaveButton.SetActive(chat);
    }

    /// <summary>The form that makes a team, in place of the lists.</summary>
    public void ShowCreate()
    {
        chatPanel.SetActive(false);
        joinPanel.SetActive(false);
        createPanel.SetActive(true);
        leaveButton.SetActive(false);
    }
}
