namespace CorvaneModules.BriskUi;

/// <summary>What a purchase button needs of the coin shop.</summary>
public interface IShopCounter
{
    /// <summary>Null unless the item has both its metadata and a price.</summary>
    (string Title, int Price)? FindPriceTag(ShopItemIdentifier id);

    void TrySpendCoins(ShopItemIdentifier id, object context, Action<bool> onComplete);
}
