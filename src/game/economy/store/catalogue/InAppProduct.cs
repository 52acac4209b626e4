/*
 * Joins a configured product with the store's report on it. Store values win for the identifier,
 * title and formatted price when they are not empty, while the description, amount and type come
 * from the configuration. Products replaces CorvaneInfo on the same object when a new
 * configuration arrives and sets StoreInfo through AddStoreInfo.
 */
using System.Globalization;

namespace CorvaneModules.InAppPurchase.Data;

/// <summary>What the store reports for one product, all as text.</summary>
public interface IProductStoreInfo
{
    string ProductIdentifier { get; }
    string Title { get; }
    string Description { get; }
    string Price { get; }
    string CurrencySymbol { get; }
    string CurrencyCode { get; }
    string FormattedPrice { get; }
}

public sealed record ProductStoreInfo(
    string ProductIdentifier,
    string Title,
    string Description,
    string Price,
    string CurrencySymbol,
    string CurrencyCode,
    string FormattedPrice
) : IProductStoreInfo;

/// <summary>A configured product, with what the store said about it once it has.</summary>
public sealed class InAppProduct(InAppProductCorvaneInfo info)
{
    public InAppProductCorvaneInfo CorvaneInfo { get; set; } = info;
    public IProductStoreInfo? StoreInfo { get; private set; }

    /// <summary>
    /// Can change when store info is added, so a key taken from it earlier may no longer match. It
    /// is empty, not null, when neither side has an id.
    /// </summary>
    public string Identifier =>
        StoreInfo is { ProductIdentifier.Length: > 0 } store
            ? store.ProductIdentifier
            : CorvaneInfo.FullIdentifier ?? "";

    public string Title => StoreInfo is { Title.Length: > 0 } store ? store.Title : CorvaneInfo.Title;
    public string Description => CorvaneInfo.Description;

    public string FormattedPrice =>
        StoreInfo is { FormattedPrice.Length: > 0 } store ? store.FormattedPrice : CorvaneInfo.FormattedPrice;

    public int Amount => CorvaneInfo.RealAmount;
    public string? ProductType => CorvaneInfo.ProductType;
    /// <summary>
    /// A missing type counts as consumable; otherwise the match is exact and case-sensitive.
    /// </summary>
    public bool Consumable =>
        string.IsNullOrEmpty(CorvaneInfo.ProductType) || CorvaneInfo.ProductType == InAppProductCorvaneInfo.CONSUMABLE;

    public void AddStoreInfo(IProductStoreInfo storeInfo) => StoreInfo = storeInfo;

    /// <summary>
    /// The text is read by the current culture and may hold no currency sign or group separators.
    /// "4,99" parses where the comma is the decimal sign and gives 0 where the point is, and
    /// callers treat 0 as no store price.
    /// </summary>
    public float GetParsedLocalPrice() =>
        StoreInfo is { } store
        && float.TryParse(store.Price, NumberStyles.Float, CultureInfo.CurrentCulture, out var price)
            ? price
            : 0;

    public string GetCurrencyCode() => StoreInfo?.CurrencyCode ?? "";

    /// <summary>Truncated, not rounded: 19.99 gives 1998, as the analytics have always counted it.</summary>
    public int GetIntConvertedCorvaneInfoPrice() => (int)(CorvaneInfo.Price * 100.0);

    public override string ToString() => Title;
}
