using CorvaneModules.CorvaneCloud;
using CorvaneModules.CorvaneCloud.Api;

namespace CorvaneModules.Teams;

/// <summary>The invitations that the player received.</summary>
public sealed class GetInvitesRequest(IRequestFactory requests)
    : TeamCloudRequestBase<GetTeamInvitesResult, IGetInvitesResult>
{
    protected override ICloudRequest<ICloudResponseGeneric<GetTeamInvitesResult>> CreateCloudRequestInstance() =>
        requests.CreateGetInvitesToTeamRequest(new(), RequestPriority.Default);

    protected override IGetInvitesResult GetErrorResult(ICloudResponseGeneric<GetTeamInvitesResult> response) =>
        new GetInvitesResult<GetTeamInvitesResult>([], response);

    protected override IGetInvitesResult GetSuccessResult(ICloudResponseGeneric<GetTeamInvitesResult> response) =>
        new GetInvitesResult<GetTeamInvitesResult>(
            [.. (response.GetResult().Invites ?? []).Select(Invite.From)],
            response
        );
}
