using CorvaneModules.Analytics.Interfaces;

namespace CorvaneModules.MemoryMonitoring;

/// <summary>Counts low-memory warnings with the lowest readings at them, and reports them at the next boot or return.</summary>
public sealed class ApplicationLowMemoryAnalytics : IApplicationLowMemoryListener
{
    private readonly IAnalytics analytics;
    private readonly IMemoryMonitor monitor;
    private readonly ITimer timer;

    public ApplicationLowMemoryAnalytics(
        IApplicationWillEnterForegroundEventWrapper foreground,
        IAnalytics analytics,
        IMemoryMonitor monitor,
        ITimer? timer = null
    )
    {
        (this.analytics, this.monitor) = (analytics, monitor);
        this.timer = timer ?? new Timer("lowMemoryTimer");
        monitor.AddApplicationLowMemoryListener(this);
        foreground.ApplicationWillEnterForeground += Report;
        Report();
    }

    public PersistentLowMemoryValues Values { get; } = new();

    public void OnApplicationLowMemory()
    {
        Values.LowMemoryCount++;
        Values.MaxVRamKb = Math.Min(Values.MaxVRamKb, monitor.CurrentVRamKb);
        Values.MaxRamKb = Math.Min(Values.MaxRamKb, monitor.CurrentRamKb);
    }

    public void Report()
    {
        if (Values.LowMemoryCount != 0)
        {
            analytics.LogEvent(
                new ApplicationLowMemoryEvent(Values.LowMemoryCount, Values.MaxVRamKb, Values.MaxRamKb, timer.Elapsed)
            );
            Values.Reset();
        }
        // The next report covers the time from now, whether or not this one said anything.
        timer.Reset();
    }

    /// <summary>The counts kept in the preferences, so that warnings just before a kill are still reported.</summary>
    public sealed class PersistentLowMemoryValues
    {
        private const string Prefix = "PersistentLowMemoryValues_";

        public int LowMemoryCount
        {
            get => CorvanePlayerPrefs.GetInt(Prefix + "LowMemoryCount");
            set => Set("LowMemoryCount", value);
        }

        /// <summary>The lowest reading, despite the name the collector knows it by.</summary>
        public int MaxVRamKb
        {
            get => CorvanePlayerPrefs.GetInt(Prefix + "MaxVRamKb", int.MaxValue);
            set => Set("MaxVRamKb", value);
        }

        public int MaxRamKb
        {
            get => CorvanePlayerPrefs.GetInt(Prefix + "MaxRamKb", int.MaxValue);
            set => Set("MaxRamKb", value);
        }

        public void Reset() => (LowMemoryCount, MaxVRamKb, MaxRamKb) = (0, int.MaxValue, int.MaxValue);

        public override string ToString() =>
            $"LowMemoryValues: (LowMemoryCount: {LowMemoryCount}, MaxVRamKb: {MaxVRamKb}, MaxRamKb: {MaxRamKb})";

        private static void Set(string name, int value)
        {
            CorvanePlayerPrefs.SetInt(Prefix + name, value);
            CorvanePlayerPrefs.Save();
        }
    }
}
