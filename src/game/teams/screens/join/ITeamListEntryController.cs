using CorvaneModules.Teams;
using CorvaneModules.TeamsUILists;

namespace CorvaneModules.TeamsForRureze;

/// <summary>A team row's controller, which hands on the row's join with its team.</summary>
public interface ITeamListEntryController : IListEntryWidgetController<ITeam>
{
    event Action<ITeam> JoinTeamPressed;
}
