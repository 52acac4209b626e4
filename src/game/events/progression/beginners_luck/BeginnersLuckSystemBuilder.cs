/*
 * Creates the event's objects in order of dependency and passes the same instances to all that
 * need them, so that medals, rewards and activation are shared state. The feature handler and
 * configuration getter come first, then activation, rewards and progression, followed by the
 * asset, view and controller factories. Last come the plugin, the runnable and the handlers that
 * tie these to the quit warning, the placements, the map button and the level screens.
 */
using Corvane.GameCore.ButtonArea;
using CorvaneModules.Analytics.Interfaces;
using CorvaneModules.BriskUi;
using CorvaneModules.CommonRewardFlows;
using CorvaneModules.FeatureManager;
using CorvaneModules.Foundation;
using CorvaneModules.GameCore.Inventory;
using CorvaneModules.GameCore.PlayLevel;
using CorvaneModules.LiveConfiguration;
using CorvaneModules.MainLevels;
using CorvaneModules.Placements;
using CorvaneModules.PlayLevel.Consequences;
using CorvaneModules.PuzzleCore.LevelPlaying;
using CorvaneModules.PuzzleGames.GameCore;
using CorvaneModules.Tooltips;
using CorvaneModules.UserSettings;
using CorvaneModules.ViewAssetBundles;
using CorvaneModules.VisualTransactions;

namespace CorvaneModules.BeginnersLuck;

/// <summary>What the beginners luck offers the boot load: its handler, its activation and medals, and its templates.</summary>
public sealed record BeginnersLuckSystem(
    IFeatureTypeHandler FeatureHandler,
    IFeatureActivation Activation,
    IBeginnersLuckProgression Progression,
    IBeginnersLuckAssetFactory AssetFactory
) : ISystem;

