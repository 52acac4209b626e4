/*
 * Builds the time tracker over one clock and one repository that its parts share. Stored timers
 * are loaded first, then the upgrade runs, then start times ahead of the clock are corrected. The
 * updater is made last and begins its checks when the boot completes.
 */
using CorvaneModules.CorvanePrefs;
using CorvaneModules.Foundation;

namespace CorvaneModules.TimeTracking;

/// <summary>What time tracking offers to other modules.</summary>
public sealed record TimeTrackingSystem(ITimeTracker TimeTracker) : ISystem;

/// <summary>Loads the timers and sets up the guards around the clock and the store.</summary>
public sealed class TimeTrackingSystemBuilder(IApplicationLifeCycleEvents applicationLifeCycleEvents)
    : SystemBuilder<TimeTrackingSystem>
{
    public override TimeTrackingSystem Build()
    {
        var time = new UnixTime(new CorvaneDateTime());
        var factory = new TimerFactory(time);
        var repository = new TimerRepository(
            LocalStorageJSONObject.Signed<PersistedTimersData>("Timing", "Timers"),
            factory
        );
        // Must come before the upgrade, since Load replaces the whole list and would drop timers
        // added earlier.
        repository.Load();
        var converter = new LegacyTimerConverter(new LegacyTimerStorage(), factory, time);
        new TimerUpgrader(converter, repository).Upgrade();

        var calibration = new TimeTravelCalibration(time, repository);
        applicationLifeCycleEvents.BootCompleted += calibration.CalibrateTimers;
        // The clock can be changed while the game is in the background, so start times are checked
        // again on return.
        applicationLifeCycleEvents.ApplicationWillEnterForeground += calibration.CalibrateTimers;
        calibration.CalibrateTimers();

        return new(
            new TimeTracker(repository, factory, new TimerUpdater(time, repository, applicationLifeCycleEvents))
        );
    }
}
