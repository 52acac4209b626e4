/*
 * Checks what a player sees when the levels or the story run out: a view with a countdown to the
 * next update, or a view that leads to the store when a newer version exists. `Flows` joins the
 * real view flows to small fakes for version, notifications and social settings. The tests set
 * those fakes first, open a view through the flows in a `ViewRig`, tap its buttons, then read the
 * result from the fakes and from the view on top. The countdown text and the Facebook address are
 * also tested directly, without a view.
 */
using CorvaneModules.BriskUi;
using CorvaneModules.GameCore.EndOfContentForRureze;
using CorvaneModules.LiveConfiguration;
using CorvaneModules.LiveVersion;
using CorvaneModules.Localization;
using CorvaneModules.NotificationsPrompt;
using CorvaneModules.SocialConfiguration;
using AssetModel = CorvaneModules.GameCore.EndOfContentForRureze.AssetModel;

namespace Orvelind.Game.Tests.LevelPlay;

public sealed class EndOfContentTests
{
    /// <summary>
    /// A fixed time for the countdown text, which takes the present as an argument; the view reads
    /// the clock itself, so its test starts from `Clock.UtcNow`.
    /// </summary>
    private static readonly DateTime Now = new(2027, 1, 10, 12, 0, 0, DateTimeKind.Utc);

    private readonly Versions versions = new();
    private readonly Prompt prompt = new();
    private readonly SocialConfig social = new();

    /// <summary>
    /// Days are rounded down: 77 hours are 3 days and 5 hours, 47 hours are still 1 day, and
    /// exactly 24 make 1 day. Below that it says Soon, also for dates more than a day past, so no
    /// negative count shows.
    /// </summary>
    [Theory]
    [InlineData(77, "3 days")]
    [InlineData(47, "1 day")]
    [InlineData(24, "1 day")]
    [InlineData(20, "Soon")]
    [InlineData(-30, "Soon")]
    [InlineData(-80, "Soon")]
    public void TheTimerCountsWholeDaysAndSaysSoonUnderOne(int hoursAhead, string shown)
    {
        // Built only for its effect, as the result is dropped and `DaysLeftText` is handed no
        // localization of its own.
        new LocalizationSystemBuilder(new StringFormattingOptions(' ')).Build();

        Assert.Equal(shown, NextExpectedUpdateUI.DaysLeftText(Now.AddHours(hoursAhead), Now));
    }

    [Fact]
    public void TheLevelsViewShowsTheTimerAndSwapsTheNotifyButtonForFacebookOnceAccepted()
    {
        using var screen = new ViewRig();
        // The five spare hours keep the count at 3: with exactly three days, the time that passes
        // before the view reads the clock would round it down to 2.
        versions.Expected = Clock.UtcNow.AddDays(3).AddHours(5);
        var flows = Flows(screen);

        flows.ShowEndOfLevelContentViewIfAvailable();
        screen.Wait();
        var view = Assert.IsType<EndOfLevelContentView>(screen.Controller.TopView);
        var timer = view.SceneObject.GetInChildren<NextExpectedUpdateUI>();
        Assert.NotNull(timer);
        Assert.Contains("3 days", Texts(view));
        Assert.Contains("Next update:", Texts(view));
        Assert.True(view.NotificationButton.ActiveInHierarchy);
        Assert.False(view.FacebookButton.ActiveInHierarchy);

        // The tap has to reach the fake prompt and also swap the buttons in the open view, without
        // it being opened again.
        screen.Tap(view.NotificationButton.Get<UIButton>()!);
        Assert.True(prompt.Accepted);
        Assert.False(view.NotificationButton.ActiveInHierarchy);
        Assert.True(view.FacebookButton.ActiveInHierarchy);

        // No Facebook page is configured, so the button only closes the view.
        screen.Tap(view.FacebookButton.Get<UIButton>()!);
        Assert.Null(screen.Controller.TopView);
    }

    [Fact]
    public void ANewerVersionShowsOnlyTheUpdateViewWhoseButtonOpensTheStoreAndStaysOpen()
    {
        using var screen = new ViewRig();
        versions.NeedsUpdate = true;
        var flows = Flows(screen);

        flows.ShowEndOfStoryContentViewIfAvailable();
        screen.Wait();
        var view = Assert.IsType<EndOfContentUpdateView>(screen.Controller.TopView);
        screen.Tap(view.Transform.Find("Content/Buttons/Update")!.SceneObject.Get<UIButton>()!);
        // The store is opened once and the view stays on top; only the back press below closes it.
        Assert.Equal(1, versions.StoreOpened);
        Assert.Same(view, screen.Controller.TopView);

        screen.PressBack();
        Assert.Null(screen.Controller.TopView);
    }

    [Fact]
    public void TheFacebookLinkIsTheFirstFacebookEntryWithAnAddress()
    {
        // Wraps the same `social` object that is changed below, so later entries show without a
        // new config.
        var config = new Config<SocialConfig>(social);
        Assert.Null(EndOfContentViewController.FacebookPageUrl(config));

        // Neither entry will do: one has an address but the wrong platform, the other the right
        // platform but an empty address.
        social.Platforms.Add(new() { Platform = SocialPlatform.Twitter, AppURL = "https://example.org/t" });
        social.Platforms.Add(new() { Platform = SocialPlatform.Facebook, AppURL = "" });
        Assert.Null(EndOfContentViewController.FacebookPageUrl(config));

        social.Platforms.Add(new() { Platform = SocialPlatform.Facebook, AppURL = "https://example.org/f" });
        // Takes out the Facebook entry with the empty address, leaving Twitter first and one
        // Facebook entry behind it.
        social.Platforms.RemoveAt(1);
        Assert.Equal("https://example.org/f", EndOfContentViewController.FacebookPageUrl(config));
    }

    private EndOfContentViewFlows Flows(ViewRig screen) =>
        new(
            versions,
            new EndOfContentViewControllerFactory(
                screen.Controller,
                new AssetModel(),
                new Config<SocialConfig>(social),
                versions,
                prompt
            )
        );

    private static List<string> Texts(Component view) =>
        [.. view.SceneObject.GetAllInChildren<UILabel>().Select(label => label.text)];

    private sealed class Versions : ILiveVersionManager
    {
        public bool NeedsUpdate { get; set; }
        public DateTime Expected { get; set; }
        public int StoreOpened { get; private set; }

        public bool DoesVersionNeedUpdating() => NeedsUpdate;

        public void OpenStorePage() => StoreOpened++;

        public bool IsAllowedToNotify() => true;

        public DateTime GetExpectedUtcUpdateDate() => Expected;
    }

    private sealed class Prompt : IAskForNotifications
    {
        public bool Accepted { get; private set; }

        public int LevelRequired => 0;

        public int RepeatStep => 0;

        public int LastLevelUsedForNotification { get; set; }

        public bool HasUserAcceptedNotifications() => Accepted;

        public bool IsRegisteredForNotifications() => false;

        /// <summary>
        /// Acceptance goes one way; nothing sets it back, so each test relies on its own new
        /// `Prompt`.
        /// </summary>
        public void UserNotificationAcceptance() => Accepted = true;
    }

    private sealed class Config<T>(T value) : IConfigGetter<T>
    {
        public T Get() => value;
    }
}
