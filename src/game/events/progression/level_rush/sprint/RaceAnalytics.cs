using CorvaneModules.Analytics.Interfaces;
using CorvaneModules.LevelRush.Analytics;
using static CorvaneModules.Analytics.CorvaneAnalytics;

namespace CorvaneModules.VuvizuSprint.Analytics;

/// <summary>Logs each counted win of a further race of the sprint's rules, under its name.</summary>
public sealed class RaceAnalyticsReporter(
    string race,
    ILevelRushCommonFeatureHandler featureHandler,
    IAnalytics analytics
) : IAnalyticsReporter
{
    public void SendFeatureProgressed(int progressCurrent, int tierReached) =>
        analytics.LogEvent(
            new RaceProgressedEvent(race, featureHandler.ActiveInstanceId, progressCurrent, tierReached)
        );
}

/// <summary>A counted win of a further race: the races share this one report, each under its name.</summary>
[Event("raceProgressed"), EventCategory("Race")]
[EventDescription(
    "The race progressed event is sent every time a user playing a race of the sprint's rules completes a level for the first time and thereby progressing in the feature."
)]
public sealed class RaceProgressedEvent(string race, string featureInstanceID, int currentProgress, int tierReached)
    : LevelRushProgressedBaseEvent(featureInstanceID, currentProgress, tierReached)
{
    [EventPropertyDescription("The name of the race.")]
    public RequiredParam<string> Race { get; } = race;
}
