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
using CorvaneModules.PuzzleGames.LevelRush;
using CorvaneModules.Tooltips;
using CorvaneModules.UserSettings;
using CorvaneModules.VisualTransactions;
using Reporter = CorvaneModules.VuvizuSprint.Analytics.AnalyticsReporter;

namespace CorvaneModules.PuzzleGames.VuvizuSprint;

/// <summary>What the sprint offers the boot load: its handler for the feature manager, and its activation.</summary>
public sealed record VuvizuSprintSystem(
    ILevelRushCommonFeatureHandler VuvizuSprintFeatureHandler,
    IFeatureActivation Activation
) : ISystem;

/// <summary>Builds the sprint at boot right after level rush, from level rush's pieces over the sprint's own.</summary>
public sealed class VuvizuSprintSystemBuilder(
    IFeatureManager featureManager,
    ILevelRushNotificationProvider notificationProvider,
    IMainLevelsManager mainLevels,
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
) : SystemBuilder<VuvizuSprintSystem>
{
    public const string AnalyticsTag = "VuvizuSprintReward";

    public override VuvizuSprintSystem Build()
    {
        var configGetter = new ConfigGetter<VuvizuSprintConfig>(configurationManager);
        var featureHandler = new VuvizuSprintFeatureHandler(
            featureManager,
            configGetter,
            userSettings,
            notificationProvider
        );
        var reporter = new Reporter(featureHandler, analytics);
        var activation = new VuvizuSprintActivation(
            featureHandler,
            featureManager,
            userSettings,
            mainLevels,
            configGetter
        );
        var progression = new LevelRushProgression(
            featureHandler,
            inventoryManager,
            mainLevels,
            userSettings,
            reporter,
            AnalyticsTag
        );

        var assets = new VuvizuAssetFactory(new AssetModelRureze());
        var infoViewControllerFactory = new LevelRushInfoViewControllerFactory(assets, progression, inventoryManager);
        _ = new FeatureSilentActivator(activation, mainLevels, playFlowEvents);

        var transactionFactory = new InventoryTransactionFactory(inventoryManager, visualInventory);
        var rewardFlowFactory = new LevelRushRurezeRewardFlowFactory(
            activation,
            progression,
            initialization.RewardFlowFactory,
            transactionFactory,
            AnalyticsTag
        );
        _ = new LevelRushRewardController(
            progression,
            activation,
            levelCompletedSequenceFactory,
            rewardFlowFactory,
            contextChecker,
            view => view.AnimateProgress<VuvizuSprintProgressDisplay>()
        );

        var sprintTooltipListener = new LevelRushTooltipListener(
            featureHandler,
            activation,
            progression,
            tooltipListener
        );
        _ = new VuvizuSprintProgressDisplayController(progression, inventoryManager, sprintTooltipListener);
        _ = new VuvizuSprintTimeLabelController(activation);
        _ = new LevelRushInfoButtonController(
            buttonAreaModel,
            assets,
            infoViewControllerFactory,
            viewManager,
            activation
        );

        var infoViewModel = new LevelRushInfoViewModel(new PlayerPrefsSignedString("VuvizuSprint", "HasSeenInfoView"));
        placementRunnableRegistry.RegisterRunnable(
            new LevelRushPlacementRunnable(
                activation,
                infoViewModel,
                infoViewControllerFactory,
                mainLevels,
                "VuvizuSprintPlacement"
            )
        );
        return new VuvizuSprintSystem(featureHandler, activation);
    }
}
