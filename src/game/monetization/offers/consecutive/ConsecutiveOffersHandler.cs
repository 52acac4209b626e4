using CorvaneModules.ConsecutiveOffers.Configuration;
using CorvaneModules.FeatureManager;
using CorvaneModules.FeatureManager.DataClasses;
using CorvaneModules.LiveConfiguration;
using CorvaneModules.SpecialOffers;

namespace CorvaneModules.ConsecutiveOffers.Model;

/// <summary>What a chain keeps per instance: the tiers bought, in the order of purchase.</summary>
public sealed class ConsecutiveOffersInstanceCustomData : SpecialOfferInstanceCustomDataBase
{
    /// <summary>The index of the current tier in the older form, where tiers were bought strictly in order; never set.</summary>
    [JsonSerializable("offerProgress")]
    public int OfferProgress { get; set; }

    /// <summary>Purchased offer ids: the instance id, " '-' " and the tier's analytics id.</summary>
    [JsonSerializable("purchasedOffers")]
    public List<string> PurchasedOffers { get; set; } = [];

    /// <summary>
    /// The concrete prize that the purchase completing the chain gave; empty until it is handed out. Null (and left out
    /// of the table) in data written before chains noted it, where the last tier's purchase may have given it unnoted:
    /// the chain settles which when it reads that data.
    /// </summary>
    [JsonSerializable("prizeBought")]
    public string? PrizeBought { get; set; }

    /// <summary>
    /// The device that gives the prize of a chain whose last tiers were bought on two devices of the account, so that
    /// neither purchase carried it; empty while nobody claimed it.
    /// </summary>
    [JsonSerializable("prizeClaim")]
    public string PrizeClaim { get; set; } = "";
}

public interface IConsecutiveOffersHandler
    : IFeatureTypeHandler<ConsecutiveOffersInstanceCustomData, ConsecutiveOfferMetaData, SpecialOfferCustomData>,
        IFeatureUrlFileHandler,
        IFeatureNotifications;

/// <inheritdoc/>
[FeatureHandlerDescription(
    "🦊Tiered Offer",
    "Consecutive offers. Force availability of an offer. Priority and level required fields."
)]
public sealed class ConsecutiveOffersHandler(
    IConfigGetter<SpecialOffersConfig> configGetter,
    IFeatureInstanceUrlRetriever urlRetriever
) : SpecialOfferFamilyHandler<ConsecutiveOffersInstanceCustomData>, IConsecutiveOffersHandler
{
    public const string FEATURE_TYPE = "consecutive-offer";

    public string FeatureType => FEATURE_TYPE;

    public bool AllowMultipleFeatureInstances => true;

    public int MetaDataVersion => 5;

    public FeatureNotificationSettings? FeatureNotificationSettings => configGetter.Get().FeatureNotificationSettings;

    public Hashtable? UpgradeMetaData(Hashtable metaData, int fromVersion, int toVersion)
    {
        var overview = metaData["overview"] as Hashtable ?? [];
        switch (fromVersion, toVersion)
        {
            case (0, 1) or (2, 3):
                break;
            case (1, 2):
                overview["ConsecutiveOfferTemplate"] = "ThreeOffersPlusPrize";
                break;
            case (3, 4):
                // Older data carries this misspelt name of the template.
                if (overview["ConsecutiveOfferTemplate"]?.ToString() == "ThreeOfersPlusPrize")
                    overview["ConsecutiveOfferTemplate"] = "ThreeOffersPlusPrize";
                overview["AllAvailableFromStart"] = false;
                break;
            case (4, 5):
                overview["allAvailableFromStart"] = overview["AllAvailableFromStart"];
                overview["buttonTextureURL"] = overview["sideMapButtonTextureURL"];
                foreach (var offer in (metaData["offers"] as IList ?? new ArrayList()).OfType<Hashtable>())
                    (offer["automaticRewardLayout"], offer["useClaimedOverlay"]) = (true, true);
                break;
            default:
                throw new NotSupportedException(
                    $"{FEATURE_TYPE} metadata cannot go from {fromVersion} to {toVersion}."
                );
        }
        metaData["overview"] = overview;
        return metaData;
    }

    public ConsecutiveOffersInstanceCustomData NewFeatureInstanceCustomData(FeatureData featureData) =>
        new() { PrizeBought = "" };

    /// <summary>
    /// The tiers bought on either device are all kept, in the local order and then the cloud's: taking the record that
    /// is ahead whole would lose a tier paid for on the other device.
    /// </summary>
    public override void MergeFeatureInstanceStates(
        ConsecutiveOffersInstanceCustomData toMerge,
        ConsecutiveOffersInstanceCustomData current,
        ConsecutiveOffersInstanceCustomData cloud
    )
    {
        base.MergeFeatureInstanceStates(toMerge, current, cloud);
        toMerge.PurchasedOffers = [.. current.PurchasedOffers.Union(cloud.PurchasedOffers)];
        toMerge.OfferProgress = Math.Max(current.OfferProgress, cloud.OfferProgress);
        // A prize noted on either side stands; older data that may have given it unnoted stays unsettled, for the
        // chain to settle on the merged tiers, so that the other side's empty note cannot have it given again.
        toMerge.PrizeBought =
            current.PrizeBought is { Length: > 0 } ? current.PrizeBought
            : cloud.PrizeBought is { Length: > 0 } ? cloud.PrizeBought
            : current.PrizeBought is null || cloud.PrizeBought is null ? null
            : "";
        // The service's copy holds the claim that reached it first, which a later claim never overrides.
        toMerge.PrizeClaim = cloud.PrizeClaim.Length > 0 ? cloud.PrizeClaim : current.PrizeClaim;
    }

    public List<string> GetUrlsToCache(FeatureData featureData) =>
        OfferMetaData.AtHandlerVersion(this, featureData) is { } table
        && new FeatureData { MetaData = table }.GetMetaData(this) is { } meta
            ? urlRetriever.GetUrlsToCache(meta)
            : [];

    public string GetNotificationText(TimeSpan timeBeforeEnd, ActivatedFeatureInstanceData instanceData)
    {
        var name = instanceData.GetMetaData<ConsecutiveOfferMetaData>()?.Overview.NotificationDisplayName ?? "";
        return string.Format(
            CorvaneModules.Localization.L.Get("The {0} will expire in {1}!"),
            name,
            SpecialOffersHandler.ExpiryTime(timeBeforeEnd)
        );
    }

    public void FeatureRemovedFromDashboard(ActivatedFeatureInstanceData activatedFeatureInstanceData) { }

    public void FadeToBlack() { }

    public void FeatureInstanceWasHidden(ActivatedFeatureInstanceData instanceData) { }
}
