using CorvaneModules.TeamTabs;

namespace CorvaneModules.TeamsForRureze;

/// <summary>Tells a player below the unlock level from which level they may be in a team.</summary>
public interface IAboutTabContent : ITabContent
{
    void SetRequiredLevel(int level);
}
