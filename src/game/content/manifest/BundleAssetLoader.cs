/*
 * Serves assets by name from one open bundle. The overloads end in LoadAsset(string), which opens
 * the bundle through the getter when none is open. Reset drops the cache and the bundle, so the
 * next load asks the getter again.
 */
using CorvaneModules.AutomaticAssetBundles;
using CorvaneModules.AutomaticAssetBundles.RunTime;

namespace CorvaneModules.RurezeContentManifest;

/// <summary>Opens the manifest at the first load, registers its URL database, and keeps what it loads until a reset.</summary>
public sealed class BundleAssetLoader(IBundleGetter bundleGetter, IUrlDatabaseRegistry registry)
    : IResettableAssetLoader
{
    private readonly Dictionary<string, EngineObject?> assets = [];
    private Bundle? bundle;

    private AssetBundleUrlDatabase? UrlDatabase => bundle?.Load<AssetBundleUrlDatabase>(nameof(AssetBundleUrlDatabase));

    public T? LoadAsset<T>()
        where T : EngineObject => LoadAsset<T>(TypeAssetName.GetAssetName<T>());

    public T? LoadAsset<T>(IAssetName assetName)
        where T : EngineObject => LoadAsset<T>(assetName.Name);

    public T? LoadAsset<T>(string name)
        where T : EngineObject
    {
        // "ManifestRevisionAsset.asset" and "ManifestRevisionAsset" both become the key
        // "ManifestRevisionAsset".
        var internalName = Path.GetFileNameWithoutExtension(name);
        if (!assets.TryGetValue(internalName, out var asset) || !asset.IsAlive())
            assets[internalName] = asset = (bundle ?? Open()).Load<T>(internalName);
        // A name must keep to one type, since the cast throws when the cached asset is of another.
        return (T?)asset;
    }

    public void Reset()
    {
        assets.Clear();
        // This must come before the bundle is let go, because UrlDatabase reads through it and
        // gives null afterwards.
        if (UrlDatabase is { } database)
            registry.UnregisterDatabase(database);
        bundle?.Unload(destroyLoaded: false);
        bundle = null;
    }

    private Bundle Open()
    {
        // The field is set first because UrlDatabase, read just below, goes through it.
        bundle =
            bundleGetter.GetBundle()
            ?? throw new InvalidDataException("No copy of the content manifest can be opened.");
        if (UrlDatabase is { } database)
            registry.RegisterDatabase(database);
        return bundle;
    }
}
