using CorvaneModules.Teams;

namespace CorvaneModules.TeamFundamentals;

public interface ITeamEditOperations
{
    /// <summary>The owner's new settings, checked by the caller's validation; the own team takes them at once.</summary>
    IEnumerator EditTeam(TeamSettings teamSettings, IValidation validation, EnumeratorResult<bool> result);

    /// <summary>Asks the owner first.</summary>
    IEnumerator RemoveMemberFromTeam(ITeamUser member, EnumeratorResult<bool> result);
}
