namespace CorvaneModules.TeamTabs;

/// <summary>Makes a tab's button from its template.</summary>
public interface ITabButtonProvider
{
    ITabButton InstantiateTabButton();
}
