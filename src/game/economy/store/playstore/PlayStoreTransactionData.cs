using Orvelind.Platform.Billing;

namespace CorvaneModules.InAppPurchase.Data;

/// <summary>A purchase of the store, as the purchase road sees it.</summary>
public sealed class PlayStoreTransactionData(BillingPurchase? purchase) : ITransactionData
{
    public const string SandboxOrderPrefix = "SandboxOrder.";

    public string Id => purchase?.Token ?? "";

    public string Receipt =>
        purchase is null
            ? ""
            : System.Text.Json.JsonSerializer.Serialize(
                new Dictionary<string, object>
                {
                    ["orderId"] = purchase.OrderId,
                    ["productId"] = purchase.ProductId,
                    ["purchaseTime"] = purchase.PurchaseTime,
                    ["purchaseState"] = (int)purchase.State,
                    ["developerPayload"] = purchase.DeveloperPayload,
                    ["purchaseToken"] = purchase.Token,
                }
            );

    public string Signature => purchase?.Signature ?? "";

    /// <summary>A store gives no order id for a test purchase; each read then names a new sandbox order.</summary>
    public string OrderId =>
        purchase is null ? null!
        : string.IsNullOrEmpty(purchase.OrderId) ? SandboxOrderPrefix + Guid.NewGuid().ToString("D")
        : purchase.OrderId;

    /// <summary>Without the token and the signature, since this text ends up in logs.</summary>
    public string Info => purchase?.Dump ?? "";

    public override string ToString() => Info;
}

/// <summary>Whether the store is ready to sell, and its words when it is not.</summary>
public interface IInitializerStatus
{
    bool IsReady { get; }
    string? Error { get; }
}

public sealed class InitializerStatus : IInitializerStatus
{
    public bool IsReady { get; private set; }
    public string? Error { get; private set; }

    public void SetReadyState() => (IsReady, Error) = (true, "");

    public void SetErrorState(string? error) => (IsReady, Error) = (false, error);
}
