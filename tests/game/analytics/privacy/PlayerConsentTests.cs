/*
 * Checks the questions a player must answer before playing: the order in which due consents are
 * shown, the age gate with its view and buttons, and the tracking question. Consents are collected
 * in a PlayerConsentRegistry and shown by PlayerConsentsPresenter, here driven by hand through a
 * Fiber. Gate and Tracking build the real classes over small fakes, and the tracking fake keeps
 * its status and callback in static members, so each test sets the status before it builds. The
 * constructor gives every test an empty preference store, because answers outlive the object that
 * asked.
 */
using System.Globalization;
using System.Reflection;
using CorvaneModules.AgeInfo;
using CorvaneModules.AppTracking;
using CorvaneModules.LiveConfiguration;
using CorvaneModules.PlayerConsent;
using CorvaneModules.SystemInformation;
using Orvelind.Engine.Storage;
using Orvelind.Testing;

namespace Orvelind.Game.Tests;

public sealed class PlayerConsentTests : FreshStaticState
{
    private readonly List<string> shown = [];

    public PlayerConsentTests() => PreferenceStore.Current = new();

    [Fact]
    public void DueConsentsRunOneAfterTheOtherHighestPriorityFirst()
    {
        var registry = new PlayerConsentRegistry();
        // Added first but with the lower priority, so the expected order can come only from
        // GetPriority and not from the order of adding. The consent with priority 5 is not due and
        // must leave no trace.
        registry.AddConsent(new Step("tracking", 0, due: true, frames: 1, shown));
        registry.AddConsent(new Step("skipped", 5, due: false, frames: 0, shown));
        registry.AddConsent(new Step("age", 1, due: true, frames: 3, shown));
        var run = new Fiber(FiberBucket.Manual);
        run.Start(new PlayerConsentsPresenter(registry).Show());
        run.Step();

        // After a single step the age consent is still waiting out its three frames, and tracking
        // has not begun. This is what shows that the consents do not overlap.
        Assert.Equal(["age started"], shown);
        while (run.Step()) { }
        Assert.Equal(["age started", "age ended", "tracking started", "tracking ended"], shown);
    }

    [Fact]
    public void NothingDueEndsWithinTheStepThatStartedIt()
    {
        var registry = new PlayerConsentRegistry();
        registry.AddConsent(new Step("age", 1, due: false, frames: 0, shown));
        var run = new Fiber(FiberBucket.Manual);
        run.Start(new AppTrackingConsentPresenter(new PlayerConsentsPresenter(registry)).Run(null!));
        // Step returns false once the fiber has ended, so the presenter may not yield even one
        // frame when nothing is due.
        Assert.False(run.Step());
        Assert.Empty(shown);
    }

    [Theory]
    [InlineData("en-DE", true, false, false, "", 0)]
    [InlineData("en-AT", true, false, true, "AT", 0)]
    [InlineData("en-FR", true, false, true, "FR", 16)]
    [InlineData("en-FR", false, false, false, "FR", 16)]
    [InlineData("en-FR", true, true, false, "FR", 16)]
    [InlineData("en", true, false, false, "", 0)]
    public void TheGateAsksOnlyAnUnconsentedPlayerOfAListedCountryWhileItIsOn(
        string locale,
        bool active,
        bool consented,
        bool shows,
        string requirement,
        int threshold
    )
    {
        // The country comes from the region of the system culture; plain en has none and so
        // matches no requirement. The entry de does not match DE, which shows that codes are
        // compared with regard to case. FR is listed twice and the first entry wins, giving 16.
        // Switching the gate off or having consented changes only whether the popup shows:
        // requirement and threshold stay the same.
        Application.SystemCulture = CultureInfo.GetCultureInfo(locale);
        var manager = Gate(
            active,
            new() { CountryCode = "AT" },
            new()
            {
                CountryCode = "de",
                RequireAge = true,
                AgeThreshold = 12,
            },
            new()
            {
                CountryCode = "FR",
                RequireAge = true,
                AgeThreshold = 16,
            },
            new() { CountryCode = "FR", RequireAge = false }
        );
        manager.UserHasConsented = consented;

        Assert.Equal(shows, manager.ShouldShowPopup());
        Assert.Equal(requirement, manager.GetCountryConsentRequirement()?.CountryCode ?? "");
        Assert.Equal(threshold, manager.GetAgeThreshold());
    }

