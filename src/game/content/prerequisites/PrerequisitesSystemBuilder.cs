/*
 * Wires the prerequisites module around shared objects. The resolver, the cleanup and the loader
 * get the same checker repository and the same cached state, so a checker registered through the
 * facade counts for all of them. Giving one of them its own copy would split what is loaded from
 * what is cleaned up.
 */
using CorvaneModules.Analytics.Interfaces;
using CorvaneModules.CorvanePrefs;
using CorvaneModules.Foundation;

namespace CorvaneModules.Prerequisites;

/// <summary>What content needs before it can be shown.</summary>
public sealed record PrerequisitesSystem(IPrerequisites Prerequisites, IAssetPrerequisites AssetPrerequisites)
    : ISystem;

/// <summary>Builds the prerequisites module, with no providers or checkers yet.</summary>
public sealed class PrerequisitesSystemBuilder(IAnalytics analytics, ExpirationConfiguration expiration)
    : SystemBuilder<PrerequisitesSystem>
{
    public override PrerequisitesSystem Build()
    {
        var clock = new CorvaneDateTime();
        var checkers = new PrerequisiteCheckerRepository();
        var providers = new PrerequisiteProviderRepository();
        var cached = new CachedPrerequisites(
            LocalStorageJSONObject.Signed<CachedPrerequisitePersistableState>("Prerequisites", "State"),
            clock
        );
        var reporter = new AnalyticsReporter(analytics);
        var facade = new PrerequisitesFacade(
            new PrerequisitesResolver(checkers, cached, reporter, new(providers), new(checkers)),
            checkers,
            providers,
            new AssetCleanup(cached, checkers, reporter, expiration, clock),
            new AssetLoader(checkers, cached)
        );
        // One facade stands behind both properties, so what is registered through one is seen
        // through the other.
        return new(facade, facade);
    }
}
