/*
 * Builds a new TeamInitializeCommand on each call from the injected services, so the flow that
 * opens the team screen depends only on the interfaces and not on what the checks need.
 */
using CorvaneModules.TeamFundamentals;
using CorvaneModules.Teams;

namespace CorvaneModules.TeamsForRureze;

/// <inheritdoc cref="ICommandFactory"/>
public sealed class CommandFactory(
    IDialogDisplayer dialogDisplayer,
    IInternetConnectionStatus internetConnectionStatus,
    ITeamProfileSynchronizer teamProfileSynchronizer,
    ITeamSynchronizer teamSynchronizer,
    ITeamEvents teamEvents
) : ICommandFactory
{
    public ITeamInitializeCommand CreateTeamInitializeCommand() =>
        new TeamInitializeCommand(
            dialogDisplayer,
            internetConnectionStatus,
            teamProfileSynchronizer,
            teamSynchronizer,
            teamEvents
        );
}
