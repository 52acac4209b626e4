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

    /// <summary>
    /// Whether the record was bought by the player whose progress is on the device now, or by nobody in particular:
    /// a purchase of another account's waits until that account's progress is back.
    /// </summary>
    bool IsOfThisPlayer(PendingIapPurchase purchase);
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
    private readonly Func<string>? account;

    /// <param name="account">
    /// The user whose progress is on the device, empty for none, which each record keeps as the one who paid; without
    /// it every record is the player's.
    /// </param>
    public PersistedPendingIapPurchases(Func<string>? account = null)
    {
        this.account = account;
        record = storage.Load();
        foreach (var purchase in record.IapPurchases)
            purchase.Account ??= "";
    }

    public PendingIapPurchase Add(string iapIdentifier, List<GameItem> gameItems, string analyticsTag, string attemptId)
    {
        var purchase = new PendingIapPurchase
        {
            AttemptId = attemptId,
            IapIdentifier = iapIdentifier,
            GameItems = gameItems,
            AnalyticsTag = analyticsTag,
            Account = CurrentAccount,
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

    public bool IsOfThisPlayer(PendingIapPurchase purchase) =>
        string.IsNullOrEmpty(purchase.Account) || purchase.Account == CurrentAccount;

    private string CurrentAccount => account?.Invoke() ?? "";

    private void Save()
    {
        storage.Save(record);
        CorvanePlayerPrefs.SaveNow();
    }
}
