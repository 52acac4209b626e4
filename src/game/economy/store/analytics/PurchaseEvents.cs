/*
 * Defines the analytics events of a store purchase, each a set of described parameters filled when
 * the event is constructed, so later changes to the product do not reach it. Events about a known
 * product's purchase steps build on PurchaseBasicEvent, while a purchase of an unconfigured
 * product has only raw strings to report and derives from BasicEvent directly. The transaction
 * events share TransactionBasicEvent, which takes its values from a TransactionEventData and adds
 * receipt and order details. AnalyticsReporter creates the step events, the unknown-identifier
 * event and the unvalidated transaction.
 */
using CorvaneModules.Analytics;
using CorvaneModules.InAppPurchase.Data;
using CorvaneModules.SystemInformation;
using static CorvaneModules.Analytics.CorvaneAnalytics;

namespace CorvaneModules.InAppPurchase.Analytics.Events;

/// <summary>What every step of a store purchase reports about it.</summary>
public abstract class PurchaseBasicEvent(string sessionId, InAppProduct product) : BasicEvent
{
    [EventPropertyDescription("The purchase session id.")]
    public RequiredParam<string> PurchaseSessionId { get; } = sessionId;

    /// <summary>
    /// This is the store's id if the store has reported one, otherwise the configured id with its
    /// package prefix.
    /// </summary>
    [EventPropertyDescription("The store product id.")]
    public RequiredParam<string> ProductId { get; } = product.Identifier;

    /// <summary>
    /// Taken from the configuration even when the store reports another price, and truncated to an
    /// integer, so a configured 0.29 is logged as 28.
    /// </summary>
    [EventPropertyDescription("The configured price times 100.")]
    public RequiredParam<int> Price { get; } = product.GetIntConvertedCorvaneInfoPrice();

    /// <summary>
    /// Empty until the store has reported the product; there is no fallback to the configured
    /// currency here, unlike in the external tracking.
    /// </summary>
    [EventPropertyDescription("The store's currency code.")]
    public OptionalParam<string> LocalCurrencyCode { get; } = product.GetCurrencyCode();

    /// <summary>
    /// 0 stands for no usable store price, either because the store has not answered or because its
    /// text did not parse. The value is parsed as a float and widened, so 4.99 arrives as about
    /// 4.98999977 and should not be compared for equality.
    /// </summary>
    [EventPropertyDescription("The store's price.")]
    public OptionalParam<double> LocalPrice { get; } = product.GetParsedLocalPrice();
}

[Event("purchaseStarted"), EventDescription("A store purchase session starts, before the store is asked.")]
public sealed class PurchaseStartedEvent(string sessionId, InAppProduct product)
    : PurchaseBasicEvent(sessionId, product);

[Event("purchaseFailed"), EventDescription("A store purchase failed.")]
public sealed class PurchaseFailedEvent(string sessionId, InAppProduct product, string error)
    : PurchaseBasicEvent(sessionId, product)
{
    [EventPropertyDescription("Why it failed.")]
    public RequiredParam<string> Error { get; } = error;
}

/// <summary>
/// A cancellation has its own event name, so a count of purchaseFailed does not include it,
/// although both carry the same parameters.
/// </summary>
[Event("purchaseCancelled"), EventDescription("The player cancelled a store purchase.")]
public sealed class PurchaseCancelledEvent(string sessionId, InAppProduct product, string error)
    : PurchaseBasicEvent(sessionId, product)
{
    [EventPropertyDescription("The store's words.")]
    public RequiredParam<string> Error { get; } = error;
}

/// <summary>
/// Rests on the store's report alone. Validation is requested through UnvalidatedTransactionEvent,
/// so this event does not show that the purchase was validated.
/// </summary>
[Event("purchaseSucceeded"), EventDescription("The store reports a purchase as made.")]
public sealed class PurchaseSucceededEvent(string sessionId, InAppProduct product, string transactionId)
    : PurchaseBasicEvent(sessionId, product)
{
    [EventPropertyDescription("The store's transaction id.")]
    public RequiredParam<string> TransactionId { get; } = transactionId;
}

/// <summary>
/// The transaction id comes first here and the session id third, unlike in the sibling events. Both
/// are strings, so swapping them compiles and only shows up as wrong data.
/// </summary>
[Event("purchaseDeferred"), EventDescription("A purchase that completed outside a running purchase was handed out.")]
public sealed class PurchaseDeferredEvent(
    string transactionId,
    int numObservers,
    string sessionId,
    InAppProduct product
) : PurchaseBasicEvent(sessionId, product)
{
    [EventPropertyDescription("The store's transaction id.")]
    public RequiredParam<string> TransactionId { get; } = transactionId;

    [EventPropertyDescription(
        "For how many observers the product was relevant: 0, nobody handled it; 2 or more, it may have been given twice."
    )]
    public RequiredParam<int> NumObservers { get; } = numObservers;
}

