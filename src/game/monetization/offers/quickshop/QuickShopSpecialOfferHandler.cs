/*
 * Describes the quick-shop offer type to the feature manager: its type name, its metadata version
 * and upgrades, the picture to cache and the text of the expiry notification. Metadata upgrades
 * work on the raw table, before it is read as QuickShopSpecialOfferMetaData. The removal, hiding
 * and fade callbacks do nothing for this type.
 */
using CorvaneModules.FeatureManager;
using CorvaneModules.FeatureManager.DataClasses;
using CorvaneModules.LiveConfiguration;
using CorvaneModules.Localization;
using CorvaneModules.SpecialOffers;

namespace CorvaneModules.QuickShopSpecialOffers;

public interface IQuickShopSpecialOfferHandler
    : IFeatureTypeHandler<
        QuickShopSpecialOfferInstanceCustomData,
        QuickShopSpecialOfferMetaData,
        SpecialOfferCustomData
    >,
        IFeatureUrlFileHandler,
        IFeatureNotifications;

/// <inheritdoc/>
[FeatureHandlerDescription("🏎 Quick Shop Special Offer", "Priority and required level.")]
public sealed class QuickShopSpecialOfferHandler(IConfigGetter<SpecialOffersConfig> configGetter)
    : SpecialOfferFamilyHandler<QuickShopSpecialOfferInstanceCustomData>,
        IQuickShopSpecialOfferHandler
{
    /// <summary>
    /// Also reaches purchases: QuickShopSpecialOffer returns it, through FeatureType, as the
    /// purchase tag.
    /// </summary>
    public const string FEATURE_TYPE = "quick-shop-special-offer";

    public string FeatureType => FEATURE_TYPE;

    public bool AllowMultipleFeatureInstances => true;

    /// <summary>
    /// Raising this needs a matching arm in UpgradeMetaData, which throws for any step it does not
    /// list, a direct 0 to 2 included.
    /// </summary>
    public int MetaDataVersion => 2;

    public FeatureNotificationSettings? FeatureNotificationSettings => configGetter.Get().FeatureNotificationSettings;

    /// <summary>
    /// Version 2 renamed the rewards' keys; the old ones stay for older games. A version-1 table without rewards
    /// cannot be read, so the feature manager ends that instance.
    /// </summary>
    public Hashtable? UpgradeMetaData(Hashtable metaData, int fromVersion, int toVersion) =>
        (fromVersion, toVersion) switch
        {
            (0, 1) => metaData,
            (1, 2) => metaData["rewards"] is Hashtable rewards ? RenameRewardKeys(metaData, rewards) : null,
            _ => throw new NotSupportedException(
                $"{FEATURE_TYPE} metadata cannot go from version {fromVersion} to {toVersion}."
            ),
        };

    public QuickShopSpecialOfferInstanceCustomData NewFeatureInstanceCustomData(FeatureData featureData) => new();

    /// <summary>Only the widget's picture; a quick-shop offer has no map button.</summary>
    public List<string> GetUrlsToCache(FeatureData featureData) =>
        featureData.GetMetaData(this)?.Overview.TextureURL is { Length: > 0 } url ? [url] : [];

    public string GetNotificationText(TimeSpan timeBeforeEnd, ActivatedFeatureInstanceData instanceData)
    {
        // An instance without metadata still gets a notification text, with an empty name.
        var name = instanceData.GetMetaData<QuickShopSpecialOfferMetaData>()?.Overview.NotificationDisplayName ?? "";
        // The text is translated with its placeholders still in it and filled afterwards, so a
        // translation must keep {0} for the name and {1} for the time.
        return string.Format(
            L.Get("The {0} will expire in {1}!"),
            name,
            SpecialOffersHandler.ExpiryTime(timeBeforeEnd)
        );
    }

    public void FeatureRemovedFromDashboard(ActivatedFeatureInstanceData activatedFeatureInstanceData) { }

    public void FadeToBlack() { }

    public void FeatureInstanceWasHidden(ActivatedFeatureInstanceData instanceData) { }

    /// <summary>
    /// Works in place: rewards is the table nested inside metaData, so the keys added to it show in
    /// the metaData that is returned.
    /// </summary>
    private static Hashtable RenameRewardKeys(Hashtable metaData, Hashtable rewards)
    {
        // The keys differ only in the case of the first letter. If both are present, the old key's
        // value overwrites the new one's.
        if (rewards.ContainsKey("AutomaticRewardLayout"))
            rewards["automaticRewardLayout"] = rewards["AutomaticRewardLayout"];
        // Copied only when present, because an unconditional copy would store a null under the new
        // key and replace a reward list already there.
        if (rewards.ContainsKey("OfferEntryRewardConfig"))
            rewards["reward"] = rewards["OfferEntryRewardConfig"];
        return metaData;
    }
}
