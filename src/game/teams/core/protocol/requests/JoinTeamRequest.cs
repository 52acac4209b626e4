/*
 * Sends the team's id at interactive priority. For a closed team AskToJoinTeamRequest makes a
 * different call with the same id.
 */
using CorvaneModules.CorvaneCloud;
using CorvaneModules.CorvaneCloud.Api;

namespace CorvaneModules.Teams;

/// <summary>Joins an open team.</summary>
public sealed class JoinTeamRequest(IRequestFactory requests, string teamId) : PlainCloudRequest<NullResult>
{
    protected override ICloudRequest<ICloudResponseGeneric<NullResult>> CreateCloudRequestInstance() =>
        requests.CreateJoinTeamRequest(new() { TeamId = teamId }, RequestPriority.Interactive);
}
