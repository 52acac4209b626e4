using CorvaneModules.GameItems;
using CorvaneModules.InAppPurchase.Data;

namespace CorvaneModules.ShopItemPurchasing;

/// <summary>What a feature sells: its items, and either a coin price or a store product.</summary>
public sealed class PurchaseDTO
{
    public PurchaseDTO(string? iapIdentifier, int coinPrice, object? coinAnimationTarget, List<GameItem> gameItems) =>
        (this.iapIdentifier, this.coinPrice, this.coinAnimationTarget, this.gameItems) = (
            iapIdentifier,
            coinPrice,
            coinAnimationTarget,
            gameItems
        );

    public PurchaseDTO(string iapIdentifier, List<GameItem> gameItems)
        : this(iapIdentifier, 0, null, gameItems) { }

    public PurchaseDTO(int coinPrice, object? coinAnimationTarget, List<GameItem> gameItems)
        : this("", coinPrice, coinAnimationTarget, gameItems) { }

    public string? iapIdentifier;
    public int coinPrice;
    public object? coinAnimationTarget;
    public List<GameItem> gameItems;
}

/// <summary>Why a purchase completed, as its items are handed out.</summary>
public sealed record PurchaseInfo(
    string AnalyticsTag = "",
    ITransactionData? TransactionData = null,
    string? SessionId = null,
    bool DeferredPurchase = false
);

public sealed record CompletedPurchase(List<GameItem> GameItems, PurchaseInfo PurchaseInfo)
{
    /// <summary>The stored record that keeps a store purchase until it is handed out; null on the coin road.</summary>
    public PendingIapPurchase? Pending { get; init; }
}

/// <summary>A coin purchase as the coin road takes it.</summary>
public sealed record CoinPurchaseInfo(
    List<GameItem> gameItems,
    int coinPrice,
    object? coinAnimationTarget,
    string analyticsTag,
    EnumeratorResult<bool> wasSuccessful
);

/// <summary>A store purchase as the store road takes it.</summary>
public sealed record IAPPurchaseInfo(
    List<GameItem> gameItems,
    string iapIdentifier,
    string analyticsTag,
    EnumeratorResult<bool> wasSuccessful,
    EnumeratorResult<PurchaseStatus?>? status = null
);

/// <summary>A store purchase that was started and not yet handed out.</summary>
public sealed class PendingIapPurchase
{
    /// <summary>
    /// The id of the attempt that wrote the record, which the store's answer carries back; empty in a record written
    /// by an earlier version, which kept none.
    /// </summary>
    [JsonSerializable("attemptId")]
    public string AttemptId { get; set; } = "";

    [JsonSerializable("tag")]
    public string AnalyticsTag { get; set; } = "";

    [JsonSerializable("iapIdentifier")]
    public string IapIdentifier { get; set; } = "";

    [JsonSerializable("gameItems")]
    public List<GameItem> GameItems { get; set; } = [];

    /// <summary>
    /// The user whose progress was on the device when it was bought, in a record of an earlier version that kept it;
    /// read and left alone: a record is the device's, and goes to whoever plays when it is handed out.
    /// </summary>
    [JsonSerializable("account")]
    public string Account { get; set; } = "";
}

public sealed class PendingIapPurchases
{
    [JsonSerializable("pendingIapPurchases")]
    public List<PendingIapPurchase> IapPurchases { get; set; } = [];
}
