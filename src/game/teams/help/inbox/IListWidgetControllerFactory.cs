/*
 * Makes the controller that drives the given inbox list widget.
 */
using CorvaneModules.TeamsUILists;

namespace CorvaneModules.TeamInboxForRureze;

public interface IListWidgetControllerFactory
{
    IInboxListWidgetController CreateInboxListWidgetController(IListWidget listWidget);
}
