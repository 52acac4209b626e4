using CorvaneModules.Analytics.Interfaces;
using CorvaneModules.SystemInformation;

namespace CorvaneModules.LiveProfiling;

/// <summary>Turns samples and the device's capabilities into events.</summary>
public interface ILiveProfilerAnalytics
{
    void LogLiveProfilerSample(LiveProfilerSample sample);
    void LogDeviceCapabilities(ISystemInfo systemInfo);
}

/// <inheritdoc cref="ILiveProfilerAnalytics"/>
public sealed class LiveProfilerAnalytics(IAnalytics analytics) : ILiveProfilerAnalytics
{
    public void LogLiveProfilerSample(LiveProfilerSample sample)
    {
        // A clock that was set back mid-sample says nothing about the game.
        if (sample.DurationMS >= 0)
            analytics.LogEvent(new LiveProfilerSampleEvent(sample));
    }

    public void LogDeviceCapabilities(ISystemInfo systemInfo) =>
        analytics.LogEvent(new DeviceCapabilitiesEvent(systemInfo));
}

/// <summary>Hears of every sample that ends, before it is reported.</summary>
public interface ILiveProfilerListener
{
    void OnSample(LiveProfilerSample sample);
}
