namespace CorvaneModules.Analytics;

/// <summary>The value of the external "in_app_purchase" event.</summary>
public sealed record InAppPurchaseDTO(
    string Identifier,
    string Title,
    string CurrencyCode,
    double LocalPrice,
    string TransactionId,
    string TransactionReceipt,
    string TransactionSignature
);
