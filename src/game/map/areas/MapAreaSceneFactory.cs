/*
 * Builds the scene object of one area from its record and the caller's memory controller, adding
 * the downloader, linker factory, loading counters and performance settings that the factory
 * holds.
 */
namespace Moravel.Map;

/// <summary>Makes the area scene of one area record.</summary>
public interface IMapAreaSceneFactory
{
    MapAreaScene Build(MapAreaSceneInfo areaSceneInfo, IMapAreaMemoryController memoryController);
}

/// <inheritdoc/>
public sealed class MapAreaSceneFactory(
    IMapAreaDownloader mapAreaDownloader,
    IMapAtlasLinkerFactory mapAtlasLinkerFactory,
    IPerformanceConfigGetter performanceConfigGetter,
    IMapAreaSceneLoadingStateWriter loadingState
) : IMapAreaSceneFactory
{
    /// <summary>
    /// Nothing is cached: two calls with the same record give two separate scenes.
    /// </summary>
    public MapAreaScene Build(MapAreaSceneInfo areaSceneInfo, IMapAreaMemoryController memoryController) =>
        new(
            areaSceneInfo,
            mapAreaDownloader,
            mapAtlasLinkerFactory,
            memoryController,
            loadingState,
            performanceConfigGetter
        );
}
