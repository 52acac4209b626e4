namespace CorvaneModules.TeamTabs;

/// <summary>Tells which tab content was just shown.</summary>
public interface ITeamTabEvents
{
    event Action<string> TabContentShown;

    void OnTabContentShown(string contentIdentifier);
}
