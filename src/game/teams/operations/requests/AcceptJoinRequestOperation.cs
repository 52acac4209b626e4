using CorvaneModules.TeamFundamentals.Analytics;
using CorvaneModules.Teams;

namespace CorvaneModules.TeamFundamentals;

/// <summary>The owner lets a player in; the own team is read again so that the new member count is known.</summary>
public sealed class AcceptJoinRequestOperation(
    string requestId,
    string joinerId,
    ITeamSynchronizer teamSynchronizer,
    ITeamCloud teamCloud,
    IDialogDisplayer dialogDisplayer,
    IAnalyticsReporter analyticsReporter,
    ICloudErrorHandlerFactory cloudErrorHandlerFactory
) : TeamCloudOperation<ICloudRequestResult>(dialogDisplayer)
{
    protected override IEnumerator AfterSuccess(ICloudRequestResult accepted)
    {
        // Whether the read succeeds does not change the answer: the service has let the player in.
        var synchronized = new EnumeratorResult<ITeamSynchronizeResult>();
        yield return teamSynchronizer.Synchronize(synchronized);
        var team = synchronized.value?.Team ?? Team.Null;
        analyticsReporter.JoinRequestAccepted(team.Id ?? "", team.MemberCount, joinerId);
    }

    protected override IEnumerator CallCloud(EnumeratorResult<ICloudRequestResult> reply) =>
        AcceptJoinRequestInCloud(reply);

    private IEnumerator AcceptJoinRequestInCloud(EnumeratorResult<ICloudRequestResult> reply) =>
        teamCloud.AcceptJoinRequest(requestId, reply);

    protected override ICloudErrorHandler NewErrorHandler() =>
        cloudErrorHandlerFactory.CreateAcceptJoinRequestCloudErrorHandler();
}
