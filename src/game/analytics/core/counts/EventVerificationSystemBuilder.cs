/*
 * Wires up the event counting so that one logger drives the stores, the packager and the uploader.
 * Both stores are loaded before the logger receives them, so leftovers of an earlier run are kept.
 * Building sends nothing; the first LogEvent call does.
 */
using CorvaneModules.CorvanePrefs;
using CorvaneModules.Foundation;

namespace CorvaneModules.Analytics.Verification;

/// <summary>The event counting of one collector environment.</summary>
public sealed record EventVerificationSystem(EventCountLogger Logger) : ISystem;

/// <summary>Builds the event counting of one collector environment.</summary>
public sealed class EventVerificationSystemBuilder(
    ICollectorLoadBalancer collectorLoadBalancer,
    ServicePath servicePath,
    string countStorageKey,
    string packageStorageKey,
    string userId
) : SystemBuilder<EventVerificationSystem>
{
    private const string Domain = "ECVS_";

    public override EventVerificationSystem Build()
    {
        // Shared by both stores, so counts and packages expire alike: 30 days old is kept, 31 is
        // dropped.
        var cacheControl = new CacheControl(new StorageDate());
        var counts = new EventCountStore(
            LocalStorageJSONObject.Signed<StoredEvents>(Domain, countStorageKey),
            cacheControl
        );
        counts.Load();
        var packages = new PackageStore(
            LocalStorageJSONObject.Signed<StoredPackages>(Domain, packageStorageKey),
            cacheControl
        );
        packages.Load();
        var uploader = new PackageUploader(new RequestFactory(collectorLoadBalancer, servicePath));
        var logger = new EventCountLogger(uploader, new PackageCreator(new PackageMetaData(userId)), counts, packages);
        // Without this, delivered packages would stay stored, and new counts would never be
        // packed.
        uploader.PackageUploaded += logger.OnPackageUploaded;
        return new(logger);
    }
}
