/*
 * Counts down by comparing a stored start and duration with the clock, so nothing has to tick.
 * Timer writes into the TimerData it was given, which the repository passes to the store when it
 * saves; starting a timer does not save it.
 */
namespace CorvaneModules.TimeTracking;

/// <summary>One countdown, in whole seconds.</summary>
public interface ITimer
{
    string GetIdentifier();
    TimerData GetData();
    void Start(int timerDurationInSeconds);
    int GetTimeStarted();
    int GetTimePassedInSeconds();
    int GetTimeLeftInSeconds();
    int GetDuration();
    bool HasExpired();
}

/// <summary>What is stored of a timer.</summary>
public sealed class TimerData
{
    [JsonSerializable("id")]
    public string Identifier { get; set; } = "";

    [JsonSerializable("ts")]
    public int StartTimeStamp { get; set; }

    [JsonSerializable("du")]
    public int Duration { get; set; }
}

/// <summary>A countdown over its stored data, so that the next save writes any change.</summary>
public sealed class Timer(ITime time, TimerData data) : ITimer
{
    public string GetIdentifier() => data.Identifier;

    public TimerData GetData() => data;

    public void Start(int timerDurationInSeconds) =>
        (data.StartTimeStamp, data.Duration) = (time.GetNow(), timerDurationInSeconds);

    public int GetTimeStarted() => data.StartTimeStamp;

    /// <summary>
    /// The subtraction is done in long, so it cannot overflow. A start ahead of the clock gives 0,
    /// not a negative time.
    /// </summary>
    public int GetTimePassedInSeconds() => (int)Math.Clamp((long)time.GetNow() - data.StartTimeStamp, 0, int.MaxValue);

    /// <summary>
    /// With a duration of 60 and 75 seconds passed, this is 0, not -15.
    /// </summary>
    public int GetTimeLeftInSeconds() => (int)Math.Max(0, (long)data.Duration - GetTimePassedInSeconds());

    public int GetDuration() => data.Duration;

    public bool HasExpired() => GetTimeLeftInSeconds() < 1;
}
