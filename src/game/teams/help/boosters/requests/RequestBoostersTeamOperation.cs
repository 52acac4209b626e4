using CorvaneModules.TeamChatForRureze;
using CorvaneModules.TeamFundamentals;

namespace CorvaneModules.TeamBoostersForRureze;

/// <summary>Asks the team for the configured boosters; the request shows in chat with the next synchronisation.</summary>
public sealed class RequestBoostersTeamOperation(ITeamOperations teamOperations) : IRequestHelpTeamOperation
{
    public IEnumerator Execute(EnumeratorResult<bool> result) => teamOperations.RequestBoosters(result);
}
