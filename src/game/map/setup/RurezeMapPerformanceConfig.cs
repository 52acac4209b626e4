/*
 * Holds one entry of budgets for each of three device tiers, and For picks the entry that matches
 * a tier. RurezeMapLod applies some of the values once, while PerformanceConfigGetter calls For
 * again on each request. An entry made without configuration carries the defaults written here,
 * which is what NullPerformanceConfigGetter hands out.
 */
using ConfigSchema;
using CorvaneModules.LiveConfiguration;
using CorvaneModules.TieredPerformance;

namespace Moravel.Map;

/// <summary>What the map may spend on each tier of devices.</summary>
[ConfigProvider("RurezeMapPerformanceConfig")]
public sealed class RurezeMapPerformanceConfig
{
    /// <summary>
    /// Starts as a default entry rather than null, so For has something to return even when nothing
    /// was loaded. The three tiers begin with equal values and differ only through configuration.
    /// </summary>
    [
        JsonSerializable("LowPerformanceConfig"),
        ConfigSchema.Required,
        Description("Settings for low performance devices")
    ]
    public RurezeMapPerformanceConfigEntry LowPerformanceConfig { get; set; } = new();

    [
        JsonSerializable("NormalPerformanceConfig"),
        ConfigSchema.Required,
        Description("Settings for normal performance devices")
    ]
    public RurezeMapPerformanceConfigEntry NormalPerformanceConfig { get; set; } = new();

    [
        JsonSerializable("HighPerformanceConfig"),
        ConfigSchema.Required,
        Description("Settings for high performance devices")
    ]
    public RurezeMapPerformanceConfigEntry HighPerformanceConfig { get; set; } = new();

    /// <summary>
    /// Any tier other than Low or High, Tier.TierType.None included, gets the normal budgets.
    /// </summary>
    public RurezeMapPerformanceConfigEntry For(Tier.TierType tier) =>
        tier switch
        {
            Tier.TierType.Low => LowPerformanceConfig,
            Tier.TierType.High => HighPerformanceConfig,
            _ => NormalPerformanceConfig,
        };
}

/// <summary>The budgets of one tier.</summary>
public sealed class RurezeMapPerformanceConfigEntry
{
    [JsonSerializable("FreezeMapWhenNotFocused")]
    public bool FreezeMapWhenNotFocused { get; set; }

    /// <summary>
    /// Has no effect on the pause behaviour while FreezeMapWhenNotFocused is on, as RurezeMapLod
    /// tests that one first.
    /// </summary>
    [JsonSerializable("EnableMapBlur")]
    public bool EnableMapBlur { get; set; }

    /// <summary>
    /// The default is negative, unlike the other limits here, so code that compares a running count
    /// with it must treat -1 separately.
    /// </summary>
    [JsonSerializable("MaxSimultaneousAreaLoads")]
    public int MaxSimultaneousAreaLoads { get; set; } = -1;

    [JsonSerializable("MaxSimultaneousAreaDownloads")]
    public int MaxSimultaneousAreaDownloads { get; set; } = 3;

    [JsonSerializable("LimitToOneMapLoadingTaskAtATime")]
    public bool LimitToOneMapLoadingTaskAtATime { get; set; }

    [JsonSerializable("UnloadAreasBeforeLoadingMore")]
    public bool UnloadAreasBeforeLoadingMore { get; set; }

    /// <summary>
    /// The one switch in this entry that is on by default; configuration has to turn it off
    /// explicitly.
    /// </summary>
    [JsonSerializable("UnloadAssetBundlesWhenAreaSceneLoaded")]
    public bool UnloadAssetBundlesWhenAreaSceneLoaded { get; set; } = true;

    [JsonSerializable("DisableLighting")]
    public bool DisableLighting { get; set; }

    /// <summary>
    /// Multiplies with MaterialsPerAtlasLinkBatch: the defaults, 3 batches of 3, come to 9
    /// materials at a time.
    /// </summary>
    [JsonSerializable("MaxSimultaneousAtlasLinkBatches")]
    public int MaxSimultaneousAtlasLinkBatches { get; set; } = 3;

    [JsonSerializable("MaterialsPerAtlasLinkBatch")]
    public int MaterialsPerAtlasLinkBatch { get; set; } = 3;

    [JsonSerializable("MaxSimultaneousAtlasDownloads")]
    public int MaxSimultaneousAtlasDownloads { get; set; } = 2;

    [JsonSerializable("CameraVisibilityBoundsRatio")]
    public float CameraVisibilityBoundsRatio { get; set; } = 1f;

    /// <summary>
    /// RurezeMapLod copies this unchanged into a static field when it applies the settings, so a
    /// later change here does not reach the camera by itself.
    /// </summary>
    [JsonSerializable("MapResolutionDownScale")]
    public float MapResolutionDownScale { get; set; }

    [JsonSerializable("NumInvisibleMapTilesToRetain")]
    public int NumInvisibleMapTilesToRetain { get; set; } = 30;

    [JsonSerializable("MaxSceneLoadRetries")]
    public int MaxSceneLoadRetries { get; set; } = 5;
}
