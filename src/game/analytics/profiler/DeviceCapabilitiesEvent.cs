/*
 * Takes a snapshot of the machine for analytics. The property initializers do the work: while the
 * event is constructed they query the machine, the graphics device, the Android utilities and the
 * system information, and some hold fixed values. LiveProfiler's constructor has it logged through
 * LiveProfilerAnalytics, whether or not the device samples. The processor's name and speed come
 * from /proc/cpuinfo, with fallbacks where that cannot supply them.
 */
using System.Runtime.InteropServices;
using CorvaneModules.SystemInformation;
using Orvelind.Engine.Graphics;
using Orvelind.Platform;
using static CorvaneModules.Analytics.CorvaneAnalytics;

namespace CorvaneModules.LiveProfiling;

/// <summary>Reports once per boot what the device can do.</summary>
/// <remarks>The desktop draws with OpenGL 3.3 core, so the texture formats are those that it guarantees.</remarks>
[Event("deviceCapabilities"), EventCategory("LiveProfiling")]
[EventDescription(
    "Reports information about the capabilities of the device. This is sent by the live profiler ones per boot during the initialization."
)]
public sealed class DeviceCapabilitiesEvent(ISystemInfo systemInfo)
{
    private const long Megabyte = 1024 * 1024;
    /// <summary>
    /// Read once for the type, so that the three Android figures below come from the same reading
    /// and fit together. A further event in the same process would repeat these figures, not
    /// measure afresh.
    /// </summary>
    private static readonly DeviceUtilsAndroid.MemoryInfo Memory = DeviceUtilsAndroid.getMemoryInfo();

    /// <summary>
    /// This and the other format flags are constants, not queries to the driver, so a change of
    /// graphics backend means revising them by hand.
    /// </summary>
    [EventPropertyDescription("Is ETC2 RGB Texture format supported")]
    public RequiredParam<bool> SupportsTextureFormat_ETC2_RGB { get; } = false;

    public RequiredParam<bool> SupportsTextureFormat_ETC2_RGBA1 { get; } = false;
    public RequiredParam<bool> SupportsTextureFormat_ETC2_RGBA8 { get; } = false;
    public RequiredParam<bool> SupportsTextureFormat_ASTC_RGBA_4x4 { get; } = false;
    public RequiredParam<bool> SupportsTextureFormat_DXT5 { get; } = true;
    public RequiredParam<bool> SupportsTextureFormat_A8 { get; } = true;

    // The shader model of OpenGL 3.3.
    public RequiredParam<int> GraphicsShaderLevel { get; } = 33;

    public RequiredParam<string> DeviceModel { get; } = Machine.DeviceModel;
    public RequiredParam<string> Model { get; } = systemInfo.GetModel();
    public RequiredParam<string> Device { get; } = systemInfo.GetDevice();

    [EventPropertyDescription("The level of support for non power of two textures")]
    public RequiredParam<string> NpotSupport { get; } = "Full";

    [EventPropertyDescription("Processor frequency in MHz")]
    public RequiredParam<int> ProcessorFrequency { get; } = ProcessorMegahertz();

    [EventPropertyDescription("The name of the processor in the device")]
    public RequiredParam<string> ProcessorType { get; } = ProcessorName();

    [EventPropertyDescription("The number of processors the device has")]
    public RequiredParam<int> ProcessorCount { get; } = Machine.ProcessorCount;

    [EventPropertyDescription("The name of the operating system")]
    public RequiredParam<string> OperatingSystem { get; } = Machine.OperatingSystemText;

    [EventPropertyDescription("Does the device support shadows")]
    public RequiredParam<bool> SupportsShadows { get; } = true;

    [EventPropertyDescription("Is GPU draw call instancing supported")]
    public RequiredParam<bool> SupportsInstancing { get; } = true;

    /// <summary>
    /// Whole megabytes, with the remainder dropped: 8,589,934,592 bytes give 8192. Dividing before
    /// the cast matters, since a byte count of that size does not fit an int.
    /// </summary>
    public RequiredParam<int> SystemMemorySize { get; } = (int)(Machine.TotalMemory / Megabyte);

