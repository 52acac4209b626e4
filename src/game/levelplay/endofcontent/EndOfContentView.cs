using CorvaneModules.BriskUi;

namespace CorvaneModules.GameCore.EndOfContentForRureze;

/// <summary>Tells a player who has run out of levels or story when more is coming, and offers to keep in touch.</summary>
public abstract class EndOfContentView : UIView
{
    [Authored, Required]
    private Transform nextUpdatePivot = null!;

    [Authored, Required]
    private SceneObject facebookButton = null!;

    [Authored, Required]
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

/// <summary>Shown when the player asks for a level after the last one.</summary>
public sealed class EndOfLevelContentView : EndOfContentView;

/// <summary>Shown when the player has finished every story task released so far.</summary>
public sealed class EndOfStoryContentView : EndOfContentView;

/// <summary>Sends a player who has run out of content to the store, where a newer version waits.</summary>
public sealed class EndOfContentUpdateView : UIView
{
    public event Action OnCloseClicked = delegate { };
    public event Action OnUpdateGameClicked = delegate { };

    public void CloseClicked(UIEvent e) => OnCloseClicked();

    public void UpdateGameClicked(UIEvent e) => OnUpdateGameClicked();
}
