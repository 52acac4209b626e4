/*
 * Reads the player's team from the account at each call, so nothing is cached between refreshes.
 */
using CorvaneModules.Teams;

namespace CorvaneModules.TeamRankingsForRureze;

public sealed class MyTeamEntryGetter(ITeamUserAccount teamUserAccount) : IMyEntryGetter<ITeam>
{
    public ITeam Get() => teamUserAccount.MyTeam;
}
