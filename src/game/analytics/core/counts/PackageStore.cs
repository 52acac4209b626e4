using CorvaneModules.CorvanePrefs;

namespace CorvaneModules.Analytics.Verification;

/// <summary>The stored form of the packages.</summary>
public sealed class StoredPackages
{
    [JsonSerializable("Packages")]
    public List<EventCountPackage> Packages { get; set; } = [];
}

/// <summary>The packages that the collector has not accepted yet.</summary>
public interface IPackageStore
{
    void Add(IEnumerable<EventCountPackage> packages);
    void Remove(EventCountPackage package);
    IReadOnlyList<EventCountPackage> GetPackages();
    bool IsEmpty();
    void Load();
}

/// <inheritdoc cref="IPackageStore"/>
public sealed class PackageStore(ILocalStorageObject<StoredPackages> storage, ICacheControl cacheControl)
    : IPackageStore
{
    private StoredPackages stored = new();

    /// <summary>Reads the stored packages and drops those of days too old to send.</summary>
    public void Load()
    {
        stored = storage.Load();
        stored.Packages.RemoveAll(package => cacheControl.IsExpired(package.EventDate));
        storage.Save(stored);
    }

    public void Add(IEnumerable<EventCountPackage> packages)
    {
        stored.Packages.AddRange(packages);
        storage.Save(stored);
    }

    public void Remove(EventCountPackage package)
    {
        stored.Packages.Remove(package);
        storage.Save(stored);
    }

    public IReadOnlyList<EventCountPackage> GetPackages() => stored.Packages;

    public bool IsEmpty() => stored.Packages.Count == 0;
}
