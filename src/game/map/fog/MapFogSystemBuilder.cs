using CorvaneModules.Foundation;

namespace Moravel.Map;

/// <summary>The fog offers nothing to others; it attaches itself to every main map state.</summary>
public sealed record MapFogSystem : ISystem;

/// <summary>Builds the fog once at boot: its texture, camera, controller and the handlers of fog components.</summary>
public sealed class MapFogSystemBuilder(IMainMapStateFactory mainMapStateFactory) : SystemBuilder<MapFogSystem>
{
    // Kept so that the handlers, which live by their subscriptions, are plainly owned.
    private readonly List<object> handlers = [];

    public MapFogController? Controller { get; private set; }

    public override MapFogSystem Build()
    {
        var setup = MapFogSetupLoader.GetMapFogSetup();
        var renderer = new MapFogRenderer(setup);
        var camera = new MapFogCamera(renderer);
        Controller = new MapFogController(
            mainMapStateFactory,
            camera,
            setup.UnlockedSettings,
            mapId => MapFogRenderer.SetFogLook(setup.MistOf(mapId))
        );
        camera.IsAnyFogIn = Controller.IsAnyFogIn;
        handlers.Add(new MapCompositeFogLifecycleController(Controller, setup));
        handlers.Add(new FogPropLifecycleController(Controller, setup));
        return new MapFogSystem();
    }
}
