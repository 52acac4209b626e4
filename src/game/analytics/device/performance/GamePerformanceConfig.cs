/*
 * Carries the values by which weak devices are recognised and relieved. DeviceCategorization
 * matches the model list, ScreenResolutionDownScaler and GamePerformanceSystemBuilder use the
 * scale and the mipmap count once at the start, and ViewAnimatorTiers asks for the fade switch
 * anew at each query.
 */
using ConfigSchema;
using CorvaneModules.LiveConfiguration;

namespace Moravel.Performance;

/// <summary>The switches that make the game lighter on weak devices.</summary>
[ConfigProvider("GamePerformanceConfig"), RequireAll]
public sealed class GamePerformanceConfig
{
    /// <summary>
    /// An entry matches anywhere in the model text, with upper and lower case told apart, so one
    /// short entry can cover a whole family of models.
    /// </summary>
    [JsonSerializable("LowEndDevicesList"), Description("List of low performance devices")]
    public List<string> LowEndDevicesList { get; set; } =
    ["samsung SM-J3", "samsung SM-G570", "KFFOWI", "KFAUWI", "KFTBWI", "KFMEWI"];

    /// <summary>
    /// Applies to width and height alike, so 50 leaves a quarter of the pixels.
    /// </summary>
    [JsonSerializable("LowEndDevicesScreenResolutionScale")]
    [Description("Expected value is an integer in the interval : [0,100]. Disabled if 0 or 100.")]
    public int LowEndDevicesScreenResolutionScale { get; set; } = 100;

    [
        JsonSerializable("DisableViewAnimatorFadeOnLowEndDevices"),
        Description("Disable view fade transitions on low end")
    ]
    public bool DisableViewAnimatorFadeOnLowEndDevices { get; set; }

    /// <summary>
    /// Goes to Texture.SkippedMipmaps; a value below 0 counts as 0.
    /// </summary>
    [JsonSerializable("SkipTextureLODLowMemoryDevices"), Description("Skip texture LOD's on low memory devices")]
    public int SkipTextureLODLowMemoryDevices { get; set; } = 1;

    // Nothing reads the last three; served configurations still carry them.
    [
        JsonSerializable("BlockLoadsWhilstUnloadingLowEnd"),
        Description("Dont load more areas whilst areas are being unloaded")
    ]
    public bool BlockLoadsWhilstUnloadingLowEnd { get; set; } = true;

    [JsonSerializable("EnableTieredPerformance"), Description("EnableTieredPerformance")]
    public bool EnableTieredPerformance { get; set; }

    [JsonSerializable("UseSimpleLoadingScreens"), Description("Use simple fade to black loading screens.")]
    public bool UseSimpleLoadingScreens { get; set; }
}
