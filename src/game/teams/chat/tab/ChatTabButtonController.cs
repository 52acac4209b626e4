using CorvaneModules.Teams;
using CorvaneModules.Teams.Chat;
using CorvaneModules.TeamTabs;

namespace CorvaneModules.TeamChatForRureze;

/// <summary>
/// The chat's tab: the online count, from set-up on and again after each fetch of the chat (so that a team just joined
/// shows its members once they arrive), and a mark for lines that came while the tab set shows.
/// </summary>
public sealed class ChatTabButtonController(
    ITabButtonProvider tabButtonProvider,
    IChat chat,
    ITeamUserAccount teamUserAccount
) : TabButtonController(tabButtonProvider)
{
    private readonly TimestampComparer timestampComparer = new();
    private string lastReceivedMessageCreatedAt = "";

    public override string Identifier => ContentIdentifiers.CHAT_IDENTIFIER;

    private IChatTabButton? Button => TabButton as IChatTabButton;

    public override void Setup()
    {
        base.Setup();
        lastReceivedMessageCreatedAt = chat.GetLatestMessage().CreatedAt;
        chat.SynchronizationEnded += OnSynchronizationEnded;
        teamUserAccount.TeamChanged += ShowOnlineCount;
        ShowOnlineCount();
        Button?.HideNewMessageIndicator();
    }

    public override void TearDown()
    {
        base.TearDown();
        chat.SynchronizationEnded -= OnSynchronizationEnded;
        teamUserAccount.TeamChanged -= ShowOnlineCount;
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
        ShowOnlineCount();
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
