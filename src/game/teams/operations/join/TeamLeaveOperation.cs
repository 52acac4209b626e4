using CorvaneModules.Teams;

namespace CorvaneModules.TeamFundamentals;

/// <summary>Leaves the current team, alone or as the first half of a switch; the screens react to the news.</summary>
public sealed class TeamLeaveOperation(
    ITeamCloud teamCloud,
    ITeamEvents teamEvents,
    ICloudErrorHandlerFactory cloudErrorHandlerFactory
)
{
    public IEnumerator Execute(EnumeratorResult<bool> result)
    {
        var cloudResult = new EnumeratorResult<ICloudRequestResult>();
        yield return LeaveTeamInCloud(cloudResult);
        result.value = cloudResult.value.DidCompleteWithoutErrors();
        if (result.value)
            teamEvents.OnPlayerLeftTeam();
    }

    private IEnumerator LeaveTeamInCloud(EnumeratorResult<ICloudRequestResult> cloudResult) =>
        CloudRetry.Run(
            attempt => teamCloud.LeaveTeam(attempt),
            cloudErrorHandlerFactory.CreateTeamLeaveCloudErrorHandler,
            cloudResult
        );
}
