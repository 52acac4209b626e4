/*
 * Wires the wardrobe's object graph by hand and plugs it into the game's registries. Build goes
 * from data (assets, database, player model) through rules (availability, conditions, outfit
 * evaluation) to flows, widgets and view controllers, and then to the map button, placement and
 * tutorial. Constructor arguments fix most of that order. The parts share one model, one evaluator
 * and one view state, so a change made through one is seen by the others. The returned
 * WardrobeSystem exposes these same instances, not copies, and WardrobeRurezeBuilder uses it to
 * tie the wardrobe to the story.
 */
using Corvane.GameCore.ButtonArea;
using CorvaneModules.Analytics.Interfaces;
using CorvaneModules.AutomaticAssetBundles;
using CorvaneModules.AutomaticAssetBundles.RunTime;
using CorvaneModules.BriskUi.SharedViewControllers;
using CorvaneModules.CorvanePrefs;
using CorvaneModules.Foundation;
using CorvaneModules.GameCore.Inventory;
using CorvaneModules.GameCore.UI;
using CorvaneModules.GameItemAssets;
using CorvaneModules.GameItems;
using CorvaneModules.InAppPurchase;
using CorvaneModules.LiveConfiguration;
using CorvaneModules.MainLevels;
using CorvaneModules.Placements;
using CorvaneModules.PuzzleGames.GameCore;
using CorvaneModules.ShopItemPurchasing;
using CorvaneModules.UserSettings;
using Moravel.Wardrobes.GameItems;

namespace Moravel.Wardrobes;

/// <summary>What other modules reach of the wardrobe.</summary>
public sealed record WardrobeSystem(
    IWardrobeGetter WardrobeGetter,
    IWardrobeConditionLogicRepository ConditionLogicRepository,
    IWardrobeModel Model,
    IWardrobeForcedModel ForcedModel,
    IWardrobeFlowFactory FlowFactory,
    ICustomPurchaseProviderRegistry CustomPurchaseProviderRegistry,
    IWardrobeAnimationGetter WardrobeAnimationGetter,
    ISupportedGameItems WardrobeSupportedGameItems,
    IWardrobeConditionDatabase WardrobeConditionDatabase,
    IOutfitActivatorsRegistry OutfitActivatorsRegistry
) : ISystem
{
    /// <summary>The condition that the wardrobe's menu tutorial waits for; the menu tutorials take it up.</summary>
    public WardrobeTutorialCondition? TutorialCondition { get; init; }
}

