using CorvaneModules.InAppPurchase;
using CorvaneModules.ShopItemPurchasing;

namespace CorvaneModules.QuickShop.Purchases;

public interface IQuickShopPurchaser
{
    /// <summary>The callback says whether the offer was bought; a request while another purchase runs never calls it.</summary>
    void Purchase(IQuickShopData data, Action<bool> callback);
}

/// <summary>Buys an offer through the purchase entry and hands out what was bought.</summary>
public sealed class ShopPurchaser(IShop shop) : IQuickShopPurchaser
{
    public void Purchase(IQuickShopData data, Action<bool> callback)
    {
        var request = new PurchaseDTO(data.GetFullIAPIdentifier(), data.GetCurrencyPrice(), null, data.GetRewards());
        shop.Purchase(
            request,
            data.GetPurchaseTag(),
            succeeded =>
            {
                shop.DistributeCompletedPurchases();
                callback(succeeded);
            }
        );
    }
}

public interface IPriceFormatter
{
    string? GetPrice(IQuickShopData data);
}

/// <summary>The store's price of an offer's product, or its coin price.</summary>
public sealed class PriceFormatter(IProducts products) : IPriceFormatter
{
    public string? GetPrice(IQuickShopData data)
    {
        if (products.GetProductFromIdentifier(data.GetFullIAPIdentifier()) is { } product)
            return product.FormattedPrice;
        return data.GetCurrencyPrice() >= 1 ? $"[C] {data.GetCurrencyPrice()}" : null;
    }
}