    [Fact]
    public void HoldingTheAgeButtonStepsOnceThenEverFaster()
    {
        var button = new SceneObject("Plus").Add<AgeInfoIncrementButton>();
        SceneLoop.Step(0.05f);
        List<(float Time, int Step)> steps = [];
        var time = 0f;
        // The lambda reads the loop's own time variable, so each step is stamped with the time at
        // the start of the frame that raised it.
        button.OnValueIncrement += step => steps.Add((time, step));
        button.OnPress(true);
        for (; time < 4.55f; time += 0.05f)
            SceneLoop.Step(0.05f);
        button.OnPress(false);
        SceneLoop.Step(0.05f);
        SceneLoop.Step(0.2f);

        Assert.Equal((0f, 1), steps[0]);
        Assert.True(steps[1].Time is >= 0.55f and < 0.7f, $"The first repeat came at {steps[1].Time}.");
        Assert.Equal([1, 2, 4], steps.Select(step => step.Step).Distinct());
        // 21 single steps are the press itself plus 20 repeats. After 20 more repeats of 2 the
        // step becomes 4, which the loop runs just long enough to reach.
        Assert.Equal(21, steps.Count(step => step.Step == 1));
        Assert.Equal(20, steps.Count(step => step.Step == 2));

        var minus = new SceneObject("Minus").Add<AgeInfoIncrementButton>();
        minus.IsNegative = true;
        steps.Clear();
        minus.OnValueIncrement += step => steps.Add((0, step));
        minus.OnPress(true);
        // No frame has run since the press, so the first step is raised by OnPress itself.
        Assert.Equal([(0f, -1)], steps);
    }

    [Fact]
    public void TheAgeStaysWithinNoughtAndAHundredPlus()
    {
        var view = new SceneObject("AgeInfoView").Add<AgeInfoView>();
        view.labelAge = new SceneObject("Age").Add<CorvaneModules.BriskUi.UILabel>();
        List<string> shown = [];
        // From 0, -1 stays at 0 and 7 gives 7. Adding 150 stops at 100, shown as 100+, and the
        // overshoot is forgotten: -2 then gives 98, not 155. -500 ends at 0 again.
        foreach (var step in (int[])[-1, 7, 150, -2, -500])
        {
            view.OnValueIncrement(step);
            shown.Add(view.labelAge.text);
        }
        Assert.Equal(["0", "7", "100+", "98", "0"], shown);
    }

    [Theory]
    [InlineData("Android", "14.5.0", "14.5.0", false)]
    [InlineData("FireOS", "14.5.0", "17.0", false)]
    [InlineData("iOS", "14.5.0", "14.4", false)]
    [InlineData("iOS", "14.5.0", "14.5.0", true)]
    [InlineData("iOS", "14.5.0", "15", true)]
    [InlineData("iOS", "", "17.0", false)]
    public void TrackingIsAskedOnlyOnANewEnoughSystemThatHasTheQuestion(
        string deviceType,
        string enableFrom,
        string systemVersion,
        bool asked
    )
    {
        // The system already says Denied in all these cases, yet two are still asked, so the
        // status alone does not settle the question. The starting version is inclusive, an empty
        // one turns the question off, and other device types are not asked even when the version
        // would do.
        var (consent, _, _) = Tracking(deviceType, enableFrom, systemVersion, TrackingAuthorizationStatus.Denied);
        Assert.Equal(asked, consent.ShouldShow());
    }

    [Fact]
    public void AValidAnswerSettlesTheQuestionForGoodAndAnInvalidOneLeavesItOpen()
    {
        var (consent, status, analytics) = Tracking("iOS", "14.5.0", "16.1", TrackingAuthorizationStatus.NotDetermined);
        List<TrackingAuthorizationStatus> changes = [];
        status.OnStatusChanged += changes.Add;
        // The status is still NotDetermined when the callback comes, so nothing is logged, no
        // change is raised and the question stays due.
        Answer(consent);
        Assert.Empty(analytics.Events);
        Assert.True(consent.ShouldShow());

        FakeSystem.Status = TrackingAuthorizationStatus.Denied;
        Answer(consent);
        Assert.Equal(
            "Denied",
            Assert
                .Single(analytics.Events.OfType<TrackingAuthorizationCompletedEvent>())
                .TrackingAuthorizationStatus.ToString()
        );
        Assert.Equal([TrackingAuthorizationStatus.Denied], changes);
        // A newly built system with the same Denied status was due in the theory above. Here it is
        // not, so the answer was remembered outside the consent object.
        Assert.False(Tracking("iOS", "14.5.0", "16.1", TrackingAuthorizationStatus.Denied).Consent.ShouldShow());
    }

