using CorvaneModules.ComponentLifecycle;

namespace Moravel.Map;

/// <summary>Gives a composite fog its areas as it is made, and hands it to the fog controller.</summary>
public sealed class MapCompositeFogLifecycleController(MapFogController controller, MapFogSetup setup)
    : ComponentLifecycleHandler<MapCompositeFog>(InitializationTiming.Created)
{
    protected override void InitializeComponent(MapCompositeFog component)
    {
        component.Initialize(setup.FogMaterial, setup.NotLoadedSettings);
        controller.SetMapCompositeFog(component);
    }
}

/// <summary>Locks an area's fog while its fog prop is on, and opens it when the prop goes.</summary>
public sealed class FogPropLifecycleController(MapFogController controller, MapFogSetup setup)
    : ComponentLifecycleHandler<FogProp>(InitializationTiming.EnableDisable)
{
    protected override void InitializeComponent(FogProp component) =>
        controller.UpdateAreaFog(component.AreaName, setup.LockedSettings);

    protected override void TeardownComponent(FogProp component) =>
        controller.UpdateAreaFog(component.AreaName, setup.UnlockedSettings);
}
