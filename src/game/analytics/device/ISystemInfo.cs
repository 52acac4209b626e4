/*
 * Declares the contract through which other modules ask about device and build, with the two enums
 * its answers use. SystemInfo implements it, and SystemInfoSystem hands it on.
 */
namespace CorvaneModules.SystemInformation;

/// <summary>Which deployment a build talks to.</summary>
public enum Environment
{
    /// <summary>
    /// Has the value 0, so an Environment that was never set reads as Development, not as Unknown.
    /// </summary>
    Development,
    Production,
    Unknown,
}

/// <summary>How a build reached the device.</summary>
public enum PackageType
{
    /// <summary>
    /// Likewise 0, the value of an unset PackageType.
    /// </summary>
    Local,
    Inhouse,
    Store,
    Unknown,
}

/// <summary>Which device, build, store and locale the game runs with.</summary>
public interface ISystemInfo
{
    IAppTrackingAuthorization GetAppTrackingAuthorization();
    string GetDevice();
    string GetModel();
    string GetManufacturer();
    string GetAdvertisingId();
    string GetPackageName();
    string GetVersionCode();
    string GetDeviceType();
    int GetMajorVersion();
    int GetMinorVersion();
    int GetPatchVersion();
    bool GetAdTrackingEnabled();
    string GetAid();
    string GetVersionName();
    string GetDeviceId();
    string GetIfa();
    /// <summary>
    /// The only text here declared nullable, so callers that hold the interface must handle null.
    /// </summary>
    string? GetIfv();
    bool IsKindleFire();
    bool IsTablet();
    string GetCurrentLocale();
    string GetLocaleCountryCode();
    bool IsLowMemoryDevice();
    bool IsLowPerformanceDevice();
    string GetSignature();
    string GetStore();
    Environment GetEnvironment();
    PackageType GetPackageType();
    bool IsEditor();
    bool IsCheatMode();
    string GetDeviceOperatingSystemVersion();
}
