/*
 * Splits the team configuration into editing limits and help-request settings.
 */
namespace CorvaneModules.Teams;

public interface ITeamDetails
{
    ITeamEditDetails GetTeamEditDetails();

    ITeamHelpDetails GetHelpDetails();
}
