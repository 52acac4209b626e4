/*
 * Starts each leave as a new TeamLeaveOperation, which shows no wait message itself; the caller
 * has to have one up.
 */
using CorvaneModules.Teams;

namespace CorvaneModules.TeamFundamentals;

/// <inheritdoc/>
public sealed class TeamLeaveOperations(
    ITeamCloud teamCloud,
    ITeamEvents teamEvents,
    ICloudErrorHandlerFactory cloudErrorHandlerFactory
) : ITeamLeaveOperations
{
    public IEnumerator LeaveTeam(EnumeratorResult<bool> result) =>
        new TeamLeaveOperation(teamCloud, teamEvents, cloudErrorHandlerFactory).Execute(result);
}
