/*
 * Passes showing and hiding from the content controllers to listeners such as
 * TabContentTutorialTrigger. Handlers run inside the call, so a tab switch goes on only after they
 * return.
 */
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

    private Action<string>? tabContentHidden;

    public event Action<string> TabContentHidden
    {
        add => tabContentHidden += value;
        remove => tabContentHidden -= value;
    }

    /// <summary>
    /// With no listener the delegate is null and the call does nothing.
    /// </summary>
    public void OnTabContentShown(string contentIdentifier) => tabContentShown?.Invoke(contentIdentifier);

    public void OnTabContentHidden(string contentIdentifier) => tabContentHidden?.Invoke(contentIdentifier);
}