/// <summary>
/// Puts the beginners luck together once at boot: the medals and their chests, the views, the map button, the level
/// screens' displays, the quit warning and the map-idle step. The boot load registers the handler with the others and
/// hands the activation and the templates to the level screens' areas.
/// </summary>
public sealed class BeginnersLuckSystemBuilder(
    IViewPresenter viewPresenter,
    IPlayFlowEvents playFlowEvents,
    IPlacementRunnableRegistry placementRunnableRegistry,
    IInventoryManager inventoryManager,
    IQuitConsequencesController quitConsequencesController,
    IButtonAreaModel buttonAreaModel,
    IMainLevelsManager mainLevelsManager,
    IUserSettings userSettings,
    IFeatureManager featureManager,
    IConfigurationManager configurationManager,
    IBeginnersLuckContextProvider contextProvider,
    IBeginnersLuckContextChecker beginnersLuckContextChecker,
    ILevelCompletedSequenceFactory levelCompletedSequenceFactory,
    IAnalytics analytics,
    IFullScreenManager fullScreenManager,
    ButtonAreaCategory buttonAreaCategory,
    IRewardFlowFactory rewardFlowFactory,
    IVisualInventory visualInventory,
    IPlayLevelFactory playLevelFactory,
    ITooltipListener tooltipListener
) : SystemBuilder<BeginnersLuckSystem>
{
    public override BeginnersLuckSystem Build()
    {
        var featureHandler = new BeginnersLuckFeatureHandler(featureManager, userSettings);
        var configGetter = new ConfigGetter<BeginnersLuckConfig>(configurationManager);
        // Comes before the rewards, which ask it for the instance's metadata to choose between the
        // instance's own reward lists and the configured ones.
        var activation = new BeginnersLuckActivation(
            configGetter,
            mainLevelsManager,
            userSettings,
            featureManager,
            featureHandler
        );
        var transactionFactory = new InventoryTransactionFactory(inventoryManager, visualInventory);
        // One instance has to serve progression, the controller factory and the level-completed
        // controller: a chest claimed when a level is won is kept only in this object's memory, as
        // RewardTransaction, so a second instance would not have it.
        var rewards = new BeginnersLuckRewards(
            configGetter,
            featureHandler,
            userSettings,
            activation,
            transactionFactory
        );
        var beginnersLuckAnalytics = new BeginnersLuckAnalytics(analytics, featureHandler);
        // The constructor subscribes to PlayFlowCreated, so progression has to exist before a play
        // flow is made, or it misses the last level started. Running Build twice would leave two
        // progressions listening to the same events.
        var progression = new BeginnersLuckProgression(
            configGetter,
            featureHandler,
            rewards,
            userSettings,
            beginnersLuckAnalytics,
            playFlowEvents,
            contextProvider
        );

        // Shared by the view factory and the map button, and also returned to the caller.
        var assetFactory = new BeginnersLuckAssetFactory(featureManager, ViewAssetLinkerFactory.Build());
        var viewFactory = new BeginnersLuckViewFactory(assetFactory, progression);
        var controllerFactory = new BeginnersLuckControllerFactory(
            viewPresenter,
            viewFactory,
            activation,
            configGetter,
            inventoryManager,
            progression,
            rewards,
            mainLevelsManager,
            rewardFlowFactory
        );

        // Gets the same progression as the level screens, so the warning judges a possible medal
        // by the same last started level.
        quitConsequencesController.RegisterPlugin(
            new BeginnersLuckConsequencePlugin(progression, viewFactory, activation, beginnersLuckContextChecker)
        );
        // The placements' configuration says where and how it runs: at map idle, never skipped.
        placementRunnableRegistry.RegisterRunnable(
            new BeginnersLuckPlacementRunnable(activation, controllerFactory, progression, mainLevelsManager, rewards)
        );

        // The progress display and the level-completed controller below both receive this one
        // object, so what one of them changes in it the other can see.
        var deferredVisualData = new BeginnersLuckDeferredVisualData(progression, playFlowEvents);
        var beginnersLuckTooltipListener = new BeginnersLuckTooltipListener(
            featureHandler,
            activation,
            progression,
            tooltipListener
        );
        // The discards here and below mark objects that Build needs no more once they are
        // constructed; nothing in this method calls them again.
        _ = new BeginnersLuckProgressDisplayLifeCycleHandler(
            progression,
            inventoryManager,
            rewards,
            deferredVisualData,
            beginnersLuckTooltipListener
        );
        _ = new BeginnersLuckCanEarnTokenLifeCycleHandler(progression);
        _ = new BeginnersLuckTokensLifeCycleHandler(progression, playLevelFactory);
        _ = new BeginnersLuckInfoButtonLifeCycleHandler(controllerFactory);

        // The button gets a fiber of its own, which no other object built here shares.
        _ = new BeginnersLuckMapButtonController(
            buttonAreaModel,
            assetFactory,
            activation,
            progression,
            controllerFactory,
            new Fiber(),
            fullScreenManager,
            buttonAreaCategory,
            configGetter
        );
        _ = new BeginnersLuckLevelCompletedController(
            activation,
            levelCompletedSequenceFactory,
            controllerFactory,
            rewards,
            deferredVisualData,
            beginnersLuckContextChecker
        );
        _ = new BeginnersLuckTimerController(activation);
        _ = new BeginnersLuckAssetBundleInstantiatorLifeCycleHandler(
            activation,
            assetFactory,
            beginnersLuckContextChecker
        );
        // Takes the same context provider as progression. Lost levels are stored under the context
        // string, so a differing string would find no entry, read as -1, and let a level already
        // lost count as a first attempt.
        _ = new BeginnersLuckLevelAttemptListener(
            playFlowEvents,
            progression,
            contextProvider,
            activation,
            beginnersLuckContextChecker
        );
        // Only these four leave the builder; the rewards and the view and controller factories
        // stay with the objects that received them above.
        return new(featureHandler, activation, progression, assetFactory);
    }
}
