using CorvaneModules.TeamTabs;

namespace CorvaneModules.TeamsForRureze;

/// <summary>New copies of the three tab sets of the team screen.</summary>
public interface ITabSetProvider
{
    ITabSetWidget InstantiatePlayerPartOfTeamTabSet();

    ITabSetWidget InstantiatePlayerNotPartOfTeamTabSet();

    ITabSetWidget InstantiateTeamsNotUnlockedTabSet();
}
