/*
 * Holds two loaders behind one interface, so that the foreground layer can pick among them without
 * knowing their kind. The client's copies a built-in template chosen by device tier and has
 * nothing to unload. The bundled one copies a template out of its bundle and unloads that bundle
 * with its loaded objects.
 */
using CorvaneModules.GroupedBundles;
using CorvaneModules.TieredPerformance;

namespace CorvaneModules.RurezeLoadingScreens;

/// <summary>The game's own foreground, with a plainer form for low-tier devices.</summary>
public sealed class ClientForeground(IAssetModel assets, IDeviceTier deviceTier) : IForegroundLoader
{
    public string Id => "client";

    public ILoadingScreenElement Load() =>
        deviceTier.GetTier().CurrentTier == Tier.TierType.Low
            ? assets.CreateClientLoadingForegroundLow()
            : assets.CreateClientLoadingForeground();

    public void Unload() { }
}

/// <summary>A foreground delivered in a bundle of the loading screens' group.</summary>
public sealed class AssetBundledForeground(IBundle bundle, IBundleObjectLoaderFactory objectLoaderFactory)
    : IForegroundLoader
{
    private const string TemplateSuffix = "LoadingScreenForeground";

    /// <summary>
    /// LoadingScreenForegrounds compares this id with bundle names to avoid adding a bundle twice.
    /// </summary>
    public string Id { get; } = bundle.AssetBundleName;

    public ILoadingScreenElement Load()
    {
        // A bundle named "garden" must hold a template named "gardenLoadingScreenForeground", or
        // Load throws.
        var name = bundle.AssetBundleName + TemplateSuffix;
        var template =
            objectLoaderFactory.CreateObjectLoader(bundle).GetTemplate<LoadingScreenForeground>(name)
            ?? throw new InvalidOperationException($"The bundle {bundle.AssetBundleName} holds no {name}");
        return Template.Copy(template);
    }

    public void Unload() => bundle.Unload(unloadAllLoadedObjects: true);
}
