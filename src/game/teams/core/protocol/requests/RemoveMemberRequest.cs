/*
 * Sends the member's profile id at interactive priority; the team is not named in the body, so
 * just the member is chosen here.
 */
using CorvaneModules.CorvaneCloud;
using CorvaneModules.CorvaneCloud.Api;

namespace CorvaneModules.Teams;

/// <summary>The owner removes a member.</summary>
public sealed class RemoveMemberRequest(IRequestFactory requests, string memberId) : PlainCloudRequest<NullResult>
{
    protected override ICloudRequest<ICloudResponseGeneric<NullResult>> CreateCloudRequestInstance() =>
        requests.CreateRemoveTeamMemberRequest(new() { ProfileId = memberId }, RequestPriority.Interactive);
}
