/*
 * Separates the own team's page, which takes no id, from another's.
 */
namespace CorvaneModules.TeamsForRureze;

public interface IAboutTeamViewControllerFactory
{
    IAboutTeamViewController CreateAboutMyTeamViewController();

    IAboutTeamViewController CreateAboutOtherTeamViewController(string teamId);
}
