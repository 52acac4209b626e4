using CorvaneModules.InAppPurchase.Data;

namespace CorvaneModules.InAppPurchase.Results;

public interface IResult
{
    bool Succeeded { get; }
    string? Error { get; }
}

/// <summary>Whether a store request worked, and the store's words when it did not.</summary>
public record Result(bool Succeeded, string? Error) : IResult;

public interface IRequestProductsResult : IResult
{
    List<IProductStoreInfo> StoreProductsReceived { get; }
}

/// <summary>What a product query returned.</summary>
public sealed record RequestProductsResult(bool Succeeded, string? Error, List<IProductStoreInfo> StoreProductsReceived)
    : Result(Succeeded, Error),
        IRequestProductsResult;

public interface IPurchaseResult
{
    PurchaseStatus Status { get; }
    ITransactionData TransactionData { get; }
    string SessionId { get; }
    string Error { get; }
}

/// <summary>How one store purchase ended; the transaction data is never null.</summary>
public sealed record PurchaseResult(
    PurchaseStatus Status,
    string Error,
    string SessionId,
    ITransactionData TransactionData
) : IPurchaseResult
{
    public static PurchaseResult Failure(PurchaseStatus status, string? error, string sessionId = "") =>
        new(status, error ?? "", sessionId, EmptyTransactionData.Instance);
}

/// <summary>The payload of the store's purchase-succeeded event.</summary>
public sealed record SucceededPurchase(string FullIdentifer, float Price, string SessionId);
