using Match3.Analytics;
using static CorvaneModules.Analytics.CorvaneAnalytics;

namespace CorvaneModules.Analytics;

/// <summary>The base of the events about one attempt at a level.</summary>
public class BasicMissionEvent : BasicEvent
{
    [EventPropertyDescription("Number of unique goals types")]
    public RequiredParam<int> LevelTypeOfGoalsNumber { get; private set; }

    [EventPropertyDescription("Level goals as JSON. Contains goal id and required amount")]
    public RequiredParam<string> LevelGoals { get; private set; }

    public void SetLevelGoalData(IPlaySessionData playSessionData) =>
        (LevelTypeOfGoalsNumber, LevelGoals) = (playSessionData.LevelTypeOfGoalsNumber, playSessionData.LevelGoals);
}
