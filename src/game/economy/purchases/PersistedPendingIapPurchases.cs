using CorvaneModules.CorvanePrefs;
using CorvaneModules.GameItems;

namespace CorvaneModules.ShopItemPurchasing;

/// <summary>The stored list of store purchases not yet handed out; every change reaches the disk at once.</summary>
public sealed class PersistedPendingIapPurchases
{
    private readonly LocalStorageJSONObject<PendingIapPurchases> storage = new(
        new PlayerPrefsSignedString("CorvaneModules.ShopItemPurchasing", "PendingIAPPurchases")
    );
    private readonly PendingIapPurchases record;

    public PersistedPendingIapPurchases() => record = storage.Load();

    public PendingIapPurchase Add(string iapIdentifier, List<GameItem> gameItems, string analyticsTag)
    {
        var purchase = new PendingIapPurchase
        {
            IapIdentifier = iapIdentifier,
            GameItems = gameItems,
            AnalyticsTag = analyticsTag,
        };
        record.IapPurchases.Add(purchase);
        Save();
        return purchase;
    }

    public void Remove(PendingIapPurchase purchase)
    {
        if (record.IapPurchases.Remove(purchase))
            Save();
    }

    /// <summary>The oldest record of the product, or null.</summary>
    public PendingIapPurchase? Get(string iapIdentifier) =>
        record.IapPurchases.Find(purchase => purchase.IapIdentifier == iapIdentifier);

    private void Save()
    {
        storage.Save(record);
        CorvanePlayerPrefs.SaveNow();
    }
}
