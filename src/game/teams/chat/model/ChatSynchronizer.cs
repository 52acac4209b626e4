using CorvaneModules.TeamFundamentals;

namespace CorvaneModules.Teams.Chat;

/// <summary>
/// Fetches the whole chat while no text line is held, else what came after the newest one; a failed fetch changes
/// nothing. Text lines gather; the open requests are replaced by every answer.
/// </summary>
public sealed class ChatSynchronizer(
    ITeamChatOperations teamOperations,
    IOnlineMembersCounter onlineMembersCounter,
    IChatRepository<IChatMessage> textChatRepository,
    IChatRepository<IRequestChatMessage> requestChatRepository,
    ICombinedChatFilter combinedChatFilter
) : SynchronizerBase
{
    protected override IEnumerator Synchronize()
    {
        var result = new EnumeratorResult<IGetChatMessagesResult>();
        if (textChatRepository.IsEmpty())
            yield return teamOperations.GetFullChat(result);
        else
        {
            var latest = textChatRepository.GetLatestMessage();
            yield return teamOperations.GetChatSinceMessage(latest.Id, latest.CreatedAt, result);
        }
        var answer = result.value;
        if (answer is null || !answer.DidCompleteWithoutErrors())
            yield break;
        onlineMembersCounter.SetOnlineMembersCount(answer.OnlineMembersCount);
        if (answer.FullRefresh)
            textChatRepository.DeleteAll();
        textChatRepository.AddMessages(combinedChatFilter.FilterMessages(answer.TextMessages));
        requestChatRepository.DeleteAll();
        requestChatRepository.AddMessages(combinedChatFilter.FilterMessages(answer.RequestMessages));
    }
}
