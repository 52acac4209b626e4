/*
 * Wires up the placement feature: one config getter, one registry and one set of view mediators
 * are made, and the runner is built over all three. Registry and runner get the same getter, so
 * the order of runnables and the view limits come from the same configuration.
 */
using CorvaneModules.Analytics.Interfaces;
using CorvaneModules.BriskUi;
using CorvaneModules.Foundation;
using CorvaneModules.LiveConfiguration;

namespace CorvaneModules.Placements;

/// <summary>Where features register their runnables, and what plays them.</summary>
public sealed record PlacementSystem(
    IPlacementRunner PlacementRunner,
    IPlacementRunnableRegistry PlacementRunnableRegistry
) : ISystem;

/// <summary>Builds the placement registry and runner over the live configuration.</summary>
public sealed class PlacementSystemBuilder(
    IConfigurationManager configurationManager,
    IUIViewManager uiViewManager,
    IAnalytics analytics
) : SystemBuilder<PlacementSystem>
{
    public override PlacementSystem Build()
    {
        var section = new ConfigurationGetterFactory(configurationManager).GetConfiguration<PlacementsConfig>();
        var followers = FurtherRows.Runnables;
        // Followers that no placement lists are merged in by PlacementsConfig.Following, which
        // returns the section itself when each follower is listed already; with no followers at
        // all the wrapper is left out.
        var config = new ConfigPropertyGetter<PlacementsConfig, PlacementConfigData>(
            followers.Count == 0
                ? section
                : new AmendedConfigGetter<PlacementsConfig>(section, read => read.Following(followers))
        );
        var registry = new PlacementRunnableRegistry(config, new PlacementEnumerator(), analytics);
        var mediators = new PlacementViewMediatorRepository(uiViewManager);
        return new(new PlacementRunner(registry, mediators, config, analytics), registry);
    }
}
