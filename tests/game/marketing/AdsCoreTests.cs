/*
 * Exercises the advertising core with a fresh preference store, a settable clock and scripted
 * providers, so no real video or waiting is involved. The constructor replaces the store and
 * builds the attribution storage after it; Provider and Presenter then assemble the objects under
 * test from those shared fields. A test steers the outcome by changing the configuration
 * container, raising an attribution or moving the clock. Coroutines are driven by hand through
 * Fiber, to their end with Run or step by step where the state in between matters. A second class
 * compares the game's definition of the ads test with the service's file of defaults.
 */
using CorvaneModules.AdjustIo;
using CorvaneModules.Ads;
using CorvaneModules.Ads.Analytics;
using CorvaneModules.Ads.Interstitials;
using CorvaneModules.Ads.RewardedVideo;
using CorvaneModules.CorvanePrefs;
using CorvaneModules.SystemInformation;
using Orvelind.Engine.Storage;
using Orvelind.Testing;

namespace Orvelind.Game.Tests.Marketing;

/// <summary>
/// The configuration in force follows the install's channel and country, cooldowns count from a watched video, the
/// presenter serves the first ready provider and always gives the music back, and interstitials keep their spacing.
/// </summary>
public sealed class AdsCoreTests : FreshStaticState
{
    /// <summary>
    /// Cooldowns, interstitial spacing and the fetch's time-out are tested as offsets from this
    /// fixed instant, so their limits can be hit to the second.
    /// </summary>
    private static readonly DateTime Now = new(2026, 12, 29, 12, 0, 0, DateTimeKind.Utc);

    private readonly AdConfigurations configurations = new();
    private readonly AdjustIoEvents attribution = new();
    private readonly SetClock clock = new(Now);
    private readonly AttributionStorage storage;

    public AdsCoreTests()
    {
        // The store is replaced before the storage is built, because attributions are persisted
        // there and a record left by another test would change which configuration is chosen.
        PreferenceStore.Current = new();
        storage = new AttributionStorage(attribution);
    }

    /// <summary>
    /// List order decides between two matches: with both the spring campaign and NZ, "kiwis" wins
    /// because it stands first. The autumn campaign falls past "spring" to the channel without
    /// fields, while DE with no attribution matches nothing and leaves the default.
    /// </summary>
    [Theory]
    // attribution (network/campaign), country, expected
    [InlineData(null, null, "default")]
    [InlineData("Meadowcast/spring_garden", null, "spring")]
    [InlineData("Meadowcast/autumn", null, "any-channel")]
    [InlineData(null, "NZ", "kiwis")]
    [InlineData("Meadowcast/spring_garden", "NZ", "kiwis")]
    [InlineData(null, "DE", "default")]
    public void TheFirstCustomConfigurationAimedAtTheChannelOrCountryIsChosen(
        string? channel,
        string? country,
        string expected
    )
    {
        configurations.Container.Custom =
        [
            Aimed("kiwis", countries: ["NZ"]),
            Aimed("spring", new AcquisitionChannel { Network = "Meadowcast", Campaign = "spring_garden" }),
            // Every field empty: any record at all, but no channel matches while none is known.
            Aimed("any-channel", new AcquisitionChannel { ID = "all" }),
        ];
        // A null channel makes the pattern fail, so no attribution is raised and the storage stays
        // without a record. The storage has existed since the constructor and so hears the event
        // before the provider is built.
        if (channel?.Split('/') is [var network, var campaign])
            attribution.OnAdjustAttributionReceived(AdjustAttribution.Of(network, campaign));

        Assert.Equal(expected, Provider(country).ActiveConfiguration!.ID);
    }

