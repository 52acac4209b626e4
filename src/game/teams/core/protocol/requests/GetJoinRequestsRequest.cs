using CorvaneModules.CorvaneCloud;
using CorvaneModules.CorvaneCloud.Api;

namespace CorvaneModules.Teams;

/// <summary>The requests to join the owner's team.</summary>
public sealed class GetJoinRequestsRequest(IRequestFactory requests)
    : TeamCloudRequestBase<GetJoinTeamRequestsResult, IGetJoinRequestsResult>
{
    protected override ICloudRequest<ICloudResponseGeneric<GetJoinTeamRequestsResult>> CreateCloudRequestInstance() =>
        requests.CreateGetJoinTeamRequestsRequest(new(), RequestPriority.Default);

    protected override IGetJoinRequestsResult GetErrorResult(
        ICloudResponseGeneric<GetJoinTeamRequestsResult> response
    ) => new GetJoinRequestsResult<GetJoinTeamRequestsResult>([], response);

    protected override IGetJoinRequestsResult GetSuccessResult(
        ICloudResponseGeneric<GetJoinTeamRequestsResult> response
    ) =>
        new GetJoinRequestsResult<GetJoinTeamRequestsResult>(
            [.. (response.GetResult().JoinRequests ?? []).Select(JoinRequest.From)],
            response
        );
}
