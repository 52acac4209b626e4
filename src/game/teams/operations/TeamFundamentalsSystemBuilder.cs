/*
 * Assembles the team feature in one pass and returns it as a TeamFundamentalsSystem. The dialogs
 * are built first, because the error handler factory needs them together with the events; the
 * operations come next and most of them share that one factory. A single TeamEvents and a single
 * DialogDisplayer go both to the operations and into the returned system, so a subscriber to the
 * system's events hears what the operations raise. The clock is built last and is independent of
 * the operations.
 */
using CorvaneModules.Analytics.Interfaces;
using CorvaneModules.BriskUi;
using CorvaneModules.BriskUi.SharedViewControllers;
using CorvaneModules.CorvaneCloud;
using CorvaneModules.Foundation;
using CorvaneModules.TeamBanners;
using CorvaneModules.TeamFundamentals.Assets;
using CorvaneModules.Teams;
using TeamAnalyticsReporter = CorvaneModules.TeamFundamentals.Analytics.AnalyticsReporter;

namespace CorvaneModules.TeamFundamentals;

/// <summary>
/// Builds the team operations with their dialogs, error handlers and events, and the team clock that the service's
/// replies set.
/// </summary>
public sealed class TeamFundamentalsSystemBuilder(
    IViewPresenter uiViewManager,
    IInventoryManager inventoryManager,
    IBasicDialogViewController basicDialogViewController,
    ISpinnerViewController spinnerViewController,
    IAnalytics analytics,
    ICloudResponseEvents cloudResponseEvents,
    IApplicationLifeCycleEvents applicationLifeCycleEvents,
    ITeamCloud teamCloud,
    ITeamUserAccount teamUserAccount,
    ITeamSynchronizer teamSynchronizer,
    ITeamDetails teamDetails,
    IBannerRepository teamBanners
) : SystemBuilder<TeamFundamentalsSystem>
{
    /// <summary>
    /// Each call builds a separate set of events, dialogs and clock; parts from two calls would not
    /// hear each other's events or share a spinner.
    /// </summary>
    public override TeamFundamentalsSystem Build()
    {
        var assetModel = new AssetModel();
        var teamEvents = new TeamEvents();
        // Only joining takes this reporter.
        var analyticsReporter = new TeamAnalyticsReporter(analytics);
        // Read once: the operations keep what the configuration said at boot.
        var teamEditDetails = teamDetails.GetTeamEditDetails();
        var teamHelpDetails = teamDetails.GetHelpDetails();
        // Only the switch dialog needs this provider; the other dialogs use the two shared view
        // controllers passed in below.
        var viewProvider = new ViewProvider(assetModel, uiViewManager);
        var dialogDisplayer = new DialogDisplayer(
            new MessageViewControllersFactory(
                viewProvider,
                teamBanners,
                basicDialogViewController,
                spinnerViewController
            )
        );
        // One factory for the operations that handle errors, so their handlers show messages
        // through the same displayer and raise the same events.
        var errors = new CloudErrorHandlerFactory(dialogDisplayer, teamEvents);
        var creation = new TeamCreationOperations(
            teamCloud,
            teamEditDetails,
            inventoryManager,
            dialogDisplayer,
            teamEvents,
            errors
        );
        var edit = new TeamEditOperations(teamCloud, teamUserAccount, dialogDisplayer, teamEvents, errors);
        var get = new TeamGetOperations(teamCloud, errors);
        var chat = new TeamChatOperations(teamCloud, errors);
        // Takes the cloud alone: no error handler factory and no dialogs reach the inbox calls.
        var inbox = new TeamInboxOperations(teamCloud);
        var help = new TeamHelpOperations(teamCloud, dialogDisplayer, teamHelpDetails, errors);
        var join = new TeamJoinOperations(
            teamUserAccount,
            teamCloud,
            teamSynchronizer,
            dialogDisplayer,
            teamEvents,
            analyticsReporter,
            errors
        );
        var leave = new TeamLeaveOperations(teamCloud, teamEvents, errors);
        var search = new TeamSearchOperations(teamCloud, errors);
        var invite = new TeamInviteOperations(teamCloud, teamUserAccount, dialogDisplayer, teamEvents, errors);
        var friend = new TeamFriendOperations(teamCloud, errors);
        var leaderboard = new TeamLeaderboardOperations(teamCloud, teamUserAccount, errors);
        var operations = new TeamOperations(
            creation,
            edit,
            get,
            invite,
            join,
            leave,
            search,
            chat,
            inbox,
            help,
            friend,
            leaderboard
        );
        // The same instance must go to both the clock and the sync below. With two instances, what
        // the sync sets on its own would not reach the clock that the system returns.
        var corvaneDateTime = new CorvaneDateTime();
        var time = new Time(corvaneDateTime);
        // Held only by the two events it listens to.
        _ = new ServerTimeSync(cloudResponseEvents, applicationLifeCycleEvents, corvaneDateTime, time);
        return new(operations, dialogDisplayer, teamEvents, time);
    }
}
