/*
 * Holds a family's bundles by name, in the order they were added, and has the factory make missing
 * ones from the family's shared data.
 */
namespace CorvaneModules.GroupedBundles;

/// <summary>The bundles of one family, by name.</summary>
public interface IBundlesContainer
{
    IBundle? GetBundle(string assetBundleName);
    bool HasBundle(string assetBundleName);

    /// <summary>A bundle that is already there under that name stays.</summary>
    void AddBundle(IBundle bundle);
    void CreateBundles(IEnumerable<string> assetBundleNames);
    List<IBundle> GetAllBundles();
}

/// <inheritdoc/>
public sealed class BundlesContainer(IBundlesFactory factory, GroupedBundlesData data) : IBundlesContainer
{
    private readonly OrderedDictionary<string, IBundle> bundles = [];

    public IBundle? GetBundle(string assetBundleName) => bundles.GetValueOrDefault(assetBundleName);

    public bool HasBundle(string assetBundleName) => bundles.ContainsKey(assetBundleName);

    public void AddBundle(IBundle bundle) => bundles.TryAdd(bundle.AssetBundleName, bundle);

    public void CreateBundles(IEnumerable<string> assetBundleNames)
    {
        // The filter is lazy and runs between additions, so for "a", "a" the second check already
        // sees the first bundle and only one is created.
        foreach (var name in assetBundleNames.Where(name => !HasBundle(name)))
            AddBundle(factory.CreateBundle(data, name));
    }

    /// <summary>
    /// A new list, so callers can add bundles to the container while they walk it.
    /// </summary>
    public List<IBundle> GetAllBundles() => [.. bundles.Values];
}
