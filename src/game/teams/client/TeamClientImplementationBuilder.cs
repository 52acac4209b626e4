using CorvaneModules.CorvaneCloud;
using CorvaneModules.CorvanePrefs;
using CorvaneModules.TeamBanners;
using CorvaneModules.TeamFundamentals;
using CorvaneModules.TeamInboxForRureze;
using CorvaneModules.Teams;
using CorvaneModules.Teams.Chat;
using CorvaneModules.TeamsForRureze;
using CorvaneModules.TeamTabs;
using CorvaneModules.UserAccounts;

namespace Moravel.Teams;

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
)
{
    public void Build()
    {
        _ = new TeamViewIconLifecycleHandler(
            new TeamViewIconWidgetControllerFactory(teamUserAccount, teamBanners, teamEvents, teamTabEvents)
        );
        _ = new PeriodicChatSynchronizer(
            chat,
            viewChatState,
            new TeamChatSynchronizerIntervalsProvider(),
            teamUserAccount,
            teamViewState,
            new Fiber(),
            time
        );
        _ = new PeriodicInboxStateSynchronizer(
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
    }
}
