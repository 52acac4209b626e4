using CorvaneModules.InAppPurchase.Data;

namespace CorvaneModules.InAppPurchase;

public interface IPurchaseSession
{
    string Id { get; }
    InAppProduct Product { get; }
}

/// <summary>One store purchase from its start to its end, under a new random id.</summary>
public sealed class PurchaseSession(InAppProduct product) : IPurchaseSession
{
    public string Id { get; } = Guid.NewGuid().ToString("D");
    public InAppProduct Product => product;
}
