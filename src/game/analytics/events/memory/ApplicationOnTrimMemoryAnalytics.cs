/*
 * Tallies trim-memory calls in persistent counters and turns them into one analytics event when
 * the app starts or returns to the foreground. OnTrimMemory raises the counter of the matching
 * level, and Report sends the three counts with the timer's seconds, then clears them. Because the
 * counters live in the preferences, the Report in the constructor can send what an earlier process
 * counted.
 */
using CorvaneModules.Analytics.Interfaces;

namespace CorvaneModules.MemoryMonitoring;

/// <summary>The trim levels of a process that is still running.</summary>
public static class TrimLevel
{
    public const int MODERATE = 5;
    public const int LOW = 10;
    public const int CRITICAL = 15;
}

/// <summary>Counts the system's trim-memory calls by level, and reports them at the next boot or return.</summary>
public sealed class ApplicationOnTrimMemoryAnalytics
{
    private readonly IAnalytics analytics;
    private readonly ITimer timer;

    public ApplicationOnTrimMemoryAnalytics(
        IApplicationWillEnterForegroundEventWrapper foreground,
        IOnTrimMemoryEventWrapper trimMemory,
        IAnalytics analytics,
        ITimer? timer = null
    )
    {
        // Analytics and the timer must both be set before the Report call below, which uses them;
        // Values is ready earlier, since its initializer runs before this body.
        this.analytics = analytics;
        trimMemory.OnTrimMemory += OnTrimMemory;
        this.timer = timer ?? new Timer("trimMemoryTimer");
        foreground.ApplicationWillEnterForeground += Report;
        Report();
    }

    public PersistentTrimMemoryValues Values { get; } = new();

    // Levels of a process in the background are not the game's concern here.
    public void OnTrimMemory(int level)
    {
        // Only exact matches count: 10 raises LowCount, while 20 or 7 fits no case and changes
        // nothing.
        switch (level)
        {
            case TrimLevel.MODERATE:
                Values.ModerateCount++;
                break;
            case TrimLevel.LOW:
                Values.LowCount++;
                break;
            case TrimLevel.CRITICAL:
                Values.CriticalCount++;
                break;
        }
    }

    public void Report()
    {
        if (Values.AnyAboveZero())
        {
            analytics.LogEvent(
                new ApplicationOnTrimMemoryEvent(
                    Values.ModerateCount,
                    Values.LowCount,
                    Values.CriticalCount,
                    timer.Elapsed
                )
            );
            (Values.ModerateCount, Values.LowCount, Values.CriticalCount) = (0, 0, 0);
        }
        // Runs even when nothing was sent, so the next interval starts at this report and not at
        // the last event.
        timer.Reset();
    }

    /// <summary>The counts kept in the preferences, so that calls just before a kill are still reported.</summary>
    public sealed class PersistentTrimMemoryValues
    {
        private const string Prefix = "PersistentTrimMemoryValues_";

        public int ModerateCount
        {
            get => CorvanePlayerPrefs.GetInt(Prefix + "ModerateCount");
            set => Set("ModerateCount", value);
        }

        public int LowCount
        {
            get => CorvanePlayerPrefs.GetInt(Prefix + "LowCount");
            set => Set("LowCount", value);
        }

        public int CriticalCount
        {
            get => CorvanePlayerPrefs.GetInt(Prefix + "CriticalCount");
            set => Set("CriticalCount", value);
        }

        public bool AnyAboveZero() => ModerateCount > 0 || LowCount > 0 || CriticalCount > 0;

        public override string ToString() =>
            $"Values: (moderateCount: {ModerateCount}, lowCount: {LowCount}, criticalCount: {CriticalCount})";

        /// <summary>
        /// Saves on each assignment, so a single increment is already stored when the setter
        /// returns.
        /// </summary>
        private static void Set(string name, int value)
        {
            CorvanePlayerPrefs.SetInt(Prefix + name, value);
            CorvanePlayerPrefs.Save();
        }
    }
}
