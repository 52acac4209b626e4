using CorvaneModules.Teams;

namespace CorvaneModules.TeamFundamentals;

public interface ITeamJoinOperations
{
    /// <summary>
    /// Joins an open team, switching from the current one if the player agrees, or asks a closed team's owner; true
    /// only when the player became a member.
    /// </summary>
    IEnumerator JoinTeam(ITeam team, EnumeratorResult<bool> result);

    IEnumerator AcceptJoinRequest(string requestId, string joinerId, EnumeratorResult<bool> result);

    IEnumerator RejectJoinRequest(string requestId, EnumeratorResult<bool> result);
}
