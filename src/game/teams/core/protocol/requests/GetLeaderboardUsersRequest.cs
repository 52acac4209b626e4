/*
 * Asks for at most TeamRequestFactory.LeaderboardSize players, the same limit as the teams'
 * leaderboard has, and passes the country on as given. The reply's profiles go through the same
 * TeamReplies conversion as the friends list, which needs both factories because each user comes
 * with a team.
 */
using CorvaneModules.CorvaneCloud;
using CorvaneModules.CorvaneCloud.Api;

namespace CorvaneModules.Teams;

/// <summary>The best players of a country, or of the world for an empty country, each with their team.</summary>
public sealed class GetLeaderboardUsersRequest(
    IRequestFactory requests,
    ITeamFactory teams,
    ITeamUserFactory users,
    string country
)
    : TeamListRequestBase<GetTeamUserLeaderboardResult, IGetLeaderboardUsersResult, ITeamUser>(
        (items, response) => new GetLeaderboardUsersResult<GetTeamUserLeaderboardResult>(items, response)
    )
{
    protected override ICloudRequest<
        ICloudResponseGeneric<GetTeamUserLeaderboardResult>
    > CreateCloudRequestInstance() =>
        requests.CreateGetTeamUserLeaderboardRequest(
            new() { Country = country, MaxResults = TeamRequestFactory.LeaderboardSize },
            RequestPriority.Interactive
        );

    protected override List<ITeamUser> Items(GetTeamUserLeaderboardResult reply) =>
        TeamReplies.UsersWithTeams(teams, users, reply.Profiles);
}
