using CorvaneModules.Teams;

namespace CorvaneModules.TeamFundamentals;

/// <summary>
/// Leaves the current team, alone or as the first half of a switch; the screens react to the news. It shows no wait
/// message: the screen that offers leaving, or the switching join, has one up already.
/// </summary>
public sealed class TeamLeaveOperation(
    ITeamCloud teamCloud,
    ITeamEvents teamEvents,
    ICloudErrorHandlerFactory cloudErrorHandlerFactory
) : TeamCloudOperation<ICloudRequestResult>(waitMessageDisplayer: null)
{
    protected override IEnumerator InCloud(EnumeratorResult<ICloudRequestResult> reply) => LeaveTeamInCloud(reply);

    protected override IEnumerator AfterSuccess(ICloudRequestResult left)
    {
        teamEvents.OnPlayerLeftTeam();
        yield break;
    }

    private IEnumerator LeaveTeamInCloud(EnumeratorResult<ICloudRequestResult> cloudResult) =>
        CloudRetry.Run(
            attempt => teamCloud.LeaveTeam(attempt),
            cloudErrorHandlerFactory.CreateTeamLeaveCloudErrorHandler,
            cloudResult
        );
}
