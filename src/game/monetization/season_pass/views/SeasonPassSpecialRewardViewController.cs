/*
 * Loads the models of the season's special prizes through the shared SpecialRewardModelLoader,
 * adding only the retry limit.
 */
using CorvaneModules.ConsecutiveOffers;
using CorvaneModules.LiveConfiguration;
using CorvaneModules.TieredPerformance;

namespace CorvaneModules.SeasonPass;

public interface ISeasonPassSpecialRewardViewController : ISpecialRewardModelLoader;

/// <summary>The season's prize models, retried as many times as its configuration allows.</summary>
public sealed class SeasonPassSpecialRewardViewController(
    IConsecutiveOffersPrizeAssetProviders consecutiveOffersPrizeAssetProviders,
    IConfigGetter<SeasonPassConfig> seasonPassConfigGetter,
    IDeviceTier deviceTier
) : SpecialRewardModelLoader(consecutiveOffersPrizeAssetProviders, deviceTier), ISeasonPassSpecialRewardViewController
{
    /// <summary>
    /// Asks the configuration getter on each read, so the limit follows what it returns at that
    /// moment; without a configuration it is 0.
    /// </summary>
    protected override int AllowedRetries =>
        seasonPassConfigGetter.Get()?.NumberOfAllowedRetriesToLoadStreamingAsset ?? 0;
}
