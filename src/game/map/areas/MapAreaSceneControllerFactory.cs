/*
 * Makes the area scene controller for one camera and prop controller, passing on the services and
 * loading counters that controllers from this factory share. Each call also hooks the new
 * controller up to the debug overlay.
 */
using Moravel.Props;

namespace Moravel.Map;

/// <inheritdoc/>
public sealed class MapAreaSceneControllerFactory(
    IMapAreaSceneFactory sceneFactory,
    IMapAtlasLinkerState atlasLinkerState,
    IMapAreaSceneLoadingState loadingState,
    IMapStreamingQuery streamingQuery,
    IMapAreaSceneConfigGetter configGetter,
    IPerformanceConfigGetter performanceConfigGetter
) : IMapAreaSceneControllerFactory
{
    public IMapAreaSceneController CreateController(IMapCamera camera, IMapPropController propController, IMap? map)
    {
        var controller = new MapAreaSceneController(
            camera,
            propController,
            sceneFactory,
            atlasLinkerState,
            loadingState,
            streamingQuery,
            configGetter,
            performanceConfigGetter
        );
        // The callback is registered statically, so the overlay can hold on to the controller
        // after the caller drops it.
        MapAreaSceneControllerDebugOverlay.SetDebugCallback(controller.GetDebugOverlayData);
        return controller;
    }
}
