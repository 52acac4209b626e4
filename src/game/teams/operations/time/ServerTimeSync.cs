/*
 * Turns two outside events into calls on the team clock. The constructor subscribes to both; a
 * server time sets the offset and lets the clock run, a return to the foreground stops it until
 * the next server time.
 */
using CorvaneModules.CorvaneCloud;
using CorvaneModules.Foundation;

namespace CorvaneModules.TeamFundamentals;

/// <summary>Sets the team clock by every reply that carries the service's time, and stops it on a return to the foreground.</summary>
public sealed class ServerTimeSync
{
    private readonly ICorvaneDateTime corvaneDateTime;
    private readonly ITimeModifier timeModifier;

    public ServerTimeSync(
        ICloudResponseEvents responses,
        IApplicationLifeCycleEvents lifeCycle,
        ICorvaneDateTime corvaneDateTime,
        ITimeModifier timeModifier
    )
    {
        (this.corvaneDateTime, this.timeModifier) = (corvaneDateTime, timeModifier);
        responses.ServerTimeUpdated += OnServerTimeUpdated;
        lifeCycle.ApplicationWillEnterForeground += OnApplicationWillEnterForeground;
    }

    public void OnServerTimeUpdated(int serverTimeInSeconds)
    {
        var serverTime = DateTime.UnixEpoch.AddSeconds(serverTimeInSeconds);
        // The offset is device minus service, cut to whole seconds: device 12:01:30 and service
        // 12:00:00 give 90. It is set before the clock resumes, so the first running reading
        // already uses it.
        timeModifier.OffsetTime((int)(corvaneDateTime.UtcNow - serverTime).TotalSeconds);
        timeModifier.ResumeTime();
    }

    public void OnApplicationWillEnterForeground() => timeModifier.PauseTime();
}
