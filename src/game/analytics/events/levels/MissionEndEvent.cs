using Match3.Analytics;
using static CorvaneModules.Analytics.CorvaneAnalytics;

namespace CorvaneModules.Analytics;

/// <summary>The base of the events about how an attempt turned out.</summary>
public class MissionEndEvent : BasicMissionEvent
{
    [EventPropertyDescription("Level goal amount left as JSON. Contains goal id and amount left")]
    public RequiredParam<string> LevelGoalsLeft { get; private set; }

    [EventPropertyDescription("Level goal total distance. Containts the sum of all goal distances")]
    public RequiredParam<int> TotalGoalsDistance { get; private set; }

    /// <summary>Sets only what is left of the goals; the goals themselves come from the base event's decorator.</summary>
    public new void SetLevelGoalData(IPlaySessionData playSessionData) =>
        (LevelGoalsLeft, TotalGoalsDistance) = (
            playSessionData.GetLevelGoalsLeft(),
            playSessionData.GetLevelGoalsTotalDistance()
        );
}
