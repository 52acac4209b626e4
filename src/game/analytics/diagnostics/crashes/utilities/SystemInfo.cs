using Orvelind.Engine.Graphics;
using Orvelind.Platform;

namespace CorvaneModules.AppCenterCrashes.Utilities;

/// <summary>The device and build, as a crash report describes them.</summary>
public interface ISystemInfo
{
    string GetBundleIdentifier();
    string GetBundleVersion();
    string GetBundleShortVersion();
    string GetCurrentLocale();
    string GetDeviceModel();
    string GetManufacturer();
    string GetOperatingSystem();
    int GetScreenWidth();
    int GetScreenHeight();
}

/// <summary>Reads the figures of a crash report from the system information service and the engine.</summary>
public sealed class SystemInfo(CorvaneModules.SystemInformation.ISystemInfo systemInfo) : ISystemInfo
{
    public string GetBundleIdentifier() => systemInfo.GetPackageName();

    public string GetBundleVersion() => systemInfo.GetVersionCode();

    public string GetBundleShortVersion() => systemInfo.GetVersionName();

    public string GetCurrentLocale() => systemInfo.GetCurrentLocale();

    public string GetDeviceModel() => Machine.DeviceModel;

    public string GetManufacturer() => systemInfo.GetManufacturer();

    public string GetOperatingSystem() => Machine.OperatingSystemText;

    public int GetScreenWidth() => Screen.Width;

    public int GetScreenHeight() => Screen.Height;
}
