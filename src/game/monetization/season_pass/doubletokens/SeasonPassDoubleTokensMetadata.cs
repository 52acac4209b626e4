/*
 * Holds the stage bounds and the multiplier of one double-tokens period, under the names they have
 * in its JSON.
 */
using ConfigSchema;
using CorvaneModules.FeatureManager.DataClasses;

namespace CorvaneModules.SeasonPass;

/// <summary>A double-tokens period of "season-pass-double-tokens", metadata version 1; a bound of 0 or less is none.</summary>
public sealed class SeasonPassDoubleTokensMetadata : FeatureMetaData
{
    [JsonSerializable("minStage"), Title("Minimum Stage")]
    [Description("The minimum stage at which the feature is active. (Put -1 to ignore this field)")]
    public int MinimumStage { get; set; } = -1;

    [JsonSerializable("maxStage"), Title("Maximum Stage")]
    [Description("The maximum stage after which the feature is unavailable. (Put -1 to ignore this field)")]
    public int MaximumStage { get; set; } = -1;

    /// <summary>
    /// Applied as it stands to the table's points for a won level: at 2, a win worth 10 points adds
    /// 20, and 1 changes nothing.
    /// </summary>
    [JsonSerializable("multiplier"), Title("Multiplier")]
    [Description("The multiplier used. Example - For double tokens, put 2.")]
    public int Multiplier { get; set; } = 2;
}
