using CorvaneModules.ExternalAssets;

namespace CorvaneModules.RurezeContentManifest;

/// <summary>The copy of the manifest that ships with the game.</summary>
public sealed class EmbeddedBundleLoader(string filename) : IBundleGetter
{
    public BundleSource GetSource() => new(BundleSourceType.Embedded, filename, "");

    public Bundle? GetBundle() => Bundle.FromFile(Path.Combine(Resources.PackedFolder, filename));
}

/// <summary>The newest copy of the manifest in the cache, if there is one.</summary>
public sealed class DownloadedBundleLoader(string bundleId, INormalAssetBundles bundles) : IBundleGetter
{
    public BundleSource? GetSource() =>
        bundles.GetCachedAssetBundleInfo(bundleId) is { } info
            ? new(BundleSourceType.Downloaded, info.Filename ?? "", info.Url ?? "")
            : null;

    public Bundle? GetBundle()
    {
        try
        {
            return bundles.GetAssetBundle(bundleId)?.EngineBundle;
        }
        catch (InvalidDataException)
        {
            // The damaged copy has been reported and dropped, and the next check fetches it again.
            return null;
        }
    }
}
