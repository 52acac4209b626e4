namespace CorvaneModules.TeamTabs;

/// <summary>The tabs that the modules add while the game is built.</summary>
public interface ITabFactoryRegistry
{
    void Register(ITabFactory tabFactory);

    /// <summary>The first registered factory for the identifier; none is an error.</summary>
    ITabFactory GetForContentIdentifier(string contentIdentifier);
}