    // 0 where the driver does not tell.
    public RequiredParam<int> GraphicsMemorySize { get; } = GraphicsDeviceInfo.MemoryMegabytes;

    [EventPropertyDescription("How many simultaneous render targets are supported")]
    public RequiredParam<int> SupportedRenderTargetCount { get; } = GraphicsDeviceInfo.RenderTargetCount;

    [EventPropertyDescription("Maximum supported texture size")]
    public RequiredParam<int> MaxTextureSize { get; } = GraphicsDeviceInfo.MaxTextureSize;

    public RequiredParam<int> GraphicsDeviceVendorID { get; } = 0;

    [EventPropertyDescription("The name of the graphics device")]
    public RequiredParam<string> GraphicsDeviceName { get; } = GraphicsDeviceInfo.Name;

    [EventPropertyDescription("Are image effects supported ( Post Process )")]
    public RequiredParam<bool> SupportsImageEffects { get; } = true;

    public RequiredParam<string> CopyTextureSupport { get; } =
        "Basic, Copy3D, DifferentTypes, TextureToRT, RTToTexture";

    /// <summary>
    /// Divided before the cast for the same reason as the system memory: 4,294,967,296 bytes are
    /// too many for an int, but the resulting 4,194,304 KB fit easily.
    /// </summary>
    [EventPropertyDescription("Android specific - Available memory in kb")]
    public OptionalParam<int> AndroidAvailMemKb { get; } = (int)(Memory.availMem / 1024);

    public OptionalParam<int> AndroidLowMemoryThresholdKb { get; } = (int)(Memory.threshold / 1024);
    public OptionalParam<int> AndroidTotalMemoryKb { get; } = (int)(Memory.totalMem / 1024);
    public RequiredParam<int> ScreenWidthPixels { get; } = DeviceUtilsAndroid.getWidthPixels();
    public RequiredParam<int> ScreenHeightPixels { get; } = DeviceUtilsAndroid.getHeightPixels();
    public OptionalParam<double> ScreenWidthPPI { get; } = DeviceUtilsAndroid.getXDPI();
    public OptionalParam<double> ScreenHeightPPI { get; } = DeviceUtilsAndroid.getYDPI();
    public OptionalParam<double> ScreenWidthInches { get; } = DeviceUtilsAndroid.getWidthInches();
    public OptionalParam<double> ScreenHeightInches { get; } = DeviceUtilsAndroid.getHeightInches();
    public OptionalParam<double> ScreenSizeInches { get; } = DeviceUtilsAndroid.getScreenInches();

    /// <summary>
    /// Yields no lines where the file does not exist, which sends both readers below to their
    /// fallbacks. ReadLines is lazy, so FirstOrDefault stops reading at the first match instead of
    /// going through the entries of all processors.
    /// </summary>
    private static IEnumerable<string> CpuInfo() => File.Exists("/proc/cpuinfo") ? File.ReadLines("/proc/cpuinfo") : [];

    /// <summary>
    /// Takes the text after the first colon of the first matching line: "model name : Abc 3:1"
    /// gives "Abc 3:1", as the limit of 2 keeps later colons in the name. Without such a line the
    /// null runs through the whole chain and the process architecture, such as X64, is reported
    /// instead.
    /// </summary>
    private static string ProcessorName() =>
        CpuInfo()
            .FirstOrDefault(line => line.StartsWith("model name", StringComparison.Ordinal))
            ?.Split(':', 2)[1]
            .Trim()
        ?? RuntimeInformation.ProcessArchitecture.ToString();

    /// <summary>
    /// Reads the first processor's entry only and cuts off the fraction: "cpu MHz : 2400.750" gives
    /// 2400. Parsing accepts the leading space, so no trim is needed, and the invariant culture
    /// keeps the point a decimal separator whatever the player's locale. The result is 0 if the
    /// file, the line or a readable number is missing.
    /// </summary>
    private static int ProcessorMegahertz() =>
        CpuInfo().FirstOrDefault(line => line.StartsWith("cpu MHz", StringComparison.Ordinal))?.Split(':', 2)[1]
            is { } text
        && double.TryParse(text, System.Globalization.CultureInfo.InvariantCulture, out var megahertz)
            ? (int)megahertz
            : 0;
}
