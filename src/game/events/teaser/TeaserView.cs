using CorvaneModules.BriskUi;

namespace Moravel.Teaser;

/// <summary>
/// Announces a themed story before it can be played: a countdown and SOON, or UPDATE when the teased content has come
/// out in a newer version. Each button tells its listeners and closes the view.
/// </summary>
[Authored]
public sealed class TeaserView : UIView
{
    private UILabel timerText = null!;

    private UILabel ribbonText = null!;

    private SceneObject timer = null!;

    private SceneObject availableSoonText = null!;

    private SceneObject availableNowText = null!;

    private SceneObject okayButton = null!;

    private SceneObject updateButton = null!;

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
