using CorvaneModules.CorvaneCloud;

namespace CorvaneModules.DebuggingTools;

/// <summary>How far apart the device's clock and the service's may be before testers are warned.</summary>
public sealed record TimeCheckingInitializationData(int OffsetInMillisecondsToShowWarning);

/// <summary>Tells when the device's clock stands apart from the service's, and when it no longer does.</summary>
public interface ITimeChecker
{
    event Action<int> OffsetDetected;
    event Action OffsetStopped;
}

/// <summary>Compares the device's clock with the service's time that every reply brings.</summary>
public sealed class TimeChecker : ITimeChecker
{
    private readonly TimeCheckingInitializationData data;
    private readonly ICorvaneDateTime clock;
    private int timeOffsetMilliseconds;

    public TimeChecker(
        TimeCheckingInitializationData timeCheckingInitializationData,
        ICloudResponseEvents cloudResponseEvents,
        ICorvaneDateTime clock
    )
    {
        (data, this.clock) = (timeCheckingInitializationData, clock);
        cloudResponseEvents.ServerTimeUpdated += OnServerTimeUpdated;
    }

    /// <summary>Raised at every reply while the clocks stand apart, with the device's lead in milliseconds.</summary>
    public event Action<int> OffsetDetected = delegate { };

    public event Action OffsetStopped = delegate { };

    public int GetTimeOffsetInMilliseconds() => timeOffsetMilliseconds;

    public void OnServerTimeUpdated(int serverTime)
    {
        var server = DateTime.UnixEpoch.AddSeconds(serverTime);
        var offset = (int)Math.Clamp((clock.UtcNow - server).TotalMilliseconds, int.MinValue, int.MaxValue);
        var threshold = data.OffsetInMillisecondsToShowWarning;
        if (Math.Abs((long)offset) > threshold)
            OffsetDetected(offset);
        else if (Math.Abs((long)timeOffsetMilliseconds) > threshold)
            OffsetStopped();
        timeOffsetMilliseconds = offset;
    }
}
