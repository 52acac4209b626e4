using CorvaneModules.Teams;

namespace CorvaneModules.TeamFundamentals;

public interface ITeamGetOperations
{
    /// <summary><see cref="Team.Null"/> after a failed read.</summary>
    IEnumerator GetTeam(string teamId, List<string> fields, EnumeratorResult<ITeam> result);

    /// <summary>The player's team as the service has it; <see cref="Team.Null"/> after a failed read.</summary>
    IEnumerator GetUserTeam(List<string> fields, EnumeratorResult<ITeam> result);
}
