using CorvaneModules.Teams;

namespace CorvaneModules.TeamFundamentals;

public interface ITeamCreationOperations
{
    /// <summary>Whether the settings pass every rule of creation, coins included; shows nothing.</summary>
    bool CanCreateTeam(TeamSettings teamSettings);

    /// <summary>Checks, asks, creates, and takes the cost once the service has made the team.</summary>
    IEnumerator CreateTeam(TeamSettings teamSettings, EnumeratorResult<bool> result);
}
