/*
 * Checks when the notification prompt may appear, driving the controller's ShouldShow with a start
 * level of 10 and a step of 5. Controller wires real rules and persisted data to a scripted config
 * getter and push service. The config object and the registered field are shared with those fakes,
 * so a test can change either after the controller exists.
 */
using CorvaneModules.LiveConfiguration;
using CorvaneModules.NotificationsPrompt;
using Orvelind.Engine.Storage;
using Orvelind.Testing;

namespace Orvelind.Game.Tests.Marketing;

/// <summary>The prompt comes at its start level and every step after, once a level, until accepted; an earlier save's acceptance holds.</summary>
public sealed class AskForNotificationsTests : FreshStaticState
{
    private readonly AskForNotificationConfig config = new() { LevelRequired = 10, RepeatStep = 5 };
    private bool registered;

    public AskForNotificationsTests() => PreferenceStore.Current = new();

    /// <summary>
    /// From 10 in steps of 5, levels 10, 15 and 20 ask; the second 10 is a repeat and 12 lies
    /// between steps. In the second row 26 is stored although it did not ask, so the record follows
    /// the level checked, not the last prompt.
    /// </summary>
    [Theory]
    [InlineData(new[] { 9, 10, 10, 12, 15, 20 }, new[] { false, true, false, false, true, true }, 20)]
    [InlineData(new[] { 25, 26 }, new[] { true, false }, 26)]
    public void ItShowsAtTheStartLevelAndEveryStepOnceALevel(int[] levels, bool[] shown, int lastStored)
    {
        var (controller, rules) = Controller();
        Assert.Equal(shown, levels.Select(controller.ShouldShow));
        Assert.Equal(lastStored, rules.LastLevelUsedForNotification);
    }

    [Fact]
    public void ItIsOffWithNoStepAndNeverAsksOnceAcceptedOrRegistered()
    {
        config.RepeatStep = 0;
        var (controller, rules) = Controller();
        Assert.False(controller.ShouldShow(10));
        Assert.Equal(0, rules.LastLevelUsedForNotification);

        config.RepeatStep = 5;
        registered = true;
        // Level 15 is on a step (10 + 5), so the registration is what holds the prompt back.
        Assert.False(controller.ShouldShow(15));
        registered = false;
        rules.UserNotificationAcceptance();
        Assert.False(controller.ShouldShow(15));
        Assert.True(new PersistedNotificationData().UserAcceptedNotification);
    }

    [Fact]
    public void AnAcceptanceKeptUnderTheEarlierKeyIsTakenOverOnce()
    {
        // Reading the new data moves the acceptance over and deletes the old key, so the takeover
        // cannot repeat.
        CorvanePlayerPrefs.SetBool(PersistedNotificationData.EarlierAcceptedKey, true);
        Assert.True(new PersistedNotificationData().UserAcceptedNotification);
        Assert.False(CorvanePlayerPrefs.HasKey(PersistedNotificationData.EarlierAcceptedKey));
    }

    private (AskForNotificationController, AskForNotifications) Controller()
    {
        var rules = new AskForNotifications(new Getter(config), new PersistedNotificationData(), new Push(this));
        // The last two dependencies are null because ShouldShow, the one controller method called
        // here, gets by without them.
        return (new AskForNotificationController(rules, null!, null!), rules);
    }

    private sealed class Getter(AskForNotificationConfig config) : IConfigGetter<AskForNotificationConfig>
    {
        public AskForNotificationConfig Get() => config;
    }

    /// <summary>
    /// Reads the owner's field on access instead of copying it, so toggling it takes effect at
    /// once.
    /// </summary>
    private sealed class Push(AskForNotificationsTests owner) : CorvaneModules.PushNotifications.IPushNotification
    {
        public int Registrations { get; private set; }
        public bool IsRegisteredForNotifications => owner.registered;

        public event Action<CorvaneModules.PushNotifications.PushNotificationData> PushNotificationReceived
        {
            add { }
            remove { }
        }

        public string GetPlayerId() => "";

        public void RegisterForPush() => Registrations++;

        public void RegisterTagsProvider(CorvaneModules.PushNotifications.IPushTagProvider tagProvider) { }
    }
}