    [Fact]
    public void AnAttributionThatComesLateSwitchesTheConfigurationAndALaterMissKeepsIt()
    {
        configurations.Container.Custom =
        [
            Aimed("spring", new AcquisitionChannel { Campaign = "spring_garden" }, Ads.Popup(120, 10)),
        ];
        // With no attribution yet, the default configuration applies, and its popup cooldown is
        // 300 seconds. The custom one carries 120, so the number tells which of the two is in
        // force.
        var provider = Provider(country: null);
        Assert.Equal(300, provider.GetRewardedVideoPlacementConfig(AdGroupContext.POPUP)!.CoolDownInSeconds);

        attribution.OnAdjustAttributionReceived(AdjustAttribution.Of("Meadowcast", "spring_garden"));
        Assert.Equal(120, provider.GetRewardedVideoPlacementConfig(AdGroupContext.POPUP)!.CoolDownInSeconds);

        // The record outlives the run: the next one starts on the custom configuration.
        Assert.Equal(
            "spring",
            new AdConfigurationProvider(
                configurations,
                configurations,
                new AttributionStorage(new AdjustIoEvents()),
                Ads.Account(null)
            )
                .ActiveConfiguration!
                .ID
        );
        // This record matches no custom configuration. The provider keeps "spring" instead of
        // falling back to the default, so a player's settings do not flip back on a miss.
        attribution.OnAdjustAttributionReceived(AdjustAttribution.Of("Elsewhere", "winter"));
        Assert.Equal("spring", provider.ActiveConfiguration!.ID);
    }

    [Fact]
    public void UntilACustomConfigurationIsChosenANewDefaultAppliesAtOnce()
    {
        var provider = Provider(country: null);
        Assert.True(provider.GetRewardedVideoPlacementConfig(AdGroupContext.POPUP)!.IsActive);

        // The whole container is replaced after the provider was built. The provider has to notice
        // this by itself, since the same instance is asked again below.
        configurations.Container = new()
        {
            Default = Ads.Configuration("switched-off", Ads.Popup(300, 10, active: false)),
        };

        Assert.False(provider.GetRewardedVideoPlacementConfig(AdGroupContext.POPUP)!.IsActive);
        // Context names are compared case and all.
        Assert.Null(provider.GetRewardedVideoPlacementConfig("popup"));
    }

    [Fact]
    public void AnAttributionWithoutItsTextIsNeitherKeptNorToldOf()
    {
        // The handler counts notifications, so the tuples below check two things together: whether
        // listeners were told and what was kept.
        var changes = 0;
        storage.AdjustAttributionChanged += () => changes++;

        // Only the network field is set here, without the JSON text that AdjustAttribution.Of
        // supplies. Such a record leaves the count at 0 and the stored attribution null.
        attribution.OnAdjustAttributionReceived(new AdjustAttribution { network = "Meadowcast" });
        Assert.Equal((0, null), (changes, storage.AdjustAttribution));

        attribution.OnAdjustAttributionReceived(AdjustAttribution.Of("Meadowcast", "spring_garden"));
        Assert.Equal((1, "spring_garden"), (changes, storage.AdjustAttribution?.campaign));

        // A value that this game did not sign reads as none.
        CorvanePlayerPrefs.SetString(AttributionStorage.Key, "{\"network\":\"forged\"}");
        Assert.Null(new AttributionStorage(new AdjustIoEvents()).AdjustAttribution);
    }

    /// <summary>
    /// The text shows the remaining time: 300 - 1 = 299 seconds gives 04:59, and 7201 - 1 = 7200
    /// gives 02:00:00. Hours run past a day, so 26 * 3600 seconds reads 26:00:00 and not 02:00:00.
    /// At exactly 300 of 300 seconds the cooldown is over and the text is empty.
    /// </summary>
    [Theory]
    [InlineData(300, 1, true, "04:59")]
    [InlineData(300, 300, false, "")]
    [InlineData(7201, 1, true, "02:00:00")]
    [InlineData(26 * 3600 + 1, 1, true, "26:00:00")]
    public void AWatchedVideoStartsItsContextsCooldown(int coolDown, int secondsLater, bool inCooldown, string text)
    {
        configurations.Container.Default = Ads.Configuration("default", Ads.Popup(coolDown, 1));
        var coolDowns = new RewardedVideoCoolDowns(Provider(null), new RewardedVideoStoreFactory(), clock);
        Assert.False(coolDowns.IsInCooldown(AdGroupContext.POPUP));

        // Completion is recorded while the clock still stands at Now; the clock moves afterwards.
        // Swapping the two steps would start the cooldown late and the expected remainders would
        // no longer fit.
        coolDowns.VideoWasCompleted(AdGroupContext.POPUP);
        clock.UtcNow = Now.AddSeconds(secondsLater);

        Assert.Equal(
            (inCooldown, text),
            (coolDowns.IsInCooldown(AdGroupContext.POPUP), coolDowns.GetTimeLeftString(AdGroupContext.POPUP))
        );
        // A separately made store reads the start time back, which shows that it was persisted as
        // text and not just held in memory by the cooldown object.
        Assert.Equal(
            "2026-12-29 12:00:00",
            new RewardedVideoStoreFactory().CreatePlayerPrefsSecuredString("Popup").Load()
        );
        // A context without an entry: never enabled, never in cooldown.
        Assert.Equal(
            (false, false, ""),
            (coolDowns.IsPlacementEnabled("Shop"), coolDowns.IsInCooldown("Shop"), coolDowns.GetTimeLeftString("Shop"))
        );
    }

