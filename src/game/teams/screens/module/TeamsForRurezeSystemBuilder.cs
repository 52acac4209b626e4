/*
 * Wires the team screens together in one pass. Build first makes the shared pieces (assets, view
 * state, access, commands), then registers the intro with the placements and four tab factories
 * with the tab registry, and returns the five objects that the system record exposes. The order of
 * the locals follows their dependencies, so moving one means checking what it takes. Registration
 * is a side effect of Build, so each call makes a new set of objects and registers again.
 */
using CorvaneModules.BriskUi;
using CorvaneModules.CorvanePrefs;
using CorvaneModules.Foundation;
using CorvaneModules.LiveConfiguration;
using CorvaneModules.MainLevels;
using CorvaneModules.Placements;
using CorvaneModules.ProfileViews;
using CorvaneModules.TeamBanners;
using CorvaneModules.TeamFundamentals;
using CorvaneModules.Teams;
using CorvaneModules.TeamTabs;
using CorvaneModules.UserImages;
using CorvaneModules.UserSettings;
using CorvaneModules.ViewAssetBundles;

namespace CorvaneModules.TeamsForRureze;

/// <summary>
/// The team screens: the road into them, the team screen with its three tab sets, and the tabs of this module (about,
/// create, join, overview), with the about, leave and edit views.
/// </summary>
public sealed class TeamsForRurezeSystemBuilder(
    IViewPresenter viewPresenter,
    IUserSettings userSettings,
    IConfigurationManager configurationManager,
    IMainProgressionModel mainProgressionModel,
    IProfileViews profileViews,
    IUserImagesUpdater userImagesUpdater,
    IPlacementRunnableRegistry placementRunnableRegistry,
    IApplicationLifeCycleEvents applicationLifeCycleEvents,
    ITeamUserAccount teamUserAccount,
    ITeamDetails teamDetails,
    ITeamSynchronizer teamSynchronizer,
    TeamFundamentalsSystem fundamentals,
    IAssetsDownloader assetsDownloader,
    ITeamBanners teamBanners,
    ITabFactoryRegistry tabFactoryRegistry,
    ITeamTabEvents teamTabEvents
) : SystemBuilder<TeamsForRurezeSystem>
{
    public override TeamsForRurezeSystem Build()
    {
        // One asset factory serves the providers of views, tab sets, tab buttons, tab contents,
        // rows and pop-ups below.
        var assets = new AssetModelFactory(assetsDownloader, ViewAssetLinkerFactory.Build());
        var viewProvider = new ViewProvider(assets, viewPresenter);
        var tabSetProvider = new TabSetProvider(assets);
        var teamViewState = new TeamViewState();
        // The about tab, the level selector and the creation tab all receive this one object, so
        // they work on the same edit details.
        var editDetails = teamDetails.GetTeamEditDetails();
        // The download starter, the team view, the intro, the about view and the returned system
        // share this access state, so they judge access alike.
        var access = new TeamsAccessState(mainProgressionModel, new ConfigGetter<TeamConfig>(configurationManager));
        // The instance is discarded, so it matters only for what its constructor sets up with the
        // events and the downloader.
        _ = new AssetsDownloadStarter(applicationLifeCycleEvents, assetsDownloader, access, mainProgressionModel);
        var dialogs = fundamentals.dialogDisplayer;
        var events = fundamentals.teamEvents;
        var operations = fundamentals.teamOperations;
        var profiles = new TeamProfileSynchronizer(userSettings, teamUserAccount.MyAccount, profileViews, dialogs);
        var commands = new CommandFactory(dialogs, new InternetConnectionStatus(), profiles, teamSynchronizer, events);
        var controllers = new TeamViewControllerFactory(
            teamViewState,
            teamUserAccount,
            teamSynchronizer,
            access,
            viewProvider,
            tabSetProvider,
            events
        );
        // Both the intro and the returned system use this flow, so the team screen is entered the
        // same way from either.
        var open = new OpenTeamViewFlow(teamUserAccount, commands, controllers, dialogs);
        placementRunnableRegistry.RegisterRunnable(
            new TeamIntroPlacementRunnable(
                access,
                assetsDownloader,
                new PlayerPrefsSignedString("Team", TeamIntroPlacementRunnable.StoredFlagKey),
                new IntroViewControllerFactory(viewProvider, open),
                teamUserAccount
            )
        );

        tabFactoryRegistry.Register(
            new AboutTabFactory(
                new AboutTabButtonProvider(assets),
                new AboutTabContentProvider(assets),
                teamTabEvents,
                editDetails
            )
        );
        // Shared by the creation tab and the edit view.
        var levelSelector = new LevelSelector(editDetails, mainProgressionModel);
        tabFactoryRegistry.Register(
            new TeamCreationTabFactory(
                new TeamCreationTabButtonProvider(assets),
                new TeamCreationTabContentProvider(assets),
                teamTabEvents,
                teamBanners,
                levelSelector,
                editDetails,
                operations
            )
        );
        // One factory makes the list controllers for the about view, the search, and the join and
        // overview tabs. The three entry providers give it a separate row template for teams to
        // join, teams found by search, and players.
        var lists = new ListWidgetControllerFactory(
            new JoinTeamListEntryProvider(assets),
            new SearchTeamListEntryProvider(assets),
            new UserListEntryProvider(assets),
            teamBanners,
            userImagesUpdater
        );
        // Passed on as a delegate and not as one instance, so the about view and the join tab can
        // each make joiners of their own.
        ITeamJoiner NewJoiner() => new TeamJoiner(operations, teamUserAccount);
        var edit = new EditViewDisplayer(viewProvider, operations, teamBanners, levelSelector, dialogs, events);
        var leave = new LeaveViewDisplayer(teamUserAccount, viewProvider, teamBanners);
        // Has to come after the edit and leave displayers, which it takes, and before the search
        // and the join and overview tabs, which take it in turn.
        var about = new AboutTeamViewDisplayer(
            new AboutTeamViewControllerFactory(
                teamUserAccount,
                viewProvider,
                teamBanners,
                access,
                lists,
                edit,
                operations,
                NewJoiner,
                teamSynchronizer,
                leave,
                dialogs,
                events
            ),
            teamUserAccount
        );
        var search = new SearchViewDisplayer(viewProvider, lists, operations, about, teamUserAccount, events);
        tabFactoryRegistry.Register(
            new JoinTabFactory(
                new JoinTabButtonProvider(assets),
                new JoinTabContentProvider(assets),
                teamTabEvents,
                lists,
                NewJoiner,
                about,
                search
            )
        );
        // The overview tab's button listens for TeamEdited on these events, the same object that
        // the edit view and the about view receive. Passing another instance would cut the tab's
        // banner off from edits announced there.
        tabFactoryRegistry.Register(
            new OverviewTabFactory(
                new OverviewTabButtonProvider(assets),
                new OverviewTabContentProvider(assets),
                teamTabEvents,
                operations,
                teamUserAccount,
                teamBanners,
                about,
                lists,
                new PopupWidgetControllerFactory(new PopupWidgetProvider(assets), teamUserAccount),
                events
            )
        );
        // The view state returned here is the one given to the team view controllers, so its
        // readers see the state that those controllers work with.
        return new TeamsForRurezeSystem(access, teamViewState, open, about, search);
    }
}
