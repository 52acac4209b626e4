/*
 * Converts the settings through TeamSettingsBody, the same conversion that UpdateTeamRequest uses,
 * and sends them at interactive priority. The result holds the new team's id together with the
 * response.
 */
using CorvaneModules.CorvaneCloud;
using CorvaneModules.CorvaneCloud.Api;

namespace CorvaneModules.Teams;

/// <summary>Makes a team with the player as its owner.</summary>
public sealed class CreateTeamRequest(IRequestFactory requests, TeamSettings teamSettings)
    : TeamCloudRequestBase<CreateTeamResult, ITeamCreationResult>
{
    protected override ICloudRequest<ICloudResponseGeneric<CreateTeamResult>> CreateCloudRequestInstance() =>
        requests.CreateCreateTeamRequest(
            new() { Team = TeamSettingsBody.From(teamSettings) },
            RequestPriority.Interactive
        );

    protected override ITeamCreationResult GetErrorResult(ICloudResponseGeneric<CreateTeamResult> response) =>
        new TeamCreationResult<CreateTeamResult>(null, response);

    /// <summary>
    /// A reply without a team gives a null id, as an error does, so a null id alone does not prove
    /// that the call failed.
    /// </summary>
    protected override ITeamCreationResult GetSuccessResult(ICloudResponseGeneric<CreateTeamResult> response) =>
        new TeamCreationResult<CreateTeamResult>(response.GetResult().Team?.Id, response);
}
