using CorvaneModules.Analytics.Interfaces;
using CorvaneModules.Foundation;

namespace CorvaneModules.MemoryMonitoring;

/// <summary>What the memory monitor offers.</summary>
public sealed record MemoryMonitorSystem(IMemoryMonitor MemoryMonitor) : ISystem;

/// <summary>Builds the memory monitor and its two reporters, which share one foreground event.</summary>
public sealed class MemoryMonitorSystemBuilder(IAnalytics analytics) : SystemBuilder<MemoryMonitorSystem>
{
    /// <summary>The reporters of the last build; they live as long as the process.</summary>
    public static (ApplicationLowMemoryAnalytics LowMemory, ApplicationOnTrimMemoryAnalytics TrimMemory)? Reporters
    {
        get;
        private set;
    }

    public override MemoryMonitorSystem Build()
    {
        var lowMemory = new ApplicationLowMemoryEventWrapper();
        var monitor = new MemoryMonitor(lowMemory, new RamProvider(), new VRamProvider());
        var foreground = new MobileApplicationWillEnterForegroundEventWrapperAndroid();
        var lowMemoryAnalytics = new ApplicationLowMemoryAnalytics(foreground, analytics, monitor);
        var trimMemory = new OnTrimMemoryEventWrapper();
        Reporters = (lowMemoryAnalytics, new ApplicationOnTrimMemoryAnalytics(foreground, trimMemory, analytics));
        return new(monitor);
    }
}
