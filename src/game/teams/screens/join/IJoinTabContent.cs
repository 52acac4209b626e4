using CorvaneModules.TeamTabs;

namespace CorvaneModules.TeamsForRureze;

/// <summary>The open teams that take the player, with a search.</summary>
public interface IJoinTabContent : ITabContentWithList
{
    event Action SearchPressed;
}
