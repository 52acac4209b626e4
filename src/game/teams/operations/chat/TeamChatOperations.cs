/*
 * Sending makes a new SendChatMessageOperation for each message, which brings the error handler
 * and the retry. The two reads hand the caller's result straight to the cloud and use no handler,
 * so nothing here reports their failure.
 */
using CorvaneModules.Teams;

namespace CorvaneModules.TeamFundamentals;

/// <inheritdoc/>
public sealed class TeamChatOperations(ITeamCloud teamCloud, ICloudErrorHandlerFactory cloudErrorHandlerFactory)
    : ITeamChatOperations
{
    public IEnumerator SendChatMessage(string message, EnumeratorResult<bool> result) =>
        new SendChatMessageOperation(message, teamCloud, cloudErrorHandlerFactory).Execute(result);

    public IEnumerator GetFullChat(EnumeratorResult<IGetChatMessagesResult> result) => teamCloud.GetFullChat(result);

    public IEnumerator GetChatSinceMessage(
        string messageId,
        string messageTimestamp,
        EnumeratorResult<IGetChatMessagesResult> result
    ) => teamCloud.GetChatSinceMessage(messageId, messageTimestamp, result);
}
