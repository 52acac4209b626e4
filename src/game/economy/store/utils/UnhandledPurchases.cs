using CorvaneModules.InAppPurchase.Data;

namespace CorvaneModules.InAppPurchase;

/// <summary>Told of owned purchases that the store still reports and that no running purchase handled.</summary>
public interface IUnhandledPurchasesNotifier
{
    void Register(IUnhandledPurchasesObserver observer);
    void Notify(PurchaseEventData purchase);
}

public interface IUnhandledPurchasesObserver
{
    void OnUnhandledPurchase(PurchaseEventData purchase);
}

/// <summary>
/// Passes on an owned purchase only while its product is among the active purchases: one that was started here and
/// never finished. Anything else was not ours, or was already handed out.
/// </summary>
public sealed class UnhandledPurchasesNotifier(IActivePurchases activePurchases) : IUnhandledPurchasesNotifier
{
    private readonly List<IUnhandledPurchasesObserver> observers = [];

    public void Register(IUnhandledPurchasesObserver observer)
    {
        if (!observers.Contains(observer))
            observers.Add(observer);
    }

    public void Notify(PurchaseEventData purchase)
    {
        if (!activePurchases.HasActivePurchase(purchase.ProductIdentifier))
            return;
        foreach (var observer in observers.ToList())
            observer.OnUnhandledPurchase(purchase);
    }
}

/// <summary>Hands an unhandled purchase to the deferred road, like any that completed outside a running purchase.</summary>
public sealed class UnhandledPurchasesObserver : IUnhandledPurchasesObserver
{
    private readonly IDeferredPurchaseScheduler scheduler;

    public UnhandledPurchasesObserver(IUnhandledPurchasesNotifier notifier, IDeferredPurchaseScheduler scheduler)
    {
        this.scheduler = scheduler;
        notifier.Register(this);
    }

    public void OnUnhandledPurchase(PurchaseEventData purchase) => scheduler.PurchaseSucceeded(purchase);
}
