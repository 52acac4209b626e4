using CorvaneModules.BriskUi;
using CorvaneModules.CorvanePrefs;
using CorvaneModules.Foundation;
using CorvaneModules.GameCore.Inventory;
using CorvaneModules.LevelAttemptTracking;
using CorvaneModules.LevelHelps;
using CorvaneModules.LiveConfiguration;
using CorvaneModules.MainLevels;
using CorvaneModules.Placements;
using CorvaneModules.PuzzleGames.GameCore;
using CorvaneModules.TeamChatForRureze;
using CorvaneModules.TeamFundamentals;
using CorvaneModules.Teams;
using CorvaneModules.Teams.Chat;
using CorvaneModules.TeamsForRureze;
using CorvaneModules.UserImages;
using CorvaneModules.ViewAssetBundles;

namespace CorvaneModules.TeamLevelHelps;

/// <summary>What the team level help offers; everything else plugs into the chat's, the placements' and the main levels' registries.</summary>
public sealed record TeamLevelHelpForRurezeSystem(ITeamLevelHelpActivation activation) : ISystem;

/// <summary>Builds the team side of level help: asking, the rows in chat, helping a teammate, and claiming.</summary>
public sealed class TeamLevelHelpForRurezeSystemBuilder(
    IViewPresenter viewPresenter,
    IConfigurationManager configurationManager,
    IConfigurationGetterFactory configurationGetterFactory,
    IMainProgressionModelWriter mainProgression,
    IMainLevelsManager mainLevels,
    IVisualInventory visualInventory,
    ILevelPlayer levelPlayer,
    ILevelAttemptsTracker levelAttemptsTracker,
    IUserImagesUpdater userImagesUpdater,
    IPlacementRunnableRegistry placementRunnableRegistry,
    IApplicationLifeCycleEvents applicationLifeCycleEvents,
    ITeamUserAccount teamUserAccount,
    ITime time,
    ITeamOperations teamOperations,
    IDialogDisplayer dialogDisplayer,
    ITeamEvents teamEvents,
    IAssetsDownloader teamAssetsDownloader,
    TeamChatForRurezeSystem chat,
    IOpenTeamViewFlow openTeamViewFlow,
    IInventoryManager inventoryManager,
    ILevelHelpBlocker levelHelpBlocker
) : SystemBuilder<TeamLevelHelpForRurezeSystem>
{
    public const float CheckIntervalSeconds = 180;

    public override TeamLevelHelpForRurezeSystem Build()
    {
        var assets = new AssetModelFactory(teamAssetsDownloader, ViewAssetLinkerFactory.Build());
        var viewProvider = new ViewProvider(assets, viewPresenter);
        var widgets = new WidgetProvider(assets);
        var rowsProvider = new LevelHelpRequestListEntryProvider(assets, teamUserAccount);
        var config = configurationGetterFactory.GetConfiguration<TeamLevelHelpsConfig>();

        var cache = new MyLevelHelpRequestCache();
        var events = new TeamLevelHelpEvents();
        var progress = new LevelProgressState(mainProgression, mainLevels);
        var pendingOpenTeamView = new PendingOpenTeamViewState();
        var requestState = new RequestState(
            teamUserAccount,
            new LocalStorageJSONObject<RequestStateData>(new PlayerPrefsSignedString("TeamLevelHelps", "requestState"))
        );
        var cooldown = new Cooldown(
            new LevelHelpCooldownDurationGetter(config),
            new CooldownStorage(new PlayerPrefsSignedString("Team", "LevelHelpRequestCooldown"), time),
            time,
            teamEvents
        );
        var activation = new TeamLevelHelpActivation(config, configurationManager);
        var persistedAttempts = new PersistedAttemptHandler(
            new PlayerPrefsSignedString("TeamLevelHelps", "persistedRequestId"),
            teamOperations,
            applicationLifeCycleEvents,
            new Fiber()
        );

        var requesters = new LevelHelpRequesterFactory(() =>
            new RequestLevelHelpTeamOperation(config, progress, mainLevels, teamOperations, requestState, cache)
        );
        var buttons = new LevelHelpRequestButtonControllerFactory(
            cooldown,
            activation,
            popup => new LevelHelpRequestValidation(
                progress,
                cooldown,
                activation,
                levelAttemptsTracker,
                popup,
                levelHelpBlocker
            ),
            requesters,
            chat.viewChatState,
            events,
            config
        );
        var flows = new FlowFactory(
            levelPlayer,
            pendingOpenTeamView,
            teamOperations,
            config,
            persistedAttempts,
            dialogDisplayer
        );
        var viewControllers = new ViewControllersFactory(viewProvider, visualInventory, buttons);
        var controllers = new ControllersFactory(
            teamOperations,
            viewControllers,
            progress,
            mainLevels,
            teamUserAccount,
            flows,
            dialogDisplayer,
            requestState,
            events,
            inventoryManager,
            config
        );

        var provider = new ChatMessageProvider(mine =>
            mine
                ? new MyLevelHelpsRequestChatListEntryController(
                    rowsProvider,
                    userImagesUpdater,
                    controllers,
                    requestState,
                    chat.viewChatState,
                    teamUserAccount,
                    widgets,
                    widget => new(widget, userImagesUpdater)
                )
                : new OtherLevelHelpsRequestChatListEntryController(
                    rowsProvider,
                    userImagesUpdater,
                    chat.viewChatState,
                    controllers,
                    teamUserAccount,
                    widgets,
                    widget => new(widget, userImagesUpdater)
                )
        );
        _ = new ChatMessageProviderRegistrar(chat.chatMessageProviderRegistry, provider, activation);
        _ = new PeriodicRequestChecker(
            CheckIntervalSeconds,
            new RequestCheckerEvaluator(activation, teamUserAccount, requestState, chat.viewChatState),
            new RequestStateUpdater(progress, cache, teamOperations, requestState),
            applicationLifeCycleEvents
        );
        _ = new PendingLevelHelpPlayButtonLifecycleHandler(requestState);
        mainLevels.RegisterPlayLevelButtonOverride(
            new LevelHelpPlayLevelButtonOverride(
                cache,
                controllers,
                teamAssetsDownloader,
                new RequestStateResolver(requestState, cache, progress)
            )
        );
        chat.chatContentButtonControllerFactoryRegistry.Register(buttons);
        chat.chatFilterRegistry.RegisterFilter(new LevelHelpRequestChatMessageFilter(teamUserAccount));
        placementRunnableRegistry.RegisterRunnable(
            new LevelHelpPlacementRunnable(pendingOpenTeamView, openTeamViewFlow)
        );
        placementRunnableRegistry.RegisterRunnable(
            new ClaimLevelHelpPlacementRunnable(
                cache,
                controllers,
                teamAssetsDownloader,
                new RequestStateResolver(requestState, cache, progress)
            )
        );
        return new TeamLevelHelpForRurezeSystem(activation);
    }
}

/// <summary>The request cooldown's length, read anew from the configuration each time.</summary>
public sealed class LevelHelpCooldownDurationGetter(IConfigGetter<TeamLevelHelpsConfig> config)
    : ICooldownDurationGetter
{
    public double Get() => config.Get().CooldownDuration;
}
