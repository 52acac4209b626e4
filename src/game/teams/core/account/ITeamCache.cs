namespace CorvaneModules.Teams;

/// <summary>The player's own team, in memory and in the preferences.</summary>
public interface ITeamCache
{
    ITeam GetCachedTeam();

    void SetCachedTeam(ITeam team);
}
