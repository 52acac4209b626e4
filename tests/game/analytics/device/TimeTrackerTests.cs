/*
 * Tests that timers follow the clock across restarts, crashes, clock changes and a move from an
 * older storage form. Restart builds a new tracker over the current PreferenceStore, so anything
 * it knows must have been saved. Pass moves the stopped clock and then runs one frame, in which
 * expiry and saving can happen. The store and the scene are shared static state, renewed for each
 * test by the constructor and CleanUp.
 */
using CorvaneModules.Foundation;
using CorvaneModules.TimeTracking;
using Orvelind.Engine.Storage;
using Orvelind.Testing;

namespace Orvelind.Game.Tests;

public sealed class TimeTrackerTests : FreshStaticState
{
    private readonly StoppedClock clock = new();

    public TimeTrackerTests() => PreferenceStore.Current = new();

    protected override void CleanUp()
    {
        SceneLoop.Reset();
        clock.Dispose();
    }

    /// <summary>
    /// The 3600-second timer would still be running after 1000 seconds, so its absence can only
    /// come from the removal. The other has 1800 - 1000 = 800 left.
    /// </summary>
    [Fact]
    public void TimersRunOnWhileTheGameIsClosedAndRemovedOnesStayGone()
    {
        var tracker = Restart();
        tracker.AddTimer("life", 1800);
        tracker.AddTimer("unlimited", 3600);
        tracker.RemoveTimer(tracker.GetTimer("unlimited")!);
        clock.Advance(1000);

        tracker = Restart();
        Assert.Equal(800, tracker.GetTimer("life")!.GetTimeLeftInSeconds());
        Assert.False(tracker.HasTimer("unlimited"));
    }

    // A crash a moment after unlimited lives end must not bring them back: the removal reaches the disk as soon as
    // the start did, not with the ten-second batch.
    [Fact]
    public void AStartedOrRemovedTimerReachesTheDiskWithinASecond()
    {
        using var folder = new ScratchFolder();
        var file = new PreferenceFile(folder["preferences.json"]);
        PreferenceStore.Current = new(file);
        var tracker = Restart();
        // The saving host lives in the scene, which a restart clears.
        CorvanePlayerPrefs.Configure(null, minimumSecondsBetweenSaves: 10);
        Pass(1);
        tracker.AddTimer("unlimited", 3600);
        Pass(1);
        Assert.True(AfterACrash().HasTimer("unlimited"));

        tracker.RemoveTimer(tracker.GetTimer("unlimited")!);
        Pass(1);
        Assert.False(AfterACrash().HasTimer("unlimited"));

        // Opens a second store over the same file, so the tracker returned knows only what had
        // reached the disk. The running store is then put back, and saving is configured again
        // because Restart cleared its host.
        ITimeTracker AfterACrash()
        {
            var running = PreferenceStore.Current;
            running.Flush();
            PreferenceStore.Current = new(file);
            var restarted = Restart();
            PreferenceStore.Current = running;
            CorvanePlayerPrefs.Configure(null, minimumSecondsBetweenSaves: 10);
            return restarted;
        }
    }

    /// <summary>
    /// Both timers end at second 5 and are announced in the order they were added. The handler adds
    /// a timer while the announcement is under way, so the tracker must allow changes at that
    /// point.
    /// </summary>
    [Fact]
    public void AnExpiredTimerIsAnnouncedOnceAndItsHandlerCanStartItAgain()
    {
        var tracker = Restart();
        tracker.AddTimer("once", 5);
        tracker.AddTimer("again", 5);
        List<string> expired = [];
        tracker.TimerExpired += timer =>
        {
            expired.Add(timer.GetIdentifier());
            if (timer.GetIdentifier() == "again")
                tracker.AddTimer("again", 60);
        };
        Pass(4);
        Assert.Empty(expired);
        Pass(1);
        Pass(1);
        Assert.Equal(["once", "again"], expired);
        // The restart happened at second 5 and one more second has passed, leaving 60 - 1 = 59.
        Assert.Equal(59, Restart().GetTimer("again")!.GetTimeLeftInSeconds());
    }

    /// <summary>
    /// The clock moves back between pause and resume, where the tracker must adjust its timers.
    /// Unadjusted, the ten-second timer would have 3610 seconds to go.
    /// </summary>
    [Fact]
    public void TimersKeepRunningAfterTheClockIsSetBack()
    {
        var tracker = Restart();
        tracker.AddTimer("life", 10);
        Application.SetPaused(true);
        clock.Advance(-3600);
        Application.SetPaused(false);
        Pass(10);
        Assert.False(tracker.HasTimer("life"));
    }

    /// <summary>
    /// The old life timer began 60 seconds before the stopped clock and lasts 100, so 40 remain. An
    /// existing timer wins over the old one, keeping 5 instead of 999, and an unreadable start time
    /// loses only its own entry.
    /// </summary>
    [Fact]
    public void OldTimersAreMovedOverOnceUnlessBrokenOrAlreadyThere()
    {
        Restart().AddTimer("taken", 5);
        CorvanePlayerPrefs.SetSecuredString(
            "PersistedTimeStampManager",
            """
            {"timeStamps": {
              "life": {"ts": "2024-05-15 11:59:00", "du": 100},
              "taken": {"ts": "2024-05-15 11:59:00", "du": 999},
              "broken": {"ts": "yesterday", "du": 1}}}
            """
        );
        var tracker = Restart();
        Assert.Equal(
            (40, 5),
            (tracker.GetTimer("life")!.GetTimeLeftInSeconds(), tracker.GetTimer("taken")!.GetDuration())
        );
        Assert.False(tracker.HasTimer("broken"));
        tracker.RemoveTimer(tracker.GetTimer("life")!);
        // The old data must not be imported a second time, or the removed timer would return at
        // each start.
        Assert.False(Restart().HasTimer("life"));
    }

    /// <summary>
    /// The tracker is built before the boot is declared complete, so that it can already be
    /// listening when that is announced.
    /// </summary>
    private static ITimeTracker Restart()
    {
        SceneLoop.Reset();
        var lifeCycle = new ApplicationLifeCycleEvents();
        var tracker = new TimeTrackingSystemBuilder(lifeCycle).Build().TimeTracker;
        lifeCycle.BootWasCompleted();
        return tracker;
    }

    /// <summary>
    /// The clock jumps in one go and a single short frame follows. Timers therefore measure clock
    /// time, not the sum of frame times.
    /// </summary>
    private void Pass(int seconds)
    {
        clock.Advance(seconds);
        SceneLoop.Step(1 / 60f);
    }
}
