using CorvaneModules.ConsecutiveOffers;

namespace CorvaneModules.Gacha;

/// <summary>
/// Fetches the models of the pets and outfits that the sets and the collection give as soon as an instance starts,
/// so that the set pages, the end view and the prize's view can show them. An instance that asks for a newer game
/// fetches nothing.
/// </summary>
public sealed class GachaSystemStreamingAssetsDownloadInitiator
{
    private readonly IGachaSystemFeatureDataProvider featureDataProvider;
    private readonly IConsecutiveOffersPrizeAssetProviders consecutiveOffersPrizeAssetProviders;
    private readonly IGachaUpdateToPlayShowCondition updateToPlayShowCondition;

    /// <summary>With the feature off at the start, nothing is fetched in this process.</summary>
    public GachaSystemStreamingAssetsDownloadInitiator(
        IGachaSystemFeatureDataProvider featureDataProvider,
        IGachaSystemActivation activation,
        IConsecutiveOffersPrizeAssetProviders consecutiveOffersPrizeAssetProviders,
        IGachaUpdateToPlayShowCondition updateToPlayShowCondition
    )
    {
        this.featureDataProvider = featureDataProvider;
        this.consecutiveOffersPrizeAssetProviders = consecutiveOffersPrizeAssetProviders;
        this.updateToPlayShowCondition = updateToPlayShowCondition;
        if (!activation.FeatureEnabled())
            return;
        if (activation.HasActiveFeature())
            FiberCtrl.Pool.Run(LoadSpecialRewards());
        // Every later instance too, also after one that ran at the start has ended.
        activation.FeatureActivated += _ => FiberCtrl.Pool.Run(LoadSpecialRewards());
    }

    /// <summary>A frame later, so that the update-to-play condition has judged the new instance first.</summary>
    private IEnumerator LoadSpecialRewards()
    {
        yield return null;
        if (updateToPlayShowCondition.RequiresClientUpdate || featureDataProvider.MetaData is not { } metaData)
            yield break;
        foreach (var set in metaData.SetList.Sets)
            LoadAll(set.Rewards.SpecialRewards);
        LoadAll(metaData.SetList.CompletionReward.SpecialRewards);
    }

    /// <summary>An id that no provider knows has nothing to fetch: the update-to-play condition speaks for it.</summary>
    private void LoadAll(IEnumerable<string> ids)
    {
        foreach (var id in ids.Where(id => !string.IsNullOrEmpty(id)))
            consecutiveOffersPrizeAssetProviders.Get(id)?.GetPrizeAsset(id)?.Load();
    }
}
