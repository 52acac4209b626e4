using CorvaneModules.CorvaneCloud.Api;
using CorvaneModules.ProfileSynchronization;

namespace CorvaneModules.Teams;

/// <summary>The team model made from the lists of teams and players that several replies carry.</summary>
public static class TeamReplies
{
    /// <summary>In reply order; a missing list is empty.</summary>
    public static List<ITeam> Teams(ITeamFactory teams, List<TeamDTO>? records) =>
        [.. (records ?? []).Select(record => teams.CreateTeam(TeamData.From(record)))];

    /// <summary>Each player with their team, or with the empty team when the entry names none.</summary>
    public static List<ITeamUser> UsersWithTeams(
        ITeamFactory teams,
        ITeamUserFactory users,
        List<TeamUserWithTeamDTO>? records
    ) =>
        [
            .. (records ?? []).Select(record =>
            {
                var team = record.Team is { } found ? teams.CreateTeam(TeamData.From(found)) : Team.Null;
                var user = record.Profile is { } profile
                    ? TeamUserData.From(profile)
                    : TeamUserData.CreateFromProfileData(ProfileData.Null);
                return users.CreateTeamUserWithTeam(user, team);
            }),
        ];
}
