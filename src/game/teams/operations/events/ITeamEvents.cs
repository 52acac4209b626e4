using CorvaneModules.Teams;

namespace CorvaneModules.TeamFundamentals;

/// <summary>What the team operations tell the screens, and the team screen tells the rest.</summary>
public interface ITeamEvents
{
    event Action TeamChangedSinceLastSync;
    event Action TeamsInitialized;
    event Action PlayerJoinedTeam;
    event Action PlayerLeftTeam;
    event Action<TeamSettings> TeamEdited;

    /// <summary>The player declined to retry a call that could not reach the service: every team view closes.</summary>
    event Action ConnectionLost;

    void OnTeamChangedSinceLastSync();
    void OnTeamsInitialized();
    void OnPlayerJoinedTeam();
    void OnPlayerLeftTeam();
    void OnTeamEdited(TeamSettings newSettings);
    void OnConnectionLost();
}
