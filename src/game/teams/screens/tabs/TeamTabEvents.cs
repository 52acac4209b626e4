namespace CorvaneModules.TeamTabs;

/// <inheritdoc cref="ITeamTabEvents"/>
public sealed class TeamTabEvents : ITeamTabEvents
{
    private Action<string>? tabContentShown;

    public event Action<string> TabContentShown
    {
        add => tabContentShown += value;
        remove => tabContentShown -= value;
    }

    public void OnTabContentShown(string contentIdentifier) => tabContentShown?.Invoke(contentIdentifier);
}
