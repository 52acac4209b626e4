/*
 * Tells the feature manager how to treat popup offers: their type, metadata version, upgrades
 * between versions, pictures to cache and the text of the expiry notification. The type is a
 * constructor argument, so one class can serve several families side by side. Metadata read for
 * caching passes through OfferMetaData.AtHandlerVersion before it is parsed. Upgrades go one
 * version at a time through UpgradeMetaData, and the step to 7 adds new key names to the same
 * table.
 */
using CorvaneModules.FeatureManager;
using CorvaneModules.FeatureManager.DataClasses;
using CorvaneModules.LiveConfiguration;
using CorvaneModules.Localization;

namespace CorvaneModules.SpecialOffers;

/// <summary>Popup offers keep nothing of their own per instance beyond what every family keeps.</summary>
public sealed class SpecialOfferInstanceCustomData : SpecialOfferInstanceCustomDataBase;

public interface ISpecialOffersHandler
    : IFeatureTypeHandler<SpecialOfferInstanceCustomData, SpecialOfferMetaData, SpecialOfferCustomData>,
        IFeatureUrlFileHandler,
        IFeatureNotifications;

/// <inheritdoc/>
/// <remarks>Another family of popup offers is this handler under its own type.</remarks>
[FeatureHandlerDescription("💰 Special Offer", "Added priority and level required fields. Internal refactor")]
public sealed class SpecialOffersHandler(
    IConfigGetter<SpecialOffersConfig> configGetter,
    string featureType = SpecialOffersHandler.FEATURE_TYPE
) : SpecialOfferFamilyHandler<SpecialOfferInstanceCustomData>, ISpecialOffersHandler
{
    /// <summary>
    /// Serves as the default type of the handler and as the type in the popup offers' own family
    /// row.
    /// </summary>
    public const string FEATURE_TYPE = "special-offer";

    public string FeatureType => featureType;

    public bool AllowMultipleFeatureInstances => true;

    /// <summary>
    /// Raise this together with a new arm in UpgradeMetaData, which throws for a pair of versions
    /// it does not list.
    /// </summary>
    public int MetaDataVersion => 7;

    /// <summary>
    /// Read from the configuration on each access; the handler keeps no copy.
    /// </summary>
    public FeatureNotificationSettings? FeatureNotificationSettings => configGetter.Get().FeatureNotificationSettings;

    /// <summary>Version 3 cannot become 4: the feature manager ends such an instance.</summary>
    public Hashtable? UpgradeMetaData(Hashtable metaData, int fromVersion, int toVersion) =>
        (fromVersion, toVersion) switch
        {
            (0, 1) or (1, 2) or (2, 3) or (4, 5) or (5, 6) => metaData,
            (3, 4) => null,
            (6, 7) => RenameKeysForSeven(metaData),
            _ => throw new NotSupportedException(
                $"{FeatureType} metadata cannot go from version {fromVersion} to {toVersion}."
            ),
        };

    public SpecialOfferInstanceCustomData NewFeatureInstanceCustomData(FeatureData featureData) => new();

    public List<string> GetUrlsToCache(FeatureData featureData)
    {
        // Metadata that cannot be read gives an empty list, and a missing or empty address is left
        // out, so the caller gets no blank entries.
        var overview = ReadMetaData(featureData)?.Overview;
        if (overview is null)
            return [];
        List<string> urls = [];
        if (!string.IsNullOrEmpty(overview.TextureURL))
            urls.Add(overview.TextureURL);
        if (!string.IsNullOrEmpty(overview.ButtonTextureURL))
            urls.Add(overview.ButtonTextureURL);
        return urls;
    }

    /// <summary>Counts whole hours, so that a day and forty minutes reads 24 hours, not 40 minutes.</summary>
    public string GetNotificationText(TimeSpan timeBeforeEnd, ActivatedFeatureInstanceData instanceData)
    {
        // Without metadata or a display name, the sentence is still built, with an empty name.
        var name = instanceData.GetMetaData<SpecialOfferMetaData>()?.Overview.NotificationDisplayName ?? "";
        return string.Format(L.Get("The {0} will expire in {1}!"), name, ExpiryTime(timeBeforeEnd));
    }

    /// <summary>The amount and the unit of a warning's time, in whole hours from an hour on.</summary>
    public static string ExpiryTime(TimeSpan timeBeforeEnd)
    {
        // The cast drops the fraction: 2 hours 50 minutes reads as 2 hours. At 59 minutes 30
        // seconds the hours are 0, so the Minutes part is used and gives 59.
        var hours = (int)timeBeforeEnd.TotalHours;
        return hours < 1 ? $"{timeBeforeEnd.Minutes} {L.Get("minutes")}" : $"{hours} {L.Get("hours")}";
    }

    /// <summary>
    /// The table is wrapped in a temporary FeatureData so that the usual parser can read it,
    /// without assigning it to the caller's object. No table gives null.
    /// </summary>
    private SpecialOfferMetaData? ReadMetaData(FeatureData featureData) =>
        OfferMetaData.AtHandlerVersion(this, featureData) is { } table
            ? new FeatureData { MetaData = table }.GetMetaData(this)
            : null;

    public void FeatureRemovedFromDashboard(ActivatedFeatureInstanceData activatedFeatureInstanceData) { }

    public void FadeToBlack() { }

    public void FeatureInstanceWasHidden(ActivatedFeatureInstanceData instanceData) { }

    /// <summary>The old keys stay, for older versions of the game that still read them.</summary>
    private static Hashtable RenameKeysForSeven(Hashtable metaData)
    {
        // Works on the nested tables in place, so the caller's metadata changes too and the same
        // table is returned. A value under TextureURL, for instance, is afterwards found under
        // textureURL as well.
        Copy(
            metaData["Overview"] as Hashtable,
            ("AnalyticsId", "analyticsId"),
            ("NotificationDisplayName", "notificationDisplayName"),
            ("TextureURL", "textureURL"),
            ("SideMapButtonTextureURL", "buttonTextureURL")
        );
        Copy(
            metaData["Rewards"] as Hashtable,
            ("AutomaticRewardLayout", "automaticRewardLayout"),
            ("OfferEntryRewardConfig", "reward")
        );
        return metaData;
    }

    /// <summary>
    /// A missing section is skipped, so metadata without an overview or rewards still passes the
    /// upgrade.
    /// </summary>
    private static void Copy(Hashtable? table, params (string From, string To)[] keys)
    {
        if (table is null)
            return;
        // The key is checked first because a Hashtable gives null for an absent key, and copying
        // that would create a new key with no value. A new key that already exists is overwritten
        // by the old one's value.
        foreach (var (from, to) in keys)
            if (table.ContainsKey(from))
                table[to] = table[from];
    }
}
