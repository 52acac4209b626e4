using CorvaneModules.ConsecutiveOffers;
using CorvaneModules.TieredPerformance;

namespace CorvaneModules.Gacha;

public interface IGachaSpecialRewardViewController : ISpecialRewardModelLoader;

/// <summary>
/// The pet and outfit models of the gacha's views: a reward that no prize provider knows is reported, a model that does
/// not arrive is given up after a bounded number of retries.
/// </summary>
public sealed class GachaSpecialRewardViewController(
    IConsecutiveOffersPrizeAssetProviders prizeAssetProviders,
    IDeviceTier deviceTier,
    IGachaSystemLogger logger
) : SpecialRewardModelLoader(prizeAssetProviders, deviceTier), IGachaSpecialRewardViewController
{
    public const int RETRY_WAIT_MODULO = 5;
    public const int NUMBER_OF_ALLOWED_RETRIES_TO_LOAD_STREAMING_ASSET = 300;

    protected override int AllowedRetries => NUMBER_OF_ALLOWED_RETRIES_TO_LOAD_STREAMING_ASSET;

    protected override void OnProviderMissing(string rewardId) =>
        logger.Error(string.Format(GachaSystemErrorMessages.ASSET_PROVIDER_NOT_FOUND, rewardId));
}
