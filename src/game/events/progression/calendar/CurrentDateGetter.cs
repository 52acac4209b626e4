namespace CorvaneModules.LevelCalendar;

/// <summary>The moment the calendar's days are judged by.</summary>
public interface ICurrentDateGetter
{
    DateTime GetCurrentDate();
}

/// <summary>The device's UTC time: every player's calendar day turns at 00:00 UTC, wherever they are.</summary>
public sealed class CurrentDateGetter(ICorvaneDateTime dateTime) : ICurrentDateGetter
{
    public DateTime GetCurrentDate() => dateTime.UtcNow;
}
