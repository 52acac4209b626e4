/*
 * Wires the team chat so that its parts share state: the synchronizer writes to the two
 * repositories and the online counter, and the chat reads those same instances. The repositories
 * are separate because text lines gather, while requests are replaced by each answer.
 */
using CorvaneModules.Analytics.Interfaces;
using CorvaneModules.CorvanePrefs;
using CorvaneModules.Foundation;
using CorvaneModules.TeamFundamentals;

namespace CorvaneModules.Teams.Chat;

/// <summary>Builds the chat model over the team core and the shared team services.</summary>
public sealed class TeamChatSystemBuilder(TeamSystem teams, TeamFundamentalsSystem fundamentals, IAnalytics analytics)
    : SystemBuilder<TeamChatSystem>
{
    public override TeamChatSystem Build()
    {
        var operations = fundamentals.teamOperations;
        var texts = new ChatRepository<IChatMessage>(fundamentals.teamEvents);
        var requests = new ChatRepository<IRequestChatMessage>(fundamentals.teamEvents);
        var online = new OnlineMembersCounter();
        // The synchronizer filters with this instance and the returned system exposes it for
        // registration, so a filter added after the build applies to later answers, but not to
        // text lines already held.
        var filter = new CombinedChatFilter();
        var reported = new ReportedChatMessagesRepository(
            new PlayerPrefsSignedString("Team", "ReportedMessageIds"),
            teams.teamUserAccount,
            new ChatAnalyticsReporter(analytics)
        );
        var synchronizer = new ChatSynchronizer(operations, online, texts, requests, filter);
        var chat = new Chat(operations, texts, requests, synchronizer, reported, online, fundamentals.teamEvents);
        return new(chat, new ViewChatState(), filter);
    }
}
