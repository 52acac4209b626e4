/*
 * Hands the request's id and the caller's result holder to the team operations and returns their
 * enumerator for the caller to run.
 */
using CorvaneModules.TeamChatForRureze;
using CorvaneModules.TeamFundamentals;

namespace CorvaneModules.TeamBoostersForRureze;

/// <summary>Helps a teammate's booster request once.</summary>
public sealed class SendBoosterHelpTeamOperation(ITeamOperations teamOperations) : ISendHelpTeamOperation
{
    public IEnumerator Execute(string requestId, EnumeratorResult<bool> result) =>
        teamOperations.SendBoosterHelp(requestId, result);
}
