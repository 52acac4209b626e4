using System.Globalization;
using CorvaneModules.ThemedStoryEvent.Data;
using CorvaneModules.UserSettings;

namespace CorvaneModules.ThemedStoryEvent;

/// <summary>The bought offer tiers, kept as "storyline-tier" in the themed story's persisted state.</summary>
public sealed class ThemedStoryOfferPurchaseModel(
    IUserSettings userSettings,
    IThemedStoryActivation activation,
    CorvaneModules.LiveConfiguration.IConfigGetter<ThemedStoryFeatureConfig> config
) : IThemedStoryOfferPurchaseModel
{
    public event Action<string, int> OfferPurchased = delegate { };

    private ThemedStoryPersistableState State => userSettings.GetSettings<ThemedStoryPersistableState>();

    /// <remarks>
    /// A key that cannot be read (one from a cloud copy whose tier is no number) is skipped and logged: it must not
    /// stop the boot, and it stays stored for a build that can read it.
    /// </remarks>
    public IReadOnlyList<PurchasedOfferData> GetPurchasedOfferData()
    {
        List<PurchasedOfferData> offers = [];
        foreach (var key in State.PurchasedOffers)
        {
            var dash = key.LastIndexOf('-');
            if (
                dash > 0
                && int.TryParse(key.AsSpan(dash + 1), NumberStyles.None, CultureInfo.InvariantCulture, out var tier)
            )
                offers.Add(new(key[..dash], tier));
            else
                Log.Warning("ThemedStory", () => $"The bought offer '{key}' cannot be read; it is skipped.");
        }
        return offers;
    }

    public bool IsOfferTierPurchased(string storylineId, int tierIndex) =>
        State.PurchasedOffers.Contains(Key(storylineId, tierIndex), StringComparer.Ordinal);

    /// <summary>
    /// Records a tier, saves, and then tells the props. A tier given twice is stored twice, which no reader minds: a
    /// grant from support and a delivery after a restart need not know of each other.
    /// </summary>
    public void PurchaseOfferTier(string storylineId, int tierIndex)
    {
        State.PurchasedOffers.Add(Key(storylineId, tierIndex));
        userSettings.SaveLocalSettings();
        OfferPurchased(storylineId, tierIndex);
    }

    public int GetHighestPurchasedOfferTier(string storylineId)
    {
        var tier = 0;
        while (IsOfferTierPurchased(storylineId, tier))
            tier++;
        return tier - 1;
    }

    public IReadOnlyList<ThemedStoryOfferSetup> GetOffers() =>
        activation.GetMetaData() is { CustomOffers.Count: > 0 } meta ? meta.CustomOffers : config.Get().DefaultOffers;

    private static string Key(string storylineId, int tierIndex) =>
        storylineId + "-" + tierIndex.ToString(CultureInfo.InvariantCulture);
}
