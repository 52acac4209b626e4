using CorvaneModules.Teams;

namespace CorvaneModules.TeamFundamentals;

/// <summary>The chat's calls: sending with its error messages and retry, and the two reads that polling makes quietly.</summary>
public interface ITeamChatOperations
{
    IEnumerator SendChatMessage(string message, EnumeratorResult<bool> result);

    IEnumerator GetFullChat(EnumeratorResult<IGetChatMessagesResult> result);

    IEnumerator GetChatSinceMessage(
        string messageId,
        string messageTimestamp,
        EnumeratorResult<IGetChatMessagesResult> result
    );
}
