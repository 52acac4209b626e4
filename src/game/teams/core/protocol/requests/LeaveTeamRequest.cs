/*
 * Sends an empty body at interactive priority: no team id is taken, so the caller has none to
 * supply.
 */
using CorvaneModules.CorvaneCloud;
using CorvaneModules.CorvaneCloud.Api;

namespace CorvaneModules.Teams;

/// <summary>Leaves the player's team.</summary>
public sealed class LeaveTeamRequest(IRequestFactory requests) : PlainCloudRequest<NullResult>
{
    protected override ICloudRequest<ICloudResponseGeneric<NullResult>> CreateCloudRequestInstance() =>
        requests.CreateLeaveTeamRequest(new(), RequestPriority.Interactive);
}
