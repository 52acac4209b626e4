using CorvaneModules.CorvanePrefs;
using CorvaneModules.GameItems;

namespace CorvaneModules.ShopItemPurchasing;

public interface IPersistedPendingIapPurchases
{
    PendingIapPurchase Add(string iapIdentifier, List<GameItem> gameItems, string analyticsTag);
    void Remove(PendingIapPurchase purchase);

    /// <summary>The oldest record of the product that no completed purchase holds yet; null when there is none.</summary>
    PendingIapPurchase? Get(string iapIdentifier);

    /// <summary>Says that a completed purchase now holds the record, until its items are handed out.</summary>
    void MarkCompleted(PendingIapPurchase purchase);
}

/// <summary>The stored list of store purchases not yet handed out; every change reaches the disk at once.</summary>
public sealed class PersistedPendingIapPurchases : IPersistedPendingIapPurchases
{
    public const string Domain = "CorvaneModules.ShopItemPurchasing";
    public const string Key = "PendingIAPPurchases";

    private readonly LocalStorageJSONObject<PendingIapPurchases> storage = new(
        new PlayerPrefsSignedString(Domain, Key)
    );
    private readonly PendingIapPurchases record;
    private readonly HashSet<PendingIapPurchase> completed = [];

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
        completed.Remove(purchase);
        if (record.IapPurchases.Remove(purchase))
            Save();
    }

    public PendingIapPurchase? Get(string iapIdentifier) =>
        record.IapPurchases.Find(purchase => purchase.IapIdentifier == iapIdentifier && !completed.Contains(purchase));

    public void MarkCompleted(PendingIapPurchase purchase) => completed.Add(purchase);

    private void Save()
    {
        storage.Save(record);
        CorvanePlayerPrefs.SaveNow();
    }
}
