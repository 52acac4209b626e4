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
/// <param name="bank">The vault, whose coins the purchase carries as they stand when the player pays.</param>
/// <param name="state">The vault's stored id.</param>
public sealed class PiggyBankPurchaser(
    IShop shop,
    IProducts products,
    IConfigGetter<PiggyBankConfig> config,
    IPiggyBank? bank = null,
    IPersistableStateHandler? state = null
) : IPiggyBankPurchaser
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
    /// The request carries the vault as the player sees it (<see cref="PiggyBankPaidVault"/>), which the store's
    /// record of the purchase keeps until it is handed out: the claim then moves whatever that vault holds when the
    /// store delivers, which for a purchase finished after a restart may be more than the player saw, and the coins
    /// paid for when another vault has taken its place on the device.
    /// </remarks>
    public void Purchase()
    {
        var id = GetFullIdentifier();
        List<GameItem> items =
        [
            new GameItem
            {
                ItemType = ItemType,
                ItemId = id,
                Amount = 1,
            },
        ];
        if (bank is not null && state is not null)
            items.Add(new PiggyBankPaidVault(state.GetCurrentVauldId(), bank.GetCollectedCoins()).ToItem());
        shop.Purchase(new PurchaseDTO(id, 0, null, items), AnalyticsTag, DistributeCompletedPurchases);
    }

    /// <summary>Hands every completed purchase's items out, the vault's among them, then tells the views.</summary>
    public void DistributeCompletedPurchases()
    {
        shop.DistributeCompletedPurchases();
        PurchaseCompleted();
    }
}
