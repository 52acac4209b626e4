/*
 * Assembles the profiler from its configuration, enabler and analytics, then publishes it through
 * LiveProfilerHooks.
 */
using CorvaneModules.Analytics.Interfaces;
using CorvaneModules.Foundation;
using CorvaneModules.LiveConfiguration;
using CorvaneModules.SystemInformation;

namespace CorvaneModules.LiveProfiling;

/// <summary>The live profiler, once built.</summary>
public sealed record LiveProfilerSystem(LiveProfiler Profiler) : ISystem;

/// <summary>Builds the live profiler once at boot and hands it to the hooks.</summary>
public sealed class LiveProfilerSystemBuilder(
    IConfigurationManager configurationManager,
    IApplicationLifeCycleEvents applicationLifeCycleEvents,
    IAnalytics analytics,
    ISystemInfo systemInfo
) : SystemBuilder<LiveProfilerSystem>
{
    public override LiveProfilerSystem Build()
    {
        var config = new ConfigurationGetterFactory(configurationManager).GetConfiguration<LiveProfilerConfig>();
        // The device's hash is fixed here, while the configuration is read on each check. With
        // every 10th device chosen, a hash of 120 samples and 123 does not.
        var enabler = new LiveProfilerEnabler(config, LiveProfilerEnabler.DeviceHash(systemInfo.GetDeviceId()));
        // Construction already has effects: it logs the device's capabilities and starts the frame
        // fiber, so each further Build would do both again.
        var profiler = new LiveProfiler(
            new LiveProfilerAnalytics(analytics),
            applicationLifeCycleEvents,
            systemInfo,
            enabler
        );
        LiveProfilerHooks.LiveProfiler = profiler;
        return new(profiler);
    }
}
