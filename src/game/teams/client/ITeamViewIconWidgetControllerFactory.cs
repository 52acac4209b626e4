/*
 * Makes the controller that drives one given team badge widget.
 */
namespace Moravel.Teams;

public interface ITeamViewIconWidgetControllerFactory
{
    ITeamViewIconWidgetController CreateTeamViewIconWidgetController(ITeamViewIconWidget teamViewIconWidget);
}
