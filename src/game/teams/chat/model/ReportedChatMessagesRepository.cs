using CorvaneModules.CorvanePrefs;

namespace CorvaneModules.Teams.Chat;

/// <summary>
/// The lines the player reported, kept on the device only, for every team, as ids joined with commas. A report is
/// logged first, then stored.
/// </summary>
public sealed class ReportedChatMessagesRepository(
    ILocalStorageString reportedMessagesStorage,
    ITeamUserAccount teamUserAccount,
    IChatAnalyticsReporter analyticsReporter
) : IReportedChatMessagesRepository
{
    private readonly ILocalStorageString reportedMessagesStorage = reportedMessagesStorage;
    private readonly List<string> reportedMessageIds =
    [
        .. reportedMessagesStorage.Load().Split(',', StringSplitOptions.RemoveEmptyEntries),
    ];

    public void AddReportedMessage(IChatMessage message)
    {
        analyticsReporter.ChatMessageReported(teamUserAccount.MyTeam.Id ?? "", message);
        reportedMessageIds.Add(message.Id);
        reportedMessagesStorage.Save(string.Join(",", reportedMessageIds));
    }

    public bool IsMessageReported(string messageId) => reportedMessageIds.Contains(messageId, StringComparer.Ordinal);
}
