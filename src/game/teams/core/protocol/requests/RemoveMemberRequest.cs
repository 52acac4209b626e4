using CorvaneModules.CorvaneCloud;
using CorvaneModules.CorvaneCloud.Api;

namespace CorvaneModules.Teams;

/// <summary>The owner removes a member.</summary>
public sealed class RemoveMemberRequest(IRequestFactory requests, string memberId)
    : TeamCloudRequestBase<NullResult, ICloudRequestResult>
{
    protected override ICloudRequest<ICloudResponseGeneric<NullResult>> CreateCloudRequestInstance() =>
        requests.CreateRemoveTeamMemberRequest(new() { ProfileId = memberId }, RequestPriority.Interactive);

    protected override ICloudRequestResult GetErrorResult(ICloudResponseGeneric<NullResult> response) =>
        new CloudRequestResult<NullResult>(response);

    protected override ICloudRequestResult GetSuccessResult(ICloudResponseGeneric<NullResult> response) =>
        new CloudRequestResult<NullResult>(response);
}
