using System.Runtime.InteropServices;

namespace Orvelind.Platform;

/// <summary>The kinds of device that a game can run on.</summary>
public enum DeviceKind
{
    Unknown,
    Handheld,
    Console,
    Desktop,
}

/// <summary>The computer that the game runs on: its make, its system and how much it can do.</summary>
public static class Machine
{
    private const long Gibibyte = 1L << 30;

    public static string Manufacturer { get; } = Firmware("sys_vendor") ?? "Unknown";

    public static string Model { get; } = Firmware("product_name") ?? $"{RuntimeInformation.OSArchitecture} PC";

    /// <summary>The maker and the model together.</summary>
    public static string DeviceModel => $"{Manufacturer} {Model}";

    public static DeviceKind Kind => DeviceKind.Desktop;

    /// <summary>Such as "Linux OS 6.8.0 / X64"; readers take the version from between "OS" and the stroke.</summary>
    public static string OperatingSystemText { get; } =
        $"{SystemName} OS {Environment.OSVersion.Version.ToString(3)} / {RuntimeInformation.OSArchitecture}";

    public static int ProcessorCount => Environment.ProcessorCount;

    public static long TotalMemory => GC.GetGCMemoryInfo().TotalAvailableMemoryBytes;

    /// <summary>Where the system does not tell, this is the figure of the last garbage collection.</summary>
    public static long AvailableMemory =>
        ReadText("/proc/meminfo")
            ?.Split([' ', '\n'], StringSplitOptions.RemoveEmptyEntries)
            .SkipWhile(word => word != "MemAvailable:")
            .ElementAtOrDefault(1)
            is { } text
        && long.TryParse(text, out var kibibytes)
            ? Math.Min(kibibytes * 1024, TotalMemory)
            : TotalMemory - GC.GetGCMemoryInfo().MemoryLoadBytes;

    public static bool IsWeak => ProcessorCount < 2 || TotalMemory < 3 * Gibibyte;

    private static string SystemName =>
        OperatingSystem.IsWindows() ? "Windows"
        : OperatingSystem.IsMacOS() ? "Mac"
        : "Linux";

    private static string? Firmware(string entry) =>
        ReadText("/sys/class/dmi/id/" + entry) is { Length: > 0 } text ? text : null;

    private static string? ReadText(string path)
    {
        try
        {
            return File.Exists(path) ? File.ReadAllText(path).Trim() : null;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }
}
