/*
 * Builds the team user interface as a chain in which each system takes parts of those before it:
 * the tab kit, the team screens, the chat tab, the three kinds of help, then rankings, tutorials
 * and inbox, and last the button that opens it all. Most tabs join through the kit's shared tab
 * registry and events. Systems that came into being earlier, such as level helps and the free
 * lives, receive here what only the finished screens can give them.
 */
using Corvane.GameCore.ButtonArea;
using CorvaneModules.BriskUi;
using CorvaneModules.BriskUi.SharedViewControllers;
using CorvaneModules.CorvaneCloud;
using CorvaneModules.GameCore.Inventory;
using CorvaneModules.Inbox;
using CorvaneModules.LevelHelps;
using CorvaneModules.LiveConfiguration;
using CorvaneModules.LivesForTeams;
using CorvaneModules.Placements;
using CorvaneModules.ProfileInbox;
using CorvaneModules.PuzzleGames.Lives;
using CorvaneModules.TeamChatForRureze;
using CorvaneModules.TeamInboxForRureze;
using CorvaneModules.TeamRankingsForRureze;
using CorvaneModules.Teams.Chat;
using CorvaneModules.TeamsForRureze;
using CorvaneModules.TeamTabs;
using CorvaneModules.TeamTutorials;
using CorvaneModules.UserImages;
using CorvaneModules.UserSettings;
using Moravel.LevelHelps;
using Moravel.Teams;

namespace Moravel.Booting;

internal sealed partial class Stage15TeamFeatures
{
    /// <summary>
    /// A path for the Resources lookup at the end of LoadTeamScreens, so it has to change together
    /// with the place of the asset.
    /// </summary>
    public const string TeamButtonPath = "Teams/OpenTeamViewButton";

    /// <summary>
    /// The team screen's tab kit, the team screens with their tabs, the lives view's free lives, the chat's, the inbox's and the rankings' tabs, the chat's
    /// polling, and the team button down the garden's left edge.
    /// </summary>
    private TeamChatForRurezeSystem LoadTeamScreens(TeamChatSystem chat, LevelHelpsSystem levelHelps)
    {
        var teams = levelPlay.Teams;
        var downloader = teams.Assets.teamAssetsDownloader;
        var account = teams.Core.teamUserAccount;
        // First of all, because the screens, chat, rankings and inbox are given this one tab
        // registry and, like the tutorials, this one events object; a second kit would split them.
        var tabs = new TeamTabsSystemBuilder(
            new InitialTabSelector(Result<IInventoryManager>(), Result<IInboxItemProvider>())
        ).Build();
        // Much of what follows hangs on this result: the access state, the flow that opens the
        // team view, and the displayers for the about and search views.
        var screens = new TeamsForRurezeSystemBuilder(
            Result<IUIViewManager>(),
            Result<IUserSettings>(),
            Result<IConfigurationManager>(),
            shared.MainProgression,
            profileViews.ProfileViews.profileViews,
            Result<IUserImagesUpdater>(),
            Result<IPlacementRunnableRegistry>(),
            Boot.LifeCycleEvents,
            account,
            teams.Core.teamDetails,
            teams.Core.teamSynchronizer,
            teams.Fundamentals,
            downloader,
            teams.Banners,
            tabs.tabFactoryRegistry,
            tabs.teamTabEvents
        ).Build();
        TeamLivesConsoleCommands.Attach(teams.Fundamentals.teamOperations);
        // Level helps was built before there were any team screens, so the access state could not
        // be a constructor argument and is registered afterwards.
        levelHelps.levelHelpsAssetAvailability.Register(
            new LevelHelpsAssetHandlerTeamsContextProvider(screens.teamsAccessState)
        );
        // The team systems come from the level play stage with this slot still to be filled, since
        // the free lives flow needs the screens' open flow and access state, which exist only from
        // here on.
        teams.FreeLives.Fill(
            new LivesForTeamsSystemBuilder(screens.openTeamViewFlow, downloader, screens.teamsAccessState)
                .Build()
                .freeLivesFlow
        );
        // The team help's request kinds, rows, buttons and tutorials plug into this record's registries.
        var chatTab = new TeamChatForRurezeSystemBuilder(
            chat,
            Result<IUIViewManager>(),
            Result<IUserImagesUpdater>(),
            account,
            teams.Core.teamDetails,
            teams.Fundamentals.time,
            teams.Fundamentals.teamEvents,
            teams.Fundamentals.dialogDisplayer,
            downloader,
            tabs.tabFactoryRegistry,
            tabs.teamTabEvents
        ).Build();
        // The three kinds of help run in this order, lives first, and each plugs into the chat tab
        // just built.
        _ = LoadTeamLives(chatTab);
        _ = LoadTeamBoosters(chatTab);
        // Kept in a field because this method returns only the chat tab. Load takes the feature
        // handler from the field afterwards and throws InvalidOperationException if it is still
        // null.
        teamLevelHelp = LoadTeamLevelHelp(chatTab, screens.openTeamViewFlow, levelHelps);
        _ = new TeamRankingsForRurezeSystemBuilder(
            downloader,
            tabs.teamTabEvents,
            tabs.tabFactoryRegistry,
            Result<IUserImagesUpdater>(),
            teams.Banners,
            teams.Fundamentals.teamOperations,
            account,
            screens.aboutTeamViewDisplayer,
            screens.searchViewDisplayer
        ).Build();
        _ = new TeamTutorialsSystemBuilder(
            downloader,
            Result<IUIViewManager>(),
            tabs.teamTabEvents,
            screens.teamsAccessState
        ).Build();
        var inbox = new TeamInboxForRurezeSystemBuilder(
            downloader,
            teams.Fundamentals.teamOperations,
            account,
            tabs.tabFactoryRegistry,
            tabs.teamTabEvents,
            Result<IUserImagesUpdater>(),
            screens.aboutTeamViewDisplayer,
            Result<IProfileInboxConsumer>(),
            Result<IInboxItemProvider>(),
            Result<ILivesManager>(),
            Result<IInventoryManager>(),
            Result<IVisualInventory>()
        ).Build();
        // Comes after the chat, the screens and the inbox because it reads the state of all three.
        _ = new TeamClientImplementationBuilder(
            account.MyAccount,
            account,
            teams.Banners,
            teams.Fundamentals.teamEvents,
            tabs.teamTabEvents,
            chat.Chat,
            chat.ViewChatState,
            screens.teamViewState,
            inbox.inbox,
            inbox.viewInboxState,
            screens.teamsAccessState,
            Result<ITargetingParametersHandler>(),
            teams.Fundamentals.time
        ).Build();
        // Takes a factory instead of a handler, so a handler is made for the button passed in,
        // over the screens, account and events captured from this method. It is set up before the
        // button is registered below.
        _ = new OpenTeamViewButtonLifecycleHandler(button => new OpenTeamViewButtonHandler(
            button,
            downloader,
            screens.teamsAccessState,
            screens.openTeamViewFlow,
            account,
            teams.Banners,
            teams.Fundamentals.teamEvents,
            Result<BasicDialogViewController>()
        ));
        // Adds the button loaded from TeamButtonPath to the left side of the map, now that the
        // flow it opens and its handler factory are in place.
        Result<IButtonAreaModel>()
            .RegisterButton(
                ButtonAreaCategory.MapLeft,
                Resources.Require<ButtonAreaButton>(TeamButtonPath),
                null,
                null,
                null
            );
        // Load discards this value; the tab lives on through the systems and registries it was
        // handed to.
        return chatTab;
    }
}
