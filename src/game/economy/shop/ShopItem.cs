namespace Corvane;

/// <summary>Something that the shop sells, for coins or through the store.</summary>
public sealed class ShopItem
{
    [JsonSerializable("Identifier")]
    public string? Type { get; set; }

    /// <summary>The store's product id without the application's prefix; empty for what is sold only for coins.</summary>
    [JsonSerializable("IAPIdentifier")]
    public string? IAPIdentifier { get; set; }

    [JsonSerializable("CurrencyPrice")]
    public int CurrencyPrice { get; set; }

    /// <summary>Free tags, matched by substring.</summary>
    [JsonSerializable("Tag")]
    public string? CustomTag { get; set; }

    [JsonSerializable("InventoryItems")]
    public List<ItemAmount> Rewards { get; set; } = [];

    public int CoinAmount => Amount(InventoryItem.Coin);

    public int Amount(string itemId) => Rewards.GetAmount(itemId);
}

/// <summary>The tags of shop items that mean something to the game.</summary>
public static class ShopInventoryTag
{
    public const string UnlimitedLives = "unlimitedLives";
}
