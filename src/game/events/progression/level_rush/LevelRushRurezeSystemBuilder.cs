using Corvane.GameCore.ButtonArea;
using CorvaneModules.Analytics.Interfaces;
using CorvaneModules.BriskUi;
using CorvaneModules.CorvanePrefs;
using CorvaneModules.FeatureManager;
using CorvaneModules.Foundation;
using CorvaneModules.GameCore;
using CorvaneModules.GameCore.Inventory;
using CorvaneModules.LiveConfiguration;
using CorvaneModules.MainLevels;
using CorvaneModules.Placements;
using CorvaneModules.PuzzleCore.LevelPlaying;
using CorvaneModules.Tooltips;
using CorvaneModules.UserSettings;
using CorvaneModules.VisualTransactions;

namespace CorvaneModules.PuzzleGames.LevelRush;

/// <summary>What level rush offers the boot load: its handler for the feature manager, and its activation.</summary>
public interface ILevelRushRurezeSystem
{
    IFeatureActivation Activation { get; }

    ILevelRushFeatureHandler LevelRushFeatureHandler { get; }
}

/// <inheritdoc/>
public sealed record LevelRushRurezeSystem(
    IFeatureActivation Activation,
    ILevelRushFeatureHandler LevelRushFeatureHandler
) : ILevelRushRurezeSystem, ISystem;

/// <summary>
/// Builds level rush once at boot: its activation, the silent start at level sessions, the gifts after a win, the meter
/// and countdown controllers, the info button and the map-idle placement. The pieces live on through the subscriptions
/// they make; the boot load registers the handler with the others.
/// </summary>
public sealed class LevelRushRurezeSystemBuilder(
    IFeatureManager featureManager,
    ILevelRushNotificationProvider notificationProvider,
    IMainLevelsManager mainLevelsManager,
    IMainLevels mainLevels,
    ILevelCompletedSequenceFactory levelCompletedSequenceFactory,
    IConfigurationManager configurationManager,
    IVisualInventory visualInventory,
    IUserSettings userSettings,
    IPlayFlowEvents playFlowEvents,
    IPlacementRunnableRegistry placementRunnableRegistry,
    IUIViewManager viewManager,
    IButtonAreaModel buttonAreaModel,
    ILevelRushContextChecker contextChecker,
    IAnalytics analytics,
    IInventoryManager inventoryManager,
    ILevelRushRurezeInitialization initialization,
    ITooltipListener tooltipListener
) : SystemBuilder<LevelRushRurezeSystem>
{
    public override LevelRushRurezeSystem Build()
    {
        var common = LevelRushCommonSystemBuilder.Build(
            mainLevels,
            featureManager,
            notificationProvider,
            configurationManager,
            inventoryManager,
            userSettings,
            analytics
        );
        var progression = common.Progression;
        var featureHandler = (LevelRushFeatureHandler)common.FeatureHandler;
        var activation = new LevelRushActivationRureze(
            featureHandler,
            featureManager,
            mainLevels,
            common.ConfigGetter,
            userSettings
        );

        var assets = new AssetModelRureze();
        var infoViewControllerFactory = new LevelRushInfoViewControllerFactory(assets, progression, inventoryManager);
        _ = new FeatureSilentActivator(activation, mainLevels, playFlowEvents);

        var transactionFactory = new InventoryTransactionFactory(inventoryManager, visualInventory);
        var rewardFlowFactory = new LevelRushRurezeRewardFlowFactory(
            activation,
            progression,
            initialization.RewardFlowFactory,
            transactionFactory,
            LevelRushCommonSystemBuilder.AnalyticsTag
        );
        _ = new LevelRushRewardController(
            progression,
            activation,
            levelCompletedSequenceFactory,
            rewardFlowFactory,
            contextChecker
        );

        var levelRushTooltipListener = new LevelRushTooltipListener(
            featureHandler,
            activation,
            progression,
            tooltipListener
        );
        _ = new LevelRushProgressDisplayController(
            progression,
            inventoryManager,
            levelRushTooltipListener,
            activation,
            featureHandler
        );
        _ = new LevelRushTimeLabelController(activation);
        _ = new LevelRushInfoButtonController(
            buttonAreaModel,
            assets,
            infoViewControllerFactory,
            viewManager,
            activation
        );

        var infoViewModel = new LevelRushInfoViewModel(new PlayerPrefsSignedString("LevelRush", "HasSeenInfoView"));
        placementRunnableRegistry.RegisterRunnable(
            new LevelRushPlacementRunnable(
                activation,
                infoViewModel,
                infoViewControllerFactory,
                mainLevelsManager,
                "LevelRushPlacement"
            )
        );
        return new LevelRushRurezeSystem(activation, featureHandler);
    }
}
