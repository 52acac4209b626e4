using CorvaneModules.InAppPurchase.Data;
using CorvaneModules.LiveConfiguration;

namespace CorvaneModules.InAppPurchase;

/// <summary>The products that the game sells, and which of them the store has confirmed.</summary>
public interface IProducts
{
    bool HasStoreReadyProducts { get; }

    /// <summary>The store-ready product with that full id; null when the store has not confirmed it.</summary>
    InAppProduct? GetProductFromIdentifier(string? fullIdentifier);

    IReadOnlyList<InAppProduct> GetConfigDefinedProducts();
    IReadOnlyList<string> GetExpectedIdentifiers();
    void AddStoreInfo(IReadOnlyList<ProductStoreInfo> storeProducts);
}

/// <summary>The catalogue over the configuration section; a new configuration replaces what is configured.</summary>
public sealed class Products(IConfigGetter<IAPConfig> config) : IProducts
{
    private readonly List<InAppProduct> products =
    [
        .. config.Get().InAppProducts.Select(info => new InAppProduct(info)),
    ];

    public bool HasStoreReadyProducts => products.Any(product => product.StoreInfo is not null);

    public InAppProduct? GetProductFromIdentifier(string? fullIdentifier) =>
        products.Find(product => product.StoreInfo is not null && product.Identifier == fullIdentifier);

    public IReadOnlyList<InAppProduct> GetConfigDefinedProducts() => products;

    public IReadOnlyList<string> GetExpectedIdentifiers() => [.. products.Select(product => product.Identifier)];

    public void AddStoreInfo(IReadOnlyList<ProductStoreInfo> storeProducts)
    {
        foreach (var storeInfo in storeProducts)
            products
                .Find(product => product.CorvaneInfo.FullIdentifier == storeInfo.ProductIdentifier)
                ?.AddStoreInfo(storeInfo);
    }
}
