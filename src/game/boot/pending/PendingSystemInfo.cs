/*
 * Answers device, build, tracking and install-time queries from one object, which the builder
 * hands out under three interfaces and which returns itself as the tracking authorization. The
 * device id, package name and version are looked up; the other answers are constants. The device
 * id is kept in the player prefs, while the version numbers come from the application version.
 */
using CorvaneModules.Foundation;
using CorvaneModules.SystemInformation;
using Environment = CorvaneModules.SystemInformation.Environment;

namespace Moravel.Pending;

/// <summary>Stands in for the device layer: a stable device id, the build's version, and blanks for the rest.</summary>
public sealed class PendingSystemInfo : ISystemInfo, IAppTrackingAuthorization, IBuildProperties, IInstallTime
{
    private const string DeviceIdKey = "PendingDeviceId";

    /// <summary>
    /// Parsed as the object is constructed, so an application version that Version.Parse rejects,
    /// such as "1" or "1.2-beta", makes the builder's Build throw.
    /// </summary>
    private readonly Version version = Version.Parse(Application.Version);

    public string GetDeviceId()
    {
        // The first call makes and stores the id; later calls, also in later runs, read it back
        // until the prefs are cleared. The "N" format gives 32 hexadecimal digits without hyphens.
        if (!CorvanePlayerPrefs.HasKey(DeviceIdKey))
            CorvanePlayerPrefs.SetString(DeviceIdKey, Guid.NewGuid().ToString("N"));
        return CorvanePlayerPrefs.GetString(DeviceIdKey);
    }

    public IAppTrackingAuthorization GetAppTrackingAuthorization() => this;

    public void RequestAuthorization(Action completedCallback) { }

    public TrackingAuthorizationStatus GetAuthorizationStatus() => TrackingAuthorizationStatus.NotSupported;

    public string GetDevice() => "";

    public string GetModel() => "";

    public string GetManufacturer() => "";

    public string GetAdvertisingId() => "";

    public string GetPackageName() => Application.Identifier;

    public string GetVersionCode() => "1";

    public string GetDeviceType() => "Android";

    public int GetMajorVersion() => version.Major;

    public int GetMinorVersion() => version.Minor;

    /// <summary>
    /// Version calls its third number Build: "1.4.2" gives 2, and "1.4", which has no third number,
    /// gives -1.
    /// </summary>
    public int GetPatchVersion() => version.Build;

    public bool GetAdTrackingEnabled() => true;

    public string GetAid() => "";

    public string GetVersionName() => Application.Version;

    public string GetIfa() => "";

    public string? GetIfv() => null;

    public bool IsKindleFire() => false;

    public bool IsTablet() => false;

    public string GetCurrentLocale() => "";

    public string GetLocaleCountryCode() => "";

    public bool IsLowMemoryDevice() => false;

    public bool IsLowPerformanceDevice() => false;

    public string GetSignature() => "";

    public string GetStore() => "google";

    public Environment GetEnvironment() => Environment.Production;

    public PackageType GetPackageType() => PackageType.Store;

    public bool IsEditor() => false;

    public bool IsCheatMode() => false;

    public string GetDeviceOperatingSystemVersion() => "";

    public int GetBuildId() => -1;

    public int GetSecondsSinceFirstInstall() => 0;
}

/// <summary>What the stand-in for the device layer offers.</summary>
public sealed record PendingSystemInfoSystem(
    ISystemInfo SystemInfo,
    IBuildProperties BuildProperties,
    IInstallTime InstallTime
) : ISystem;

/// <summary>Offers the stand-in to the builders that need the device layer.</summary>
public sealed class PendingSystemInfoBuilder : SystemBuilder<PendingSystemInfoSystem>
{
    public override PendingSystemInfoSystem Build()
    {
        // Each Build makes a new instance, yet the device ids agree, because the id lives in the
        // prefs and not in the object.
        var info = new PendingSystemInfo();
        return new(info, info, info);
    }
}
