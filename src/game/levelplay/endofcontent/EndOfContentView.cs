using CorvaneModules.BriskUi;

namespace CorvaneModules.GameCore.EndOfContentForRureze;

/// <summary>Tells a player who has run out of levels or story when more is coming, and offers to keep in touch.</summary>
[Authored]
public abstract class EndOfContentView : UIView
{
    private Transform nextUpdatePivot = null!;

    private SceneObject facebookButton = null!;

    private SceneObject notificationButton = null!;

    public event Action OnCloseClicked = delegate { };
    public event Action OnAcceptNotificationClicked = delegate { };
    public event Action OnFacebookClicked = delegate { };

    /// <summary>Where the next-update timer is placed.</summary>
    public Transform NextUpdatePivot => nextUpdatePivot;

    public SceneObject FacebookButton => facebookButton;

    public SceneObject NotificationButton => notificationButton;

    public void CloseClicked(UIEvent e) => OnCloseClicked();

    public void AcceptNotificationClicked(UIEvent e) => OnAcceptNotificationClicked();

    public void FacebookClicked(UIEvent e) => OnFacebookClicked();
}
