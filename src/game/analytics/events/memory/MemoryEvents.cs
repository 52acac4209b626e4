/*
 * Defines the payloads of the two memory events, each filled once through its primary constructor
 * and read-only afterwards. ApplicationLowMemoryAnalytics and ApplicationOnTrimMemoryAnalytics
 * create them in their Report methods, and only when at least one call was counted.
 */
using static CorvaneModules.Analytics.CorvaneAnalytics;

namespace CorvaneModules.MemoryMonitoring;

/// <summary>Reports the low-memory warnings of the last session.</summary>
[Event("applicationLowMemory"), EventCategory("ApplicationLowMemory")]
[EventDescription(
    "This event is sent every time the device boots or returns from background, tracks OnApplicationLowMemory triggered in the previous session."
)]
public sealed class ApplicationLowMemoryEvent(int lowMemoryCount, int maxVRamKb, int maxRamKb, int intervalDuration)
{
    [EventPropertyDescription("Amount of times a low memory has been detected during last session.")]
    public RequiredParam<int> LowMemoryCount { get; } = lowMemoryCount;

    /// <summary>
    /// Holds the lowest texture-memory reading among the counted warnings, since the collector
    /// keeps the minimum: readings of 300000 and 250000 give 250000.
    /// </summary>
    [EventPropertyDescription("Smaller maximum VRAM recorded in kb.")]
    public RequiredParam<int> MaxVRamKb { get; } = maxVRamKb;

    /// <summary>
    /// Built the same way from the readings of process memory, so the two minimums may come from
    /// different warnings.
    /// </summary>
    [EventPropertyDescription("Smaller maximum RAM recorded in kb.")]
    public RequiredParam<int> MaxRamKb { get; } = maxRamKb;

    /// <summary>
    /// Whole seconds on the collector's timer since its previous report, which resets the timer
    /// even when it sends no event.
    /// </summary>
    [EventPropertyDescription("Monitored interval duration in seconds.")]
    public RequiredParam<int> IntervalDuration { get; } = intervalDuration;
}

/// <summary>Reports the trim-memory calls of the last session, by level.</summary>
[Event("applicationOnTrimMemory"), EventCategory("ApplicationOnTrimMemory")]
[EventDescription(
    "This event is sent every time the device boots or returns from background, tracks onTrimMemory triggered in the previous session."
)]
public sealed class ApplicationOnTrimMemoryEvent(int moderate, int low, int critical, int intervalDuration)
{
    /// <summary>
    /// Counts calls with level 5; the next two parameters count levels 10 and 15.
    /// </summary>
    [EventPropertyDescription("Amount of times TRIM_MEMORY_RUNNING_MODERATE has been called during last session.")]
    public RequiredParam<int> TrimMemoryRunningModerate { get; } = moderate;

    [EventPropertyDescription("Amount of times TRIM_MEMORY_RUNNING_LOW has been called during last session.")]
    public RequiredParam<int> TrimMemoryRunningLow { get; } = low;

    [EventPropertyDescription("Amount of times TRIM_MEMORY_RUNNING_CRITICAL has been called during last session.")]
    public RequiredParam<int> TrimMemoryRunningCritical { get; } = critical;

    [EventPropertyDescription("Monitored interval duration in seconds.")]
    public RequiredParam<int> IntervalDuration { get; } = intervalDuration;
}
