using CorvaneModules.CorvaneCloud.Api;

namespace CorvaneModules.Teams;

/// <summary>Reads the player's own team: the read of a team without a team id.</summary>
public sealed class GetUserTeamRequest(IRequestFactory requests, ITeamFactory teams, List<string> fields)
    : GetTeamRequest(requests, teams, null, fields);
