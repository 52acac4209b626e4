/*
 * Reads the player's own record from the account at each call, so nothing is cached between
 * refreshes.
 */
using CorvaneModules.Teams;

namespace CorvaneModules.TeamRankingsForRureze;

public sealed class MyUserEntryGetter(ITeamUserAccount teamUserAccount) : IMyEntryGetter<ITeamUser>
{
    public ITeamUser Get() => teamUserAccount.MyTeamUser;
}
