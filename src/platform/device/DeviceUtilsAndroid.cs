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

    /// <summary>A window takes whatever shape the player gives it, which is what auto-rotate means on a phone.</summary>
    public static Dictionary<string, int> SystemSettings { get; } = new() { [AutoRotateSetting] = 1 };

    public static int getDensityDpi() => (int)MathF.Round(Screen.Dpi);

    public static DeviceRotation getRotation() => Screen.IsPortrait ? DeviceRotation.Upright : DeviceRotation.Quarter;

    public static int getSystemSetting(string settingName, int defaultValue) =>
        SystemSettings.GetValueOrDefault(settingName, defaultValue);

    public static int getAccelerometerRotation() => getSystemSetting(AutoRotateSetting, 0);

    public static int getUserRotation(int defaultValue) => getSystemSetting(UserRotationSetting, defaultValue);
}
