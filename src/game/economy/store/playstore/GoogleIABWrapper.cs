using CorvaneModules.Device;
using Orvelind.Platform.Billing;

namespace CorvaneModules.InAppPurchase.InAppBillingAndroid;

/// <summary>Every call of the purchase module to the store's billing service, and every answer from it.</summary>
public interface IGoogleIABWrapper
{
    void Init(string publicKey);
    void EnableLogging(bool enabled);
    void QueryInventory(string[] identifiers);
    void ConsumeProduct(string productId);
    void PurchaseProduct(string productId, string developerPayload);
    void PushIgnoreNextOnResumeEventIfNoNewIntent();
    IReadOnlyList<BillingPurchase> GetPurchaseHistory();
    void PurchaseProductWithExtraParams(
        string productId,
        IReadOnlyDictionary<string, string> parameters,
        string payload
    );

    event Action BillingSupportedEvent;
    event Action<string> BillingNotSupportedEvent;
    event Action<IReadOnlyList<BillingPurchase>, IReadOnlyList<BillingProduct>> QueryInventorySucceededEvent;
    event Action<string> QueryInventoryFailedEvent;
    event Action<string, string> PurchaseCompleteAwaitingVerificationEvent;

    /// <summary>May also report a purchase other than the one the running request asked for.</summary>
    event Action<BillingPurchase> PurchaseSucceededEvent;
    event Action<string, int> PurchaseFailedEvent;
    event Action<BillingPurchase> ConsumePurchaseSucceededEvent;
    event Action<string> ConsumePurchaseFailedEvent;

    /// <summary>The application came back to the front, also when its ordinary resume event was held back.</summary>
    event Action OnResumeNeverIgnoredEvent;
}

/// <summary>
/// Speaks to the desktop's local store. The store checks the signature of every purchase in its ledger as it loads it,
/// and drops one that does not hold with a warning, so nothing forged reaches the game as bought.
/// </summary>
public sealed class GoogleIABWrapper : IGoogleIABWrapper
{
    private readonly IBilling billing;
    private readonly IReadOnlyList<BillingProduct> catalogue;
    private readonly IBillingConfirmation confirmation;

    public GoogleIABWrapper(
        IBilling billing,
        IReadOnlyList<BillingProduct> catalogue,
        IBillingConfirmation confirmation
    )
    {
        (this.billing, this.catalogue, this.confirmation) = (billing, catalogue, confirmation);
        billing.BillingSupported += () => BillingSupportedEvent();
        billing.BillingNotSupported += error => BillingNotSupportedEvent(error);
        billing.QueryInventorySucceeded += (purchases, products) => QueryInventorySucceededEvent(purchases, products);
        billing.QueryInventoryFailed += error => QueryInventoryFailedEvent(error);
        billing.PurchaseSucceeded += purchase => PurchaseSucceededEvent(purchase);
        billing.PurchaseFailed += error => PurchaseFailedEvent(error, ResponseCode(error));
        billing.ConsumePurchaseSucceeded += purchase => ConsumePurchaseSucceededEvent(purchase);
        billing.ConsumePurchaseFailed += error => ConsumePurchaseFailedEvent(error);
        ActivityManager.onResumeNeverIgnoredEvent += RaiseResumeNeverIgnored;
    }

    public event Action BillingSupportedEvent = delegate { };
    public event Action<string> BillingNotSupportedEvent = delegate { };
    public event Action<IReadOnlyList<BillingPurchase>, IReadOnlyList<BillingProduct>> QueryInventorySucceededEvent =
        delegate { };
    public event Action<string> QueryInventoryFailedEvent = delegate { };
    public event Action<string, string> PurchaseCompleteAwaitingVerificationEvent = delegate { };
    public event Action<BillingPurchase> PurchaseSucceededEvent = delegate { };
    public event Action<string, int> PurchaseFailedEvent = delegate { };
    public event Action<BillingPurchase> ConsumePurchaseSucceededEvent = delegate { };
    public event Action<string> ConsumePurchaseFailedEvent = delegate { };
    public event Action OnResumeNeverIgnoredEvent = delegate { };

    /// <summary>The local store signs with a key of its own, so the public key only travels as a billing library's would.</summary>
    public void Init(string publicKey) => billing.Init(catalogue, confirmation);

    public void EnableLogging(bool enabled) { }

    public void QueryInventory(string[] identifiers) => billing.QueryInventory(identifiers);

    public void ConsumeProduct(string productId) => billing.ConsumeProduct(productId);

    public void PurchaseProduct(string productId, string developerPayload) =>
        billing.PurchaseProduct(productId, developerPayload);

    public void PushIgnoreNextOnResumeEventIfNoNewIntent() =>
        ActivityManager.PushIgnoreNextOnResumeEventIfNoNewIntent();

    public IReadOnlyList<BillingPurchase> GetPurchaseHistory() => billing.OwnedPurchases;

    public void PurchaseProductWithExtraParams(
        string productId,
        IReadOnlyDictionary<string, string> parameters,
        string payload
    ) => billing.PurchaseProduct(productId, payload);

    /// <summary>Raised by the activity; tests raise it themselves.</summary>
    public void RaiseResumeNeverIgnored() => OnResumeNeverIgnoredEvent();

    private static int ResponseCode(string error) =>
        error.Split(':') is [var head, ..] && int.TryParse(head.Replace("response", "").Trim(), out var code)
            ? code
            : 6;
}
