using CorvaneModules.TeamTabs;

namespace CorvaneModules.TeamsForRureze;

/// <summary>The own team's page: its members by score, and the way to its about view.</summary>
public interface IOverviewTabContent : ITabContentWithList
{
    event Action AboutPressed;

    void SetMemberCountLabel(string text);

    void SetTeamName(string text);
}
