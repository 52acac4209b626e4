/*
 * Carries the streaming budgets as the configuration delivers them, one per device tier.
 * MapAreaSceneConfigGetter picks the entry for the device's tier, falling back to the normal one
 * for an unknown tier, and caches the result until the configuration or the memory size changes.
 */
using ConfigSchema;
using CorvaneModules.LiveConfiguration;

namespace Moravel.Map;

/// <summary>How much of the graphics memory the areas of the map may take, for each tier of devices.</summary>
[ConfigProvider("MapAreaSceneControllerConfig")]
public sealed class MapAreaSceneControllerConfig
{
    /// <summary>
    /// A tier that is null counts as a percentage of 0 with the error log off.
    /// </summary>
    [JsonSerializable("LowTier"), ConfigSchema.Required, Description("Configuration for low tier devices.")]
    public MapAreaSceneControllerTieredConfig? LowTier { get; set; }

    [JsonSerializable("NormalTier"), ConfigSchema.Required, Description("Configuration for normal tier devices.")]
    public MapAreaSceneControllerTieredConfig? NormalTier { get; set; }

    [JsonSerializable("HighTier"), ConfigSchema.Required, Description("Configuration for high tier devices.")]
    public MapAreaSceneControllerTieredConfig? HighTier { get; set; }
}

/// <summary>The budget of one tier.</summary>
public sealed class MapAreaSceneControllerTieredConfig
{
    /// <summary>
    /// The getter clamps this to 0 to 50: with 2048 MB, 25 gives 512 MB, and 80 gives 1024 MB, as
    /// 50 does.
    /// </summary>
    [
        JsonSerializable("MaxMemoryPercentage"),
        ConfigSchema.Required,
        Description("Maximum amount of memory that can be used by areas, expressed in percentage of total memory.")
    ]
    public int MaxMemoryPercentage { get; set; }

    [
        JsonSerializable("LogErrorIfCantFreeEnoughMemory"),
        ConfigSchema.Required,
        Description("If enabled, low memory client errors will be logged if the controller cannot free enough memory.")
    ]
    public bool LogErrorIfCantFreeEnoughMemory { get; set; }
}
