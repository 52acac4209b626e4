namespace CorvaneModules.TimeTracking;

/// <summary>Named countdowns on the wall clock, which run on while the game is closed.</summary>
public interface ITimeTracker
{
    /// <summary>Raised within a second of a timer's end, once the boot has completed. The timer is then removed.</summary>
    event Action<ITimer>? TimerExpired;

    bool HasTimer(string identifier);

    ITimer? GetTimer(string identifier);

    /// <summary>Starts a timer now, in place of any other of that identifier.</summary>
    void AddTimer(string identifier, int durationInSeconds);

    void RemoveTimer(ITimer timer);
}
