namespace CorvaneModules.TeamTabs;

/// <summary>Tells which tab content was just shown, and which was hidden again.</summary>
public interface ITeamTabEvents
{
    event Action<string> TabContentShown;

    event Action<string> TabContentHidden;

    void OnTabContentShown(string contentIdentifier);

    void OnTabContentHidden(string contentIdentifier);
}
