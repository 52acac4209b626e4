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

/// <summary>Stands in every result that has no store transaction.</summary>
public sealed class EmptyTransactionData : ITransactionData
{
    public static readonly EmptyTransactionData Instance = new();

    public string Id => "";
    public string Receipt => "";
    public string Signature => "";
    public string OrderId => "";
    public string Info => "";
}