    [Fact]
    public void TheFirstReadyProviderByPriorityShowsAndAWatchedVideoIsLoggedAndCoolsDown()
    {
        // The priorities are 0, 5 and 9, but the provider with 9 has its videos switched off. The
        // choice therefore falls on "promotion" with 5, and "sdk" with 0 is not shown.
        var (presenter, analytics, music) = Presenter();
        var sdk = new ScriptedProvider("sdk", 0);
        var promotion = new ScriptedProvider("promotion", 5);
        var disabled = new ScriptedProvider("off", 9) { AreVideosEnabled = false };
        foreach (var provider in new[] { sdk, promotion, disabled })
            presenter.RegisterRewardedVideoProvider(provider);
        // Registering the same provider twice is an error and not a silent no-op, so callers must
        // register once.
        Assert.Throws<InvalidOperationException>(() => presenter.RegisterRewardedVideoProvider(sdk));

        presenter.RequestVideo();
        var outcomes = new List<bool>();
        Run(presenter.ShowRewardedVideo(Parameters, outcomes.Add));

        // The tuple reads: the disabled provider got no request, the promotion got one request and
        // one show, and the sdk was not shown. How often the sdk was asked to load is left
        // unchecked.
        Assert.Equal((0, 1, 1, 0), (disabled.Requests, promotion.Requests, promotion.Shows, sdk.Shows));
        Assert.Equal([true], outcomes);
        Assert.Equal(
            ["RewardedVideoImpressionEvent", "RewardedVideoCompletedEvent"],
            analytics.Events.Select(e => e.GetType().Name)
        );
        Assert.True(presenter.IsInCooldown(AdGroupContext.POPUP));
        Assert.False(music.Paused || presenter.IsPlayingVideo());
    }

    [Fact]
    public void AVideoClosedEarlyGivesFalseAndNoCooldownAndATerminatedOneGivesTheMusicBack()
    {
        // Rewards = false plays the video but withholds the reward. The impression is logged all
        // the same, while the completion event and the cooldown depend on the reward.
        var (presenter, analytics, music) = Presenter();
        var provider = new ScriptedProvider("promotion", 1) { Rewards = false };
        presenter.RegisterRewardedVideoProvider(provider);
        var outcomes = new List<bool>();
        Run(presenter.ShowRewardedVideo(Parameters, outcomes.Add));
        Assert.Equal([false], outcomes);
        Assert.Equal(["RewardedVideoImpressionEvent"], analytics.Events.Select(e => e.GetType().Name));
        Assert.False(presenter.IsInCooldown(AdGroupContext.POPUP));

        (provider.IsVideoAvailable, provider.FramesPlaying) = (true, 100);
        // With 100 frames to play, a single step leaves the video running, so the paused music can
        // be observed before the routine is cut off.
        var fiber = new Fiber(presenter.ShowRewardedVideo(Parameters, outcomes.Add));
        fiber.Step();
        Assert.True(music.Paused && presenter.IsPlayingVideo());
        // Terminating stops the routine from outside, so the code after its current yield does not
        // run normally. The music and the playing flag must still be restored, otherwise the game
        // would stay silent.
        fiber.Terminate();
        Assert.False(music.Paused || presenter.IsPlayingVideo());

        // Nothing ready at all: told so at once.
        Run(presenter.ShowRewardedVideo(Parameters, outcomes.Add));
        provider.IsVideoAvailable = false;
        Run(presenter.ShowRewardedVideo(Parameters, outcomes.Add));
        // Skipping the first show's answer leaves two, which match the two Run calls above; the
        // terminated show contributes none.
        Assert.Equal([false, false], outcomes.Skip(1));
    }

