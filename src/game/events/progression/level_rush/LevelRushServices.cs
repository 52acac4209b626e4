using Corvane.GameCore.ButtonArea;
using CorvaneModules.Analytics.Interfaces;
using CorvaneModules.BriskUi;
using CorvaneModules.CorvanePrefs;
using CorvaneModules.FeatureManager;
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

/// <summary>The game's services that level rush and its sprint are both built over, handed to both by the boot load.</summary>
public sealed record LevelRushServices(
    IFeatureManager FeatureManager,
    IMainLevelsManager MainLevels,
    ILevelCompletedSequenceFactory LevelCompletedSequenceFactory,
    IConfigurationManager ConfigurationManager,
    IVisualInventory VisualInventory,
    IUserSettings UserSettings,
    IPlayFlowEvents PlayFlowEvents,
    IPlacementRunnableRegistry PlacementRunnableRegistry,
    IUIViewManager ViewManager,
    IButtonAreaModel ButtonAreaModel,
    ILevelRushContextChecker ContextChecker,
    IAnalytics Analytics,
    IInventoryManager InventoryManager,
    ILevelRushRurezeInitialization Initialization,
    ITooltipListener TooltipListener
)
{
    /// <summary>
    /// Wires one event of the family into the game: the silent start at level sessions, the gifts after a win, the
    /// meter and countdown (<paramref name="displays"/>, the event's own), the info button and the map-idle
    /// placement. The pieces live on through the subscriptions they make.
    /// </summary>
    public void WireEvent(LevelRushEventParts parts, Action<ILevelRushTooltipListener> displays)
    {
        var (activation, featureHandler, progression, assets) = (
            parts.Activation,
            parts.FeatureHandler,
            parts.Progression,
            parts.Assets
        );
        var infoViewControllerFactory = new LevelRushInfoViewControllerFactory(assets, progression, InventoryManager);
        _ = new FeatureSilentActivator(activation, MainLevels, PlayFlowEvents);

        var transactionFactory = new InventoryTransactionFactory(InventoryManager, VisualInventory);
        var rewardFlowFactory = new LevelRushRurezeRewardFlowFactory(
            activation,
            progression,
            Initialization.RewardFlowFactory,
            transactionFactory,
            parts.AnalyticsTag
        );
        _ = new LevelRushRewardController(
            progression,
            activation,
            LevelCompletedSequenceFactory,
            rewardFlowFactory,
            ContextChecker,
            parts.AnimateOwnDisplay
        );

        displays(new LevelRushTooltipListener(featureHandler, activation, progression, TooltipListener));
        _ = new LevelRushInfoButtonController(
            ButtonAreaModel,
            assets,
            infoViewControllerFactory,
            ViewManager,
            activation
        );

        // Whoever ends an instance, its reached gifts that no claim handed out are written down in the same save.
        var owedGifts = new LevelRushOwedGifts(
            UserSettings,
            featureHandler.FeatureType,
            Orvelind.Platform.ActivityAndroid.uniqueGlobalDeviceIdentifier
        );
        activation.FeatureDeactivated += instance =>
            owedGifts.RecordUnclaimed(instance, featureHandler.GetRewardsOf(instance));
        featureHandler.OwedGifts = owedGifts;

        var infoViewModel = new LevelRushInfoViewModel(new PlayerPrefsSignedString(parts.PrefsName, "HasSeenInfoView"));
        PlacementRunnableRegistry.RegisterRunnable(
            new LevelRushPlacementRunnable(
                activation,
                infoViewModel,
                infoViewControllerFactory,
                MainLevels,
                parts.PlacementId,
                progression,
                rewardFlowFactory,
                owedGifts
            )
        );
    }
}

/// <summary>What one event of the level rush family brings to its wiring: its own model and the names it keeps.</summary>
public sealed record LevelRushEventParts(
    ILevelRushActivation Activation,
    ILevelRushCommonFeatureHandler FeatureHandler,
    ILevelRushProgression Progression,
    IAssetModelRureze Assets,
    string AnalyticsTag,
    string PrefsName,
    string PlacementId,
    Func<ILevelCompletedView, IEnumerator>? AnimateOwnDisplay = null
);
