using CorvaneModules.InAppPurchase.Data;

namespace CorvaneModules.GameItems;

/// <summary>Anything that a purchase can grant: an inventory amount, an outfit, a pet.</summary>
public sealed class GameItem
{
    public const string InventoryType = "Inventory";

    [JsonSerializable("itemType")]
    public string ItemType { get; set; } = "";

    [JsonSerializable("itemId")]
    public string ItemId { get; set; } = "";

    [JsonSerializable("amount")]
    public int Amount { get; set; }
}

/// <summary>Why items are granted; only a store purchase has a transaction.</summary>
public sealed record PurchaseInfoDto(
    string? AnalyticsTag,
    ITransactionData? TransactionData = null,
    string? SessionId = null
);
