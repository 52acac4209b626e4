using System.Globalization;
using Orvelind.Platform;

namespace CorvaneModules.SystemInformation;

/// <summary>The device, build, store and locale, for code that is not handed an <see cref="ISystemInfo"/>.</summary>
public static class SystemInfoHelper
{
    private const float LargestPhoneInches = 6.5f;

    private static (string Profile, string Id) deviceId;

    public static event Action? AppTrackingAuthorizationCompleted;

    public static string Device => ActivityAndroid.getDevice();
    public static string Model => ActivityAndroid.getModel();
    public static string Manufacturer => ActivityAndroid.getManufacturer();
    public static string Signature => ActivityAndroid.getSignature();
    public static string BundleIdentifier => ActivityAndroid.getPackageName();
    public static string BundleShortVersion => ActivityAndroid.getPackageVersionName();
    public static string BundleVersion { get; } =
        ActivityAndroid.getPackageVersionCode().ToString(CultureInfo.InvariantCulture);

    /// <summary>Identifies the player everywhere; read from the profile once.</summary>
    public static string DeviceID
    {
        get
        {
            if (deviceId.Profile != Application.PersistentDataPath)
                deviceId = (Application.PersistentDataPath, ActivityAndroid.uniqueGlobalDeviceIdentifier());
            return deviceId.Id;
        }
    }

    /// <summary>The platform whose builds, bundles and store this one shares; the service knows no desktop.</summary>
    public static string DeviceType => IsKindleFire ? "FireOS" : "Android";

    public static bool IsKindleFire =>
        Manufacturer == "Amazon"
        && (
            Machine.DeviceModel == "Amazon Kindle Fire"
            || Machine.DeviceModel.StartsWith("Amazon KF", StringComparison.Ordinal)
        );

    public static bool AdTrackingEnabled =>
        !ActivityAndroid.getIsAdvertisingInfoAvailable() || ActivityAndroid.getIsAdTrackingEnabled();
    public static string AID =>
        ActivityAndroid.getIsAdvertisingInfoAvailable() ? ActivityAndroid.getAdvertisingId() : "";
    public static string AdvertisingId => AID;
    public static string IFA => "";
    public static string IFV => "";

    public static int MajorVersion => ParseMajorVersion(BundleShortVersion);
    public static int MinorVersion => ParseMinorVersion(BundleShortVersion);
    public static int PatchVersion => ParsePatchVersion(BundleShortVersion);
    public static string MajorAndMinorVersion => ParseMajorAndMinorVersion(BundleShortVersion);

    public static int ParseMajorVersion(string version) =>
        VersionName.ParseComponent(version.IndexOf('.') is > 0 and var point ? version[..point] : version);

    /// <summary>The last part but one, however many there are.</summary>
    public static int ParseMinorVersion(string version) =>
        ParsePatchVersion(version.LastIndexOf('.') is > 0 and var point ? version[..point] : version);

    /// <summary>The last part, however many there are.</summary>
    public static int ParsePatchVersion(string version) =>
        VersionName.ParseComponent(version.LastIndexOf('.') is > 0 and var point ? version[(point + 1)..] : version);

    public static string ParseMajorAndMinorVersion(string version) =>
        $"{ParseMajorVersion(version)}.{ParseMinorVersion(version)}";

    public static bool IsMajorVersionMatch(string version) => ParseMajorVersion(version) == MajorVersion;

    public static bool IsMinorVersionMatch(string version) => ParseMinorVersion(version) == MinorVersion;

    public static bool IsPatchVersionMatch(string version) => ParsePatchVersion(version) == PatchVersion;

    public static bool IsMajorAndMinorVersionMatch(string version) =>
        ParseMajorAndMinorVersion(version) == MajorAndMinorVersion;

    public static bool IsTablet() => DeviceUtilsAndroid.getScreenInches() > LargestPhoneInches;

    public static string GetCurrentLocale() => ActivityAndroid.getCurrentLocale();

    public static string GetLocaleCountryCode() => ActivityAndroid.getLocaleCountryCode();

    // There is one kind of build, the store's, so these answers are fixed.
    public static string GetStore() => "google";

    public static string GetStoreName() => GetStore();

    public static Environment GetEnvironment() => Environment.Production;

    public static PackageType GetPackageType() => PackageType.Store;

    public static bool IsEditor() => false;

    public static bool IsCheatMode() => false;

    public static bool IsLowMemoryDevice() => false;

    public static bool IsLowPerformanceDevice() => false;

    /// <summary>The system and its version as the machine names them, for support to see.</summary>
    public static string GetDeviceOperatingSystemVersion() => Machine.OperatingSystemText;

    public static TrackingAuthorizationStatus GetTrackingAuthorizationStatus() =>
        TrackingAuthorizationStatus.NotSupported;

    // A desktop asks no tracking question, so there is nothing to request and no answer to listen for.
    public static void RequestTrackingAuthorization() { }

    public static void SubscribeTrackingAuthorizationCallback() { }

    public static void UnsubscribeTrackingAuthorizationCallback() { }

    /// <summary>For a platform that has a tracking question to call with the answer. The desktop has none.</summary>
    public static void OnAppTrackingAuthorizationCompleted() => AppTrackingAuthorizationCompleted?.Invoke();
}
