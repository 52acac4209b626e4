namespace CorvaneModules.InAppPurchase.Data;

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
