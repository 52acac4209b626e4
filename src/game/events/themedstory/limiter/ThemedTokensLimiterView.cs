/*
 * Shows a popup whose texts and button are chosen from outside: the caller sets title and body,
 * then picks one of two buttons, and each Show method hides the other one. A tap on a button
 * raises its event and then closes the view, while CloseClicked closes it without raising either.
 */
using CorvaneModules.BriskUi;

namespace Moravel.ThemedTokensLimiter.Views;

/// <summary>Tells that no more themed stars come until some are spent, with a button to where they are spent.</summary>
[Authored]
public sealed class ThemedTokensLimiterView : UIView
{
    private UILabel titleLabel = null!;

    private UILabel bodyLabel = null!;

    private SceneObject openTasklistButton = null!;

    private SceneObject gotoLocationButton = null!;

    public event Action OnGoToLocationClicked = delegate { };

    public event Action OnOpenTasklistClicked = delegate { };

    public void SetTitleLabelText(string text) => titleLabel.text = text;

    public void SetBodyLabelText(string text) => bodyLabel.text = text;

    public void ShowGoToLocationButton()
    {
        gotoLocationButton.SetActive(true);
        openTasklistButton.SetActive(false);
    }

    public void ShowOpenTasklistButton()
    {
        openTasklistButton.SetActive(true);
        gotoLocationButton.SetActive(false);
    }

    public void GoToLocationClicked(UIEvent e)
    {
        // The event is raised before the close, so handlers run while the view is still open.
        OnGoToLocationClicked();
        Close(0);
    }

    public void OpenTasklistClicked(UIEvent e)
    {
        OnOpenTasklistClicked();
        Close(0);
    }

    public void CloseClicked(UIEvent e) => Close(0);
}
