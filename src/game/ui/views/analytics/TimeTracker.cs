/*
 * Measures the time between StartTracking and StopTracking on the given clock, less the stretches
 * between a focus loss and the next gain. The focus handlers are subscribed only between those two
 * calls, so each start needs its stop to release them.
 */
namespace CorvaneModules.BriskUi.Analytics;

/// <summary>A stopwatch that leaves out the time in which the game did not have the focus.</summary>
public interface ITimeTracker
{
    void StartTracking();
    void StopTracking();
    float GetTrackedSeconds();
}

/// <inheritdoc cref="ITimeTracker"/>
public sealed class TimeTracker(IAppFocusChangeEvents appFocusChangeEvents, ITime time) : ITimeTracker
{
    private bool tracking;
    private float trackingStartTimestamp;
    private float trackingEndTimestamp;
    private float? lastFocusLossTimestamp;
    private float totalSecondsInBackground;

    private float Now => time.GetSecondsSinceAppStart();

    public void StartTracking()
    {
        tracking = true;
        trackingStartTimestamp = Now;
        appFocusChangeEvents.ApplicationLostFocus += HandleFocusLost;
        appFocusChangeEvents.ApplicationGainedFocus += HandleFocusGained;
    }

    public void StopTracking()
    {
        tracking = false;
        appFocusChangeEvents.ApplicationLostFocus -= HandleFocusLost;
        appFocusChangeEvents.ApplicationGainedFocus -= HandleFocusGained;
        trackingEndTimestamp = Now;
    }

    /// <summary>
    /// Counts up to the present while tracking, then stays at the end stamp: from 10 to 70 it gives
    /// 60, background included.
    /// </summary>
    public float GetTotalTrackedSeconds() => (tracking ? Now : trackingEndTimestamp) - trackingStartTimestamp;

    /// <summary>
    /// With 15 of those 60 seconds in the background, this gives 45.
    /// </summary>
    public float GetTrackedSeconds() => GetTotalTrackedSeconds() - totalSecondsInBackground;

    private void HandleFocusLost() => lastFocusLossTimestamp = Now;

    private void HandleFocusGained()
    {
        // A gain with no loss recorded before it adds nothing.
        if (lastFocusLossTimestamp is { } lostAt)
            totalSecondsInBackground += Now - lostAt;
        lastFocusLossTimestamp = null;
    }
}
