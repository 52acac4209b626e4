using Orvelind.Platform.Billing;

namespace CorvaneModules.InAppPurchase.Data;

/// <summary>A purchase of the local store, as the purchase road sees it.</summary>
public sealed class LocalStoreTransactionData(BillingPurchase purchase) : ITransactionData
{
    public string Id => purchase.Token;
    public string Receipt =>
        $"{{\"productId\":\"{purchase.ProductId}\",\"orderId\":\"{purchase.OrderId}\",\"purchaseTime\":{purchase.PurchaseTime}}}";
    public string Signature => purchase.Signature;
    public string OrderId => purchase.OrderId;

    /// <summary>Without the token and the signature, since this text ends up in logs.</summary>
    public string Info => purchase.Dump;

    public override string ToString() => Info;
}
