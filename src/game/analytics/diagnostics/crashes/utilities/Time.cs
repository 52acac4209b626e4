namespace CorvaneModules.AppCenterCrashes.Utilities;

/// <summary>The clock of crash reports.</summary>
public interface ITime
{
    DateTime UtcNow { get; }

    int GetTimezoneOffsetInMinutes();
}

/// <summary>The device's clock and time zone.</summary>
public sealed class Time : ITime
{
    public DateTime UtcNow => Clock.UtcNow;

    // Daylight saving counts: the offset is the one in force now.
    public int GetTimezoneOffsetInMinutes() => (int)TimeZoneInfo.Local.GetUtcOffset(Clock.UtcNow).TotalMinutes;
}