    private static void Answer(IPlayerConsent consent)
    {
        // Show is run to its end before the callback is given, so it may not wait for the answer:
        // if it did, this loop would never finish.
        var run = consent.Show();
        while (run.MoveNext()) { }
        FakeSystem.Complete?.Invoke();
    }

    /// <summary>
    /// The requirements keep the order they are given in, which matters when a country appears
    /// twice.
    /// </summary>
    private static AgeInfoManager Gate(bool active, params CountryConsentRequirement[] requirements) =>
        new(
            new Provider(
                new()
                {
                    isActive = active,
                    countryFilter = new() { CountryConsentRequirements = [.. requirements] },
                }
            ),
            null!,
            new RecordedAnalytics()
        );

    private static (IPlayerConsent Consent, ITrackingStatus Status, RecordedAnalytics Analytics) Tracking(
        string deviceType,
        string enableFrom,
        string systemVersion,
        TrackingAuthorizationStatus answer
    )
    {
        FakeSystem.Status = answer;
        var systemInfo = DispatchProxy.Create<ISystemInfo, FakeSystem>();
        ((FakeSystem)(object)systemInfo).Answers = new()
        {
            [nameof(ISystemInfo.GetDeviceType)] = deviceType,
            [nameof(ISystemInfo.GetDeviceOperatingSystemVersion)] = systemVersion,
        };
        var configuration = DispatchProxy.Create<IConfigurationManager, FakeConfiguration>();
        ((FakeConfiguration)(object)configuration).Config = new AppTrackingConfig { EnableFromIOSVersion = enableFrom };
        var registry = new PlayerConsentRegistry();
        var analytics = new RecordedAnalytics();
        var system = new AppTrackingSystemBuilder(analytics, systemInfo, configuration, registry).Build();
        // Building the system must register exactly one consent, which is the one handed to the
        // test.
        return (Assert.Single(registry.GetConsents()), system.TrackingStatus, analytics);
    }

    private sealed class Step(string name, int priority, bool due, int frames, List<string> shown) : IPlayerConsent
    {
        public int GetPriority() => priority;

        public bool ShouldShow() => due;

        /// <summary>
        /// As an iterator it does nothing until first advanced. With 0 frames it starts and ends
        /// within the same step.
        /// </summary>
        public IEnumerator Show()
        {
            shown.Add(name + " started");
            for (var i = 0; i < frames; i++)
                yield return null;
            shown.Add(name + " ended");
        }
    }

    private sealed class Provider(AgeInfoConfig config) : AgeInfoManager.IDataProvider
    {
        public AgeInfoConfig Config => config;

        public void ShowInvalidAgeView(int ageThreshold) { }
    }

    /// <summary>A system that answers by method name, with a tracking question whose answer the test gives.</summary>
    public class FakeSystem : DispatchProxy
    {
        /// <summary>
        /// Read anew at each request for the status, so a test can change the answer of a system
        /// that is already built.
        /// </summary>
        public static TrackingAuthorizationStatus Status { get; set; }
        public static Action? Complete { get; private set; }

        public Dictionary<string, object> Answers { get; set; } = [];

        /// <summary>
        /// The tracking question is always available; other methods get the value stored under
        /// their name, or null when there is none. The class is not sealed because
        /// DispatchProxy.Create derives from it.
        /// </summary>
        protected override object? Invoke(MethodInfo? targetMethod, object?[]? args) =>
            targetMethod!.Name == nameof(ISystemInfo.GetAppTrackingAuthorization)
                ? new Question()
                : Answers.GetValueOrDefault(targetMethod.Name);

        private sealed class Question : CorvaneModules.SystemInformation.IAppTrackingAuthorization
        {
            public void RequestAuthorization(Action completedCallback) => Complete = completedCallback;

            public TrackingAuthorizationStatus GetAuthorizationStatus() => Status;
        }
    }

    /// <summary>A configuration that holds one record.</summary>
    public class FakeConfiguration : DispatchProxy
    {
        public object? Config { get; set; }

        /// <summary>
        /// Answers whichever method is called with the same record, so it fits only callers that
        /// ask for that one type.
        /// </summary>
        protected override object? Invoke(MethodInfo? targetMethod, object?[]? args) => Config;
    }
}
