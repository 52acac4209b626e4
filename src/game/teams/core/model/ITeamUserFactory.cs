namespace CorvaneModules.Teams;

public interface ITeamUserFactory
{
    /// <summary>A player outside any team's view: their team is <see cref="Team.Null"/>.</summary>
    ITeamUser CreateTeamUser(TeamUserData data);

    ITeamUser CreateTeamUserWithTeam(TeamUserData data, ITeam team);
}
