using CorvaneModules.CorvanePrefs;

namespace ThemedStoryClient;

/// <summary>How far the offer warning has come on this device; neither per storyline nor reset with an event.</summary>
public sealed class HalloweenOfferWarningPrefs
{
    public const string Domain = "HalloweenFeatureRules";
    public const string Key = "OfferWarningPrefs";

    /// <summary>The index of the last progress threshold at which the warning showed; -1 before the first.</summary>
    [JsonSerializable("lastShownAtThresholdIndex")]
    public int LastShownAtThresholdIndex { get; set; } = -1;

    public static ILocalStorageObject<HalloweenOfferWarningPrefs> Storage() =>
        LocalStorageJSONObject.Unsigned<HalloweenOfferWarningPrefs>(Domain, Key);
}
