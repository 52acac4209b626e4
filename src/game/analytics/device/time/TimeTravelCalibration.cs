namespace CorvaneModules.TimeTracking;

/// <summary>Restarts timers that begin in the future, which would otherwise stand still after the clock was set back.</summary>
public sealed class TimeTravelCalibration(ITime time, ITimerRepository repository)
{
    public void CalibrateTimers()
    {
        var now = time.GetNow();
        var ahead = repository.GetAll().FindAll(timer => timer.GetTimeStarted() > now);
        foreach (var timer in ahead)
            timer.GetData().StartTimeStamp = now;
        if (ahead.Count > 0)
            repository.Save();
    }
}
