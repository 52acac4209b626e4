using CorvaneModules.Foundation;

namespace CorvaneModules.SideMapButtons;

/// <summary>What the side buttons module offers.</summary>
public sealed record SideMapButtonSystem(
    ISideMapButtonControllerProviderRegistry Registry,
    ISideButtonsAreaLifecycleHandler LifecycleHandler
) : ISystem;

/// <summary>Builds the registry of side buttons and the handler that fills the areas.</summary>
public sealed class SideMapButtonsSystemBuilder : SystemBuilder<SideMapButtonSystem>
{
    public override SideMapButtonSystem Build()
    {
        var registry = new SideMapButtonControllerProviderRegistry();
        return new(registry, new SideButtonsAreaLifecycleHandler(registry));
    }
}
