/*
 * Fetches a country's teams through CloudRetry, sorts them, and completes the list with the
 * member's own team before handing it over. The caller's result is set only at the end, so it
 * never shows a half-built list.
 */
using CorvaneModules.Teams;

namespace CorvaneModules.TeamFundamentals;

/// <summary>The teams by score; a member's own team is added last when the list does not hold it.</summary>
public sealed class GetTeamLeaderboardOperation(
    string country,
    ITeamCloud teamCloud,
    ITeamUserAccount teamUserAccount,
    ISorter<ITeam> teamSorter,
    ICloudErrorHandlerFactory cloudErrorHandlerFactory
)
{
    public IEnumerator Execute(EnumeratorResult<List<ITeam>> result)
    {
        var reply = new EnumeratorResult<IGetLeaderboardTeamsResult>();
        yield return GetTeamLeaderboardInCloud(reply);
        var list = teamSorter.Sort(reply.value.Teams);
        // Added after sorting on purpose: the last place marks no rank, and sorting again would
        // move the team among the others.
        if (teamUserAccount.IsTeamMember && !IsMyTeamInList(list))
            list.Add(teamUserAccount.MyTeam);
        result.value = list;
    }

    /// <summary>
    /// Compares ids, not objects, because the cloud's copy of the team need not be the account's
    /// instance.
    /// </summary>
    private bool IsMyTeamInList(List<ITeam> list) =>
        list.Any(team => string.Equals(team.Id, teamUserAccount.MyTeam.Id, StringComparison.Ordinal));

    private IEnumerator GetTeamLeaderboardInCloud(EnumeratorResult<IGetLeaderboardTeamsResult> reply) =>
        CloudRetry.Run(
            attempt => teamCloud.GetTeamLeaderboard(country, attempt),
            cloudErrorHandlerFactory.CreateGetTeamLeaderboardCloudErrorHandler,
            reply
        );
}
