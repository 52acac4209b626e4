using System.Reflection;
using System.Runtime.InteropServices;

namespace Orvelind.Platform;

/// <summary>What a phone's activity knows about the device and the package, as the desktop answers for it.</summary>
public static class ActivityAndroid
{
    private const long NoStorage = -1;

    /// <summary>Raised with the name of a message for the activity manager, and its text.</summary>
    public static event Action<string, string>? MessageSent;

    public static string getManufacturer() => Machine.Manufacturer;

    public static string getModel() => Machine.Model;

    // Not the computer's name, which is often its owner's.
    public static string getDevice() => RuntimeInformation.RuntimeIdentifier;

    public static string getPackageName() => Application.Identifier;

    public static string getPackageVersionName() => Application.Version;

    /// <summary>Grows with the version: 1.2.3 is 1002003.</summary>
    public static int getPackageVersionCode()
    {
        var version = Version.Parse(Application.Version);
        return (version.Major * 1000 + version.Minor) * 1000 + version.Build;
    }

    /// <summary>Each profile is a device of its own; the game service knows it by this, so it is kept twice.</summary>
    public static string uniqueGlobalDeviceIdentifier() => LastingId.Get("device-id", keepCopy: true).ToString("N");

    public static string getLocaleCountryCode() => SystemLocale.CountryCode;

    /// <summary>Such as "pt_BR"; English where the system names no language.</summary>
    public static string getCurrentLocale() =>
        Application.SystemCulture.Name is { Length: > 0 } name ? name.Replace('-', '_') : "en";

    /// <summary>A desktop build is not signed, so this is the compiler's digest of the program.</summary>
    public static string getSignature() =>
        (Assembly.GetEntryAssembly() ?? typeof(ActivityAndroid).Assembly).ManifestModule.ModuleVersionId.ToString("N");

    public const string AdvertisingIdFile = "advertising-id";

    public static bool getIsAdvertisingInfoAvailable() => true;

    // Nothing on a desktop tracks the player across apps, so the player counts as having limited it.
    public static bool getIsAdTrackingEnabled() => false;

    /// <summary>A random id of this profile's own, which the player can replace as a phone's settings allow.</summary>
    public static string getAdvertisingId() => LastingId.Get(AdvertisingIdFile).ToString();

    /// <summary>Replaces the advertising id with a new random one, as resetting it in a phone's settings does.</summary>
    public static string resetAdvertisingId()
    {
        LastingId.Reset(AdvertisingIdFile);
        return getAdvertisingId();
    }

    // Nor has it packages that the game could find or start, so a link to one opens in the browser.
    public static bool isPackageInstalled(string packageName) => packageName == Application.Identifier;

    public static void launchOtherApp(string packageName, string? url = null)
    {
        if (url is null)
            EngineLog.Warning($"'{packageName}' cannot be started on a desktop.");
        else
            Application.OpenUrl(url);
    }

    // A desktop program may do whatever its user may, so nobody is asked.
    public static bool checkSelfPermission(string permission) => true;

    public static bool shouldShowRequestPermissionRationale(string permission) => false;

    public static void requestPermissions(string[] permissions, int requestCode) =>
        MessageSent?.Invoke("onRequestPermissionsResult", permissions.All(checkSelfPermission).ToString());

    public static long getAvailableInternalStorageSize() => ProfileDrive(drive => drive.AvailableFreeSpace);

    public static long getTotalInternalStorageSize() => ProfileDrive(drive => drive.TotalSize);

    public static bool externalStorageAvailable() => false;

    public static long getAvailableExternalStorageSize() => NoStorage;

    public static long getTotalExternalStorageSize() => NoStorage;

    private static long ProfileDrive(Func<DriveInfo, long> figure)
    {
        try
        {
            return figure(new DriveInfo(Application.PersistentDataPath));
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException or ArgumentException)
        {
            return NoStorage;
        }
    }
}
