/*
 * Runs the end-of-content views as fibers that last as long as their view is open. The abstract
 * controller holds the shared sequence: Run creates the view through CreateView, and SetupView
 * adds the timer, sets the buttons and subscribes to clicks. The level and story controllers
 * differ only in the view they create, while the update controller stands apart and leads to the
 * store. The static helpers for notification state and the Facebook address are also used by the
 * panel and widget code, so changing them affects those too.
 */
using CorvaneModules.GameCore.UI;
using CorvaneModules.LiveConfiguration;
using CorvaneModules.LiveVersion;
using CorvaneModules.NotificationsPrompt;
using CorvaneModules.SocialConfiguration;

namespace CorvaneModules.GameCore.EndOfContentForRureze;

/// <summary>Shows an end-of-content view with its timer and buttons, and ends when the player closes it.</summary>
public abstract class EndOfContentViewController(
    IUIController uiController,
    IAssetModel assetModel,
    IConfigGetter<SocialConfig> socialConfig,
    ILiveVersionManager liveVersionManager,
    IAskForNotifications askForNotifications
) : IFiberRunnable
{
    protected IAssetModel AssetModel => assetModel;

    protected abstract EndOfContentView CreateView();

    public IEnumerator Run()
    {
        // SetupView is passed as a callback and receives the created instance; the fiber waits
        // here until the view is closed, which the handlers in SetupView bring about.
        yield return uiController.ShowAndWaitForViewInstance(CreateView(), SetupView);
    }

    public void OnExit() { }

    /// <summary>
    /// Runs once per view instance. The timer is placed under its pivot before it is initialized,
    /// and an override that skips the base call loses the close handler as well as the timer.
    /// </summary>
    protected virtual void SetupView(EndOfContentView view)
    {
        var timer = assetModel.CreateNextUpdateTimerUI();
        NextExpectedUpdateUI.PlaceUnder(timer, view.NextUpdatePivot);
        timer.Initialize(liveVersionManager);

        HandleViewButtons(view);
        // Accepting swaps the buttons directly instead of asking the prompt again, so the Facebook
        // button appears at once whatever the prompt reports by then.
        view.OnAcceptNotificationClicked += () =>
        {
            askForNotifications.UserNotificationAcceptance();
            view.FacebookButton.SetActive(true);
            view.NotificationButton.SetActive(false);
        };
        view.OnFacebookClicked += () =>
        {
            // With no configured page nothing is opened, yet the view still closes. The widget and
            // the panel stay in place after the same click.
            if (FacebookPageUrl(socialConfig) is { } url)
                URLHelper.OpenURL(url);
            view.Close(0);
        };
        view.OnCloseClicked += () => view.Close(0);
    }

    /// <summary>
    /// Exactly one of the two buttons is active: Facebook when notifications are on, otherwise the
    /// offer to turn them on.
    /// </summary>
    protected virtual void HandleViewButtons(EndOfContentView view)
    {
        var notificationsOn = NotificationsOn(askForNotifications);
        view.FacebookButton.SetActive(notificationsOn);
        view.NotificationButton.SetActive(!notificationsOn);
    }

    /// <summary>
    /// Either condition is enough, so a player who has accepted but is not yet registered already
    /// counts as on and is not asked again.
    /// </summary>
    public static bool NotificationsOn(IAskForNotifications prompt) =>
        prompt.HasUserAcceptedNotifications() || prompt.IsRegisteredForNotifications();

    /// <summary>The game's page on Facebook, when the configuration names one.</summary>
    public static string? FacebookPageUrl(IConfigGetter<SocialConfig> socialConfig) =>
        socialConfig.Get()?.Platforms.Find(platform => platform.Platform == SocialPlatform.Facebook)?.AppURL
            is { Length: > 0 } url
            ? url
            : null;
}

/// <summary>The view after the last level.</summary>
public sealed class EndOfLevelContentViewController(
    IUIController uiController,
    IAssetModel assetModel,
    IConfigGetter<SocialConfig> socialConfig,
    ILiveVersionManager liveVersionManager,
    IAskForNotifications askForNotifications
) : EndOfContentViewController(uiController, assetModel, socialConfig, liveVersionManager, askForNotifications)
{
    protected override EndOfContentView CreateView() => AssetModel.CreateEndOfLevelContentView();
}

/// <summary>The view after the last story task.</summary>
public sealed class EndOfStoryContentViewController(
    IUIController uiController,
    IAssetModel assetModel,
    IConfigGetter<SocialConfig> socialConfig,
    ILiveVersionManager liveVersionManager,
    IAskForNotifications askForNotifications
) : EndOfContentViewController(uiController, assetModel, socialConfig, liveVersionManager, askForNotifications)
{
    protected override EndOfContentView CreateView() => AssetModel.CreateEndOfStoryContentView();
}

/// <summary>Sends the player to the store for the newer version; the view stays open until closed.</summary>
public sealed class EndOfContentUpdateViewController(
    IUIController uiController,
    IAssetModel assetModel,
    ILiveVersionManager liveVersionManager
) : IFiberRunnable
{
    public IEnumerator Run()
    {
        yield return uiController.ShowAndWaitForViewInstance(
            assetModel.CreateEndOfContentUpdateView(),
            view =>
            {
                // Opening the store does not close the view, so Run keeps waiting until the close
                // button is clicked.
                view.OnUpdateGameClicked += liveVersionManager.OpenStorePage;
                view.OnCloseClicked += () => view.Close(0);
            }
        );
    }

    public void OnExit() { }
}

/// <summary>Makes the controllers of the end-of-content views.</summary>
public interface IEndOfContentViewControllerFactory
{
    /// <summary>
    /// Each call makes a new controller that has not started; the caller has to run it as a fiber
    /// before anything is shown.
    /// </summary>
    IFiberRunnable CreateEndOfStoryContentViewController();

    IFiberRunnable CreateEndOfLevelContentViewController();

    IFiberRunnable CreateEndOfContentUpdateViewController();
}

/// <inheritdoc cref="IEndOfContentViewControllerFactory"/>
public sealed class EndOfContentViewControllerFactory(
    IUIController uiController,
    IAssetModel assetModel,
    IConfigGetter<SocialConfig> socialConfig,
    ILiveVersionManager liveVersionManager,
    IAskForNotifications askForNotifications
) : IEndOfContentViewControllerFactory
{
    public IFiberRunnable CreateEndOfStoryContentViewController() =>
        new EndOfStoryContentViewController(
            uiController,
            assetModel,
            socialConfig,
            liveVersionManager,
            askForNotifications
        );

    public IFiberRunnable CreateEndOfLevelContentViewController() =>
        new EndOfLevelContentViewController(
            uiController,
            assetModel,
            socialConfig,
            liveVersionManager,
            askForNotifications
        );

    public IFiberRunnable CreateEndOfContentUpdateViewController() =>
        new EndOfContentUpdateViewController(uiController, assetModel, liveVersionManager);
}
