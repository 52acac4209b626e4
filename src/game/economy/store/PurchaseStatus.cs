namespace CorvaneModules.InAppPurchase.Data;

/// <summary>How a store purchase ended.</summary>
public enum PurchaseStatus
{
    Succeeded = 0,
    Initiated = 1,
    Failed = 2,
    Cancelled = 3,
    AnotherPurchaseInProgress = 4,
    Deferred = 5,
}
