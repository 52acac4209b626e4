/*
 * Answers the chat's callers from two repositories, one of text lines and one of open requests,
 * which the synchronizer fills. Reads merge what is held and fetch nothing; Synchronize brings in
 * new content, and its start and end are passed on as this class's own events. SendMessage goes
 * straight to the team operations and adds nothing to the repositories here.
 */
using CorvaneModules.TeamFundamentals;

namespace CorvaneModules.Teams.Chat;

/// <inheritdoc/>
public sealed class Chat : IChat
{
    private readonly ITeamChatOperations teamOperations;
    private readonly IChatRepository<IChatMessage> textChatRepository;
    private readonly IChatRepository<IRequestChatMessage> requestChatRepository;
    private readonly ISorter<IChatMessage> chatSorter = new ChatMessageSorter();
    private readonly TimestampComparer comparer = new();
    private readonly ISynchronizer chatSynchronizer;
    private readonly IReportedChatMessagesRepository reportedChatMessagesRepository;
    private readonly IOnlineMembersCounter onlineMembersCounter;

    public Chat(
        ITeamChatOperations teamOperations,
        IChatRepository<IChatMessage> textChatRepository,
        IChatRepository<IRequestChatMessage> requestChatRepository,
        ISynchronizer chatSynchronizer,
        IReportedChatMessagesRepository reportedChatMessagesRepository,
        IOnlineMembersCounter onlineMembersCounter,
        ITeamEvents teamEvents
    )
    {
        this.teamOperations = teamOperations;
        this.textChatRepository = textChatRepository;
        this.requestChatRepository = requestChatRepository;
        this.chatSynchronizer = chatSynchronizer;
        this.reportedChatMessagesRepository = reportedChatMessagesRepository;
        this.onlineMembersCounter = onlineMembersCounter;
        // The lambdas read this class's events when they fire, so handlers subscribed after
        // construction are called too; passing the delegates themselves would bind the empty ones.
        chatSynchronizer.SynchronizationStarted += () => SynchronizationStarted();
        chatSynchronizer.SynchronizationEnded += () => SynchronizationEnded();
        // With both repositories emptied, the next synchronisation finds no text line and fetches
        // the whole chat.
        teamEvents.TeamChangedSinceLastSync += DeleteMessages;
    }

    public event Action SynchronizationStarted = () => { };
    public event Action SynchronizationEnded = () => { };

    public void Synchronize() => chatSynchronizer.StartSynchronizing();

    public IEnumerator WaitForSynchronization() => chatSynchronizer.WaitForSynchronization();

    public IEnumerator SendMessage(string message, EnumeratorResult<bool> result) =>
        teamOperations.SendChatMessage(message, result);

    public bool HasMessages() => !textChatRepository.IsEmpty() || !requestChatRepository.IsEmpty();

    public List<IChatMessage> GetAllMessages() =>
        chatSorter.Sort([.. textChatRepository.GetAll(), .. requestChatRepository.GetAll()]);

    /// <summary>
    /// Reported lines stay in the repositories and are hidden only here, so HasMessages and
    /// GetLatestMessage still count them.
    /// </summary>
    public List<IChatMessage> GetUnreportedMessages() =>
        [.. GetAllMessages().Where(message => !reportedChatMessagesRepository.IsMessageReported(message.Id))];

    public void DeleteMessages()
    {
        textChatRepository.DeleteAll();
        requestChatRepository.DeleteAll();
    }

    public void ReportMessage(IChatMessage message) => reportedChatMessagesRepository.AddReportedMessage(message);

    /// <summary>Of two lines of one time, the request counts as the later.</summary>
    public IChatMessage GetLatestMessage()
    {
        // An empty repository answers with ChatMessageBase.Null, so with no messages at all this
        // returns that placeholder. A text line of 12:05 wins over a request of 12:00.
        var text = textChatRepository.GetLatestMessage();
        var request = requestChatRepository.GetLatestMessage();
        return comparer.IsTimeALaterThanTimeB(text.CreatedAt, request.CreatedAt) ? text : request;
    }

    public int GetOnlineMembersCount() => onlineMembersCounter.GetOnlineMembersCount();
}