    [Fact]
    public void AFetchWaitsForAVideoUntilItsTimeOutAndThenEndsWithoutAnAnswer()
    {
        var (presenter, _, _) = Presenter();
        // A provider that is preparing a video counts as requesting, even though nothing has been
        // asked of it through the presenter yet.
        var provider = new ScriptedProvider("sdk", 0) { IsVideoAvailable = false, IsPreparingVideo = true };
        presenter.RegisterRewardedVideoProvider(provider);
        Assert.True(presenter.IsRequestingVideo());
        var outcomes = new List<bool>();

        var fiber = new Fiber(presenter.FetchAndShowRewardedVideo(Parameters, outcomes.Add, 5));
        fiber.Step();
        // Four of the five seconds have passed, so the routine must still be waiting. The video
        // then becomes available within the limit and is shown in the steps that follow.
        clock.UtcNow = Now.AddSeconds(4);
        Assert.True(fiber.Step());
        provider.IsVideoAvailable = true;
        while (fiber.Step()) { }
        Assert.Equal([true], outcomes);
        Assert.Equal(1, provider.Requests);

        provider.IsVideoAvailable = false;
        fiber = new Fiber(presenter.FetchAndShowRewardedVideo(Parameters, outcomes.Add, 5));
        clock.UtcNow = Now.AddSeconds(10);
        // The loop has no step limit of its own and returns because the routine ends after the
        // time-out. The list still holds the one answer of the first fetch, so a caller must not
        // rely on the callback after a time-out.
        while (fiber.Step()) { }
        Assert.Single(outcomes);
    }

    [Theory]
    [InlineData(599, false)]
    [InlineData(600, true)]
    public void InterstitialsWaitForTheInstallToAgeAndThenKeepTheirSpacing(int secondsSinceInstall, bool shown)
    {
        // The two limits are independent: the install must be 600 seconds old before the first ad,
        // and 60 seconds must then lie between ads. The cases 599 and 600 show that the first
        // limit is inclusive.
        configurations.Container.Default!.InterstitialConfiguration = new()
        {
            MinimumSecondsBeforeFirstAd = 600,
            MinimumSecondsBetweenInterstitials = 60,
        };
        var slot = LocalStorageJSONObject.Signed<InterstitialProviderManagerData>(
            "Interstitial",
            "ProviderManagerData"
        );
        var presenter = new InterstitialPresenter(slot, clock);
        var paying = new Paying();
        // Requirements are registered separately and must agree before an ad may show: one watches
        // time, the other whether the player has paid.
        presenter.RegisterRequirement(
            new InterstitialTimeRequirement(Provider(null), new Installed(secondsSinceInstall), clock)
        );
        presenter.RegisterRequirement(new InterstitialNotPayingUserRequirement(paying));
        var provider = new ScriptedInterstitial();
        presenter.Register(provider);

        Run(presenter.FetchAndShowInterstitial(5));
        Assert.Equal((shown ? 1 : 0, shown ? 1 : 0), (provider.Shows, presenter.TotalInterstitialsShown));
        if (!shown)
            return;
        // The presenter writes the moment of the show through the shared slot, and the spacing
        // counts from it: 59 seconds later is too early, 60 is enough.
        Assert.Equal(Now, slot.Load().LastInterstitialShown);
        clock.UtcNow = Now.AddSeconds(59);
        Assert.False(presenter.InterstitialRequirementsAreMet());
        clock.UtcNow = Now.AddSeconds(60);
        Assert.True(presenter.InterstitialRequirementsAreMet());
        // The time rule was met in the line before, so the refusal that follows can come only from
        // the paying user.
        paying.Paid = true;
        Assert.False(presenter.InterstitialRequirementsAreMet());
    }

    private static RewardedVideoParameters Parameters => new(AdGroupContext.POPUP, "aftermath", 2);

