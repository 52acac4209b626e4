using CorvaneModules.SystemInformation;

namespace CorvaneModules.Analytics.Verification;

/// <summary>Counts events by kind and day, so that the collector can tell whether any were lost.</summary>
public interface IEventCountLogger
{
    void LogEvent(string? schemaHash, string eventName, double unixTimestamp);
}

/// <summary>Keeps one set of packages under way at a time; new counts gather until it has arrived.</summary>
public sealed class EventCountLogger : IEventCountLogger
{
    private readonly IPackageUploader uploader;
    private readonly IPackageCreator packager;
    private readonly IEventCountStore countStore;
    private readonly IPackageStore packageStore;

    public EventCountLogger(
        IPackageUploader uploader,
        IPackageCreator packager,
        IEventCountStore countStore,
        IPackageStore packageStore
    )
    {
        (this.uploader, this.packager, this.countStore, this.packageStore) = (
            uploader,
            packager,
            countStore,
            packageStore
        );
        uploader.PackageUploaded += OnPackageUploaded;
    }

    public void LogEvent(string? schemaHash, string eventName, double unixTimestamp)
    {
        var versionCode = VersionName.ParseComponent(SystemInfoHelper.BundleVersion);
        var date = StorageDate.FromUnixTimeStamp((long)unixTimestamp);
        countStore.Add(new(schemaHash ?? "", eventName, versionCode, SystemInfoHelper.BundleShortVersion, date));
        if (!uploader.IsUploading())
            SendPackages();
    }

    private void OnPackageUploaded(EventCountPackage package)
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
