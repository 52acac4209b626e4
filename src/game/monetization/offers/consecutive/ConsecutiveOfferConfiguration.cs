using ConfigSchema;
using CorvaneModules.FeatureManager.DataClasses;
using CorvaneModules.JSON;
using CorvaneModules.LiveConfiguration;
using CorvaneModules.SpecialOffers;

namespace CorvaneModules.ConsecutiveOffers.Configuration;

/// <summary>The lists of interchangeable prizes that a generic prize identifier stands for.</summary>
[ConfigProvider("ConsecutiveOffersConfig")]
public sealed class ConsecutiveOffersConfig : IJsonSerializationCallback
{
    [JsonSerializable("RewardTypes"), ConfigSchema.Required]
    public List<RewardType> RewardTypes { get; set; } = [];

    public void PreSerialize() { }

    /// <summary>A null the configuration sends stands for an empty list, and a null entry for none.</summary>
    public void PostDeserialize() => RewardTypes = Present(RewardTypes);

    /// <summary>The entries that are there; an absent list is an empty one.</summary>
    internal static List<T> Present<T>(List<T>? list)
        where T : class => list is null ? [] : [.. list.Where(entry => entry is not null)];
}

/// <summary>One list of interchangeable prizes, in order of preference.</summary>
public sealed class RewardType : IJsonSerializationCallback
{
    [JsonSerializable("Name")]
    public string Name { get; set; } = "";

    /// <summary>The generic prize identifier that selects this list.</summary>
    [JsonSerializable("GenericListIdentifier")]
    public string GenericListIdentifier { get; set; } = "";

    /// <summary>How many different instances may show the same reward of this list.</summary>
    [JsonSerializable("MaxRewardShownCount")]
    public int MaxRewardShownCount { get; set; }

    [JsonSerializable("Rewards")]
    public List<ConsecutiveOfferReward> Rewards { get; set; } = [];

    public void PreSerialize() { }

    public void PostDeserialize() => Rewards = ConsecutiveOffersConfig.Present(Rewards);
}

public sealed class ConsecutiveOfferReward : IJsonSerializationCallback
{
    [JsonSerializable("Identifier")]
    public string Identifier { get; set; } = "";

    /// <summary>The side button's picture while this reward is the prize.</summary>
    [JsonSerializable("ButtonTextureURL")]
    public string ButtonTextureURL { get; set; } = "";

    [JsonSerializable("TemplateTextures")]
    public List<PrizeAsstTemplateTexture> TemplateTextures { get; set; } = [];

    public void PreSerialize() { }

    public void PostDeserialize() => TemplateTextures = ConsecutiveOffersConfig.Present(TemplateTextures);
}

/// <summary>The offer view's background for one template while a reward is the prize.</summary>
public sealed class PrizeAsstTemplateTexture
{
    [JsonSerializable("Template"), DefaultValue("ThreeOffersPlusPrize")]
    public string Template { get; set; } = "ThreeOffersPlusPrize";

    [JsonSerializable("TemplateTextureURL")]
    public string TemplateTextureURL { get; set; } = "";
}

/// <summary>The service's description of one chain of offers.</summary>
public sealed class ConsecutiveOfferMetaData : FeatureMetaData, IJsonSerializationCallback
{
    [JsonSerializable("overview"), Title("OVERVIEW")]
    public OverviewConfig Overview { get; set; } = new();

    [JsonSerializable("prize"), Title("PRIZE")]
    public PrizeConfig Prize { get; set; } = new();

    [JsonSerializable("offers"), ConfigSchema.Required, Title("OFFERS")]
    public List<OfferConfig> Offers { get; set; } = [];

    public void PreSerialize() { }

    /// <summary>
    /// A part that the service sends as null is an empty one, so that the chain reads as invalid and says why, rather
    /// than failing every chain of the list that makes it.
    /// </summary>
    public void PostDeserialize()
    {
        Overview ??= new();
        Prize ??= new();
        Offers = ConsecutiveOffersConfig.Present(Offers);
    }
}

public sealed class OverviewConfig : OfferOverviewBase
{
    [JsonSerializable("ConsecutiveOfferTemplate"), ConfigSchema.Required, Title("Consecutive Offer Template")]
    public string ConsecutiveOfferTemplate { get; set; } = "";

    /// <summary>Every tier may be bought from the start, in any order.</summary>
    [JsonSerializable("allAvailableFromStart"), ConfigSchema.Required, Title("All Offers Available From Start")]
    public bool AllAvailableFromStart { get; set; }
}

public sealed class PrizeConfig
{
    /// <summary>A pet type, an outfit, or a generic identifier that stands for a list.</summary>
    [JsonSerializable("prizeIdentifier"), ConfigSchema.Required, Title("Prize Identifier")]
    public string PrizeIdentifier { get; set; } = "";
}

/// <summary>One tier of a chain.</summary>
public sealed class OfferConfig : IJsonSerializationCallback
{
    [JsonSerializable("title"), Title("Title")]
    public string Title { get; set; } = "";

    [JsonSerializable("analyticsId"), ConfigSchema.Required, Title("Analytics Id")]
    public string AnalyticsId { get; set; } = "";

    [JsonSerializable("availableFromStart"), Title("Available From Start")]
    public bool AvailableFromStart { get; set; }

    [JsonSerializable("specialOfferType"), Title("Type of Special Offer")]
    public SpecialOfferTypeEnum SpecialOfferType { get; set; }

    [JsonSerializable("priceReduction"), Title("Discount percentage (without %)")]
    public string PriceReduction { get; set; } = "";

    [JsonSerializable("iapIdentifier"), Title("[IAP type only] The IAP identifier for the Sale Price")]
    public string IapIdentifier { get; set; } = "";

    [JsonSerializable("coinPrice"), Title("[Coin type only] The Sale Price in Coins")]
    public string CoinPrice { get; set; } = "";

    [JsonSerializable("automaticRewardLayout"), Title("Do you want rewards to be automatically setup at runtime?")]
    public bool AutomaticRewardLayout { get; set; }

    [JsonSerializable("useClaimedOverlay"), Title("Toggle overlay once the offer is purchased?")]
    public bool UseClaimedOverlay { get; set; }

    [JsonSerializable("reward"), Title("Rewards")]
    public List<ItemAmount> Reward { get; set; } = [];

    public void PreSerialize() { }

    public void PostDeserialize() => Reward = ConsecutiveOffersConfig.Present(Reward);
}
