/*
 * Keeps the samples under way in a dictionary and feeds them once per frame from a fiber started
 * in the constructor. BeginSample adds a sample, Update adds each frame's rate, time and memory to
 * it, and EndSample closes it, shows it to the listeners and logs it. Sampling depends on the
 * enabler, which is asked anew on each call, while the capabilities event and SampleTimeSinceBoot
 * bypass it. Coming back to the foreground drops whatever was running.
 */
using System.Diagnostics;
using CorvaneModules.Foundation;
using CorvaneModules.SystemInformation;

namespace CorvaneModules.LiveProfiling;

/// <summary>Measures named stretches of play, frame by frame, on the devices chosen for it, and reports each when it ends.</summary>
public sealed class LiveProfiler : ILiveProfiler
{
    /// <summary>
    /// Keyed by KeyOf. A null value marks a sample that has ended, so each reader must allow for
    /// null, and Count falls back to zero only through ClearSamples.
    /// </summary>
    private readonly OrderedDictionary<string, LiveProfilerSample?> samples = [];
    private readonly ILiveProfilerAnalytics analytics;
    private readonly ILiveProfilerEnabler enabler;
    private readonly List<ILiveProfilerListener> listeners = [];
    private readonly Fiber updateFiber = new();

    public LiveProfiler(
        ILiveProfilerAnalytics analytics,
        IApplicationLifeCycleEvents lifeCycleEvents,
        ISystemInfo systemInfo,
        ILiveProfilerEnabler enabler
    )
    {
        (this.analytics, this.enabler) = (analytics, enabler);
        // Every device reports what it can do, whether it samples or not.
        analytics.LogDeviceCapabilities(systemInfo);
        lifeCycleEvents.ApplicationWillEnterForeground += ClearSamples;
        updateFiber.Start(Update());
    }

    ~LiveProfiler() => updateFiber.Terminate();

    /// <summary>Milliseconds since the process started.</summary>
    // By the machine's clock, on which the process's start is given: the game's clock may have been moved.
#pragma warning disable RS0030
    public static long MsSinceBoot => (long)(DateTime.Now - Process.GetCurrentProcess().StartTime).TotalMilliseconds;
#pragma warning restore RS0030

    /// <summary>
    /// Ignores null and a listener already present, so each one hears of a sample once, in the
    /// order of adding.
    /// </summary>
    public void AddListener(ILiveProfilerListener? listener)
    {
        if (listener != null && !listeners.Contains(listener))
            listeners.Add(listener);
    }

    public bool IsEnabled() => enabler.IsEnabled();

    public void TrackUserInteraction()
    {
        if (!IsEnabled())
            return;
        foreach (var sample in samples.Values)
            sample?.TrackUserInteraction();
    }

    /// <summary>Forgets the samples under way: time in the background says nothing about the game.</summary>
    public void ClearSamples() => samples.Clear();

    public void BeginSample(string sampleID, string trigger, string context, string uniqueSampleId)
    {
        if (!IsEnabled() || string.IsNullOrEmpty(sampleID))
            return;
        var key = KeyOf(sampleID, uniqueSampleId);
        // Only one sample may run per key. The earlier one is ended in the regular way, so it
        // still reaches the listeners and analytics before the new one takes its place.
        if (samples.GetValueOrDefault(key) != null)
        {
            EngineLog.Warning("Overlapping LiveProfilerSamples " + key + " Current samples being terminated");
            EndSample(sampleID, uniqueSampleId);
        }
        samples[key] = new(sampleID, trigger ?? "", context ?? "", Time.Frame);
    }

    public void EndSample(string sampleID, string uniqueSampleId)
    {
        if (!IsEnabled())
            return;
        var key = KeyOf(sampleID, uniqueSampleId);
        if (samples.GetValueOrDefault(key) is not { } sample)
        {
            EngineLog.Warning(
                "Possible BeginSample/EndSample mismatch (Or the application has been in the background) : " + key
            );
            return;
        }
        sample.End(Time.Frame);
        // Listeners receive the very object that is logged next, so a change they make to it shows
        // in the report. Adding a new listener from within OnSample would break this enumeration.
        foreach (var listener in listeners)
            listener.OnSample(sample);
        analytics.LogLiveProfilerSample(sample);
        samples[key] = null;
    }

    /// <summary>Reports the time since the process started as a sample, on every device.</summary>
    public void SampleTimeSinceBoot(string sampleID)
    {
        var sample = new LiveProfilerSample(sampleID, "Boot", "Boot", 0);
        sample.End(Time.Frame);
        // Must follow End, which sets the duration from a stopwatch started only a moment ago. The
        // start frame of 0 makes the frame range cover the whole run as well.
        sample.DurationMS = MsSinceBoot;
        analytics.LogLiveProfilerSample(sample);
    }

    /// <summary>
    /// The unique id replaces the sample's name as the key, so samples of one name can run side by
    /// side if their unique ids differ. EndSample needs the same pair as BeginSample.
    /// </summary>
    private static string KeyOf(string sampleID, string? uniqueSampleId) =>
        string.IsNullOrEmpty(uniqueSampleId) ? sampleID : uniqueSampleId;

    private IEnumerator Update()
    {
        while (true)
        {
            yield return null;
            if (samples.Count == 0 || !IsEnabled())
                continue;
            var delta = Time.UnscaledDelta;
            // A delta of 0.05 s gives 20 frames per second and 50 ms. A zero delta would divide by
            // zero and a tiny one would overflow the int, so both end at int.MaxValue and count as
            // fast frames.
            var framesPerSecond = delta > 0 ? (int)Math.Min(int.MaxValue, Math.Round(1.0 / delta)) : int.MaxValue;
            var frameMilliseconds = (int)Math.Round(1000.0 * delta);
            var (application, heap, texture) = (
                LiveProfilerUtils.GetApplicationMemoryKB(),
                LiveProfilerUtils.GetHeapMemoryKB(),
                LiveProfilerUtils.GetTextureMemoryKB()
            );
            foreach (var sample in samples.Values)
                sample?.AddFrame(framesPerSecond, frameMilliseconds, application, heap, texture);
        }
    }
}
