using ConfigSchema;
using CorvaneModules.LiveConfiguration;

namespace CorvaneModules.Ads;

/// <summary>
/// The ads' section of the live configuration: one configuration for everyone, and others aimed at an install's
/// acquisition channel or a device's country, of which the first that fits is taken.
/// </summary>
/// <remarks>The keys of older versions are no longer read, and a stored section that has them still loads.</remarks>
[ConfigProvider("AdConfig")]
[ObsoleteJsonName(
    "LevelRequiredForAds",
    "MinSecondsBeforeFirstAd",
    "MinSecondsBetweenInterstitials",
    "LevelRequiredForStartSession",
    "LevelRequiredForSceneTransitions",
    "WatchVideoGetLifeRegenerationSeconds",
    "LevelRequiredForFreeBoosterVideo",
    "VideoEveryNthSceneTransitions",
    "NoMoreAdsMessageShowMilliseconds"
)]
public sealed class AdConfigContainer
{
    [JsonSerializable("Default"), Description("Used when no custom configuration applies.")]
    public AdConfiguration? Default { get; set; }

    [JsonSerializable("Custom"), Description("Candidates in priority order, aimed at a channel or a country.")]
    [Platform(PlatformAttribute.Platform.android)]
    public List<AdConfiguration>? Custom { get; set; }
}
