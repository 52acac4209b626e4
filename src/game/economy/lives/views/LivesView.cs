using CorvaneModules.BriskUi;

namespace CorvaneModules.GameCore.Lives.UI;

/// <summary>What both lives views have: a way out, and a way to the teammates.</summary>
[Authored]
public abstract class LivesView : UIView
{
    protected UILabel description = null!;

    protected SceneObject freeLivesButton = null!;

    public event Action Dismissed = delegate { };
    public event Action FreeLivesClicked = delegate { };

    public virtual void SetFreeLivesButtonState(bool shown) => freeLivesButton.SetActive(shown);

    public void OnDismiss()
    {
        Dismissed();
        Close(0);
    }

    public void OnFreeLives()
    {
        FreeLivesClicked();
        Close(0);
    }
}
