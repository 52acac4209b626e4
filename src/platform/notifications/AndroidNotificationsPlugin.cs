namespace Orvelind.Platform;

/// <summary>Hands notes to the desktop's notifier when they fall due. They last while the game runs, minimised or not.</summary>
public sealed class AndroidNotificationsPlugin
{
    // The longest that a timer can wait.
    private const long LatestSeconds = (uint.MaxValue - 1) / 1000;

    private readonly Dictionary<int, ITimer> timers = [];
    private int lastId;

    public int scheduleNotification(long secondsFromNow, string subtitle, string tickerText)
    {
        updateNotification(++lastId, secondsFromNow, subtitle, tickerText);
        return lastId;
    }

    public void updateNotification(int id, long secondsFromNow, string subtitle, string tickerText)
    {
        cancelNotification(id);
        var wait = TimeSpan.FromSeconds(Math.Clamp(secondsFromNow, 0, LatestSeconds));
        timers[id] = Clock.Provider.CreateTimer(
            _ => Application.Shell.Notify(subtitle, tickerText),
            null,
            wait,
            Timeout.InfiniteTimeSpan
        );
    }

    public void cancelNotification(int id)
    {
        if (timers.Remove(id, out var timer))
            timer.Dispose();
    }
}
