/*
 * Checks how low-memory warnings and trim calls are counted, stored and reported, and when the
 * timer between reports is saved. Fakes raise the platform events and supply readings, and a
 * second monitor and reporter over the same preferences play the part of the next run. Because the
 * preference store and the scene loop are static, the constructor renews both before each test.
 */
using CorvaneModules.MemoryMonitoring;
using Orvelind.Engine.Storage;
using Orvelind.Testing;

namespace Orvelind.Game.Tests;

public sealed class MemoryMonitorTests : FreshStaticState
{
    private readonly RecordedAnalytics analytics = new();
    private readonly Foreground foreground = new();
    private readonly FakeMemory ram = new();
    private readonly FakeLowMemory lowMemory = new();

    public MemoryMonitorTests()
    {
        SceneLoop.Reset();
        PreferenceStore.Current = new();
    }

    [Fact]
    public void WarningsOfOneRunAreReportedAtTheNextBootWithTheLowestReading()
    {
        // The second provider gives the video memory, which stays at 900 throughout.
        var monitor = new MemoryMonitor(lowMemory, ram, new FakeMemory { CurrentKb = 900 });
        var timer = new FakeTimer { Elapsed = 42 };
        // With no counts stored there is nothing to report, but the timer is still reset, which
        // also clears the 42.
        _ = new ApplicationLowMemoryAnalytics(foreground, analytics, monitor, timer);
        Assert.Empty(analytics.Events);
        Assert.Equal(1, timer.Resets);

        // The lowest reading, 3000, is neither the first nor the last, so keeping either of those
        // would fail.
        foreach (var reading in new[] { 5000, 3000, 7000 })
        {
            ram.CurrentKb = reading;
            lowMemory.Warn();
        }
        // Set again because the first reporter's reset cleared it, and before the second reporter
        // is built, since that one reads it for the interval.
        timer.Elapsed = 42;
        // The next run finds the counts in the preferences.
        _ = new ApplicationLowMemoryAnalytics(foreground, analytics, new MemoryMonitor(lowMemory, ram, ram), timer);

        // MaxRamKb carries the lowest reading. Both memory values must come from the preferences,
        // as the second monitor's providers now read 7000.
        var reported = Assert.IsType<ApplicationLowMemoryEvent>(Assert.Single(analytics.Events));
        Assert.Equal(
            (3, 3000, 900, 42),
            (
                (int)reported.LowMemoryCount.GetValue()!,
                (int)reported.MaxRamKb.GetValue()!,
                (int)reported.MaxVRamKb.GetValue()!,
                (int)reported.IntervalDuration.GetValue()!
            )
        );

        // Both runs' reporters hear the return here; neither has anything left to say.
        foreground.Return();
        Assert.Single(analytics.Events);
        // One reset for each of the two reporters when built, and one more for each on the return,
        // as they share this timer.
        Assert.Equal(4, timer.Resets);
    }

    [Fact]
    public void OnlyTheTrimLevelsOfARunningProcessAreCounted()
    {
        var trim = new FakeTrim();
        _ = new ApplicationOnTrimMemoryAnalytics(foreground, trim, analytics, new FakeTimer());
        // Level 10 comes twice and makes up the 2 under running low; 20, 40, 60 and 80 are counted
        // nowhere. The report goes out on the return to the foreground.
        foreach (var level in new[] { 10, 20, 40, 60, 80, 10 })
            trim.Call(level);
        foreground.Return();

        var reported = Assert.IsType<ApplicationOnTrimMemoryEvent>(Assert.Single(analytics.Events));
        Assert.Equal(
            (0, 2, 0),
            (
                (int)reported.TrimMemoryRunningModerate.GetValue()!,
                (int)reported.TrimMemoryRunningLow.GetValue()!,
                (int)reported.TrimMemoryRunningCritical.GetValue()!
            )
        );
    }

    [Fact]
    public void TheTimerIsStoredOnlyOnceMoreThanTwoSecondsHavePassed()
    {
        var timer = new CorvaneModules.MemoryMonitoring.Timer("lowMemoryTimer");
        timer.Advance(1.9f);
        Assert.Equal(0, CorvanePlayerPrefs.GetFloat("lowMemoryTimer"));
        timer.Advance(0.2f);
        Assert.Equal(2.1f, CorvanePlayerPrefs.GetFloat("lowMemoryTimer"), 3);
        // The total is now 4.0, but only 1.9 seconds have passed since the last save, so the
        // stored 2.1 stays.
        timer.Advance(1.9f);
        Assert.Equal(2.1f, CorvanePlayerPrefs.GetFloat("lowMemoryTimer"), 3);
        // A new run goes on from what was stored, in whole seconds.
        Assert.Equal(2, new CorvaneModules.MemoryMonitoring.Timer("lowMemoryTimer").Elapsed);
    }

    private sealed class Foreground : IApplicationWillEnterForegroundEventWrapper
    {
        /// <summary>
        /// The empty delegate lets the event be raised before anyone has subscribed; the two event
        /// fakes below do the same.
        /// </summary>
        public event Action ApplicationWillEnterForeground = delegate { };

        public void Return() => ApplicationWillEnterForeground();
    }

    private sealed class FakeLowMemory : ILowMemoryEventWrapper
    {
        public event Action OnLowMemory = delegate { };

        public void Warn() => OnLowMemory();
    }

    private sealed class FakeTrim : IOnTrimMemoryEventWrapper
    {
        public event Action<int> OnTrimMemory = delegate { };

        public void Call(int level) => OnTrimMemory(level);
    }

    private sealed class FakeMemory : IMemoryProvider
    {
        public int CurrentKb { get; set; }
    }

    private sealed class FakeTimer : CorvaneModules.MemoryMonitoring.ITimer
    {
        public int Elapsed { get; set; }
        public int Resets { get; private set; }

        /// <summary>
        /// Clears the elapsed time as a reset would and counts the call, so tests can tell how
        /// often a reporter started afresh.
        /// </summary>
        public void Reset() => (Elapsed, Resets) = (0, Resets + 1);
    }
}
