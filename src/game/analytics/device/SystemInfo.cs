/*
 * Forwards each question to the static SystemInfoHelper and keeps no state, so instances are
 * interchangeable. A changed answer belongs in the helper, where code that uses it directly sees
 * the change too.
 */
namespace CorvaneModules.SystemInformation;

/// <summary>The answers of <see cref="SystemInfoHelper"/>, as a service that a test can replace.</summary>
public sealed class SystemInfo : ISystemInfo
{
    /// <summary>
    /// Each call makes a new object with its own completion callback.
    /// </summary>
    public IAppTrackingAuthorization GetAppTrackingAuthorization() => new AppTrackingAuthorization();

    public string GetDevice() => SystemInfoHelper.Device;

    public string GetModel() => SystemInfoHelper.Model;

    public string GetManufacturer() => SystemInfoHelper.Manufacturer;

    /// <summary>
    /// Same value as GetAid, and empty when no advertising info is available.
    /// </summary>
    public string GetAdvertisingId() => SystemInfoHelper.AdvertisingId;

    public string GetPackageName() => SystemInfoHelper.BundleIdentifier;

    public string GetVersionCode() => SystemInfoHelper.BundleVersion;

    public string GetDeviceType() => SystemInfoHelper.DeviceType;

    public int GetMajorVersion() => SystemInfoHelper.MajorVersion;

    public int GetMinorVersion() => SystemInfoHelper.MinorVersion;

    public int GetPatchVersion() => SystemInfoHelper.PatchVersion;

    public bool GetAdTrackingEnabled() => SystemInfoHelper.AdTrackingEnabled;

    public string GetAid() => SystemInfoHelper.AID;

    public string GetVersionName() => SystemInfoHelper.BundleShortVersion;

    /// <summary>
    /// The helper caches the id with the profile path and reads it again only when that path
    /// changes.
    /// </summary>
    public string GetDeviceId() => SystemInfoHelper.DeviceID;

    public string GetIfa() => SystemInfoHelper.IFA;

    public string GetIfv() => SystemInfoHelper.IFV;

    public bool IsKindleFire() => SystemInfoHelper.IsKindleFire;

    /// <summary>
    /// True only above 6.5 inches; a screen of exactly 6.5 still counts as a phone.
    /// </summary>
    public bool IsTablet() => SystemInfoHelper.IsTablet();

    public string GetCurrentLocale() => SystemInfoHelper.GetCurrentLocale();

    public string GetLocaleCountryCode() => SystemInfoHelper.GetLocaleCountryCode();

    public bool IsLowMemoryDevice() => SystemInfoHelper.IsLowMemoryDevice();

    public bool IsLowPerformanceDevice() => SystemInfoHelper.IsLowPerformanceDevice();

    public string GetSignature() => SystemInfoHelper.Signature;

    public string GetStore() => SystemInfoHelper.GetStore();

    /// <summary>
    /// A fixed answer, Production, whatever the device.
    /// </summary>
    public Environment GetEnvironment() => SystemInfoHelper.GetEnvironment();

    public PackageType GetPackageType() => SystemInfoHelper.GetPackageType();

    public bool IsEditor() => SystemInfoHelper.IsEditor();

    public bool IsCheatMode() => SystemInfoHelper.IsCheatMode();

    public string GetDeviceOperatingSystemVersion() => SystemInfoHelper.GetDeviceOperatingSystemVersion();
}
