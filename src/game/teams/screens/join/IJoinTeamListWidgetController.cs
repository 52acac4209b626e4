using CorvaneModules.Teams;
using CorvaneModules.TeamsUILists;

namespace CorvaneModules.TeamsForRureze;

/// <summary>A list of teams whose rows have a join button.</summary>
public interface IJoinTeamListWidgetController : IListWidgetController<ITeam>
{
    event Action<ITeam> JoinTeamPressed;
}
