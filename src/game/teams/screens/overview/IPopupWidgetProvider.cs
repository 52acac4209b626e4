/*
 * Supplies the remove-member pop-up's widget, apart from the controller that drives it.
 */
namespace CorvaneModules.TeamsForRureze;

public interface IPopupWidgetProvider
{
    IRemoveMemberPopupWidget CreateRemoveMemberPopup();
}
