namespace CorvaneModules.TeamFundamentals;

/// <summary>
/// The device's UTC clock less the offset to the service's. Paused from a return to the foreground to the next reply
/// with a server time, it hands out its last reading, so that a device clock moved meanwhile cannot end a cooldown.
/// </summary>
public sealed class Time(ICorvaneDateTime corvaneDateTime) : ITime, ITimeModifier
{
    private int offset;
    private bool isPaused;
    private DateTime lastKnownTime = corvaneDateTime.UtcNow;

    public float GetSecondsSinceSessionStart() => Orvelind.Engine.Time.SinceStartup;

    public DateTime GetCurrentTime() =>
        isPaused ? lastKnownTime : lastKnownTime = corvaneDateTime.UtcNow.AddSeconds(-offset);

    public DateTime GetTimeByTicks(long ticks) => new(ticks, DateTimeKind.Utc);

    public void OffsetTime(int offsetInSeconds) => offset = offsetInSeconds;

    public void PauseTime() => isPaused = true;

    public void ResumeTime() => isPaused = false;
}
