using CorvaneModules.Analytics;

namespace CorvaneModules.MainLevels;

/// <summary>Stamps the number of the player's next main level on every event.</summary>
public sealed class MainLevelsEventDecorator(IMainLevelsManager mainLevels) : IEventDecorator<BasicEvent>
{
    public void Decorate(BasicEvent eventObject) =>
        eventObject.SetMainLevelsParameters(mainLevels.GetFarthestUnlockedHumanNumber());
}
