using CorvaneModules.GameItems;

namespace CorvaneModules.ShopItemPurchasing;

/// <summary>Purchases that went through and wait for a feature to hand them out; in memory only.</summary>
public interface ICompletedPurchases
{
    List<CompletedPurchase> GetAll();
    void Add(List<GameItem> gameItems, PurchaseInfo purchaseInfo);
    void RemoveAll();
}

public sealed class CompletedPurchases : ICompletedPurchases
{
    private readonly List<CompletedPurchase> purchases = [];

    public List<CompletedPurchase> GetAll() => purchases;

    public void Add(List<GameItem> gameItems, PurchaseInfo purchaseInfo) => purchases.Add(new(gameItems, purchaseInfo));

    /// <summary>A store purchase, with the stored record that keeps it until it is handed out.</summary>
    public void Add(CompletedPurchase purchase) => purchases.Add(purchase);

    public void RemoveAll() => purchases.Clear();
}
