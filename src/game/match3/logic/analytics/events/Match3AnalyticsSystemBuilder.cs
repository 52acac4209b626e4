using CorvaneModules.Analytics;
using CorvaneModules.Analytics.Interfaces;
using CorvaneModules.Foundation;
using CorvaneModules.PuzzleCore.LevelPlaying;
using Match3.Logic;

namespace Match3.Analytics;

/// <summary>Stands for the goal analytics in the boot; they live on in their subscriptions.</summary>
public sealed record Match3AnalyticsSystem : ISystem;

/// <summary>Has the goals of the level being played written into every level event.</summary>
public sealed class Match3AnalyticsSystemBuilder(
    IAnalytics analytics,
    IPlayFlowEvents playFlowEvents,
    ILevelSimulationEvents simulationEvents
) : SystemBuilder<Match3AnalyticsSystem>
{
    public override Match3AnalyticsSystem Build()
    {
        var dataGatherer = new DataGatherer(playFlowEvents, simulationEvents);
        analytics.RegisterDecorator(new BasicMissionEventDecorator(dataGatherer));
        analytics.RegisterDecorator(new MissionEndEventDecorator(dataGatherer));
        return new();
    }
}

/// <summary>Adds the level's goals to an event.</summary>
public sealed class BasicMissionEventDecorator(DataGatherer dataGatherer) : IEventDecorator<BasicMissionEvent>
{
    public void Decorate(BasicMissionEvent eventObject) => eventObject.SetLevelGoalData(dataGatherer.PlaySessionData);
}

/// <summary>Adds what is left of the level's goals to an event.</summary>
public sealed class MissionEndEventDecorator(DataGatherer dataGatherer) : IEventDecorator<MissionEndEvent>
{
    public void Decorate(MissionEndEvent eventObject) => eventObject.SetLevelGoalData(dataGatherer.PlaySessionData);
}
