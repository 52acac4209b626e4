namespace CorvaneModules.GameEvents;

/// <summary>The timing of a limited event that each player joins at a moment of their own; durations are seconds.</summary>
public static class JoinableEventHelper
{
    /// <summary>Until the player's own time or the event runs out, whichever is first; negative after that.</summary>
    /// <param name="evenStart">When the player joined, in UTC.</param>
    public static int SecondsLeft(DateTime evenStart, int eventDuration, int maxPlayTime, string startDateStr)
    {
        var slack = Math.Truncate((Parse(startDateStr) - evenStart).TotalSeconds + eventDuration - maxPlayTime);
        var playTime = maxPlayTime + Math.Min(slack, 0);
        return int.CreateSaturating(playTime - (Clock.UtcNow - evenStart).TotalSeconds);
    }

    public static bool JoinWindowOpen(int joinWindowDuration, string startDateStr)
    {
        var elapsed = (Clock.UtcNow - Parse(startDateStr)).TotalSeconds;
        return elapsed >= 0 && elapsed <= joinWindowDuration;
    }

    private static DateTime Parse(string date) => DateHelper.GetDateTimeFromString(date, "yyyy-MM-dd");
}
