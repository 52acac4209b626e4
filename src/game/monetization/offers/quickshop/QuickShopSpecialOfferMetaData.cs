using ConfigSchema;
using CorvaneModules.FeatureManager.DataClasses;
using CorvaneModules.SpecialOffers;

namespace CorvaneModules.QuickShopSpecialOffers;

/// <summary>The service's description of one quick-shop offer instance.</summary>
public sealed class QuickShopSpecialOfferMetaData : FeatureMetaData
{
    [JsonSerializable("overview"), Title("OVERVIEW")]
    public OverviewConfig Overview { get; set; } = new();

    [JsonSerializable("newPrice"), Title("SALE PRICE")]
    public SpecialOfferNewPrice NewPrice { get; set; } = new();

    [JsonSerializable("discount"), Title("DISCOUNT")]
    public SpecialOfferDiscount Discount { get; set; } = new();

    [JsonSerializable("timer"), Title("TIMER")]
    public SpecialOfferTimer Timer { get; set; } = new();

    [JsonSerializable("aditionalRewards"), Title("ADITIONAL REWARDS")]
    public QuickShopAditionalRewards AditionalRewards { get; set; } = new();

    [JsonSerializable("rewards"), Title("REWARDS")]
    public SpecialOfferRewards Rewards { get; set; } = new();
}

/// <summary>Where a quick-shop offer is sold and how it is paid for.</summary>
public sealed class OverviewConfig : OfferOverviewBase
{
    [JsonSerializable("location"), ConfigSchema.Required, Title("Offer Location  (e.g.: OutOfMoves, TasksBrowser)")]
    public string Location { get; set; } = "";

    [JsonSerializable("specialOfferType"), ConfigSchema.Required, Title("Type of Special Offer")]
    public SpecialOfferTypeEnum SpecialOfferType { get; set; }
}

/// <summary>The style of the label that says the location adds something; the text is the widget's own.</summary>
public sealed class QuickShopAditionalRewards : LabelConfig
{
    [JsonSerializable("ShowLabel"), ConfigSchema.Required, Title("Show aditional rewards?")]
    public bool ShowLabel { get; set; }
}

/// <summary>Quick-shop offers keep nothing of their own per instance beyond what every family keeps.</summary>
public sealed class QuickShopSpecialOfferInstanceCustomData : SpecialOfferInstanceCustomDataBase;
