/*
 * Reads the player's friends through a routine that fills the caller's result.
 */
using CorvaneModules.Teams;

namespace CorvaneModules.TeamFundamentals;

public interface ITeamFriendOperations
{
    /// <summary>Empty after a failure.</summary>
    IEnumerator GetTeamFriends(EnumeratorResult<List<ITeamUser>> result);
}
