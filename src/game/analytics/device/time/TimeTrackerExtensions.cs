namespace CorvaneModules.TimeTracking;

/// <summary>Shorthands for timers that may or may not be running.</summary>
public static class TimeTrackerExtensions
{
    public static int SecondsLeft(this ITimeTracker tracker, string identifier) =>
        tracker.GetTimer(identifier)?.GetTimeLeftInSeconds() ?? 0;

    /// <summary>Adds to the time that is left, and returns what was left before.</summary>
    public static int Extend(this ITimeTracker tracker, string identifier, int seconds)
    {
        var left = tracker.SecondsLeft(identifier);
        tracker.AddTimer(identifier, (int)Math.Min((long)left + seconds, int.MaxValue));
        return left;
    }
}
