using System.Globalization;
using CorvaneModules.GameItems;
using CorvaneModules.ThemedStoryEvent.InAppPurchasing;

namespace CorvaneModules.ThemedStoryEvent.Offers;

/// <summary>
/// Delivers a bought offer tier, which a purchase carries as an item of its own beside the tier's contents: the tier
/// is recorded as owned when the shop hands out the purchase, so that a store purchase finished after a restart
/// still gives it, and its pending record goes.
/// </summary>
public sealed class ThemedStoryOfferSupportedGameItems(
    IThemedStoryOfferPurchaseModel offerPurchaseModel,
    IPersistedPendingPurchases pendingPurchases
) : ISupportedGameItems
{
    public const string ItemType = "ThemedStoryOfferTier";

    public static GameItem TierItem(string storylineId, int tierIndex) =>
        new()
        {
            ItemType = ItemType,
            ItemId = storylineId + "-" + tierIndex.ToString(CultureInfo.InvariantCulture),
            Amount = 1,
        };

    public bool IsItemSupported(GameItem item) => item.ItemType == ItemType;

    public void GiveItems(List<GameItem> items, PurchaseInfoDto? info)
    {
        foreach (var item in items.Where(IsItemSupported))
        {
            var dash = item.ItemId.LastIndexOf('-');
            if (
                dash <= 0
                || !int.TryParse(
                    item.ItemId.AsSpan(dash + 1),
                    NumberStyles.None,
                    CultureInfo.InvariantCulture,
                    out var tier
                )
            )
            {
                Log.Warning("ThemedStory", () => $"A bought offer tier '{item.ItemId}' cannot be read; nothing given.");
                continue;
            }
            var storylineId = item.ItemId[..dash];
            offerPurchaseModel.PurchaseOfferTier(storylineId, tier);
            Log.Info("ThemedStory", () => $"Offer tier {tier} of {storylineId} delivered");
            foreach (var iap in PendingFor(storylineId, tier))
                pendingPurchases.DeletePendingPurchase(iap);
        }
    }

    private List<PendingPurchase> PendingFor(string storylineId, int tier) =>
        [.. pendingPurchases.All.Where(p => p.StorylineId == storylineId && p.OfferTierIndex == tier)];
}
