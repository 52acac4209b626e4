using CorvaneModules.BriskUi;

namespace Moravel.Teaser;

/// <summary>
/// Announces a themed story before it can be played: a countdown and SOON, or UPDATE when the teased content has come
/// out in a newer version. Each button tells its listeners and closes the view.
/// </summary>
public sealed class TeaserView : UIView
{
    [Authored, Required]
    private UILabel timerText = null!;

    [Authored, Required]
    private UILabel ribbonText = null!;

    [Authored, Required]
    private SceneObject timer = null!;

    [Authored, Required]
    private SceneObject availableSoonText = null!;

    [Authored, Required]
    private SceneObject availableNowText = null!;

    [Authored, Required]
    private SceneObject okayButton = null!;

    [Authored, Required]
    private SceneObject updateButton = null!;

    [Authored, Required]
    private SceneObject unlockRequirements = null!;

    public event Action ConfirmClicked = delegate { };

    public event Action CloseClicked = delegate { };

    public event Action UpdateClicked = delegate { };

    public string TimerText
    {
        set => timerText.text = value;
    }

    public string RibbonText
    {
        set => ribbonText.text = value;
    }

    public void ShowTimer(bool show) => timer.SetActive(show);

    public void ShowAvailableSoonText(bool show) => availableSoonText.SetActive(show);

    public void ShowAvailableNowText(bool show) => availableNowText.SetActive(show);

    public void ShowOkayButton(bool show) => okayButton.SetActive(show);

    public void ShowUpdateButton(bool show) => updateButton.SetActive(show);

    public void ShowUnlockRequirements(bool show) => unlockRequirements.SetActive(show);

    public void ConfirmClick(UIEvent e)
    {
        ConfirmClicked();
        Close(0);
    }

    public void CloseClick(UIEvent e)
    {
        CloseClicked();
        Close(0);
    }

    public void UpdateClick(UIEvent e)
    {
        UpdateClicked();
        Close(0);
    }
}
