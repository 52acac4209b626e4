using ConfigSchema;

namespace CorvaneModules.Ads;

/// <summary>
/// One set of ad rules: the rewarded videos of each context, the interstitials' timing, and whom it is aimed at.
/// </summary>
/// <remarks>The keys of older versions are no longer read, and a stored configuration that has them still loads.</remarks>
[ObsoleteJsonName("LevelRequiredForFreeBoosterVideo", "WatchVideoGetLifeRegenerationSeconds", "RewardVideoConfig")]
public sealed class AdConfiguration
{
    [JsonSerializable("ID"), Description("A label; nothing reads it.")]
    public string ID { get; set; } = "";

    [JsonSerializable("RewardedVideoConfiguration"), ConfigSchema.Required]
    public RewardedVideoConfiguration RewardedVideoConfiguration { get; set; } = new();

    [JsonSerializable("InterstitialConfiguration"), ConfigSchema.Required]
    public InterstitialConfiguration InterstitialConfiguration { get; set; } = new();

    /// <summary>The stored key's spelling is older than this name and stays.</summary>
    [JsonSerializable("AquisitionChannels")]
    public List<AcquisitionChannel>? AcquisitionChannels { get; set; }

    [JsonSerializable("Countries")]
    public CountryCodeContainer Countries { get; set; } = new();
}

/// <summary>The countries a configuration is aimed at, as the game service registered the device's.</summary>
public sealed class CountryCodeContainer
{
    [JsonSerializable("CountryCodes")]
    public List<string>? CountryCodes { get; set; }
}

/// <summary>An install's acquisition channel as the attribution service reports it; an empty field matches any value.</summary>
public sealed class AcquisitionChannel
{
    [JsonSerializable("ID")]
    public string ID { get; set; } = "";

    [JsonSerializable("Network")]
    public string Network { get; set; } = "";

    [JsonSerializable("Campaign")]
    public string Campaign { get; set; } = "";

    [JsonSerializable("AdGroup")]
    public string AdGroup { get; set; } = "";

    [JsonSerializable("Creative")]
    public string Creative { get; set; } = "";

    [JsonSerializable("Label")]
    public string Label { get; set; } = "";
}

[RequireAll]
public sealed class RewardedVideoConfiguration
{
    [JsonSerializable("RewardedVideoContextConfiguration")]
    public List<RewardedVideoContextConfiguration> RewardedVideoContextConfiguration { get; set; } = [];
}

/// <summary>The rewarded videos of one ad context.</summary>
[RequireAll]
public sealed class RewardedVideoContextConfiguration
{
    [JsonSerializable("RewardedVideoContext")]
    [Description("A context describes a location/place in the game where an ad related event can happen.")]
    [PartialStructEnum(typeof(Analytics.AdGroupContext))]
    public string RewardedVideoContext { get; set; } = "";

    [JsonSerializable("IsActive"), Description("Kill-switch for the rewarded video in this context")]
    public bool IsActive { get; set; }

    [JsonSerializable("CoolDownInSeconds"), Description("Seconds between two rewarded videos of this context.")]
    public int CoolDownInSeconds { get; set; }

    /// <summary>A human level number: 1 is the first level.</summary>
    [
        JsonSerializable("LevelRequired"),
        Description("The level from which rewarded videos of this context may be watched.")
    ]
    public int LevelRequired { get; set; }
}

[RequireAll]
public sealed class InterstitialConfiguration
{
    /// <summary>Nothing in this game reads it: its interstitials' own level rule never passes.</summary>
    [
        JsonSerializable("LevelRequiredForInterstitials"),
        Description("The level requirement for seeing interstitials of any type")
    ]
    public int LevelRequiredForInterstitials { get; set; }

    [JsonSerializable("MinimumSecondsBetweenInterstitials"), Description("Cooldown between two interstitials.")]
    public int MinimumSecondsBetweenInterstitials { get; set; }

    [
        JsonSerializable("MinimumSecondsBeforeFirstAd"),
        Description("Seconds since the first install before any interstitial.")
    ]
    public int MinimumSecondsBeforeFirstAd { get; set; }
}
