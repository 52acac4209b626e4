/*
 * Describes a quick-shop offer and finds the one for a location. QuickShopDataFactory picks the
 * location's enabled entry from the configuration, has the provider turn its shop item into a
 * purchase request, and wraps that request in QuickShopItemData. The widget, the analytics and the
 * purchase then read the offer through IQuickShopData.
 */
using CorvaneModules.GameItems;
using CorvaneModules.InAppPurchase.Data;
using CorvaneModules.LiveConfiguration;
using CorvaneModules.ShopItemPurchasing;

namespace CorvaneModules.QuickShop;

/// <summary>One quick-shop offer: what it gives and what it costs, at one location.</summary>
public interface IQuickShopData
{
    string GetQuickShopLocation();
    int GetCurrencyPrice();
    string? GetFullIAPIdentifier();
    List<GameItem> GetRewards();
    string GetCommaSeparatedRewardList();
    string GetShopItemIdentifier();
    string GetPurchaseTag();
}

/// <summary>An offer made from the purchase request of a shop item.</summary>
public sealed class QuickShopItemData(PurchaseDTO purchaseData, string shopItemIdentifier, string quickShopLocation)
    : IQuickShopData
{
    public const string PurchaseTag = "QuickShop";

    public string GetQuickShopLocation() => quickShopLocation;

    public int GetCurrencyPrice() => purchaseData.coinPrice;

    /// <summary>
    /// Null marks an offer that has no store product; otherwise the prefix is put before the
    /// request's short identifier to make the full one.
    /// </summary>
    public string? GetFullIAPIdentifier() =>
        string.IsNullOrEmpty(purchaseData.iapIdentifier)
            ? null
            : InAppProductCorvaneInfo.IdentifierPrefix + purchaseData.iapIdentifier;

    public List<GameItem> GetRewards() => purchaseData.gameItems;

    /// <summary>
    /// Two items, 3 of "a" and 1 of "b", give "3xa,1xb"; an empty list gives an empty string.
    /// </summary>
    public string GetCommaSeparatedRewardList() =>
        string.Join(",", purchaseData.gameItems.Select(item => $"{item.Amount}x{item.ItemId}"));

    public string GetShopItemIdentifier() => shopItemIdentifier;

    public string GetPurchaseTag() => PurchaseTag;
}

public interface IQuickShopDataFactory
{
    /// <summary>
    /// Null means that the location has nothing to offer, and callers must handle it.
    /// </summary>
    IQuickShopData? GetDataForLocation(string location);
}

/// <summary>Finds the enabled offer of a location in the configuration.</summary>
public sealed class QuickShopDataFactory(
    IConfigGetter<QuickShopConfig> config,
    IShopItemPurchaseDataProvider purchaseDataProvider
) : IQuickShopDataFactory
{
    public IQuickShopData? GetDataForLocation(string location)
    {
        // The first enabled match wins: a disabled entry is passed over, and a second enabled one
        // for the same location is never reached.
        var entry = config
            .Get()
            .QuickShopLocationConfigs.Find(candidate =>
                candidate.Enabled && string.Equals(candidate.Location, location, StringComparison.Ordinal)
            );
        if (entry is null)
            return null;
        var request = purchaseDataProvider.GetShopItemPurchaseDataFromIdentifier(entry.ShopItemIdentifier);
        // A shop item that the provider has no request for counts as no offer.
        return request is null ? null : new QuickShopItemData(request, entry.ShopItemIdentifier, location);
    }
}
