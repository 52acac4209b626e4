using CorvaneModules.TeamChatForRureze;
using CorvaneModules.TeamFundamentals;

namespace CorvaneModules.TeamLivesForRureze;

/// <summary>Sends a teammate one life for their request.</summary>
public sealed class SendLifeHelpTeamOperation(ITeamOperations teamOperations) : ISendHelpTeamOperation
{
    public IEnumerator Execute(string requestId, EnumeratorResult<bool> result) =>
        teamOperations.SendLifeHelp(requestId, result);
}
