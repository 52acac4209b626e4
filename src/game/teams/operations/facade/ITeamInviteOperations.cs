using CorvaneModules.Teams;

namespace CorvaneModules.TeamFundamentals;

public interface ITeamInviteOperations
{
    IEnumerator Invite(ITeamUser friend, EnumeratorResult<bool> result);

    /// <summary>True when the service accepted it, also when a closed team only received a request to join.</summary>
    IEnumerator AcceptInvite(string inviteId, TeamData teamData, EnumeratorResult<bool> result);

    IEnumerator RejectInvite(string inviteId, EnumeratorResult<bool> result);
}
