using CorvaneModules.TeamChatForRureze;
using CorvaneModules.TeamFundamentals;

namespace CorvaneModules.TeamLivesForRureze;

/// <summary>Asks the team for the configured number of lives; the request shows in chat with the next synchronisation.</summary>
public sealed class RequestLivesTeamOperation(ITeamOperations teamOperations) : IRequestHelpTeamOperation
{
    public IEnumerator Execute(EnumeratorResult<bool> result) => teamOperations.RequestLives(result);
}
