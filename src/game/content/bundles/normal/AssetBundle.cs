using CorvaneModules.AssetBundles;

namespace CorvaneModules.ExternalAssets;

/// <summary>An opened bundle, which its receiver is to unload.</summary>
public interface IAssetBundle
{
    Bundle? EngineBundle { get; }

    /// <summary>Null for the copy that ships with the game.</summary>
    AssetBundleInfo? AssetBundleInfo { get; }

    T? LoadAsset<T>(string name)
        where T : class;
}

/// <inheritdoc/>
public sealed record AssetBundle(Bundle? EngineBundle, AssetBundleInfo? AssetBundleInfo) : IAssetBundle
{
    public T? LoadAsset<T>(string name)
        where T : class => EngineBundle?.Load<T>(name);
}

/// <summary>The copies of listed bundles that ship with the game.</summary>
public interface IEmbeddedAssetBundles
{
    IAssetBundle? GetAssetBundle(string groupId, string bundleId);
}

/// <inheritdoc/>
public sealed class EmbeddedAssetBundles : IEmbeddedAssetBundles
{
    public const string FilePrefix = "ExternalAssets_";

    public static string FileName(string groupId, string bundleId) =>
        $"{FilePrefix}{groupId}_{bundleId}{Bundle.Extension}";

    public IAssetBundle? GetAssetBundle(string groupId, string bundleId) =>
        Bundle.FromFile(Path.Combine(Resources.PackedFolder, FileName(groupId, bundleId))) is { } bundle
            ? new AssetBundle(bundle, null)
            : null;
}
