using CorvaneModules.ConsecutiveOffers.Model;
using CorvaneModules.FeatureManager;
using CorvaneModules.GameItems;

namespace CorvaneModules.ConsecutiveOffers;

/// <summary>
/// Notes on a chain the prize that the purchase completing it gave, in the same write as that purchase's pending mark.
/// Once the prize is owned a generic prize would become another reward and a named one would read as already owned,
/// so a purchase handed out after a restart would celebrate the wrong prize, or none. The device whose purchase gave
/// the prize is noted as the one that celebrates it: the account's other device may take in the finished chain before
/// this one's celebration has ended it.
/// </summary>
public sealed class ConsecutiveOffersPrizeBoughtRecorder(
    IFeatureManager featureManager,
    IConsecutiveOffersHandler handler,
    string deviceId = ""
) : ISupportedGameItems
{
    /// <summary>It takes no item itself: the prize is the pets' or the wardrobe's, the marker the family's.</summary>
    public bool IsItemSupported(GameItem item) => false;

    public void GiveItems(List<GameItem> items, PurchaseInfoDto? info)
    {
        // The chain's prize is the one item of its purchase without a type.
        if (items.Find(item => string.IsNullOrEmpty(item.ItemType) && item.Amount > 0) is not { } prize)
            return;
        foreach (var marker in items.Where(item => item.ItemType == handler.FeatureType))
        {
            var separator = marker.ItemId.IndexOf(ConsecutiveOffer.PurchasedIdSeparator, StringComparison.Ordinal);
            if (separator < 0)
                continue;
            var instance = featureManager.GetActivatedFeature(handler, marker.ItemId[..separator]);
            if (instance?.GetCustomInstanceData() is not ConsecutiveOffersInstanceCustomData data)
                continue;
            data.PrizeBought = prize.ItemId;
            // A claim already there stands, as the service's copy keeps the first one it received.
            if (data.PrizeClaim.Length == 0)
                data.PrizeClaim = deviceId;
        }
    }
}
