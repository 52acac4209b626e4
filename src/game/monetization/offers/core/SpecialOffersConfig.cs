using ConfigSchema;
using CorvaneModules.FeatureManager.DataClasses;
using CorvaneModules.LiveConfiguration;

namespace CorvaneModules.SpecialOffers;

/// <summary>One record for every offer family.</summary>
[ConfigProvider("SpecialOffersConfig")]
public sealed class SpecialOffersConfig
{
    /// <summary>Seconds after a family last showed an offer during which its activated offers stay hidden.</summary>
    [JsonSerializable("GlobalCooldown")]
    [Description("The cooldown amount of all other offers that uses the global cooldown system")]
    public int GlobalCooldown { get; set; }

    /// <summary>Level number needed for offers whose own requirement is 0 or less.</summary>
    [JsonSerializable("MinimumLevel"), Description("Minimum level to show offers.")]
    public int MinimumLevel { get; set; }

    [JsonSerializable("FeatureNotificationSettings")]
    public FeatureNotificationSettings? FeatureNotificationSettings { get; set; }
}

/// <summary>What every offer instance says of itself; the families extend it.</summary>
public class OfferOverviewBase
{
    [JsonSerializable("analyticsId"), ConfigSchema.Required, Title("Analytics Id")]
    public string AnalyticsId { get; set; } = "";

    [JsonSerializable("notificationDisplayName"), ConfigSchema.Required, Title("Display Name for Notifications")]
    public string NotificationDisplayName { get; set; } = "";

    [JsonSerializable("textureURL"), ConfigSchema.Required, Title("Creative Image URL")]
    public string TextureURL { get; set; } = "";

    /// <summary>Null when absent: no map button picture at all.</summary>
    [JsonSerializable("buttonTextureURL"), ConfigSchema.Required, Title("Button Image URL if used (Side map button)")]
    public string? ButtonTextureURL { get; set; }

    [JsonSerializable("levelRequired"), ConfigSchema.Required, Title("LevelRequired")]
    [Description("Level required to show this offer. Set to 0 or lower to be ignore and use value in configuration")]
    public int LevelRequired { get; set; }

    [JsonSerializable("priority"), ConfigSchema.Required, Title("Priority")]
    [Description("Priority of this offer over other active offers to be shown first")]
    public int Priority { get; set; }
}

/// <summary>How one text of an offer view is restyled.</summary>
public class LabelConfig
{
    [JsonSerializable("OverrideColor"), ConfigSchema.Required, Title("Override Color?")]
    public bool OverrideColor { get; set; }

    [JsonSerializable("LabelColor"), ConfigSchema.Required, Title("Label Color")]
    public Color LabelColor { get; set; } = Color.White;

    [JsonSerializable("OverrideStrokeColor"), ConfigSchema.Required, Title("Override Stroke Color?")]
    public bool OverrideStrokeColor { get; set; }

    [JsonSerializable("StrokeColor"), ConfigSchema.Required, Title("Stroke Color")]
    public Color StrokeColor { get; set; } = Color.Black;

    [JsonSerializable("EnableShadow"), ConfigSchema.Required, Title("Enable Shadow")]
    public bool EnableShadow { get; set; }
}

public class SpecialOfferNewPrice : LabelConfig
{
    /// <summary>The short store id; the store prefix is added when the offer is bought.</summary>
    [
        JsonSerializable("IapPriceNow"),
        ConfigSchema.Required,
        Title("[IAP type only] The IAP identifier for the Sale Price")
    ]
    public string IapPriceNow { get; set; } = "";

    [JsonSerializable("CoinPriceNow"), ConfigSchema.Required, Title("[Coin type only] The Sale Price in Coins")]
    public string CoinPriceNow { get; set; } = "";
}

public class SpecialOfferDiscount : LabelConfig
{
    [JsonSerializable("PriceReduction"), ConfigSchema.Required, Title("Discount percentage (without %)")]
    public string PriceReduction { get; set; } = "";
}

public class SpecialOfferTimer : LabelConfig
{
    [JsonSerializable("ShowLabel"), ConfigSchema.Required, Title("Show Timer?")]
    public bool ShowLabel { get; set; }
}

/// <summary>What an offer gives, and whether its view lays that out by itself.</summary>
public sealed class SpecialOfferRewards
{
    [JsonSerializable("automaticRewardLayout")]
    [Title("Do you want rewards to be automatically setup at runtime?")]
    public bool AutomaticRewardLayout { get; set; } = true;

    [JsonSerializable("reward"), ConfigSchema.Required, Title("The contents of the offer")]
    public List<ItemAmount> Reward { get; set; } = [];
}

/// <summary>How an offer is paid for; the names are the purchase events' types.</summary>
public enum SpecialOfferTypeEnum
{
    IAP = 0,
    Coins = 1,
    Free = 2,
}

/// <summary>What an offer view receives for one of its texts.</summary>
public sealed class LabelConfigDTO(
    bool showLabel,
    bool overrideColor,
    Color labelColor,
    bool overrideStrokeColor,
    Color strokeColor,
    bool enableShadow,
    string text,
    SpecialOfferTypeEnum offerType
)
{
    public readonly bool showLabel = showLabel;
    public readonly bool overrideColor = overrideColor;
    public readonly Color labelColor = labelColor;
    public readonly bool overrideStrokeColor = overrideStrokeColor;
    public readonly Color strokeColor = strokeColor;
    public readonly bool enableShadow = enableShadow;
    public readonly string text = text;
    public readonly SpecialOfferTypeEnum offerType = offerType;

    public LabelConfigDTO(bool showLabel, LabelConfig style, string text, SpecialOfferTypeEnum offerType)
        : this(
            showLabel,
            style.OverrideColor,
            style.LabelColor,
            style.OverrideStrokeColor,
            style.StrokeColor,
            style.EnableShadow,
            text,
            offerType
        ) { }
}
