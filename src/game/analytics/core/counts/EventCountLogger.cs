using CorvaneModules.SystemInformation;

namespace CorvaneModules.Analytics.Verification;

/// <summary>Counts events by kind and day, so that the collector can tell whether any were lost.</summary>
public interface IEventCountLogger
{
    void LogEvent(string? schemaHash, string eventName, double unixTimestamp);
}

/// <summary>Keeps one set of packages under way at a time; new counts gather until it has arrived.</summary>
public sealed class EventCountLogger(
    IPackageUploader uploader,
    IPackageCreator packager,
    IEventCountStore countStore,
    IPackageStore packageStore
) : IEventCountLogger
{
    public void LogEvent(string? schemaHash, string eventName, double unixTimestamp)
    {
        var versionCode = VersionName.ParseComponent(SystemInfoHelper.BundleVersion);
        var date = StorageDate.FromUnixTimeStamp((long)unixTimestamp);
        countStore.Add(new(schemaHash ?? "", eventName, versionCode, SystemInfoHelper.BundleShortVersion, date));
        if (!uploader.IsUploading())
            SendPackages();
    }

    /// <summary>Subscribed by the builder: an arrived package leaves the store, and what gathered since goes.</summary>
    public void OnPackageUploaded(EventCountPackage package)
    {
        packageStore.Remove(package);
        if (packageStore.IsEmpty() && !countStore.IsEmpty())
            SendPackages();
    }

    private void SendPackages()
    {
        if (packageStore.IsEmpty())
        {
            packageStore.Add(packager.Create(countStore.GetEvents()));
            countStore.Clear();
        }
        uploader.UpLoadPackages([.. packageStore.GetPackages()]);
    }
}
