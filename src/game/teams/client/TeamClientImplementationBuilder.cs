using CorvaneModules.CorvaneCloud;
using CorvaneModules.CorvanePrefs;
using CorvaneModules.Foundation;
using CorvaneModules.TeamBanners;
using CorvaneModules.TeamFundamentals;
using CorvaneModules.TeamInboxForRureze;
using CorvaneModules.Teams;
using CorvaneModules.Teams.Chat;
using CorvaneModules.TeamsForRureze;
using CorvaneModules.TeamTabs;
using CorvaneModules.UserAccounts;

namespace Moravel.Teams;

/// <summary>What the game's side of the teams made: the team icons' handler and the chat's and the inbox's pollers.</summary>
public sealed record TeamClientImplementationSystem(
    TeamViewIconLifecycleHandler TeamIcons,
    PeriodicChatSynchronizer ChatPoller,
    PeriodicInboxStateSynchronizer InboxPoller
) : ISystem;

/// <summary>
/// The game's side of the teams: the team screen's badge, the pollers that keep the chat and the inbox's count fresh,
/// and the team id among the targeting facts. What it makes lives on through its subscriptions.
/// </summary>
public sealed class TeamClientImplementationBuilder(
    IAccount account,
    ITeamUserAccount teamUserAccount,
    IBannerRepository teamBanners,
    ITeamEvents teamEvents,
    ITeamTabEvents teamTabEvents,
    IChat chat,
    IViewChatState viewChatState,
    ITeamViewState teamViewState,
    IInbox teamInbox,
    IViewInboxState viewInboxState,
    ITeamsAccessState teamsAccessState,
    ITargetingParametersHandler targetingParametersHandler,
    ITime time
) : SystemBuilder<TeamClientImplementationSystem>
{
    public override TeamClientImplementationSystem Build()
    {
        var teamIcons = new TeamViewIconLifecycleHandler(
            new TeamViewIconWidgetControllerFactory(teamUserAccount, teamBanners, teamEvents, teamTabEvents)
        );
        var chatPoller = new PeriodicChatSynchronizer(
            chat,
            viewChatState,
            new TeamChatSynchronizerIntervalsProvider(),
            teamUserAccount,
            teamViewState,
            new Fiber(),
            time
        );
        var inboxPoller = new PeriodicInboxStateSynchronizer(
            teamInbox,
            viewInboxState,
            account,
            new PlayerPrefsSignedString("Team", "LastReceivedInboxItemTimestamp"),
            teamsAccessState,
            new TeamInboxSynchronizerIntervalsProvider(),
            teamViewState,
            new Fiber(),
            time
        );
        targetingParametersHandler.RegisterTargetingParametersProvider(
            new TeamTargetingParametersProvider(teamUserAccount)
        );
        return new(teamIcons, chatPoller, inboxPoller);
    }
}
