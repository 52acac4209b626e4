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
        var counts = new EventCountStore(
            new LocalStorageJSONObject<StoredEvents>(new PlayerPrefsSignedString(Domain, countStorageKey))
        );
        counts.Load();
        var packages = new PackageStore(
            new LocalStorageJSONObject<StoredPackages>(new PlayerPrefsSignedString(Domain, packageStorageKey))
        );
        packages.Load();
        return new(
            new PackageUploader(collectorLoadBalancer, servicePath),
            new PackageCreator(userId),
            counts,
            packages
        );
    }
}
