using System.Globalization;
using CorvaneModules.InAppPurchase;
using CorvaneModules.InAppPurchase.Data;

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

    public string? PartialIAPIdentifier => IAPIdentifier;

    /// <summary>With the application's product prefix; empty stays empty.</summary>
    public string? FullIAPIdentifier =>
        string.IsNullOrEmpty(IAPIdentifier) ? IAPIdentifier : InAppProductCorvaneInfo.IdentifierPrefix + IAPIdentifier;

    public int Amount(string itemId) => Rewards.GetAmount(itemId);

    public InAppProduct? GetInAppProduct(IProducts products) => products.GetProductFromIdentifier(FullIAPIdentifier);

    public string FormattedPricePreferIAP(IProducts products) => GetInAppProduct(products)?.FormattedPrice ?? "-";

    public override string ToString() =>
        string.Format(
            CultureInfo.InvariantCulture,
            "[ShopItem: Type={0}, IAPIdentifier={1}, CurrencyPrice={2}, CustomTag={3}, Rewards={4}, PartialIAPIdentifier={5}, FullIAPIdentifier={6}, CoinAmount={7}]",
            Type,
            IAPIdentifier,
            CurrencyPrice,
            CustomTag,
            string.Join(",", Rewards),
            PartialIAPIdentifier,
            FullIAPIdentifier,
            CoinAmount
        );
}

/// <summary>The tags of shop items that mean something to the game.</summary>
public static class ShopInventoryTag
{
    public const string UnlimitedLives = "unlimitedLives";
}
