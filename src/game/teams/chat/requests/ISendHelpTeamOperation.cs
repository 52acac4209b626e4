namespace CorvaneModules.TeamChatForRureze;

/// <summary>Sends help for a teammate's request of one kind.</summary>
public interface ISendHelpTeamOperation
{
    IEnumerator Execute(string requestId, EnumeratorResult<bool> result);
}
