/*
 * Turns each reported win into one analytics event that carries the sprint's instance ID, the
 * progress and the tier reached. The reporter adds the ID itself, and the event type passes all
 * three on to the base event it shares with level rush.
 */
using CorvaneModules.Analytics.Interfaces;
using CorvaneModules.LevelRush.Analytics;
using static CorvaneModules.Analytics.CorvaneAnalytics;

namespace CorvaneModules.VuvizuSprint.Analytics;

/// <summary>Logs each counted win of the sprint.</summary>
public sealed class AnalyticsReporter(ILevelRushCommonFeatureHandler featureHandler, IAnalytics analytics)
    : IAnalyticsReporter
{
    /// <summary>
    /// Reads the instance ID at the moment of the call, so report a win while its own instance is
    /// still the active one.
    /// </summary>
    public void SendFeatureProgressed(int progressCurrent, int tierReached) =>
        analytics.LogEvent(
            new VuvizuSprintProgressedEvent(featureHandler.ActiveInstanceId, progressCurrent, tierReached)
        );
}

/// <summary>A counted sprint win.</summary>
[Event("vuvizuSprintProgressed"), EventCategory("VuvizuSprint")]
[EventDescription(
    "The Bumblebee Sprint progressed event is sent every time a user playing Bumblebee Sprint completes a level for the first time and thereby progressing in the feature."
)]
public sealed class VuvizuSprintProgressedEvent(string featureInstanceID, int currentProgress, int tierReached)
    : LevelRushProgressedBaseEvent(featureInstanceID, currentProgress, tierReached);
