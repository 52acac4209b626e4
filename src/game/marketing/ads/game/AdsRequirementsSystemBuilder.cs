/*
 * Registers the game's rules with the two ad presenters, which then consult them. Build works
 * through its side effect on the presenters passed in, and the system it returns carries no data.
 */
using CorvaneModules.Ads;
using CorvaneModules.Ads.Analytics;
using CorvaneModules.Ads.Interstitials;
using CorvaneModules.Ads.RewardedVideo;
using CorvaneModules.Foundation;
using CorvaneModules.MainLevels;

namespace CorvaneModules.GameCore.AdsForRureze;

/// <summary>Rewarded videos of a context only from its required level on, counted from 1.</summary>
public sealed class RewardedVideoLevelRequirement(
    IAdConfigurationProvider configurationProvider,
    IMainLevels mainLevels
) : IRewardedVideoRequirement
{
    /// <summary>
    /// A level requirement of 5 is met from index 4, and one of 1 or less already at index 0. A
    /// context without a configuration entry never meets it.
    /// </summary>
    public bool MeetsRequirement(AdGroupContext adGroupContext) =>
        configurationProvider.GetRewardedVideoPlacementConfig(adGroupContext) is { } entry
        && mainLevels.GetFarthestUnlockedLevelIndex() >= entry.LevelRequired - 1;
}

/// <summary>This game shows no interstitials.</summary>
public sealed class InterstitialLevelRequirement : IInterstitialRequirement
{
    public bool RequirementIsMet(InterstitialProviderManagerData data) => false;
}

public sealed record AdsRequirementsSystem : ISystem;

/// <summary>The game's own rules for ads.</summary>
public sealed class AdsRequirementsSystemBuilder(
    IAdConfigurationProvider adConfigurationProvider,
    IMainLevels mainLevels,
    IRewardedVideoPresenter rewardedVideoPresenter,
    IInterstitialPresenter interstitialPresenter
) : SystemBuilder<AdsRequirementsSystem>
{
    public override AdsRequirementsSystem Build()
    {
        rewardedVideoPresenter.RegisterRequirement(
            new RewardedVideoLevelRequirement(adConfigurationProvider, mainLevels)
        );
        // The presenter needs every registered rule to pass, so this one alone keeps interstitials
        // off whatever the others say.
        interstitialPresenter.RegisterRequirement(new InterstitialLevelRequirement());
        return new();
    }
}
