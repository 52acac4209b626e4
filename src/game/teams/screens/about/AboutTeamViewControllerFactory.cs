/*
 * Builds the controller for a team page, in one variant for the player's own team and another for
 * any other team. The constructor's dependencies are passed straight through. Each call returns a
 * new controller, so a loaded team or an event handler does not carry over from one opening to the
 * next.
 */
using CorvaneModules.TeamBanners;
using CorvaneModules.TeamFundamentals;
using CorvaneModules.Teams;

namespace CorvaneModules.TeamsForRureze;

/// <inheritdoc cref="IAboutTeamViewControllerFactory"/>
public sealed class AboutTeamViewControllerFactory(
    ITeamUserAccount teamUserAccount,
    IViewProvider viewProvider,
    IBannerRepository teamBanners,
    ITeamsAccessState teamsAccessState,
    IListWidgetControllerFactory listWidgetControllerFactory,
    IEditViewDisplayer editViewDisplayer,
    ITeamOperations teamOperations,
    Func<ITeamJoiner> teamJoiners,
    ITeamSynchronizer teamSynchronizer,
    ILeaveViewDisplayer leaveViewDisplayer,
    IDialogDisplayer dialogDisplayer,
    ITeamEvents teamEvents
) : IAboutTeamViewControllerFactory
{
    public IAboutTeamViewController CreateAboutMyTeamViewController() =>
        new AboutMyTeamViewController(
            viewProvider,
            teamBanners,
            teamUserAccount,
            editViewDisplayer,
            teamOperations,
            teamSynchronizer,
            leaveViewDisplayer,
            dialogDisplayer,
            teamEvents
        );

    /// <summary>
    /// teamJoiners is invoked here, once for each page, rather than once for the factory. The id is
    /// merely handed on; the team is read when the view is shown.
    /// </summary>
    public IAboutTeamViewController CreateAboutOtherTeamViewController(string teamId) =>
        new AboutOtherTeamViewController(
            teamId,
            viewProvider,
            teamBanners,
            listWidgetControllerFactory,
            teamsAccessState,
            teamOperations,
            teamJoiners(),
            teamEvents
        );
}
