using CorvaneModules.InAppPurchase.Data;

namespace CorvaneModules.InAppPurchase;

/// <summary>A feature that gives what was bought in a store purchase that completed outside a running purchase.</summary>
public interface IDeferredPurchaseObserver
{
    bool IsPurchaseRelevantForObserver(PurchaseEventData purchase);

    /// <summary>Gives the rewards; the observer settles the purchase once they are safe on disk.</summary>
    void GivePurchaseRewards(PurchaseEventData purchase);

    CompletedDeferredPurchase? GetCompletedPurchaseInfo(PurchaseEventData purchase);
}

/// <summary>What a deferred purchase gave, for the popup that tells the player.</summary>
public sealed record CompletedDeferredPurchase(
    string IAPIdentifier,
    string Title,
    List<ItemAmount> RewardsGiven,
    string Description
);

public interface IDeferredPurchaseNotifier
{
    /// <summary>The last registered observer that finds the purchase relevant gives it.</summary>
    void Register(IDeferredPurchaseObserver observer);
}

/// <summary>Owned purchases that a product query reports.</summary>
public interface IUnhandledPurchasesNotifier
{
    void Notify(PurchaseEventData purchase);
}

/// <summary>Ends a store purchase for good once its items are given: it is no longer active, and may be consumed.</summary>
public interface IPurchaseSettlement
{
    void Settle(string productId);
}
