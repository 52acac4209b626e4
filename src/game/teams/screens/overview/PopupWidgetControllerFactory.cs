/*
 * Makes a new remove-member pop-up controller on each call, joining the caller's parent transform
 * and list with the widget provider and the account. The controller needs the account to decide
 * which rows may open the pop-up.
 */
using CorvaneModules.Teams;
using CorvaneModules.TeamsUILists;

namespace CorvaneModules.TeamsForRureze;

public sealed class PopupWidgetControllerFactory(
    IPopupWidgetProvider popupWidgetProvider,
    ITeamUserAccount teamUserAccount
) : IPopupWidgetControllerFactory
{
    public IRemoveMemberPopupWidgetController CreateRemoveMemberPopupWidgetController(
        Transform parentTransform,
        IListWidgetController<ITeamUser> listWidgetController
    ) =>
        new RemoveMemberPopupWidgetController(
            parentTransform,
            listWidgetController,
            popupWidgetProvider,
            teamUserAccount
        );
}
