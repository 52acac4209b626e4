/*
 * Builds an interactive call whose body holds just the id of the life request: neither the
 * teammate nor an amount is set here, and no result is mapped.
 */
using CorvaneModules.CorvaneCloud;
using CorvaneModules.CorvaneCloud.Api;

namespace CorvaneModules.Teams;

/// <summary>Gives a teammate one life towards their request.</summary>
public sealed class SendLifeRequest(IRequestFactory requests, string requestId) : PlainCloudRequest<NullResult>
{
    protected override ICloudRequest<ICloudResponseGeneric<NullResult>> CreateCloudRequestInstance() =>
        requests.CreateSendLifeInTeamRequest(new() { LifeRequestId = requestId }, RequestPriority.Interactive);
}
