/*
 * Turns play flow hooks into analytics events. The constructor subscribes to PlayFlowCreated and
 * hooks its handlers into the flow it is given, so a flow made before this object exists goes
 * unreported. The handlers log at once and finish without yielding a wait. The start is also
 * tracked with the external analytics.
 */
using CorvaneModules.Analytics;
using CorvaneModules.Analytics.Interfaces;

namespace CorvaneModules.PuzzleCore.LevelPlaying;

/// <summary>Reports every session, and the start, continues and end of every attempt.</summary>
public sealed class LevelEventsLogger
{
    public const string Category = "LevelPlaying";

    private readonly IAnalytics analytics;
    private readonly IMainProgressionForAnalytics mainProgression;
    private readonly IExternalAnalytics externalAnalytics;

    public LevelEventsLogger(
        IAnalytics analytics,
        IPlayFlowEvents playFlowEvents,
        IMainProgressionForAnalytics mainProgression,
        IExternalAnalytics externalAnalytics
    )
    {
        this.analytics = analytics;
        this.mainProgression = mainProgression;
        this.externalAnalytics = externalAnalytics;
        // The subscription keeps this logger alive as long as playFlowEvents, so nothing else has
        // to hold a reference to it.
        playFlowEvents.PlayFlowCreated += flow =>
        {
            flow.LevelStartedHook.Register(LevelStarted);
            flow.LevelEndedHook.Register(LevelEnded);
            flow.LevelContinuedHook.Register(LevelContinued);
            flow.LevelSessionStarted += session => analytics.LogEvent(new LevelSessionCreatedEvent(session));
        };
    }

    private IEnumerator LevelStarted(ILevelAttempt attempt)
    {
        externalAnalytics.Track("mission_started");
        analytics.LogEvent(new MissionStartedEvent(attempt));
        yield break;
    }

    private IEnumerator LevelContinued(ILevelAttempt attempt)
    {
        analytics.LogEvent(new LevelContinuedEvent(attempt));
        yield break;
    }

    private IEnumerator LevelEnded(ILevelAttempt attempt)
    {
        // An end state outside these three gives null and logs nothing. Only a completed level
        // carries the main progression along.
        MissionEndEvent? ended = attempt.FinalEndState switch
        {
            LevelEndState.Completed => new MissionCompletedEvent(attempt, mainProgression),
            LevelEndState.Failed => new MissionFailedEvent(attempt),
            LevelEndState.Abandoned => new MissionAbandonedEvent(attempt),
            _ => null,
        };
        if (ended is not null)
            analytics.LogEvent(ended);
        yield break;
    }
}
