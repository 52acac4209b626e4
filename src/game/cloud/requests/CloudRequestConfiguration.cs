using System.Globalization;
using CorvaneModules.SystemInformation;

namespace CorvaneModules.CorvaneCloud;

/// <summary>Where requests go, and how this build and device name themselves in them.</summary>
public sealed class CloudRequestConfiguration(ISystemInfo systemInfo, string host, string sharedGameSecret)
{
    public string Host => host;
    public string SharedGameSecret => sharedGameSecret;
    public string PackageName => systemInfo.GetPackageName();
    public int VersionCode =>
        int.TryParse(systemInfo.GetVersionCode(), CultureInfo.InvariantCulture, out var code) ? code : 0;
    public string VersionName => systemInfo.GetVersionName();
    public string DeviceUid => systemInfo.GetDeviceId();
}
