/*
 * Wires the layers, the bundle services and the content controller factory together. The
 * foregrounds loader and the foreground layer must get the same container and downloader: the
 * loader hands over the database's bundle for download, and the layer starts the downloads.
 * Nothing is picked or loaded here; that waits until a controller is initialized.
 */
using CorvaneModules.Foundation;
using CorvaneModules.GroupedBundles;
using CorvaneModules.LoadingScreens;
using CorvaneModules.MainLevels;
using CorvaneModules.RurezeStory;
using CorvaneModules.TieredPerformance;

namespace CorvaneModules.RurezeLoadingScreens;

/// <summary>What the map's loading screens offer: the content of every loading screen.</summary>
public sealed record RurezeLoadingScreensSystem(ILoadingScreenContentControllerFactory ContentControllerFactory)
    : ISystem;

/// <summary>Builds the map's loading screens: the garden background and a foreground, built in or delivered.</summary>
public sealed class RurezeLoadingScreensSystemBuilder(
    IBundlesContainerFactory bundlesContainerFactory,
    IBundlesDownloaderFactory bundlesDownloaderFactory,
    IBundleObjectLoaderFactory objectLoaderFactory,
    Func<IStorylineProgression> storylineProgression,
    IMainLevels mainLevels,
    IDeviceTier deviceTier,
    LoadingScreensSetupData setupData
) : SystemBuilder<RurezeLoadingScreensSystem>
{
    /// <summary>
    /// Identifies the bundle group whose container serves both the database and the delivered
    /// foregrounds.
    /// </summary>
    private static readonly GroupedBundlesData GroupData = new("Assets/LoadingScreensAssets", "LoadingScreens");

    public override RurezeLoadingScreensSystem Build()
    {
        var assets = new AssetModel();
        var backgrounds = new LoadingScreenBackgrounds(assets);
        var container = bundlesContainerFactory.CreateContainer(GroupData);
        // Built over the container, which therefore has to exist first.
        var downloader = bundlesDownloaderFactory.CreateDownloader(container);
        var foregroundsLoader = new ForegroundsLoader(
            assets,
            container,
            downloader,
            objectLoaderFactory,
            deviceTier,
            setupData
        );
        var foregrounds = new LoadingScreenForegrounds(
            storylineProgression,
            mainLevels,
            downloader,
            container,
            objectLoaderFactory,
            foregroundsLoader,
            deviceTier,
            setupData
        );
        // The factory keeps these two layers for all its controllers, so foreground loaders found
        // for one loading screen are there for the next.
        return new(new LoadingScreenContentControllerFactory(backgrounds, foregrounds, deviceTier));
    }
}
