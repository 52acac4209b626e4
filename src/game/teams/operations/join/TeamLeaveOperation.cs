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
    protected override IEnumerator AfterSuccess(ICloudRequestResult left)
    {
        teamEvents.OnPlayerLeftTeam();
        yield break;
    }

    protected override IEnumerator CallCloud(EnumeratorResult<ICloudRequestResult> reply) => teamCloud.LeaveTeam(reply);

    protected override ICloudErrorHandler NewErrorHandler() =>
        cloudErrorHandlerFactory.CreateTeamLeaveCloudErrorHandler();
}
