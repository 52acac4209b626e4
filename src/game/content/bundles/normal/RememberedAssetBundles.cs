/*
 * Holds a dictionary from bundle id to bundle info in memory and mirrors it to local storage. The
 * state is loaded once, when the object is made, and reads are answered from that one object
 * without going back to storage. Each change edits the dictionary first and then saves the whole
 * state.
 */
using CorvaneModules.AssetBundles;
using CorvaneModules.CorvanePrefs;

namespace CorvaneModules.ExternalAssets;

/// <summary>For each bundle id, the last build that reached the cache.</summary>
public interface IRememberedAssetBundles
{
    AssetBundleInfo? GetAssetBundleInfo(string assetBundleId);
    void StoreAssetBundleInfo(string assetBundleId, AssetBundleInfo assetBundleInfo);
    void ClearAssetBundleInfo(string assetBundleId);
    List<string> GetRememberedAssetBundleIds();
    void ClearAll();
}

/// <summary>The remembered builds as they are stored.</summary>
public sealed class RememberedAssetBundlesState
{
    [JsonSerializable("bundles")]
    public Dictionary<string, AssetBundleInfo> RememberedAssetBundles { get; set; } = [];
}

/// <summary>Saves at every change.</summary>
public sealed class RememberedAssetBundles(ILocalStorageObject<RememberedAssetBundlesState> storage)
    : IRememberedAssetBundles
{
    private readonly RememberedAssetBundlesState state = storage.Load();

    public AssetBundleInfo? GetAssetBundleInfo(string assetBundleId) =>
        state.RememberedAssetBundles.GetValueOrDefault(assetBundleId);

    public void StoreAssetBundleInfo(string assetBundleId, AssetBundleInfo assetBundleInfo)
    {
        // The indexer overwrites, so an id has at most one entry, the one stored last.
        state.RememberedAssetBundles[assetBundleId] = assetBundleInfo;
        storage.Save(state);
    }

    public void ClearAssetBundleInfo(string assetBundleId)
    {
        // Removing an id that is not there does nothing, but the state is saved all the same.
        state.RememberedAssetBundles.Remove(assetBundleId);
        storage.Save(state);
    }

    /// <summary>
    /// A new list of the keys, so later stores and clears do not alter what the caller holds.
    /// </summary>
    public List<string> GetRememberedAssetBundleIds() => [.. state.RememberedAssetBundles.Keys];

    public void ClearAll()
    {
        state.RememberedAssetBundles.Clear();
        storage.Save(state);
    }
}
