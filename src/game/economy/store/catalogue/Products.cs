using CorvaneModules.InAppPurchase.Data;

namespace CorvaneModules.InAppPurchase;

/// <summary>The products that the game sells, and which of them the store has confirmed.</summary>
public interface IProducts
{
    event Action StoreProductsUpdated;

    bool HasStoreReadyProducts();
    void UpdateFromStoreInfo(IReadOnlyList<IProductStoreInfo> storeProducts);
    void UpdateFromConfig(IAPConfig config);

    /// <summary>The store-ready product with that id; null when the store has not confirmed it.</summary>
    InAppProduct? GetProductFromIdentifier(string? id);

    List<InAppProduct> GetConfigDefinedProducts();
}

/// <summary>
/// The configured products under their full ids, and those that the store confirmed under the store's ids. A product
/// stays the same object across configurations, so what the store said of it survives a new configuration.
/// </summary>
public sealed class Products : IProducts
{
    private readonly OrderedDictionary<string, InAppProduct> configured = new(StringComparer.Ordinal);
    private readonly OrderedDictionary<string, InAppProduct> storeReady = new(StringComparer.Ordinal);

    public event Action StoreProductsUpdated = delegate { };

    public bool HasStoreReadyProducts() => storeReady.Count > 0;

    public void UpdateFromConfig(IAPConfig config)
    {
        if (config.InAppProducts is not { Count: > 0 } infos)
            return;
        var kept = new HashSet<string>(StringComparer.Ordinal);
        foreach (var info in infos)
        {
            var id = info.FullIdentifier ?? "";
            if (configured.TryGetValue(id, out var product))
                product.CorvaneInfo = info;
            else
                configured.Add(id, new InAppProduct(info));
            kept.Add(id);
        }
        foreach (var id in configured.Keys.Where(id => !kept.Contains(id)).ToList())
            configured.Remove(id);
    }

    public void UpdateFromStoreInfo(IReadOnlyList<IProductStoreInfo> storeProducts)
    {
        var valid = new List<InAppProduct>();
        foreach (var product in configured.Values)
        foreach (var info in storeProducts)
            if (product.Identifier == info.ProductIdentifier)
            {
                product.AddStoreInfo(info);
                valid.Add(product);
            }
        // An answer that names none of ours changes nothing: the earlier prices stay good.
        if (valid.Count == 0)
            return;
        var ids = new HashSet<string>(StringComparer.Ordinal);
        foreach (var product in valid)
        {
            storeReady[product.Identifier] = product;
            ids.Add(product.Identifier);
        }
        foreach (var id in storeReady.Keys.Where(id => !ids.Contains(id)).ToList())
            storeReady.Remove(id);
        StoreProductsUpdated();
    }

    public InAppProduct? GetProductFromIdentifier(string? id) =>
        id is not null && storeReady.TryGetValue(id, out var product) ? product : null;

    public List<InAppProduct> GetConfigDefinedProducts() => [.. configured.Values];
}
