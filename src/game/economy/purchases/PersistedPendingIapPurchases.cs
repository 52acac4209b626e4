using CorvaneModules.CorvanePrefs;
using CorvaneModules.GameItems;
using CorvaneModules.InAppPurchase;

namespace CorvaneModules.ShopItemPurchasing;

public interface IPersistedPendingIapPurchases
{
    PendingIapPurchase Add(string iapIdentifier, List<GameItem> gameItems, string analyticsTag, string attemptId);
    void Remove(PendingIapPurchase purchase);

    /// <summary>
    /// The record that a store answer of the product under that attempt id settles, if no completed purchase holds it
    /// yet: the record of that attempt, or, for an answer to an attempt of an earlier version, the oldest record of the
    /// product that holds no attempt id. Null when there is none: a record is never answered by another attempt.
    /// </summary>
    PendingIapPurchase? Get(string iapIdentifier, string attemptId);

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

    public PendingIapPurchase Add(string iapIdentifier, List<GameItem> gameItems, string analyticsTag, string attemptId)
    {
        var purchase = new PendingIapPurchase
        {
            AttemptId = attemptId,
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

    public PendingIapPurchase? Get(string iapIdentifier, string attemptId)
    {
        if (string.IsNullOrEmpty(attemptId))
            return null;
        var open = record.IapPurchases.Where(purchase =>
            purchase.IapIdentifier == iapIdentifier && !completed.Contains(purchase)
        );
        return open.FirstOrDefault(purchase => purchase.AttemptId == attemptId)
            ?? (
                PurchaseSession.IsFromEarlierVersion(attemptId)
                    ? open.FirstOrDefault(purchase => purchase.AttemptId.Length == 0)
                    : null
            );
    }

    public void MarkCompleted(PendingIapPurchase purchase) => completed.Add(purchase);

    private void Save()
    {
        storage.Save(record);
        CorvanePlayerPrefs.SaveNow();
    }
}
