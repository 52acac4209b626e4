/*
 * Wires the team side of level help in a single Build. It first makes the shared state, such as
 * the request cache, request state, cooldown and level progress, then the factories that take it,
 * and last registers rows, placements, tutorials and the play button override. The parts work
 * together through those shared instances, so each must be made once and passed on. The returned
 * record carries only the activation, the feature handler and the claim placement.
 */
using CorvaneModules.BriskUi;
using CorvaneModules.CorvanePrefs;
using CorvaneModules.FeatureManager;
using CorvaneModules.Foundation;
using CorvaneModules.GameCore.Inventory;
using CorvaneModules.LevelAttemptTracking;
using CorvaneModules.LevelHelps;
using CorvaneModules.LiveConfiguration;
using CorvaneModules.MainLevels;
using CorvaneModules.Placements;
using CorvaneModules.TeamChatForRureze;
using CorvaneModules.TeamFundamentals;
using CorvaneModules.Teams;
using CorvaneModules.TeamsForRureze;
using CorvaneModules.UserImages;
using CorvaneModules.UserSettings;
using CorvaneModules.ViewAssetBundles;

namespace CorvaneModules.TeamLevelHelps;

/// <summary>What the team level help offers; everything else plugs into the chat's, the placements' and the main levels' registries.</summary>
/// <param name="claimPlacement">The claim at the garden's rest, whose owed claim views boot shows also when the garden idles.</param>
public sealed record TeamLevelHelpForRurezeSystem(
    ITeamLevelHelpActivation activation,
    ITeamLevelHelpFeatureHandler featureHandler,
    ClaimLevelHelpPlacementRunnable claimPlacement
) : ISystem;

