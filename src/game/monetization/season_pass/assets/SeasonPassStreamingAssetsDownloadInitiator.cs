using System.Globalization;
using CorvaneModules.ConsecutiveOffers;

namespace CorvaneModules.SeasonPass;

/// <summary>Fetches the models of the season's pets and outfits ahead of their cells and spotlight.</summary>
public sealed class SeasonPassStreamingAssetsDownloadInitiator(
    ISeasonPassFeatureDataProvider seasonPassFeatureDataProvider,
    ISeasonPassActivation seasonPassActivation,
    IConsecutiveOffersPrizeAssetProviders consecutiveOffersPrizeAssetProviders,
    ISeasonPassUpdateToPlayShowCondition seasonPassUpdateToPlayShowCondition
)
{
    /// <summary>Called once by the builder, once the boot has registered the feature handlers: with the feature off
    /// then, nothing is preloaded in this process.</summary>
    public void LoadSpecialRewardsUponFeatureActivation()
    {
        if (!seasonPassActivation.FeatureEnabled())
            return;
        if (seasonPassActivation.HasActiveFeature())
            FiberCtrl.Pool.Run(LoadSpecialRewards());
        else
            seasonPassActivation.FeatureActivated += _ => FiberCtrl.Pool.Run(LoadSpecialRewards());
    }

    /// <summary>
    /// The check and each asset take a frame of their own: a season starts at the garden's rest, where every other
    /// event starts too, and its prizes' models are only wanted when its views open.
    /// </summary>
    public IEnumerator LoadSpecialRewards()
    {
        yield return null;
        if (seasonPassUpdateToPlayShowCondition.SeasonPassRequiresClientUpdate)
            yield break;
        foreach (var entry in seasonPassFeatureDataProvider.SeasonPassMetadata?.Rewards ?? [])
        foreach (var reward in (entry.FreeRewards ?? []).Concat(entry.PremiumRewards ?? []))
            if (!string.IsNullOrEmpty(reward.SpecialItemId))
            {
                yield return null;
                LoadAsset(reward.SpecialItemId);
            }
    }

    /// <summary>An id that no provider knows has nothing to fetch: the update-to-play condition speaks for it.</summary>
    public void LoadAsset(string id)
    {
        if (IsRewardsPreview(id))
            return;
        consecutiveOffersPrizeAssetProviders.Get(id)?.GetPrizeAsset(id)?.Load();
    }

    public static bool IsRewardsPreview(string? id) =>
        id is not null
        && id.ToLower(CultureInfo.InvariantCulture)
            == SeasonPassUnclaimedRewardsPersister.RewardsPreviewId.ToLower(CultureInfo.InvariantCulture);
}
