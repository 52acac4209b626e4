using CorvaneModules.Analytics;

namespace CorvaneModules.PuzzleCore.LevelPlaying;

/// <summary>Stamps the session's id on every event logged during a level session.</summary>
public sealed class BasicEventDecorator : IEventDecorator<BasicEvent>
{
    private string? currentSessionId;

    public BasicEventDecorator(IPlayFlowEvents playFlowEvents) =>
        playFlowEvents.PlayFlowCreated += flow =>
        {
            flow.LevelSessionStarted += session => currentSessionId = session.SessionId;
            flow.LevelSessionEnded += _ => currentSessionId = null;
        };

    public void Decorate(BasicEvent eventObject)
    {
        if (currentSessionId is not null)
            eventObject.SetLevelPlayingParameters(currentSessionId);
    }
}

/// <summary>Stamps the number of playable main levels on every level event.</summary>
public sealed class BasicMissionEventBaseDecorator(IMainProgressionForAnalytics mainProgression)
    : IEventDecorator<BasicMissionEventBase>
{
    public void Decorate(BasicMissionEventBase eventObject) =>
        eventObject.SetAvailableMainMapLevels(mainProgression.MaxAvailableLevelHumanNumber);
}
