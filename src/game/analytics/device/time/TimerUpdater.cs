using CorvaneModules.Foundation;

namespace CorvaneModules.TimeTracking;

/// <summary>Announces timers that have run out.</summary>
public interface ITimerUpdater
{
    event Action<ITimer> TimerExpired;
}

/// <summary>From the end of the boot on, looks for expired timers in the first frame of each second.</summary>
public sealed class TimerUpdater : ITimerUpdater
{
    private readonly Fiber fiber = new();
    private readonly ITime time;
    private readonly ITimerRepository repository;

    public TimerUpdater(ITime time, ITimerRepository repository, IApplicationLifeCycleEvents lifeCycle)
    {
        (this.time, this.repository) = (time, repository);
        lifeCycle.BootCompleted += () => fiber.Start(Watch());
    }

    public event Action<ITimer> TimerExpired = delegate { };

    private IEnumerator Watch()
    {
        var lastUpdateTime = time.GetNow();
        while (true)
        {
            // Any other second counts, or a clock that is set back would stop the checks until it had caught up.
            if (time.GetNow() is var now && now != lastUpdateTime)
            {
                HandleExpiredTimers();
                lastUpdateTime = now;
            }
            yield return null;
        }
    }

    private void HandleExpiredTimers()
    {
        List<ITimer> expired = [];
        foreach (var timer in repository.GetAll().Where(timer => timer.HasExpired()))
        {
            TimerExpired(timer);
            expired.Add(timer);
        }
        if (expired.Count == 0)
            return;
        // By object: a handler may have started a new timer under the same identifier.
        expired.ForEach(repository.RemoveTimer);
        repository.Save();
    }
}
