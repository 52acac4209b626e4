using CorvaneModules.Teams;
using CorvaneModules.Teams.Chat;
using CorvaneModules.TeamTabs;

namespace CorvaneModules.TeamChatForRureze;

/// <summary>
/// The chat's tab: the online count as the chat knows it at set-up, and a mark for lines that came while the tab set
/// shows. A chat not yet fetched for the team (the first opening in a run, or a team just joined) knows nobody online:
/// then its first fetch gives the count.
/// </summary>
public sealed class ChatTabButtonController(
    ITabButtonProvider tabButtonProvider,
    IChat chat,
    ITeamUserAccount teamUserAccount
) : TabButtonController(tabButtonProvider)
{
    private readonly TimestampComparer timestampComparer = new();
    private string lastReceivedMessageCreatedAt = "";
    private bool isCountAwaitingFetch;

    public override string Identifier => ContentIdentifiers.CHAT_IDENTIFIER;

    private IChatTabButton? Button => TabButton as IChatTabButton;

    public override void Setup()
    {
        base.Setup();
        lastReceivedMessageCreatedAt = chat.GetLatestMessage().CreatedAt;
        chat.SynchronizationEnded += OnSynchronizationEnded;
        isCountAwaitingFetch = !chat.HasMessages();
        ShowOnlineCount();
        Button?.HideNewMessageIndicator();
    }

    public override void TearDown()
    {
        base.TearDown();
        chat.SynchronizationEnded -= OnSynchronizationEnded;
    }

    public override void SetActive()
    {
        base.SetActive();
        Button?.HideNewMessageIndicator();
    }

    public override void SetInactive()
    {
        base.SetInactive();
        Button?.HideNewMessageIndicator();
    }

    private void ShowOnlineCount()
    {
        var online = chat.GetOnlineMembersCount();
        Button?.SetOnlineCount(online, Math.Max(online, teamUserAccount.MyTeam.MemberCount));
    }

    private void OnSynchronizationEnded()
    {
        if (isCountAwaitingFetch)
        {
            ShowOnlineCount();
            // A fetch that failed leaves the chat empty, and the next one gives the count.
            isCountAwaitingFetch = !chat.HasMessages();
        }
        var latest = chat.GetLatestMessage().CreatedAt;
        if (
            latest.Length > 0
            && (
                lastReceivedMessageCreatedAt.Length == 0
                || timestampComparer.IsTimeALaterThanTimeB(latest, lastReceivedMessageCreatedAt)
            )
        )
            Button?.ShowNewMessageIndicator();
        lastReceivedMessageCreatedAt = latest;
    }
}
