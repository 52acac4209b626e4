/*
 * Converts the settings with TeamSettingsBody, as CreateTeamRequest does, so a change to that
 * conversion affects both calls. The body built here sets no separate team id.
 */
using CorvaneModules.CorvaneCloud;
using CorvaneModules.CorvaneCloud.Api;

namespace CorvaneModules.Teams;

/// <summary>Sends the owner's new settings of the team.</summary>
public sealed class UpdateTeamRequest(IRequestFactory requests, TeamSettings updatedSettings)
    : PlainCloudRequest<NullResult>
{
    protected override ICloudRequest<ICloudResponseGeneric<NullResult>> CreateCloudRequestInstance() =>
        requests.CreateUpdateTeamRequest(
            new() { Team = TeamSettingsBody.From(updatedSettings) },
            RequestPriority.Interactive
        );
}
