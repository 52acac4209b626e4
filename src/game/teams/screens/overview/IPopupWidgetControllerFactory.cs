/*
 * Makes the controller of the remove-member pop-up for one member list, under a given parent
 * transform.
 */
using CorvaneModules.Teams;
using CorvaneModules.TeamsUILists;

namespace CorvaneModules.TeamsForRureze;

public interface IPopupWidgetControllerFactory
{
    IRemoveMemberPopupWidgetController CreateRemoveMemberPopupWidgetController(
        Transform parentTransform,
        IListWidgetController<ITeamUser> listWidgetController
    );
}
