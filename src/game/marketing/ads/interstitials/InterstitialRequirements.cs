/*
 * Rules that an interstitial presenter can register, based on elapsed time and on payment. Both
 * time checks read the active configuration on each call, so a changed configuration applies to
 * the next check.
 */
using CorvaneModules.SystemInformation;

namespace CorvaneModules.Ads.Interstitials;

/// <summary>No interstitial in the first seconds after the install, nor within the cooldown after the last one.</summary>
public sealed class InterstitialTimeRequirement(
    IAdConfigurationProvider configurationProvider,
    IInstallTime installTime,
    ICorvaneDateTime dateTime
) : IInterstitialRequirement
{
    public bool RequirementIsMet(InterstitialProviderManagerData data) =>
        IsAfterNoAdsStartPeriod() && IsCooldownBetweenAdsOver(data);

    public bool IsAfterNoAdsStartPeriod() =>
        configurationProvider.ActiveConfiguration is { } active
        && installTime.GetSecondsSinceFirstInstall() >= active.InterstitialConfiguration.MinimumSecondsBeforeFirstAd;

    /// <summary>
    /// With a minimum of 60, an ad closed 45 seconds ago blocks and one closed 60 seconds ago does
    /// not. Before any ad the time is DateTime.MinValue, which passes any ordinary minimum. Without
    /// an active configuration the answer is no.
    /// </summary>
    public bool IsCooldownBetweenAdsOver(InterstitialProviderManagerData data) =>
        configurationProvider.ActiveConfiguration is { } active
        && (dateTime.UtcNow - data.LastInterstitialShown).TotalSeconds
            >= active.InterstitialConfiguration.MinimumSecondsBetweenInterstitials;
}

/// <summary>A player who paid sees no interstitials.</summary>
public sealed class InterstitialNotPayingUserRequirement(IPayingUserProvider payingUserProvider)
    : IInterstitialRequirement
{
    public bool RequirementIsMet(InterstitialProviderManagerData data) => !payingUserProvider.IsPayingUser();
}
