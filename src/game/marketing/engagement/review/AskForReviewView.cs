using CorvaneModules.BriskUi;

namespace CorvaneModules.AskForReview;

/// <summary>
/// A rating view of its own, for a host that listens to its callbacks rather than to a closing result; the review
/// prompt does not use it.
/// </summary>
[Authored]
public sealed class AskForReviewView : UIView
{
    public UISprite checkBoxOn = null!;

    public event Action FiveStarClicked = delegate { };

    public event Action LessThanFiveStarClicked = delegate { };

    public event Action<bool> DontAskAgainChanged = delegate { };

    public void FiveStars(UIEvent e)
    {
        FiveStarClicked();
        Close(0);
    }

    public void LessThanFiveStars(UIEvent e)
    {
        LessThanFiveStarClicked();
        Close(0);
    }

    public void ToggleDontAskAgain(UIEvent e)
    {
        var on = !checkBoxOn.SceneObject.ActiveSelf;
        checkBoxOn.SceneObject.SetActive(on);
        DontAskAgainChanged(on);
    }

    public void Dismiss(UIEvent e) => Close(0);

    protected override void ViewLoad(object?[] parameters) => checkBoxOn.SceneObject.SetActive(false);
}
