/*
 * Puts the main levels together from the services passed in, and hands the manager and the
 * sequence factory to other modules. Build makes the sequence factory and the asset model first,
 * since the manager's constructor needs both, the model by way of its asset factory. The buttons
 * and the analytics decorator come last, as they need the finished manager.
 */
using Corvane.GameCore.ButtonArea;
using CorvaneModules.Analytics.Interfaces;
using CorvaneModules.Foundation;
using CorvaneModules.GameCore.Inventory;
using CorvaneModules.GameCore.PlayLevel;
using CorvaneModules.GameCore.UI;
using CorvaneModules.Placements;
using CorvaneModules.PuzzleCore.LevelPlaying;
using CorvaneModules.PuzzleGames.GameCore;
using CorvaneModules.UserSettings;

namespace CorvaneModules.MainLevels;

/// <summary>What the main levels offer to other modules.</summary>
public sealed record MainLevelsForRurezeSystem(
    IMainLevelsManager MainLevelsManager,
    ILevelCompletedSequenceFactory LevelCompletedSequenceFactory
) : ISystem;

/// <summary>Builds the main levels and puts their buttons in the button areas.</summary>
public sealed class MainLevelsForRurezeSystemBuilder(
    IFlowStack flowStack,
    IPlayFlowEvents playFlowEvents,
    IPlayFlowFactory playFlowFactory,
    ILevelDatabaseCollection levelDatabaseCollection,
    IUserSettings userSettingsManager,
    IMainProgressionModelWriter mainProgressionModel,
    IPlacementRunner placementRunner,
    IUIController uiController,
    IButtonAreaModel buttonAreaModel,
    IVisualInventory visualInventory,
    IAnalytics analytics,
    IMainLevelVisualsProvider mainLevelVisualsProvider,
    ILevelStarsRewards levelStarsRewards,
    ILevelLimit? levelLimit,
    IInventoryManager inventoryManager,
    INextLevelProxyProvider nextLevelProxyProvider
) : SystemBuilder<MainLevelsForRurezeSystem>
{
    public override MainLevelsForRurezeSystem Build()
    {
        // One instance serves both the manager's victory routine and, through the returned record,
        // other modules.
        var sequenceFactory = new LevelCompletedSequenceFactory(visualInventory, uiController, inventoryManager);
        // Shared by the asset factory of the victory sequence and by the play and star buttons
        // registered below.
        var assetModel = new AssetModel();
        var manager = new MainLevelsManager(
            flowStack,
            playFlowEvents,
            playFlowFactory,
            levelDatabaseCollection,
            userSettingsManager,
            mainProgressionModel,
            placementRunner,
            sequenceFactory,
            new MainLevelCompletedAssetFactory(assetModel),
            mainLevelVisualsProvider,
            levelStarsRewards,
            levelLimit
        );
        // RegisterButtons is not part of IMainLevelsManager, so it is called here, where the
        // concrete manager is at hand; the returned record exposes the interface alone.
        manager.RegisterButtons(buttonAreaModel, assetModel, visualInventory, nextLevelProxyProvider);
        analytics.RegisterDecorator(new MainLevelsEventDecorator(manager));
        return new(manager, sequenceFactory);
    }
}
