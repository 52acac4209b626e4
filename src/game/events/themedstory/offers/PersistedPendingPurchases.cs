using CorvaneModules.CorvanePrefs;

namespace CorvaneModules.ThemedStoryEvent.InAppPurchasing;

/// <summary>A store purchase of an offer tier that has started and is not yet delivered.</summary>
public sealed class PendingPurchase
{
    [JsonSerializable("IAPIdentifier")]
    public string IAPIdentifier { get; set; } = "";

    [JsonSerializable("StorylineId")]
    public string StorylineId { get; set; } = "";

    [JsonSerializable("OfferTierIndex")]
    public int OfferTierIndex { get; set; }

    [JsonSerializable("Reward")]
    public List<ItemAmount> Reward { get; set; } = [];
}

/// <summary>The pending purchases under their store product.</summary>
public sealed class PendingPurchases
{
    [JsonSerializable("PendingPurchases")]
    public Dictionary<string, PendingPurchase> Purchases { get; set; } = [];
}

/// <summary>The outcome of a store purchase.</summary>
public sealed record PurchaseData(bool purchaseSuccessful, string purchaseSessionId, string transactionId);

public interface IPersistedPendingPurchases
{
    PendingPurchase? GetPendingPurchase(string iapIdentifier);

    void SetPendingPurchase(PendingPurchase pendingPurchase);

    void DeletePendingPurchase(PendingPurchase pendingPurchase);

    /// <summary>Every purchase waiting to be delivered.</summary>
    IEnumerable<PendingPurchase> All { get; }
}

/// <summary>The offer tiers sent to the store and not yet delivered, saved whole at each change.</summary>
public sealed class PersistedPendingPurchases(ILocalStorageObject<PendingPurchases> storage)
    : IPersistedPendingPurchases
{
    private readonly ILocalStorageObject<PendingPurchases> storage = storage;

    // A missing or unreadable record loads as an empty one.
    private readonly PendingPurchases record = storage.Load();

    public IEnumerable<PendingPurchase> All => record.Purchases.Values;

    public PendingPurchase? GetPendingPurchase(string iapIdentifier) =>
        record.Purchases.GetValueOrDefault(iapIdentifier);

    public void SetPendingPurchase(PendingPurchase pendingPurchase)
    {
        record.Purchases[pendingPurchase.IAPIdentifier] = pendingPurchase;
        storage.Save(record);
    }

    public void DeletePendingPurchase(PendingPurchase pendingPurchase)
    {
        if (record.Purchases.Remove(pendingPurchase.IAPIdentifier))
            storage.Save(record);
    }
}
