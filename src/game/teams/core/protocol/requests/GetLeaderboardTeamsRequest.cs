/*
 * Asks for at most TeamRequestFactory.LeaderboardSize teams, the same limit as the players'
 * leaderboard has, and passes the country on unchanged, an empty one included. Items builds the
 * teams through TeamReplies, as the team search does, and the constructor's lambda wraps them with
 * the response.
 */
using CorvaneModules.CorvaneCloud;
using CorvaneModules.CorvaneCloud.Api;

namespace CorvaneModules.Teams;

/// <summary>The best teams of a country, or of the world for an empty country.</summary>
public sealed class GetLeaderboardTeamsRequest(IRequestFactory requests, ITeamFactory teams, string country)
    : TeamListRequestBase<GetTeamLeaderboardResult, IGetLeaderboardTeamsResult, ITeam>(
        (items, response) => new GetLeaderboardTeamsResult<GetTeamLeaderboardResult>(items, response)
    )
{
    protected override ICloudRequest<ICloudResponseGeneric<GetTeamLeaderboardResult>> CreateCloudRequestInstance() =>
        requests.CreateGetTeamLeaderboardRequest(
            new() { Country = country, MaxResults = TeamRequestFactory.LeaderboardSize },
            RequestPriority.Interactive
        );

    protected override List<ITeam> Items(GetTeamLeaderboardResult reply) => TeamReplies.Teams(teams, reply.Teams);
}
