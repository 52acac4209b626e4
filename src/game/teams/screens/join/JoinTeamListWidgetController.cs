/*
 * Adds join presses to a list of teams. Each row controller's join event is passed on, with its
 * team, as the list's own. The subscription is made when the repository announces a new controller
 * and undone before that controller is torn down, so a row reused across updates is subscribed
 * once.
 */
using CorvaneModules.Teams;
using CorvaneModules.TeamsUILists;

namespace CorvaneModules.TeamsForRureze;

/// <inheritdoc cref="IJoinTeamListWidgetController"/>
public sealed class JoinTeamListWidgetController(
    IListWidget listWidget,
    IListEntryControllerRepository<ITeam> listEntryControllerRepository
) : ListWidgetController<ITeam>(listWidget, listEntryControllerRepository), IJoinTeamListWidgetController
{
    public event Action<ITeam> JoinTeamPressed = delegate { };

    protected override void OnEntryControllerWasCreated(IListEntryWidgetController<ITeam> controller)
    {
        // The row controllers must implement ITeamListEntryController, or the cast below throws.
        base.OnEntryControllerWasCreated(controller);
        ((ITeamListEntryController)controller).JoinTeamPressed += OnJoinTeamPressed;
    }

    protected override void OnEntryControllerWillBeTornDown(IListEntryWidgetController<ITeam> controller)
    {
        base.OnEntryControllerWillBeTornDown(controller);
        ((ITeamListEntryController)controller).JoinTeamPressed -= OnJoinTeamPressed;
    }

    private void OnJoinTeamPressed(ITeam team) => JoinTeamPressed(team);
}
