/*
 * Decides at which levels to ask for notifications, shows the prompt and records an acceptance.
 * The builder registers one controller as a placement runnable; its Run works out the player's
 * level, asks ShouldShow, has the factory show a view and waits for the answer. The rules object
 * carries the configuration and the persisted data, and is shared by the controller and the
 * returned system. ShouldShow also writes the level it has judged, so it is not a plain query.
 */
using CorvaneModules.Foundation;
using CorvaneModules.LiveConfiguration;
using CorvaneModules.MainLevels;
using CorvaneModules.Placements;
using CorvaneModules.PushNotifications;

namespace CorvaneModules.NotificationsPrompt;

public interface IAskForNotificationController
{
    IEnumerator Run(IPlacementViewMediator placementViewMediator);
}

/// <summary>
/// Shows the prompt at the map's rest on the first level that reaches the configured one and every so many levels
/// after, once a level, until the player accepts or the device is registered for notifications.
/// </summary>
public sealed class AskForNotificationController(
    IAskForNotifications rules,
    IMainLevels mainLevels,
    IAskForNotificationsViewFactory viewFactory
) : IPlacementRunnableNoBreak, IAskForNotificationController
{
    public const string PlacementId = "AskForNotificationsPopup";

    public string ID => PlacementId;

    public IEnumerator Run(IPlacementViewMediator placementViewMediator)
    {
        var level = mainLevels.GetHumanNumberFromLevelIndex(mainLevels.GetFarthestUnlockedLevelIndex());
        if (!ShouldShow(level))
            yield break;
        Log.Info("Notifications", () => $"Asking for notifications at level {level}");
        var view = viewFactory.CreateView(placementViewMediator);
        // Polls once a frame. The view clears the flag on accept, on dismiss and when it
        // disappears for another reason, so closing it by other means also ends the wait.
        while (view.ViewIsRunning)
            yield return null;
        Log.Info(
            "Notifications",
            () => view.UserAcceptedNotifications ? "Notifications allowed" : "Notifications not now"
        );
        // Recorded only on acceptance; after a refusal the prompt can return at a later step.
        if (view.UserAcceptedNotifications)
            rules.UserNotificationAcceptance();
        view.Close();
    }

    /// <summary>
    /// A true result holds for one call: a second call with the same level returns false, because
    /// the first has stored that level. Call it only when the prompt will really be shown.
    /// </summary>
    public bool ShouldShow(int level)
    {
        // These checks come first for two reasons: a RepeatStep below 1 never reaches the
        // remainder, where zero would throw, and a level turned away here is not stored as used.
        if (
            rules.HasUserAcceptedNotifications()
            || rules.IsRegisteredForNotifications()
            || level < rules.LevelRequired
            || rules.RepeatStep < 1
        )
            return false;
        return ShouldShowNotificationAtLevel(level);
    }

    /// <summary>Once a level: at the start level and every step after it.</summary>
    private bool ShouldShowNotificationAtLevel(int level)
    {
        if (level == rules.LastLevelUsedForNotification)
            return false;
        // Stored before the step is tested, so levels between steps are remembered too. With
        // LevelRequired 20 and RepeatStep 10, level 20 gives 0 % 10 and asks, 25 gives 5 and does
        // not, 30 asks again. A player first checked at 23 is asked at 30.
        rules.LastLevelUsedForNotification = level;
        return (level - rules.LevelRequired) % rules.RepeatStep == 0;
    }
}

public interface IAssetsModel
{
    AskForNotificationView CreateAskForNotificationView();
}

public sealed class AssetsModel : IAssetsModel
{
    /// <summary>
    /// Each prompt needs a fresh copy, since a view's ViewIsRunning starts true and is never set
    /// back to true once an answer has cleared it.
    /// </summary>
    public AskForNotificationView CreateAskForNotificationView() =>
        Template.Copy(Resources.Require<AskForNotificationView>("AskForNotification/AskForNotificationView"));
}

public interface IAskForNotificationsViewFactory
{
    IAskForNotificationView CreateView(IPlacementViewMediator placementViewMediator);
}

public sealed class AskForNotificationsViewFactory(IAssetsModel assets) : IAskForNotificationsViewFactory
{
    public IAskForNotificationView CreateView(IPlacementViewMediator placementViewMediator)
    {
        var view = assets.CreateAskForNotificationView();
        placementViewMediator.ShowViewInstance(view);
        return view;
    }
}

public interface IAskForNotificationFactory
{
    IAskForNotificationController CreateAskForNotificationLifetimeController();
}

public sealed class AskForNotificationFactory(AskForNotificationController controller) : IAskForNotificationFactory
{
    /// <summary>
    /// Hands out the same controller on each call, the one that is also registered with the
    /// placements.
    /// </summary>
    public IAskForNotificationController CreateAskForNotificationLifetimeController() => controller;
}

public sealed record AskForNotificationSystem(
    IAskForNotificationFactory askForNotificationFactory,
    IAskForNotifications askForNotifications
) : ISystem;

/// <summary>Builds the prompt and puts it among the placements' runnables; the placements say where it runs.</summary>
public sealed class AskForNotificationSystemBuilder(
    IMainLevels mainLevels,
    IConfigurationGetterFactory configurationGetterFactory,
    IPlacementRunnableRegistry placementRunnableRegistry,
    IPushNotification pushNotification
) : SystemBuilder<AskForNotificationSystem>
{
    public override AskForNotificationSystem Build()
    {
        var config = configurationGetterFactory.GetConfiguration<AskForNotificationConfig>();
        // Creating the persisted data moves an acceptance stored under the earlier key, so this
        // has to happen before the rules are first asked.
        var rules = new AskForNotifications(config, new PersistedNotificationData(), pushNotification);
        var controller = new AskForNotificationController(
            rules,
            mainLevels,
            new AskForNotificationsViewFactory(new AssetsModel())
        );
        placementRunnableRegistry.RegisterRunnable(controller);
        // The system exposes the very rules the controller reads, so an acceptance recorded
        // through it also stops the prompt.
        return new(new AskForNotificationFactory(controller), rules);
    }
}
