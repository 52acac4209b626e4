/*
 * Turns a counted win into a levelRushProgressed event. The reporter takes the instance id from
 * the feature handler, so a caller passes only the progress and the tier. The base event holds the
 * three required parameters, and the sealed event adds the name, category and description it is
 * logged under.
 */
using CorvaneModules.Analytics;
using CorvaneModules.Analytics.Interfaces;
using static CorvaneModules.Analytics.CorvaneAnalytics;

namespace CorvaneModules.LevelRush.Analytics;

/// <summary>Logs each counted win of level rush or the sprint.</summary>
public interface IAnalyticsReporter
{
    void SendFeatureProgressed(int progressCurrent, int tierReached);
}

/// <inheritdoc/>
public sealed class AnalyticsReporter(ILevelRushCommonFeatureHandler featureHandler, IAnalytics analytics)
    : IAnalyticsReporter
{
    /// <summary>
    /// The id is read at the moment of the call, and the handler gives an empty string when no
    /// instance is active. Report a win while its instance still runs, or the event carries no id
    /// to tie it to.
    /// </summary>
    public void SendFeatureProgressed(int progressCurrent, int tierReached) =>
        analytics.LogEvent(new LevelRushProgressedEvent(featureHandler.ActiveInstanceId, progressCurrent, tierReached));
}

/// <summary>What level rush's and the sprint's progressed events carry.</summary>
public abstract class LevelRushProgressedBaseEvent(string featureInstanceID, int currentProgress, int tierReached)
    : BasicEvent
{
    [EventPropertyDescription("The feature instance id of the active Level Rush scheduled feature.")]
    public RequiredParam<string> FeatureInstanceID { get; } = featureInstanceID;

    [EventPropertyDescription("The current progress after completing a level.")]
    public RequiredParam<int> CurrentProgress { get; } = currentProgress;

    [EventPropertyDescription("The Level Rush reward tier reached by the player when completing a level.")]
    public RequiredParam<int> TierReached { get; } = tierReached;
}

/// <summary>A counted level rush win.</summary>
[Event("levelRushProgressed"), EventCategory("LevelRush")]
[EventDescription(
    "The Level Rush progressed event is sent every time a user playing Level Rush completes a level for the first time and thereby progressing in the feature."
)]
public sealed class LevelRushProgressedEvent(string featureInstanceID, int currentProgress, int tierReached)
    : LevelRushProgressedBaseEvent(featureInstanceID, currentProgress, tierReached);
