/*
 * Wires up the tier decision: the score databases, the fallback table and the stored choice go
 * into one DeviceTier, which the console commands and the returned system share. Tables and choice
 * are loaded during Build, but the tier itself is not decided until GetTier is first called.
 */
using CorvaneModules.Analytics.Interfaces;
using CorvaneModules.CorvanePrefs;
using CorvaneModules.Foundation;
using CorvaneModules.LiveConfiguration;
using CorvaneModules.SystemInformation;

namespace CorvaneModules.TieredPerformance;

/// <summary>What the performance tiers offer to other modules.</summary>
public sealed record TieredPerformanceSystem(IDeviceTier DeviceTier) : ISystem;

/// <summary>Loads the tables that the device's tier is decided from.</summary>
public sealed class TieredPerformanceSystemBuilder(
    IConfigurationManager configurationManager,
    IAnalytics analytics,
    ISystemInfo systemInfo
) : SystemBuilder<TieredPerformanceSystem>
{
    public override TieredPerformanceSystem Build()
    {
        var config = new ConfigGetter<TieredPerformanceConfig>(configurationManager);
        var reporter = new AnalyticsReporter(analytics);
        // The list of databases is read once here, so entries that a later configuration adds are
        // not asked in this run.
        var databases = PassmarkDatabasesFactory.CreatePrioritizedDatabases(config);
        var passmarks = new PassmarkTierSelector(new DevicePassmarkQuery(databases));
        var fallback = new FallbackTierSelector(new FallbackDatabase());
        var storage = LocalStorageJSONObject.Signed<PersistableTier>("TieredPerformance", "PersistedTier");
        var deviceTier = new DeviceTier(systemInfo, passmarks, fallback, reporter, new PersistableTierCache(storage));
        TierCommandHandler.Initialize(deviceTier);
        return new(deviceTier);
    }
}
