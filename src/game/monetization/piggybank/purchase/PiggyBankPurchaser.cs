using CorvaneModules.GameItems;
using CorvaneModules.InAppPurchase;
using CorvaneModules.InAppPurchase.Data;
using CorvaneModules.LiveConfiguration;
using CorvaneModules.ShopItemPurchasing;

namespace CorvaneModules.PiggyBankRureze;

/// <summary>The one store purchase that opens the vault.</summary>
public interface IPiggyBankPurchaser
{
    event Action PurchaseCompleted;

    void Purchase();
    InAppProduct? GetProduct();
    bool IsValidProduct();
    string GetFullIdentifier();

    /// <summary>Empty when the store has no such product.</summary>
    string GetFormattedPrice();
}

/// <inheritdoc/>
public sealed class PiggyBankPurchaser(IShop shop, IProducts products, IConfigGetter<PiggyBankConfig> config)
    : IPiggyBankPurchaser
{
    public const string ItemType = "PiggyBank";
    public const string AnalyticsTag = "BuyPiggyBankContent";

    public event Action PurchaseCompleted = delegate { };

    public string GetIAPdentifier() => config.Get().InAppPurchaseIdentifier;

    public string GetFullIdentifier() => InAppProductCorvaneInfo.IdentifierPrefix + GetIAPdentifier();

    public InAppProduct? GetProduct() => products.GetProductFromIdentifier(GetFullIdentifier());

    public bool IsValidProduct() => GetIAPdentifier() != "" && GetProduct() is not null;

    public string GetFormattedPrice() => GetProduct()?.FormattedPrice ?? "";

    /// <remarks>
    /// The vault's coins are not in the request: the claim moves whatever the vault holds when the store delivers,
    /// which for a purchase finished after a restart may be more than the player saw.
    /// </remarks>
    public void Purchase()
    {
        var id = GetFullIdentifier();
        var request = new PurchaseDTO(
            id,
            0,
            null,
            [
                new GameItem
                {
                    ItemType = ItemType,
                    ItemId = id,
                    Amount = 1,
                },
            ]
        );
        shop.Purchase(request, AnalyticsTag, DistributeCompletedPurchases);
    }

    /// <summary>Hands every completed purchase's items out, the vault's among them, then tells the views.</summary>
    public void DistributeCompletedPurchases()
    {
        shop.DistributeCompletedPurchases();
        PurchaseCompleted();
    }
}
