using CorvaneModules.Teams;

namespace CorvaneModules.TeamsForRureze;

/// <inheritdoc cref="IAboutTeamViewDisplayer"/>
public sealed class AboutTeamViewDisplayer(
    IAboutTeamViewControllerFactory aboutTeamViewControllerFactory,
    ITeamUserAccount teamUserAccount
) : IAboutTeamViewDisplayer
{
    public IEnumerator ShowAboutTeamView(string teamId)
    {
        // A player without a team has an empty own id, so every team is another's.
        var controller = string.Equals(teamId, teamUserAccount.MyTeam.Id ?? "", StringComparison.Ordinal)
            ? aboutTeamViewControllerFactory.CreateAboutMyTeamViewController()
            : aboutTeamViewControllerFactory.CreateAboutOtherTeamViewController(teamId);
        yield return controller.ShowView();
    }
}
