using CorvaneModules.BriskUi;
using CorvaneModules.LiveConfiguration;
using CorvaneModules.LiveVersion;
using CorvaneModules.NotificationsPrompt;
using CorvaneModules.SocialConfiguration;

namespace CorvaneModules.GameCore.EndOfContentForRureze;

/// <summary>The panel in the tasks hub that tells a player who has seen every day so far that more are on their way.</summary>
/// <remarks>Its template keeps it inactive; the hub's flow shows it only when the story has run out.</remarks>
[Authored]
public sealed class EndOfContentDisplay : Component
{
    private Transform? timerPivot = null;

    private SceneObject? facebookButton = null;

    private SceneObject? notificationButton = null;

    private SceneObject? topContent = null;

    private SceneObject? buttonPivot = null;

    public event Action OnAcceptNotificationClicked = delegate { };
    public event Action OnFacebookClicked = delegate { };

    public Transform? TimerPivot => timerPivot;

    public SceneObject? FacebookButton => facebookButton;

    public SceneObject? NotificationButton => notificationButton;

    public SceneObject? TopContent => topContent;

    public SceneObject? ButtonPivot => buttonPivot;

    public void AcceptNotificationClicked(UIEvent e) => OnAcceptNotificationClicked();

    public void FacebookClicked(UIEvent e) => OnFacebookClicked();
}

/// <summary>Shows and runs one end-of-content panel.</summary>
public interface IEndOfContentDisplayController
{
    void Initialize(EndOfContentDisplay endOfContentDisplay);
}

/// <summary>Makes a controller for each panel shown.</summary>
public interface IEndOfContentDisplayControllerFactory
{
    IEndOfContentDisplayController Build();
}

/// <summary>Fills the panel with the next-update timer and the keep-in-touch button.</summary>
/// <remarks>Its Facebook button opens the configured page, as the views' and the widget's do.</remarks>
public sealed class EndOfContentDisplayController(
    IAssetModel assetModel,
    ILiveVersionManager liveVersionManager,
    IAskForNotifications askForNotifications,
    IConfigGetter<SocialConfig> socialConfig
) : IEndOfContentDisplayController
{
    public void Initialize(EndOfContentDisplay display)
    {
        display.OnAcceptNotificationClicked += () =>
        {
            askForNotifications.UserNotificationAcceptance();
            ShowButtons(display);
        };
        display.OnFacebookClicked += () =>
        {
            if (EndOfContentViewController.FacebookPageUrl(socialConfig) is { } url)
                URLHelper.OpenURL(url);
        };
        display.SceneObject.SetActive(true);
        if (display.TimerPivot is { } pivot)
        {
            var timer = assetModel.CreateNextUpdateTimerUIEmbedded();
            NextExpectedUpdateUI.PlaceUnder(timer, pivot);
            timer.Initialize(liveVersionManager);
        }
        display.TopContent?.SetActive(false);
        display.ButtonPivot?.SetActive(true);
        ShowButtons(display);
    }

    private void ShowButtons(EndOfContentDisplay display)
    {
        var notificationsOn = EndOfContentViewController.NotificationsOn(askForNotifications);
        display.FacebookButton?.SetActive(notificationsOn);
        display.NotificationButton?.SetActive(!notificationsOn);
    }
}

/// <inheritdoc/>
public sealed class EndOfContentDisplayControllerFactory(
    IAssetModel assetModel,
    ILiveVersionManager liveVersionManager,
    IAskForNotifications askForNotifications,
    IConfigGetter<SocialConfig> socialConfig
) : IEndOfContentDisplayControllerFactory
{
    public IEndOfContentDisplayController Build() =>
        new EndOfContentDisplayController(assetModel, liveVersionManager, askForNotifications, socialConfig);
}

/// <summary>Shows the panel as its template has it, for hubs built without the live version module (tests and tools).</summary>
public sealed class PlainEndOfContentDisplayControllerFactory : IEndOfContentDisplayControllerFactory
{
    public IEndOfContentDisplayController Build() => new PlainController();

    private sealed class PlainController : IEndOfContentDisplayController
    {
        public void Initialize(EndOfContentDisplay endOfContentDisplay) =>
            endOfContentDisplay.SceneObject.SetActive(true);
    }
}
