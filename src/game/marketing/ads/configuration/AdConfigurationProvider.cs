using CorvaneModules.AdjustIo;
using CorvaneModules.Ads.Analytics;
using CorvaneModules.LiveConfiguration;
using CorvaneModules.UserAccounts;

namespace CorvaneModules.Ads;

/// <summary>The ad configuration in force for this install.</summary>
public interface IAdConfigurationProvider
{
    AdConfiguration? ActiveConfiguration { get; }

    RewardedVideoContextConfiguration? GetRewardedVideoPlacementConfig(AdGroupContext adGroupContext);
}

/// <summary>
/// Picks the configuration in force: the first custom one aimed at the install's acquisition channel or the device's
/// country, chosen again whenever the attribution or the live configuration changes, else the default.
/// </summary>
public sealed class AdConfigurationProvider : IAdConfigurationProvider
{
    private readonly IConfigGetter<AdConfigContainer> configGetter;
    private readonly IAnalyticsAdjustAttribution attributionStorage;
    private readonly IAccount account;
    private AdConfiguration? custom;

    public AdConfigurationProvider(
        IConfigurationManager configurationManager,
        IConfigGetter<AdConfigContainer> configGetter,
        IAnalyticsAdjustAttribution attributionStorage,
        IAccount account
    )
    {
        (this.configGetter, this.attributionStorage, this.account) = (configGetter, attributionStorage, account);
        SelectConfiguration();
        attributionStorage.AdjustAttributionChanged += SelectConfiguration;
        configurationManager.ConfigurationUpdated += SelectConfiguration;
    }

    /// <summary>
    /// Until a custom configuration is chosen, the default as the live configuration holds it now, so that a new
    /// default (a switched-off context, another cooldown) applies without a restart.
    /// </summary>
    public AdConfiguration? ActiveConfiguration => custom ?? configGetter.Get()?.Default;

    public RewardedVideoContextConfiguration? GetRewardedVideoPlacementConfig(AdGroupContext adGroupContext) =>
        ActiveConfiguration?.RewardedVideoConfiguration?.RewardedVideoContextConfiguration?.FirstOrDefault(entry =>
            adGroupContext == entry.RewardedVideoContext
        );

    private void SelectConfiguration()
    {
        var before = custom;
        Select();
        if (custom != before)
            Log.Info("Ads", () => $"Ad configuration in force: {custom?.ID}");
    }

    private void Select()
    {
        var attribution = attributionStorage.AdjustAttribution;
        var container = configGetter.Get();
        if (container?.Custom is not { Count: > 0 } candidates)
            return;
        var country = account.HasValidCloudDevice() ? account.GetCloudDevice()?.CountryCode : null;
        foreach (var candidate in candidates)
        {
            if (
                attribution != null
                && candidate.AcquisitionChannels?.Any(channel => Matches(channel, attribution)) == true
            )
            {
                custom = candidate;
                return;
            }
            if (!string.IsNullOrEmpty(country) && candidate.Countries?.CountryCodes?.Contains(country) == true)
            {
                custom = candidate;
                return;
            }
        }
    }

    private static bool Matches(AcquisitionChannel channel, AdjustAttribution attribution) =>
        Fits(channel.Network, attribution.network)
        && Fits(channel.Campaign, attribution.campaign)
        && Fits(channel.AdGroup, attribution.adgroup)
        && Fits(channel.Creative, attribution.creative)
        && Fits(channel.Label, attribution.clickLabel);

    private static bool Fits(string? wanted, string? actual) =>
        string.IsNullOrEmpty(wanted) || string.Equals(wanted, actual, StringComparison.Ordinal);
}