/// <summary>Builds the team side of level help: asking, the rows in chat, helping a teammate, and claiming.</summary>
/// <param name="gardenRest">Whether the garden still rests, for a claim view that the rest shows after a claim sent again.</param>
public sealed class TeamLevelHelpForRurezeSystemBuilder(
    IViewPresenter viewPresenter,
    IConfigurationManager configurationManager,
    IConfigurationGetterFactory configurationGetterFactory,
    IFeatureManager featureManager,
    IUserSettings userSettings,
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
    ITeamCloud teamCloud,
    IDialogDisplayer dialogDisplayer,
    ITeamEvents teamEvents,
    IAssetsDownloader teamAssetsDownloader,
    TeamChatForRurezeSystem chat,
    IOpenTeamViewFlow openTeamViewFlow,
    IInventoryManager inventoryManager,
    ILevelHelpBlocker levelHelpBlocker,
    RestWatch? gardenRest = null
) : SystemBuilder<TeamLevelHelpForRurezeSystem>
{
    /// <summary>
    /// Three minutes, handed to PeriodicRequestChecker as its interval.
    /// </summary>
    public const float CheckIntervalSeconds = 180;

    public override TeamLevelHelpForRurezeSystem Build()
    {
        var assets = new AssetModelFactory(teamAssetsDownloader, ViewAssetLinkerFactory.Build());
        var viewProvider = new ViewProvider(assets, viewPresenter);
        var widgets = new WidgetProvider(assets);
        var rowsProvider = new LevelHelpRequestListEntryProvider(assets, teamUserAccount);
        // This is a getter and not a snapshot: LevelHelpCooldownDurationGetter calls Get on each
        // read, so it follows a changed configuration.
        var config = configurationGetterFactory.GetConfiguration<TeamLevelHelpsConfig>();

        // One cache goes to the request operation, the periodic updater, the play button override,
        // the claim placement and both resolvers. With a second instance, a request cached by one
        // of them would be unknown to the others.
        var cache = new MyLevelHelpRequestCache();
        var events = new TeamLevelHelpEvents();
        var progress = new LevelProgressState(mainProgression, mainLevels);
        // FlowFactory and LevelHelpPlacementRunnable must get this same object, or a team view
        // left pending by a flow would not be seen at the placement.
        var pendingOpenTeamView = new PendingOpenTeamViewState();
        // The two strings say where the state is kept. The owed claim views and the unclaimed
        // reward below use the same first string, so the second must stay different for each.
        var requestState = new RequestState(
            teamUserAccount,
            LocalStorageJSONObject.Signed<RequestStateData>("TeamLevelHelps", "requestState")
        );
        // The request button and its validation share this cooldown, so both go by the same stored
        // time and configured length.
        var cooldown = new Cooldown(
            new LevelHelpCooldownDurationGetter(config),
            new CooldownStorage(new PlayerPrefsSignedString("Team", "LevelHelpRequestCooldown"), time),
            time,
            teamEvents
        );
        // Made on its own because the activation wraps it and the returned record also exposes it.
        var featureHandler = new TeamLevelHelpFeatureHandler(userSettings);
        var activation = new TeamLevelHelpActivation(
            config,
            configurationManager,
            new TeamLevelHelpFeatureActivation(featureManager, featureHandler, config)
        );
        // Nothing here keeps the handler, so its effect must come from constructing it; the same
        // goes for the other discarded instances below.
        _ = new ActivateWhenLevelHelpIsEnabledLifecycleHandler(activation);
        // The flows and the controllers share this handler, and with it the one stored request id.
        var persistedAttempts = new PersistedAttemptHandler(
            new PlayerPrefsSignedString("TeamLevelHelps", "persistedRequestId"),
            teamOperations,
            applicationLifeCycleEvents,
            new Fiber()
        );

        var requesters = new LevelHelpRequesterFactory(
            new RequestLevelHelpTeamOperationFactory(config, progress, mainLevels, teamOperations, requestState, cache)
        );
        // Used twice: by the view controllers and, near the end, as the chat's content button
        // factory. Both places thus ask under the same cooldown, activation and validation.
        var buttons = new LevelHelpRequestButtonControllerFactory(
            cooldown,
            activation,
            new LevelHelpRequestValidationFactory(
                progress,
                cooldown,
                activation,
                levelAttemptsTracker,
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
        var viewControllers = new ViewControllersFactory(viewProvider, visualInventory, buttons, openTeamViewFlow);
        // Shared by the unclaimed reward and the claim placement, so a view owed by one is known
        // to the other. It has to exist before the reward, which takes it in its constructor.
        var owedViews = new OwedLevelHelpClaimViews(
            LocalStorageJSONObject.Signed<StoredLevelHelpClaimViews>("TeamLevelHelps", "owedClaimViews")
        );
        var unclaimedReward = new UnclaimedLevelHelpReward(
            LocalStorageJSONObject.Signed<StoredLevelHelpReward>("TeamLevelHelps", "unclaimedReward"),
            inventoryManager,
            progress,
            events,
            teamCloud,
            owedViews
        );
        // The chat rows, the play button override and the claim placement all work through this
        // one factory, and so on the same unclaimed reward and request state.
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
            config,
            unclaimedReward,
            persistedAttempts
        );

        var provider = new ChatMessageProvider(
            new WidgetControllersFactory(
                assets,
                rowsProvider,
                userImagesUpdater,
                controllers,
                requestState,
                chat.viewChatState,
                new ProgressBarWidgetControllerFactory(teamUserAccount, widgets)
            )
        );
        // The rows go through a registrar that also gets the activation, while the filter and the
        // tutorials below are registered directly.
        _ = new ChatMessageProviderRegistrar(chat.chatMessageProviderRegistry, provider, activation);
        _ = new PeriodicRequestChecker(
            CheckIntervalSeconds,
            new RequestCheckerEvaluator(activation, teamUserAccount, requestState, chat.viewChatState),
            new RequestStateUpdater(progress, cache, teamOperations, requestState),
            applicationLifeCycleEvents
        );
        _ = new PendingLevelHelpPlayButtonLifecycleHandler(requestState);
        // The override and the claim placement each get their own resolver, but both resolvers are
        // built on the same request state, cache and progress, so they answer from the same data.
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
        // Kept in a variable because the registry and the returned record must hold the same
        // instance. The garden's rest is optional and is passed on as null when the builder got
        // none.
        var claimPlacement = new ClaimLevelHelpPlacementRunnable(
            cache,
            controllers,
            teamAssetsDownloader,
            new RequestStateResolver(requestState, cache, progress),
            unclaimedReward,
            owedViews,
            viewControllers,
            gardenRest
        );
        placementRunnableRegistry.RegisterRunnable(claimPlacement);
        // The stored flag's key comes from the runnable's own constant and sits in the Team group
        // beside the cooldown's key, so the two must differ.
        placementRunnableRegistry.RegisterRunnable(
            new LevelHelpIntroPlacementRunnable(
                teamUserAccount,
                new PlayerPrefsSignedString("Team", LevelHelpIntroPlacementRunnable.StoredFlagKey),
                viewControllers,
                activation,
                teamAssetsDownloader
            )
        );
        // The request tutorial first, then the one that points at a teammate's request.
        chat.teamChatTutorialRegistry.RegisterFactory(
            new RequestLevelHelpTutorialTriggerFactory(
                new PlayerPrefsSignedString("TeamChat", RequestLevelHelpTutorialTriggerFactory.StoredFlagKey),
                activation,
                new RequestLevelHelpTutorialViewControllerFactory(viewProvider)
            )
        );
        // Its flag shares the TeamChat group with the request tutorial's, so the two keys must
        // differ for each tutorial to be remembered apart.
        chat.teamChatTutorialRegistry.RegisterFactory(
            new PlayLevelHelpTutorialTriggerFactory(
                new PlayerPrefsSignedString("TeamChat", PlayLevelHelpTutorialTriggerFactory.StoredFlagKey),
                chat.viewChatState,
                new PlayLevelHelpTutorialViewControllerFactory(viewProvider),
                chat.chat,
                teamUserAccount,
                mainLevels
            )
        );
        return new TeamLevelHelpForRurezeSystem(activation, featureHandler, claimPlacement);
    }
}

/// <summary>The request cooldown's length, read anew from the configuration each time.</summary>
public sealed class LevelHelpCooldownDurationGetter(IConfigGetter<TeamLevelHelpsConfig> config)
    : ICooldownDurationGetter
{
    public double Get() => config.Get().CooldownDuration;
}
