/*
 * Fills end-of-content widgets placed on other screens. The widget only holds optional parts and
 * turns UI clicks into events, while the lifecycle handler gives each one a timer, initializes its
 * extension, subscribes to its events and sets its buttons. The button and page rules come from
 * EndOfContentViewController, so the widget agrees with the full views.
 */
using CorvaneModules.BriskUi;
using CorvaneModules.ComponentLifecycle;
using CorvaneModules.GameCore.EndOfContentForRureze;
using CorvaneModules.LiveConfiguration;
using CorvaneModules.LiveVersion;
using CorvaneModules.NotificationsPrompt;
using CorvaneModules.SocialConfiguration;
using IAssetModel = CorvaneModules.GameCore.EndOfContentForRureze.IAssetModel;

namespace Moravel.LevelPlay;

/// <summary>The game's dressing of an end-of-content widget.</summary>
public interface IEndOfContentWidgetExtension
{
    void Initialize();
}

/// <summary>A next-update timer and keep-in-touch buttons that any screen can carry; every part is optional.</summary>
[Authored]
public sealed class EndOfContentWidget : ExtensibleVisual<IEndOfContentWidgetExtension>
{
    private Transform? timerPivot = null;

    private SceneObject? facebookButton = null;

    private SceneObject? notificationButton = null;

    public event Action OnAcceptNotificationClicked = delegate { };
    public event Action OnFacebookClicked = delegate { };

    public Transform? TimerPivot => timerPivot;

    public SceneObject? FacebookButton => facebookButton;

    public SceneObject? NotificationButton => notificationButton;

    public void AcceptNotificationClicked(UIEvent e) => OnAcceptNotificationClicked();

    public void FacebookClicked(UIEvent e) => OnFacebookClicked();
}

/// <summary>Fills each end-of-content widget as it is created.</summary>
public sealed class EndOfContentWidgetLifecycleHandler(
    ILiveVersionManager liveVersionManager,
    IAssetModel assetModel,
    IAskForNotifications askForNotifications,
    IConfigGetter<SocialConfig> socialConfig
) : ComponentLifecycleHandler<EndOfContentWidget>(InitializationTiming.Created)
{
    /// <summary>
    /// A widget without a pivot gets no timer but is otherwise set up the same way. Update runs
    /// once here and again after the player accepts notifications.
    /// </summary>
    protected override void InitializeComponent(EndOfContentWidget widget)
    {
        if (widget.TimerPivot is { } pivot)
        {
            var timer = assetModel.CreateNextUpdateTimerUIEmbedded();
            NextExpectedUpdateUI.PlaceUnder(timer, pivot);
            timer.Initialize(liveVersionManager);
        }
        widget.Extension?.Initialize();

        widget.OnAcceptNotificationClicked += () =>
        {
            askForNotifications.UserNotificationAcceptance();
            Update(widget);
        };
        widget.OnFacebookClicked += () =>
        {
            if (EndOfContentViewController.FacebookPageUrl(socialConfig) is { } url)
                URLHelper.OpenURL(url);
        };
        Update(widget);
    }

    /// <summary>
    /// Reads the notification state afresh each time, so after the prompt the buttons follow what
    /// it now reports; a missing button is skipped.
    /// </summary>
    private void Update(EndOfContentWidget widget)
    {
        var notificationsOn = EndOfContentViewController.NotificationsOn(askForNotifications);
        widget.NotificationButton?.SetActive(!notificationsOn);
        widget.FacebookButton?.SetActive(notificationsOn);
    }
}
