namespace CorvaneModules.TeamTabs;

/// <summary>The tab a tab set opens on, when something matters more than its default.</summary>
public interface IInitialTabSelector
{
    /// <summary>Empty when there is no preference.</summary>
    string GetTabIdentifier(ITabSetWidget tabWidget);
}
