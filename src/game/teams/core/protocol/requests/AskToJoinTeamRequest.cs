using CorvaneModules.CorvaneCloud;
using CorvaneModules.CorvaneCloud.Api;

namespace CorvaneModules.Teams;

/// <summary>Asks a closed team's owner to let the player in.</summary>
public sealed class AskToJoinTeamRequest(IRequestFactory requests, string teamId) : PlainCloudRequest<NullResult>
{
    protected override ICloudRequest<ICloudResponseGeneric<NullResult>> CreateCloudRequestInstance() =>
        requests.CreateJoinTeamRequestRequest(new() { TeamId = teamId }, RequestPriority.Interactive);
}
