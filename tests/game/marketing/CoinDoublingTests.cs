/*
 * Tests the reward claim that plays a video to double the coins, and the getter that lays an ads
 * test's values over the live configuration. The claims run through a real presenter with one
 * scripted provider, whose flags decide whether a video is available, rewarded or silent. The
 * getter tests compare object identity as well as values, because callers may rely on the copy
 * being reused.
 */
using CorvaneModules.Ads;
using CorvaneModules.Ads.RewardedVideo;
using CorvaneModules.GameCore.AdsForRureze;
using Moravel.Aftermath.Rewards;
using Orvelind.Engine.Storage;
using Orvelind.Testing;

namespace Orvelind.Game.Tests.Marketing;

/// <summary>A watched video doubles, anything else leaves the coins; the ads test's override never reaches the live configuration.</summary>
public sealed class CoinDoublingTests : FreshStaticState
{
    private readonly AdConfigurations configurations = new();
    private readonly ScriptedProvider provider = new("sdk", 0);
    private readonly RewardedVideoPresenter presenter;

    public CoinDoublingTests()
    {
        PreferenceStore.Current = new();
        var configuration = new AdConfigurationProvider(
            configurations,
            configurations,
            new AttributionStorage(new CorvaneModules.AdjustIo.AdjustIoEvents()),
            Ads.Account(null)
        );
        presenter = new RewardedVideoPresenter(
            new Music(),
            new RewardedVideoCoolDowns(configuration, new RewardedVideoStoreFactory()),
            new RewardedVideoAnalytics(new RecordedAnalytics())
        );
        presenter.RegisterRewardedVideoProvider(provider);
    }

    /// <summary>
    /// Both conditions are needed: a video must be available and must be watched to its reward. A
    /// successful claim turns 40 coins into 80.
    /// </summary>
    [Theory]
    [InlineData(true, true, true)]
    [InlineData(true, false, false)]
    [InlineData(false, true, false)]
    public void AClaimDoublesOnlyForAVideoWatchedToItsEnd(bool available, bool rewards, bool claimed)
    {
        (provider.IsVideoAvailable, provider.Rewards) = (available, rewards);
        var claimer = new AdsRewardModifierClaimer(presenter, []);

        var result = Claim(claimer);

        Assert.Equal(claimed, result.WasClaimed);
        if (claimed)
            Assert.Equal(80, result.ValueModifier.ModifyValue(40));
    }

    [Fact]
    public void AClaimWhoseVideoNeverAnswersDoesNotTakeTheLastClaimsOutcome()
    {
        // A cooldown of 0 keeps the first video from blocking the second, so the second claim
        // really plays one.
        configurations.Container.Default = Ads.Configuration("no-cooldown", Ads.Popup(0, 1));
        var claimer = new AdsRewardModifierClaimer(presenter, []);
        Assert.True(Claim(claimer).WasClaimed);

        (provider.IsVideoAvailable, provider.Silent) = (true, true);
        Assert.False(Claim(claimer).WasClaimed);
        // Two shows prove that the second claim failed for want of an answer, not because no video
        // was started.
        Assert.Equal(2, provider.Shows);
    }

    [Fact]
    public void TheAdsTestsOverrideGoesIntoACopyAndLeavesTheLiveSectionAsConfigured()
    {
        configurations.Container.Custom = [Ads.Configuration("campaign", Ads.Popup(120, 5))];
        var getter = new AdsAbTestConfigGetter(configurations);
        getter.Override = new AdsAbTestMetaData { CoolDownInSeconds = 600, LevelRequired = 20 };

        var overridden = getter.Get();
        // The override must reach the custom configurations as well as the default one, so both
        // are joined before checking.
        Assert.All(
            overridden
                .Custom!.Append(overridden.Default!)
                .SelectMany(c => c.RewardedVideoConfiguration.RewardedVideoContextConfiguration),
            context => Assert.Equal((600, 20), (context.CoolDownInSeconds, context.LevelRequired))
        );
        // Without the override the configured values are back, 300 and 10 for the default, 120 and
        // 5 for the custom one. They would still read 600 and 20 had the override been written
        // into the live section.
        getter.Override = null;
        Assert.Equal((300, 10), Popup(getter.Get().Default!));
        Assert.Equal((120, 5), Popup(getter.Get().Custom![0]));
    }

    [Fact]
    public void TheOverriddenCopyIsMadeOncePerConfigurationAndGroup()
    {
        var getter = new AdsAbTestConfigGetter(configurations);
        getter.Override = new AdsAbTestMetaData { CoolDownInSeconds = 600, LevelRequired = 20 };
        var first = getter.Get();
        // Repeated reads return the same copy as long as configuration and override are unchanged.
        Assert.Same(first, getter.Get());

        // Replacing the configuration must discard the cached copy, yet the override still applies
        // to the new one: 90 and 3 become 600 and 20.
        configurations.Replace(new() { Default = Ads.Configuration("next", Ads.Popup(90, 3)) });
        var next = getter.Get();
        Assert.NotSame(first, next);
        Assert.Equal((600, 20), Popup(next.Default!));

        // A different override also forces a new copy, even though the configuration stayed the
        // same.
        getter.Override = new AdsAbTestMetaData { CoolDownInSeconds = 45, LevelRequired = 2 };
        Assert.Equal((45, 2), Popup(getter.Get().Default!));
        Assert.Same(getter.Get(), getter.Get());
    }

    /// <summary>
    /// Single requires exactly one context and throws otherwise; the var pattern merely names it,
    /// so the default branch is not reached.
    /// </summary>
    private static (int, int) Popup(AdConfiguration configuration) =>
        configuration.RewardedVideoConfiguration.RewardedVideoContextConfiguration.Single() is var popup
            ? (popup.CoolDownInSeconds, popup.LevelRequired)
            : default;

    /// <summary>
    /// Steps the claim at most 100 times and returns what it left in the result. The value is
    /// expected to be set even when no video was watched.
    /// </summary>
    private static IRewardModifierClaimResult Claim(IRewardModifierClaimer claimer)
    {
        var result = new EnumeratorResult<IRewardModifierClaimResult>();
        var fiber = new Fiber(claimer.Claim(result));
        for (var step = 0; step < 100 && fiber.Step(); step++) { }
        return result.value!;
    }
}
