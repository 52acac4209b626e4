/*
 * Holds the settings of one popup offer as nested sections, read from JSON by the keys in the
 * attributes. SpecialOffer takes the type, prices and rewards from them, while the view controller
 * hands the label sections to the view. Every section starts as an instance rather than null,
 * which the view controller relies on when it falls back to an empty SpecialOfferMetaData.
 * Renaming a property is harmless to stored data, but changing its key is not.
 */
using ConfigSchema;
using CorvaneModules.FeatureManager.DataClasses;

namespace CorvaneModules.SpecialOffers;

/// <summary>The service's description of one popup offer instance.</summary>
public sealed class SpecialOfferMetaData : FeatureMetaData
{
    [JsonSerializable("Overview"), Title("OVERVIEW")]
    public SpecialOfferOverview Overview { get; set; } = new();

    [JsonSerializable("NewPrice"), Title("SALE PRICE")]
    public SpecialOfferNewPrice NewPrice { get; set; } = new();

    [JsonSerializable("OldPrice"), Title("OLD PRICE")]
    public SpecialOfferOldPrice OldPrice { get; set; } = new();

    [JsonSerializable("Discount"), Title("DISCOUNT")]
    public SpecialOfferDiscount Discount { get; set; } = new();

    [JsonSerializable("Timer"), Title("TIMER")]
    public SpecialOfferTimer Timer { get; set; } = new();

    [JsonSerializable("BuyNow"), Title("BUY NOW BUTTON")]
    public SpecialOfferBuyNow BuyNow { get; set; } = new();

    [JsonSerializable("Rewards"), Title("REWARDS")]
    public SpecialOfferRewards Rewards { get; set; } = new();

    /// <summary>Fills the top-level key that older versions of the game read; this one never does.</summary>
    [JsonSerializable("TextureURL"), Title("Please ignore this field")]
    [Description(
        "This should not be modified. This is to prevent a corner case crash that would happen when syncing to an older client with this version of special offers."
    )]
    [DefaultValue("https://placeholder.invalid/offer.png")]
    public string BackwardsCompatibility { get; set; } = "";
}

public sealed class SpecialOfferOverview : OfferOverviewBase
{
    [JsonSerializable("SpecialOfferType"), ConfigSchema.Required, Title("Type of Special Offer")]
    public SpecialOfferTypeEnum SpecialOfferType { get; set; }

    [JsonSerializable("SpecialOfferTemplate"), ConfigSchema.Required, Title("Special Offer Template")]
    public SpecialOfferTemplate SpecialOfferTemplate { get; set; }

    [JsonSerializable("ShowDismissButton"), ConfigSchema.Required, Title("Show Dismiss Button (X)?")]
    public bool ShowDismissButton { get; set; }

    /// <summary>
    /// Another name for the base class's ButtonTextureURL with no storage of its own, so setting
    /// either changes both.
    /// </summary>
    public string? SideMapButtonTextureURL
    {
        get => ButtonTextureURL;
        set => ButtonTextureURL = value;
    }
}

/// <summary>Which of the two views shows a popup offer.</summary>
public enum SpecialOfferTemplate
{
    /// <summary>
    /// The zero value, so it is also the template of an overview that sets none.
    /// </summary>
    PricePositionToTheRight = 0,
    PricePositionOnBuyButton = 1,
}

public sealed class SpecialOfferOldPrice : LabelConfig
{
    /// <summary>
    /// The short identifier: SpecialOffer puts the shared prefix in front, so a full one written
    /// here would carry it twice.
    /// </summary>
    [JsonSerializable("IapPriceBefore"), Title("[IAP type only] The IAP identifier for the Old Price")]
    public string IapPriceBefore { get; set; } = "";

    /// <summary>
    /// Digits without grouping: "1800" passes validation, "1 800" does not.
    /// </summary>
    [JsonSerializable("CoinPriceBefore"), Title("[Coin type only] The Old Price in Coins")]
    public string CoinPriceBefore { get; set; } = "";

    /// <summary>
    /// Replaces CoinPriceBefore in the shown old price when filled; GetCoinPriceBefore still reads
    /// the coin amount.
    /// </summary>
    [JsonSerializable("CoinPriceBeforeAsIAP"), Title("[Coin type only] The coin price before in real currency (IAP)")]
    public string CoinPriceBeforeAsIAP { get; set; } = "";
}

public sealed class SpecialOfferBuyNow : LabelConfig
{
    [JsonSerializable("ShowLabel"), ConfigSchema.Required, Title("Show Buy Now Button?")]
    public bool ShowLabel { get; set; }
}
