using CorvaneModules.Analytics.Interfaces;
using CorvaneModules.Foundation;
using CorvaneModules.LiveConfiguration;
using CorvaneModules.SystemInformation;

namespace CorvaneModules.LiveProfiling;

/// <summary>Builds the live profiler once at boot and hands it to the hooks.</summary>
public static class LiveProfilerSystemBuilder
{
    public static LiveProfiler Build(
        IConfigurationManager configurationManager,
        IApplicationLifeCycleEvents applicationLifeCycleEvents,
        IAnalytics analytics,
        ISystemInfo systemInfo
    )
    {
        var config = new ConfigurationGetterFactory(configurationManager).GetConfiguration<LiveProfilerConfig>();
        var enabler = new LiveProfilerEnabler(config, LiveProfilerEnabler.DeviceHash(systemInfo.GetDeviceId()));
        var profiler = new LiveProfiler(
            new LiveProfilerAnalytics(analytics),
            applicationLifeCycleEvents,
            systemInfo,
            enabler
        );
        LiveProfilerHooks.LiveProfiler = profiler;
        return profiler;
    }
}
