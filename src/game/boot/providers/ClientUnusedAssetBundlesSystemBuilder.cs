using CorvaneModules.ExternalAssets;
using CorvaneModules.Foundation;
using CorvaneModules.UnusedAssetBundles;

namespace Moravel.Providers;

/// <summary>Keeps the old build of a bundle in the cache while it stands in for one that has yet to arrive.</summary>
public sealed class RememberedAssetBundlesProvider(IRememberedAssetBundles remembered) : IUsedAssetBundlesProvider
{
    public bool IsReady => true;

    public IEnumerable<string> GetUsedAssetBundleFilenames() =>
        remembered.GetRememberedAssetBundleIds().Select(id => remembered.GetAssetBundleInfo(id)?.Url).OfType<string>();
}

/// <summary>Offers nothing to other modules.</summary>
public sealed record ClientUnusedAssetBundlesSystem : ISystem;

/// <summary>Has the bundle cache cleaned once, when the boot has completed.</summary>
public sealed class ClientUnusedAssetBundlesSystemBuilder(
    IUnusedAssetBundlesFinder finder,
    IUnusedAssetBundlesDeleter deleter,
    IRememberedAssetBundles rememberedAssetBundles,
    IApplicationLifeCycleEvents applicationLifeCycleEvents
) : SystemBuilder<ClientUnusedAssetBundlesSystem>
{
    public override ClientUnusedAssetBundlesSystem Build()
    {
        finder.RegisterProvider(new RememberedAssetBundlesProvider(rememberedAssetBundles));
        applicationLifeCycleEvents.BootCompleted += deleter.DeleteUnusedBundles;
        return new();
    }
}
