namespace Orvelind.Platform.Billing;

/// <summary>
/// The store's billing service as the game sees it: it sells the game's products, asks the player to confirm, and holds
/// what was bought until the game consumes it. Every answer comes later, through one of the events.
/// </summary>
public interface IBilling
{
    event Action? BillingSupported;
    event Action<string>? BillingNotSupported;
    event Action<IReadOnlyList<BillingPurchase>, IReadOnlyList<BillingProduct>>? QueryInventorySucceeded;
    event Action<string>? QueryInventoryFailed;

    /// <summary>Also raised for a purchase that the running request did not ask for.</summary>
    event Action<BillingPurchase>? PurchaseSucceeded;
    event Action<string>? PurchaseFailed;
    event Action<BillingPurchase>? ConsumePurchaseSucceeded;
    event Action<string>? ConsumePurchaseFailed;

    /// <summary>What the player owns and has not consumed.</summary>
    IReadOnlyList<BillingPurchase> OwnedPurchases { get; }

    /// <summary>Starts the service over the products on sale, with the dialog in which the player confirms a purchase.</summary>
    void Init(IReadOnlyList<BillingProduct> products, IBillingConfirmation dialog);

    void QueryInventory(IReadOnlyList<string> productIds);

    /// <summary>Opens the store's dialog; the purchase is the store's before the game hears of it.</summary>
    void PurchaseProduct(string productId, string developerPayload);

    void ConsumeProduct(string productId);
}
