using Orvelind.Engine.Graphics;

namespace Orvelind.Platform;

/// <summary>The display's rotation, in quarter turns from upright.</summary>
public enum DeviceRotation
{
    Upright = 0,
    Quarter = 1,
    Half = 2,
    ThreeQuarters = 3,
}

/// <summary>The display and the system settings in a phone's terms, as the desktop answers for them.</summary>
public static class DeviceUtilsAndroid
{
    public const string AutoRotateSetting = "accelerometer_rotation";
    public const string UserRotationSetting = "user_rotation";

    private const float BaselineDpi = 160;
    private const int ImitatedApiLevel = 30;
    private const long LowMemoryThreshold = 256L << 20;

    static DeviceUtilsAndroid() =>
        StaticState.Register(
            typeof(DeviceUtilsAndroid),
            () =>
            {
                SystemSettings.Clear();
                SystemSettings[AutoRotateSetting] = 1;
            }
        );

    /// <summary>A window takes whatever shape the player gives it, which is what auto-rotate means on a phone.</summary>
    public static Dictionary<string, int> SystemSettings { get; } = new() { [AutoRotateSetting] = 1 };

    // The window is the game's screen, and unlike a phone's it can change its size.
    public static int getWidthPixels() => Screen.Width;

    public static int getHeightPixels() => Screen.Height;

    public static float getXDPI() => Screen.Dpi;

    public static float getYDPI() => Screen.Dpi;

    public static float getWidthInches() => getWidthPixels() / getXDPI();

    public static float getHeightInches() => getHeightPixels() / getYDPI();

    public static float getScreenInches() => float.Hypot(getWidthInches(), getHeightInches());

    public static float getDensity() => Screen.Dpi / BaselineDpi;

    public static int getAPILevel() => ImitatedApiLevel;

    public static MemoryInfo getMemoryInfo() => new(Machine.AvailableMemory, LowMemoryThreshold, Machine.TotalMemory);

    /// <summary>A desktop keeps no settings page for a program, so the player is told where its files are.</summary>
    public static void openAppSettings() =>
        NativeAlert.Show(
            Application.ProductName,
            $"The game keeps its settings in {Application.PersistentDataPath}",
            ["OK"],
            _ => { }
        );

    public static int getDensityDpi() => (int)MathF.Round(Screen.Dpi);

    public static DeviceRotation getRotation() => Screen.IsPortrait ? DeviceRotation.Upright : DeviceRotation.Quarter;

    public static int getSystemSetting(string settingName, int defaultValue) =>
        SystemSettings.GetValueOrDefault(settingName, defaultValue);

    public static int getAccelerometerRotation() => getSystemSetting(AutoRotateSetting, 0);

    public static int getUserRotation(int defaultValue) => getSystemSetting(UserRotationSetting, defaultValue);

    /// <summary>The system's memory, in bytes.</summary>
    public readonly record struct MemoryInfo(long availMem, long threshold, long totalMem)
    {
        public bool lowMemory => availMem < threshold;
    }
}
