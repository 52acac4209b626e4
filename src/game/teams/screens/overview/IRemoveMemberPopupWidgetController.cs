/*
 * Adds to the pop-up controller an event that carries the member to remove.
 */
using CorvaneModules.Teams;
using CorvaneModules.TeamsUILists;

namespace CorvaneModules.TeamsForRureze;

public interface IRemoveMemberPopupWidgetController : IPopupWidgetController
{
    event Action<ITeamUser> RemoveMemberPressed;
}
