namespace CorvaneModules.InAppPurchase.Data;

/// <summary>One store purchase, as those who observe it see it.</summary>
public sealed record PurchaseEventData(
    string ProductIdentifier,
    string SessionId,
    ITransactionData TransactionData,
    PurchaseStatus Status
);