/// <summary>Builds the wardrobe once at boot and registers its outfits, button, placement and looks.</summary>
public sealed class WardrobeSystemBuilder(
    IDownloadRequestFactory downloadRequestFactory,
    IUserSettings userSettings,
    IConfigurationManager configurationManager,
    IConfigurationGetterFactory configurationGetterFactory,
    IMainProgressionModel mainProgression,
    IUIController uiController,
    IFlowStack flowStack,
    IProducts products,
    IAnalytics analytics,
    IShop shop,
    ISupportedGameItemsRegistry supportedGameItemsRegistry,
    IGameItemAssetsProviderRegistry gameItemAssetsProviderRegistry,
    IGameItemAssetsFactory gameItemAssetsFactory,
    IPlacementRunnableRegistry placementRunnableRegistry,
    IBasicDialogViewController basicDialogViewController,
    IApplicationLifeCycleEvents lifeCycleEvents,
    IInventoryDisplayHelper inventoryDisplay,
    IButtonAreaModel buttonAreaModel,
    IVisualInventory visualInventory,
    IInventoryManager inventoryManager,
    CorvaneModules.MenuTutorial.IMenuTutorialEngine? menuTutorialEngine = null,
    CorvaneModules.MenuTutorial.IConditionRegistry? menuTutorialConditions = null
) : SystemBuilder<WardrobeSystem>
{
    /// <summary>
    /// Resource path of the button template that Build loads and registers for the left side of the
    /// map.
    /// </summary>
    public const string ButtonTemplatePath = "Wardrobe/WardrobeButton";

    /// <summary>
    /// Besides returning the system, this registers things in shared registries and starts
    /// listeners, so a second call would repeat those effects.
    /// </summary>
    public override WardrobeSystem Build()
    {
        var config = configurationGetterFactory.GetConfiguration<WardrobeConfig>();
        var downloader = new WardrobeAssetsDownloader(
            downloadRequestFactory,
            new AssetIdentifier(WardrobeAssetsDownloader.BundleId)
        );
        // Built over the same downloader that the starter, button and placement use, so they deal
        // with one bundle and one download.
        var assets = new AssetModelFactory(downloader);
        var resources = assets.BuildResourcesAssetModel();
        var views = new ViewProvider(assets, uiController);

        // Combines the authored catalogue with the live configuration. Code that needs outfits
        // should take this database, or the getter over it, so that remote changes are not
        // bypassed.
        var database = new WardrobeRuntimeDatabase(config, resources.GetWardrobeDatabase(), configurationManager);
        var animationTypes = resources.GetWardrobeAnimationTypeDatabase();
        var conditionDatabase = resources.GetWardrobeConditionDatabase();

        // The single record of what the player owns, wears and has on offer, kept in the user
        // settings. A second instance here would split that state between its users.
        var model = new WardrobeModel(userSettings);
        var getter = new WardrobeGetter(database);
        var animations = new WardrobeAnimationGetter(animationTypes);
        // Sits over the real model so that a story task can force an outfit; WardrobeRurezeBuilder
        // clears it when a task ends.
        var forcedModel = new WardrobeForcedModel(model);

        // One gate for the download, button, placement, tutorial and first notification. With an
        // available level of 34 it opens at a progress of 33, provided the configuration is
        // enabled.
        var availability = new WardrobeAvailabilityProvider(config, mainProgression);
        // The instance is not kept: whatever it does starts from its constructor. The other
        // discarded objects below work the same way.
        _ = new AssetsDownloadStarter(downloader, availability, mainProgression, lifeCycleEvents);

        var customPurchaseProviders = new CustomPurchaseProviderRegistry();
        // Starts empty, and Build adds no logic itself; other modules do so through the returned
        // system. The evaluator reads the list at each check, so logics added after Build count,
        // but checking a named condition before its logic is registered throws.
        var logics = new WardrobeConditionLogicRepository();
        var conditions = new WardrobeConditionEvaluator(conditionDatabase, logics);
        // Asking whether an outfit is available can write to the model, since a condition found
        // met is stored as an offer. Treat its checks as more than plain reads.
        var evaluator = new OutfitEvaluator(model, conditions);
        var viewState = new WardrobeViewState(model, evaluator);
        var discovered = new DiscoveredOutfitsResolver(model, evaluator);
        var getters = new OutfitsGetterFactory(database, model, evaluator);
        // Handed out empty in the returned system and shared with the refresher, so activators
        // registered there reach the same object.
        var activators = new OutfitActivatorsRegistry();
        var refresher = new OutfitsAvailabilityRefresher(activators, getters, model);
        var notified = new NotifiedOutfitsResolver(database, model, refresher);

        // One converter serves the supported items, their assets and the purchase flows, which
        // keeps their item ids in agreement.
        var converter = new WardrobeIdConverter();
        var supportedGameItems = new SupportedGameItems(converter, getter, model);
        supportedGameItemsRegistry.RegisterSupportedGameItems(supportedGameItems);
        gameItemAssetsProviderRegistry.RegisterGameItemAssetsProvider(
            new GameItemAssetProviderWardrobe(converter, getter, animations, gameItemAssetsFactory)
        );

        var purchaseFlows = new OutfitPurchaseFlowFactory(shop, converter);
        // Shares the custom purchase providers with the widgets and the returned system, so a
        // provider registered from outside is known to both the flows and the screen.
        var flowFactory = new WardrobeFlowFactory(uiController, assets, purchaseFlows, customPurchaseProviders, model);
        var flowRunner = new FlowRunner(flowStack, flowFactory);
        var widgets = new WidgetControllerFactory(
            assets,
            model,
            evaluator,
            viewState,
            getters,
            inventoryDisplay,
            products,
            customPurchaseProviders,
            flowRunner,
            discovered,
            notified,
            new StreamingAssetTextureFactory()
        );
        // Comes after the widgets, view state, refresher and flow runner because it takes them
        // all; the button and the placement then open their views through it.
        var viewControllers = new ViewControllerFactory(views, widgets, viewState, refresher, flowRunner);

        // Every visualizer shows what a running task forces over what is really worn.
        _ = new OutfitVisualizerController(getter, forcedModel);
        // Takes the real model, not the forced one, so its stats do not follow an outfit forced by
        // a task.
        _ = new OutfitStatsWidgetHandler(getter, model);

        var openWardrobe = new OpenWardrobeFlow(flowStack, viewControllers);
        var buttons = new WardrobeButtonLifecycleHandler(
            new WardrobeButtonControllerFactory(
                downloader,
                availability,
                openWardrobe,
                model,
                basicDialogViewController,
                widgets
            )
        );
        // Registers just the template; the behaviour comes from the lifecycle handler and
        // controller factory above.
        buttonAreaModel.RegisterButton(
            ButtonAreaCategory.MapLeft,
            Resources.Require<ButtonAreaButton>(ButtonTemplatePath),
            null,
            null,
            null
        );

        var placement = new NewWardrobePlacementRunnable(
            availability,
            downloader,
            new PlayerPrefsSignedString(
                NewWardrobePlacementRunnable.StorageDomain,
                NewWardrobePlacementRunnable.StorageKey
            ),
            viewControllers
        );
        // Needs both the button handler and the placement, so it must follow them. The placement
        // registered below has to be this same instance, or the condition would watch one that
        // never runs.
        var tutorialCondition = new WardrobeTutorialCondition(availability, buttons, placement);
        // The screen's own tutorial waits for the wardrobe to have introduced itself.
        menuTutorialEngine?.AddDatabase(resources.GetWardrobeMenuTutorialDatabase());
        // Both tutorial services are optional. Without them the wardrobe still builds, and the
        // condition remains reachable as TutorialCondition on the result.
        menuTutorialConditions?.AddCondition(tutorialCondition);

        new GameItems.AnalyticsReporter(model, analytics, database).StartLogging();

        _ = new InitialNotifiedOutfitsSetter(lifeCycleEvents, availability, notified);
        _ = new WardrobeTitleWidgetLifecycleHandler(viewState);
        _ = new ColorableSpriteLifecycleHandler(viewState);
        _ = new RoomWidgetLifecycleHandler(viewState);
        _ = new CharacterSelectArrowLifecycleHandler();
        _ = new OutfitAnimatingCharacterController(animationTypes);
        _ = new OutfitPurchaseCurrencyAnimatorHandler(visualInventory, inventoryManager);

        placementRunnableRegistry.RegisterRunnable(placement);
        // Fills static fields, so the commands act on the wardrobe built last.
        WardrobeConsoleCommands.Initialize(model, getter, userSettings, flowStack, flowFactory);

        return new WardrobeSystem(
            getter,
            logics,
            model,
            forcedModel,
            flowFactory,
            customPurchaseProviders,
            animations,
            supportedGameItems,
            conditionDatabase,
            activators
        )
        {
            TutorialCondition = tutorialCondition,
        };
    }
}
