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

    private IEnumerator LeaveTeamInCloud(EnumeratorResult<ICloudRequestResult> cloudResult)
    {
        yield return teamCloud.LeaveTeam(cloudResult);
        var handler = cloudErrorHandlerFactory.CreateTeamLeaveCloudErrorHandler();
        yield return handler.HandleError(cloudResult.value.ReturnCode, cloudResult.value.ErrorInfo);
        if (handler.DidAskForRetry())
            yield return LeaveTeamInCloud(cloudResult);
    }
}
