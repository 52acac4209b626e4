/*
 * Assembles the objects behind area streaming and returns them as one system. Build makes the
 * loading counters first, because the streaming query, the scene factory and the controller
 * factory each take them, and ends with the system that holds the controller factory and the
 * query.
 */
using CorvaneModules.Analytics.Interfaces;
using CorvaneModules.Foundation;
using CorvaneModules.LiveConfiguration;
using CorvaneModules.RurezeContentManifest;
using CorvaneModules.TieredPerformance;

namespace Moravel.Map;

/// <summary>Wires area streaming once, for every map of the run.</summary>
public sealed class MapAreaSystemBuilder(
    IMapAreaDownloader mapAreaDownloader,
    IAnalytics analytics,
    // The map builder hands every module these two; area streaming reads neither.
#pragma warning disable CS9113
    IRurezeAssetLoader assetLoader,
#pragma warning restore CS9113
    IConfigurationManager configurationManager,
#pragma warning disable CS9113
    IConfigurationGetterFactory configurationGetterFactory,
#pragma warning restore CS9113
    IDeviceTier deviceTier,
    IMapAtlasLinkerFactory atlasLinkerFactory,
    IMapAtlasLinkerState atlasLinkerState,
    IPerformanceConfigGetter performanceConfigGetter
) : SystemBuilder<MapAreaSystem>
{
    /// <summary>
    /// Each call makes its own counters, so scenes from one system do not show in the streaming
    /// query of another.
    /// </summary>
    public override MapAreaSystem Build()
    {
        // One instance serves writer and readers: scenes change the counts through the factory,
        // and the query sees the same numbers.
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