/// <summary>
/// There is no InAppProduct to read from, which is why this event does not extend
/// PurchaseBasicEvent and has no price or currency. Its four arguments are all strings, so their
/// order needs care.
/// </summary>
[
    Event("purchaseSuccessfulUnknownIdentifier"),
    EventDescription("A succeeded store purchase names a product that is not configured.")
]
public sealed class PurchaseSuccessfulUnknownIdentifier(
    string productId,
    string sessionId,
    string transactionId,
    string transactionData
) : BasicEvent
{
    [EventPropertyDescription("The store product id.")]
    public RequiredParam<string> ProductId { get; } = productId;

    [EventPropertyDescription("The purchase session id.")]
    public RequiredParam<string> PurchaseSessionId { get; } = sessionId;

    [EventPropertyDescription("The store's transaction id.")]
    public RequiredParam<string> TransactionId { get; } = transactionId;

    /// <summary>
    /// AnalyticsReporter fills this from the transaction's Info text, not from its receipt or
    /// signature.
    /// </summary>
    [EventPropertyDescription("The store's transaction dump.")]
    public RequiredParam<string> TransactionData { get; } = transactionData;
}

/// <summary>The input of the transaction events.</summary>
public sealed record TransactionEventData(
    InAppProduct Product,
    int Amount,
    string PurchaseSessionId,
    string TransactionId,
    string TransactionReceipt,
    string? OrderId,
    DateTime ClientPurchasedTimestamp
);

/// <summary>A store transaction as the game service validates it.</summary>
public abstract class TransactionBasicEvent(TransactionEventData data, ISystemInfo systemInfo) : BasicEvent
{
    /// <summary>
    /// Title is the store's if it has a non-empty one, else the configured one, so the name of one
    /// product can change once the store answers. ProductId is the better key for grouping.
    /// </summary>
    [EventPropertyDescription("What was bought.")]
    public RequiredParam<string> TransactionName { get; } = "IAP - " + data.Product.Title;

    [EventPropertyDescription("The store product id.")]
    public RequiredParam<string> ProductId { get; } = data.Product.Identifier;

    [EventPropertyDescription("The purchase session id carried by the purchase.")]
    public RequiredParam<string> PurchaseSessionId { get; } = data.PurchaseSessionId;

    [EventPropertyDescription("The store's transaction id.")]
    public RequiredParam<string> TransactionId { get; } = data.TransactionId;

    [EventPropertyDescription("The store's receipt.")]
    public RequiredParam<string> TransactionReceipt { get; } = data.TransactionReceipt;

    /// <summary>
    /// Converted by the same method as the price in PurchaseBasicEvent, so the purchase steps and
    /// the transaction of one product show the same number while its configuration is unchanged.
    /// </summary>
    [EventPropertyDescription("The configured price times 100.")]
    public RequiredParam<int> Price { get; } = data.Product.GetIntConvertedCorvaneInfoPrice();

    [EventPropertyDescription("The device's UTC time when the event was made.")]
    public RequiredParam<DateTime> ClientPurchasedTimestamp { get; } = data.ClientPurchasedTimestamp;

    [EventPropertyDescription("The store's currency code.")]
    public OptionalParam<string> LocalCurrencyCode { get; } = data.Product.GetCurrencyCode();

    /// <summary>
    /// Follows the same rule as LocalPrice in PurchaseBasicEvent, with 0 for no usable price. The
    /// two classes share no base that holds it, so a change to one must be repeated in the other.
    /// </summary>
    [EventPropertyDescription("The store's price.")]
    public OptionalParam<double> LocalPrice { get; } = data.Product.GetParsedLocalPrice();

    [EventPropertyDescription("The store's order id.")]
    public OptionalParam<string> OrderId { get; } = data.OrderId;

    [EventPropertyDescription("The store the app was installed from.")]
    public RequiredParam<string> Store { get; } = systemInfo.GetStore();
}

/// <summary>
/// Adds to the shared transaction data what goes with a validation request: the signature, the
/// provider, and the identifiers of the app and the device.
/// </summary>
[
    Event("unvalidatedTransaction"),
    EventDescription("A store success for a product of ours; the game service validates the purchase from it.")
]
public sealed class UnvalidatedTransactionEvent(
    TransactionEventData data,
    ISystemInfo systemInfo,
    string signature,
    string provider,
    string? facebookAttributionId
) : TransactionBasicEvent(data, systemInfo)
{
    /// <summary>
    /// A constant and not a constructor argument, so each event of this type carries the request.
    /// </summary>
    [EventPropertyDescription("Asks the server to validate.")]
    public OptionalParam<bool> ValidateTransaction { get; } = true;

    [EventPropertyDescription("The store's signature of the transaction.")]
    public OptionalParam<string> TransactionSignature { get; } = signature;

    /// <summary>
    /// Comes from the reporter's storeName, while Store in the base class comes from the system
    /// information, so the two texts need not be equal.
    /// </summary>
    [EventPropertyDescription("The store's analytics name.")]
    public OptionalParam<string> IAPProvider { get; } = provider;

    [EventPropertyDescription("The app's package id.")]
    public OptionalParam<string> BundleIdentifier { get; } = systemInfo.GetPackageName();

    [EventPropertyDescription("The device's advertising id.")]
    public OptionalParam<string> AdvertisingId { get; } = systemInfo.GetAdvertisingId();

    [EventPropertyDescription("The social network's attribution id.")]
    public OptionalParam<string> FacebookAttributionId { get; } = facebookAttributionId;
}

/// <summary>Logged by the game service once it has validated an unvalidated transaction; the client never logs it.</summary>
[Event("transaction"), EventDescription("A store transaction that the game service validated.")]
public sealed class TransactionEvent(TransactionEventData data, ISystemInfo systemInfo, bool isSandbox)
    : TransactionBasicEvent(data, systemInfo)
{
    [EventPropertyDescription("Whether the purchase was made with the store's test accounts.")]
    public OptionalParam<bool> IsSandbox { get; } = isSandbox;
}
