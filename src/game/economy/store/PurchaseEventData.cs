namespace CorvaneModules.InAppPurchase.Data;

/// <summary>The store's transaction, as text.</summary>
public interface ITransactionData
{
    string Id { get; }
    string Receipt { get; }
    string Signature { get; }
    string OrderId { get; }
    string Info { get; }
}

/// <summary>One store purchase, as those who observe it see it.</summary>
public sealed record PurchaseEventData(
    string ProductIdentifier,
    string SessionId,
    ITransactionData TransactionData,
    PurchaseStatus Status
);
