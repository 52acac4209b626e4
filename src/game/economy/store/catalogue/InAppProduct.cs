using System.Globalization;

namespace CorvaneModules.InAppPurchase.Data;

/// <summary>What the store reports for one product.</summary>
public sealed record ProductStoreInfo(
    string ProductIdentifier,
    string Title,
    string Description,
    string Price,
    string CurrencySymbol,
    string CurrencyCode,
    string FormattedPrice
);

/// <summary>A configured product, with what the store said about it once it has.</summary>
public sealed class InAppProduct(InAppProductCorvaneInfo info)
{
    public InAppProductCorvaneInfo CorvaneInfo { get; set; } = info;
    public ProductStoreInfo? StoreInfo { get; private set; }

    public string Identifier =>
        StoreInfo is { ProductIdentifier.Length: > 0 } store
            ? store.ProductIdentifier
            : CorvaneInfo.FullIdentifier ?? "";

    public string Title => StoreInfo is { Title.Length: > 0 } store ? store.Title : CorvaneInfo.Title;
    public string Description => CorvaneInfo.Description;

    public string FormattedPrice =>
        StoreInfo is { FormattedPrice.Length: > 0 } store ? store.FormattedPrice : CorvaneInfo.FormattedPrice;

    public int Amount => CorvaneInfo.Amount;
    public string? ProductType => CorvaneInfo.ProductType;
    public bool Consumable =>
        string.IsNullOrEmpty(CorvaneInfo.ProductType) || CorvaneInfo.ProductType == InAppProductCorvaneInfo.CONSUMABLE;

    public void AddStoreInfo(ProductStoreInfo storeInfo) => StoreInfo = storeInfo;

    public float GetParsedLocalPrice() =>
        StoreInfo is { } store
        && float.TryParse(store.Price, NumberStyles.Float, CultureInfo.CurrentCulture, out var price)
            ? price
            : 0;

    public string GetCurrencyCode() => StoreInfo?.CurrencyCode ?? "";

    public override string ToString() => Title;
}
