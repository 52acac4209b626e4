using CorvaneModules.Foundation;

namespace CorvaneModules.TeamTabs;

/// <summary>The tab kit of the team screen; its lifecycle handler gives every tab set made from then on a controller.</summary>
public sealed class TeamTabsSystemBuilder(IInitialTabSelector initialTabSelector) : SystemBuilder<TeamTabsSystem>
{
    public override TeamTabsSystem Build()
    {
        var registry = new TabFactoryRegistry();
        var factory = new TabSetWidgetControllersFactory(registry, initialTabSelector);
        // The broadcasts hold the handler from here on.
        _ = new TabSetLifecycleHandler(factory);
        return new TeamTabsSystem(registry, new TeamTabEvents());
    }
}
