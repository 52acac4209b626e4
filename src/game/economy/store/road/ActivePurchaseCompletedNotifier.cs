using CorvaneModules.InAppPurchase.Data;
using CorvaneModules.InAppPurchase.Results;

namespace CorvaneModules.InAppPurchase;

/// <summary>Told of every store purchase that ended while it was running here, whatever its status.</summary>
public interface IActivePurchaseCompletedObserver
{
    void OnActivePurchaseCompleted(PurchaseEventData purchase);
}

public interface IActivePurchaseCompletedNotifier
{
    int ObserverCount { get; }

    /// <summary>A second registration of the same observer is ignored.</summary>
    void Register(IActivePurchaseCompletedObserver observer);

    void NotifyAll(InAppProduct product, IPurchaseResult result);
}

/// <summary>Tells the observers in the order in which they registered.</summary>
public sealed class ActivePurchaseCompletedNotifier : IActivePurchaseCompletedNotifier
{
    private readonly List<IActivePurchaseCompletedObserver> observers = [];

    public int ObserverCount => observers.Count;

    public void Register(IActivePurchaseCompletedObserver observer)
    {
        if (!observers.Contains(observer))
            observers.Add(observer);
    }

    public void NotifyAll(InAppProduct product, IPurchaseResult result)
    {
        var completed = new PurchaseEventData(
            product.Identifier,
            result.SessionId,
            result.TransactionData,
            result.Status
        );
        foreach (var observer in observers.ToList())
            observer.OnActivePurchaseCompleted(completed);
    }
}
