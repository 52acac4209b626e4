/*
 * Makes a fresh controller on each call and passes the shared services through unchanged. A
 * controller keeps its view, tab set, fiber and subscriptions in its own fields, so one opening's
 * state does not carry over into the next.
 */
using CorvaneModules.TeamFundamentals;
using CorvaneModules.Teams;

namespace CorvaneModules.TeamsForRureze;

/// <inheritdoc cref="ITeamViewControllerFactory"/>
public sealed class TeamViewControllerFactory(
    ITeamViewStateSetter teamViewStateSetter,
    ITeamUserAccount teamUserAccount,
    ITeamSynchronizer teamSynchronizer,
    ITeamsAccessState teamsAccessState,
    IViewProvider viewProvider,
    ITabSetProvider tabSetProvider,
    ITeamEvents teamEvents
) : ITeamViewControllerFactory
{
    public ITeamViewController CreateTeamViewController() =>
        new TeamViewController(
            teamViewStateSetter,
            teamUserAccount,
            teamSynchronizer,
            teamsAccessState,
            viewProvider,
            tabSetProvider,
            teamEvents
        );
}
