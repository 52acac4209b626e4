using CorvaneModules.Analytics.Interfaces;
using CorvaneModules.LiveConfiguration;
using CorvaneModules.RurezeContentManifest;
using CorvaneModules.TieredPerformance;

namespace Moravel.Map;

/// <summary>Wires area streaming once, for every map of the run.</summary>
public static class MapAreaSystemBuilder
{
    public static MapAreaSystem Build(
        IMapAreaDownloader mapAreaDownloader,
        IAnalytics analytics,
        IRurezeAssetLoader assetLoader,
        IConfigurationManager configurationManager,
        IConfigurationGetterFactory configurationGetterFactory,
        IDeviceTier deviceTier,
        IMapAtlasLinkerFactory atlasLinkerFactory,
        IMapAtlasLinkerState atlasLinkerState,
        IPerformanceConfigGetter performanceConfigGetter
    )
    {
        var loadingState = new MapAreaSceneLoadingState();
        var streamingQuery = new MapStreamingQuery(atlasLinkerState, loadingState);
        var configGetter = new MapAreaSceneConfigGetter(configurationManager, deviceTier);
        var sceneFactory = new MapAreaSceneFactory(
            mapAreaDownloader,
            atlasLinkerFactory,
            performanceConfigGetter,
            loadingState
        );
        var controllerFactory = new MapAreaSceneControllerFactory(
            sceneFactory,
            atlasLinkerState,
            loadingState,
            streamingQuery,
            configGetter,
            performanceConfigGetter
        );
        _ = new MapAreaAnalyticsLogger(analytics, mapAreaDownloader);
        return new MapAreaSystem(controllerFactory, streamingQuery);
    }
}
