/*
 * Fronts the parts that do the work and keeps no timers itself: look-ups go to the repository, and
 * subscribers are passed on to the updater.
 */
namespace CorvaneModules.TimeTracking;

/// <inheritdoc cref="ITimeTracker"/>
public sealed class TimeTracker(ITimerRepository repository, ITimerFactory factory, ITimerUpdater updater)
    : ITimeTracker
{
    public event Action<ITimer>? TimerExpired
    {
        add => updater.TimerExpired += value;
        remove => updater.TimerExpired -= value;
    }

    public bool HasTimer(string identifier) => repository.HasTimer(identifier);

    public ITimer? GetTimer(string identifier) => repository.GetTimer(identifier);

    public void AddTimer(string identifier, int durationInSeconds)
    {
        var timer = factory.CreateTimer(identifier);
        // Must come before the timer is added, because adding saves at once and would otherwise
        // store a start and duration of 0.
        timer.Start(durationInSeconds);
        repository.AddOrReplaceTimer(timer);
    }

    public void RemoveTimer(ITimer timer)
    {
        repository.RemoveTimer(timer);
        repository.Save();
    }
}