    /// <summary>
    /// Hands out the presenter with the analytics and music it was given, so a test can observe its
    /// side effects. Cooldowns and presenter share the fixture's clock; moving it affects both.
    /// </summary>
    private (RewardedVideoPresenter, RecordedAnalytics, Music) Presenter()
    {
        var analytics = new RecordedAnalytics();
        var music = new Music();
        var coolDowns = new RewardedVideoCoolDowns(Provider(null), new RewardedVideoStoreFactory(), clock);
        return (
            new RewardedVideoPresenter(music, coolDowns, new RewardedVideoAnalytics(analytics), clock),
            analytics,
            music
        );
    }

    /// <summary>
    /// A new provider is made per call over the same configurations and storage, so attributions
    /// received before the call are already known to it.
    /// </summary>
    private AdConfigurationProvider Provider(string? country) =>
        new(configurations, configurations, storage, Ads.Account(country));

    /// <summary>
    /// A missing channel leaves the list null instead of holding an empty channel, because a
    /// channel without fields matches any record and would aim the configuration at every
    /// attributed player.
    /// </summary>
    private static AdConfiguration Aimed(
        string id,
        AcquisitionChannel? channel = null,
        RewardedVideoContextConfiguration? popup = null,
        List<string>? countries = null
    )
    {
        var configuration = Ads.Configuration(id, popup ?? Ads.Popup(60, 1));
        configuration.AcquisitionChannels = channel == null ? null : [channel];
        configuration.Countries = new() { CountryCodes = countries };
        return configuration;
    }

    /// <summary>
    /// The limit of 1000 steps turns a routine that does not finish into a failed assertion instead
    /// of a hanging test run.
    /// </summary>
    private static void Run(System.Collections.IEnumerator routine)
    {
        var fiber = new Fiber(routine);
        for (var step = 0; step < 1000 && fiber.Step(); step++) { }
    }

    private sealed class Installed(int seconds) : IInstallTime
    {
        public int GetSecondsSinceFirstInstall() => seconds;
    }

    private sealed class Paying : IPayingUserProvider
    {
        public bool Paid { get; set; }

        public bool IsPayingUser() => Paid;
    }

    /// <summary>
    /// An ad is ready at all times here, so whether one is shown depends on the presenter's
    /// requirements alone.
    /// </summary>
    private sealed class ScriptedInterstitial : IInterstitialProvider
    {
        public int Shows { get; private set; }
        public bool IsInterstitialAvailable => true;
        public bool IsRequestingInterstitial => false;
        public int Priority => 0;

        public void RequestInterstitial() { }

        public System.Collections.IEnumerator ShowInterstitial()
        {
            // The count rises when the routine is first stepped, not when it is created, because
            // the body of an iterator runs lazily.
            Shows++;
            yield break;
        }
    }
}

/// <summary>The service's ads test is the game's: a hash that differs would leave every player out of it.</summary>
public sealed class AdsAbTestDefinitionTests
{
    [Fact]
    public void TheServiceSchedulesTheAdsTestUnderTheGamesDefinition()
    {
        var definition = new CorvaneModules.GameCore.AdsForRureze.AdsAbTestDefinition(
            new CorvaneModules.AbTests.MetaDataDefinitionGenerator()
        );
        var file = Path.Combine(Root(), "src", "service", "defaults", "ab-tests.json");
        using var tests = System.Text.Json.JsonDocument.Parse(File.ReadAllText(file));
        // Single throws when the definition is missing or listed twice, so either mistake in the
        // file fails the test before the hash is compared.
        var ads = tests
            .RootElement.GetProperty("tests")
            .EnumerateArray()
            .Single(test => test.GetProperty("definitionName").GetString() == "AdsAbTest");
        Assert.Equal(definition.GetTypeId(), ads.GetProperty("definitionHash").GetString());
        Assert.Equal(3, ads.GetProperty("definitionVersion").GetInt32());
    }

    /// <summary>
    /// Climbs from the test's output folder to the one holding the solution file, which makes the
    /// path independent of the working directory. If no parent holds it, the folder becomes null
    /// and Path.Combine throws.
    /// </summary>
    private static string Root()
    {
        var folder = AppContext.BaseDirectory;
        while (!File.Exists(Path.Combine(folder, "Orvelind.slnx")))
            folder = Path.GetDirectoryName(folder)!;
        return folder;
    }
}
