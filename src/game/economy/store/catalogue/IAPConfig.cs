/*
 * Holds the configured store products as they are deserialized, together with the values derived
 * from them. A product is configured under a short id, and FullIdentifier puts the package-based
 * prefix before it to form the id that Products files it under and compares with the store's.
 * RealAmount applies a sale, if there is one.
 */
using CorvaneModules.LiveConfiguration;
using CorvaneModules.SystemInformation;

namespace CorvaneModules.InAppPurchase.Data;

/// <summary>The products that the game sells in the store, under their short ids.</summary>
[ConfigProvider("IAPConfig")]
public sealed class IAPConfig
{
    [JsonSerializable("InAppProducts")]
    public List<InAppProductCorvaneInfo> InAppProducts { get; set; } = [];
}

/// <summary>One configured product.</summary>
public sealed class InAppProductCorvaneInfo
{
    public const string CONSUMABLE = "Consumable";
    public const string NON_CONSUMABLE = "Non-Consumable";
    public const string AUTO_RENEWAL_SUBSCRIPTION = "Auto-Renewable Subscription";

    [JsonSerializable("Identifier")]
    public string? Identifier { get; set; }

    [JsonSerializable("Title")]
    public string Title { get; set; } = "";

    [JsonSerializable("Description")]
    public string Description { get; set; } = "";

    [JsonSerializable("Price")]
    public double Price { get; set; }

    [JsonSerializable("CurrencyCode")]
    public string CurrencyCode { get; set; } = "";

    [JsonSerializable("FormattedPrice")]
    public string FormattedPrice { get; set; } = "";

    [JsonSerializable("Amount")]
    public int Amount { get; set; }

    [JsonSerializable("ProductType")]
    public string? ProductType { get; set; }

    [JsonSerializable("OnSale")]
    public InAppProductSaleInfo? OnSale { get; set; }

    /// <summary>
    /// The sale amount replaces the normal one and is not added to it: 100 with a sale of 150 gives
    /// 150. Only a missing OnSale falls back, so a sale whose amount is 0 gives 0.
    /// </summary>
    public int RealAmount => OnSale?.Amount ?? Amount;

    public string? PartialIdentifier => Identifier;

    /// <summary>Computed on every use from the package identifier, less a trailing store name.</summary>
    public static string IdentifierPrefix
    {
        get
        {
            var package = SystemInfoHelper.BundleIdentifier;
            var store = SystemInfoHelper.GetStore();
            // The cut is made at the last dot, so the whole last segment goes. Package
            // com.example.game.shop with store shop gives com.example.game.iap. as the prefix; a
            // package without a dot is left whole.
            if (package.EndsWith(store, StringComparison.Ordinal) && package.LastIndexOf('.') is var dot and >= 0)
                package = package[..dot];
            return package + ".iap.";
        }
    }

    /// <summary>
    /// A null or empty id is returned unchanged, so that a bare prefix never passes for a product
    /// id.
    /// </summary>
    public string? FullIdentifier => string.IsNullOrEmpty(Identifier) ? Identifier : IdentifierPrefix + Identifier;

    public override string ToString() => Title;
}

/// <summary>What a product gives while it is on sale.</summary>
public sealed class InAppProductSaleInfo
{
    [JsonSerializable("Amount")]
    public int Amount { get; set; }

    [JsonSerializable("PercentageOff")]
    public int PercentageOff { get; set; }
}
