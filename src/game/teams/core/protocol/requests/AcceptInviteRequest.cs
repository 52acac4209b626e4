/*
 * Sends the invitation's id at interactive priority and reduces the reply's outcome to a flag,
 * which travels with the response in the result.
 */
using CorvaneModules.CorvaneCloud;
using CorvaneModules.CorvaneCloud.Api;

namespace CorvaneModules.Teams;

/// <summary>Accepts an invitation; the reply tells whether the player joined or a closed team's owner was asked.</summary>
public sealed class AcceptInviteRequest(IRequestFactory requests, string inviteId)
    : TeamCloudRequestBase<AcceptTeamInviteResult, IAcceptInviteResult>
{
    protected override ICloudRequest<ICloudResponseGeneric<AcceptTeamInviteResult>> CreateCloudRequestInstance() =>
        requests.CreateAcceptInviteToTeamRequest(new() { InviteId = inviteId }, RequestPriority.Interactive);

    protected override IAcceptInviteResult GetErrorResult(ICloudResponseGeneric<AcceptTeamInviteResult> response) =>
        new AcceptInviteResult<AcceptTeamInviteResult>(false, response);

    /// <summary>
    /// The outcome is trimmed but compared with case: " joined " gives true, while "Joined",
    /// another word or a missing outcome gives false. As an error gives false too, the response is
    /// needed to tell them apart.
    /// </summary>
    protected override IAcceptInviteResult GetSuccessResult(ICloudResponseGeneric<AcceptTeamInviteResult> response) =>
        new AcceptInviteResult<AcceptTeamInviteResult>(response.GetResult().Outcome?.Trim() == "joined", response);
}
