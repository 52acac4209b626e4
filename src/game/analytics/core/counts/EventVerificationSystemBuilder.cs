using CorvaneModules.CorvanePrefs;

namespace CorvaneModules.Analytics.Verification;

/// <summary>Builds the event counting of one collector environment.</summary>
public static class EventVerificationSystemBuilder
{
    private const string Domain = "ECVS_";

    public static EventCountLogger Build(
        ICollectorLoadBalancer collectorLoadBalancer,
        ServicePath servicePath,
        string countStorageKey,
        string packageStorageKey,
        string userId
    )
    {
        var cacheControl = new CacheControl(new StorageDate());
        var counts = new EventCountStore(
            new LocalStorageJSONObject<StoredEvents>(new PlayerPrefsSignedString(Domain, countStorageKey)),
            cacheControl
        );
        counts.Load();
        var packages = new PackageStore(
            new LocalStorageJSONObject<StoredPackages>(new PlayerPrefsSignedString(Domain, packageStorageKey)),
            cacheControl
        );
        packages.Load();
        return new(
            new PackageUploader(new RequestFactory(collectorLoadBalancer, servicePath)),
            new PackageCreator(new PackageMetaData(userId)),
            counts,
            packages
        );
    }
}
