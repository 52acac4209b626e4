/*
 * Builds the booster services by hand in order of dependency and returns those that other systems
 * need as a BoosterSystem. The services share one model, one assets model and one buttons
 * listener, so that a selection made through one is seen by the others. The caller still has to
 * pass the play flow events to the runner and the unlock controller through
 * ListenToPlayLevelFacade, since Build does not.
 */
using Corvane.GameCore.ButtonArea;
using CorvaneModules.Foundation;
using CorvaneModules.GameCore.Boosters.Assets;
using CorvaneModules.GameCore.Inventory;
using CorvaneModules.GameCore.PlayLevel;
using CorvaneModules.GameCore.UI;
using CorvaneModules.LiveConfiguration;
using CorvaneModules.MainLevels;
using CorvaneModules.PuzzleGame.Inventory;
using CorvaneModules.PuzzleGames.GameCore;
using CorvaneModules.UserSettings;

namespace CorvaneModules.GameCore.Boosters;

/// <summary>The booster services that the rest of the game talks to.</summary>
public sealed record BoosterSystem(
    IBoosterRunner Runner,
    IBoosterUnlockController UnlockController,
    IBoosterModel Model,
    IBoosterUnlockModel UnlockModel,
    IBoosterFlowFactory FlowFactory,
    IBoosterButtonsListener ButtonsListener
) : ISystem;

/// <summary>Creates and wires every booster service.</summary>
public sealed class BoosterSystemBuilder(
    IUIController uiController,
    IButtonAreaModel buttonAreaModel,
    IVisualInventory visualInventory,
    IInventoryManager inventoryManager,
    IPlayLevelFactory playLevelFactory,
    IFlowStack flowStack,
    IUserSettings userSettings,
    IConfigurationManager configurationManager,
    IMainProgressionModel mainProgressionModel,
    IBoosterPurchaseFlowFactory buyShopItemFlowFactory,
    IBoosterImplementation boosterImplementation,
    IUnlimitedItems unlimitedItems,
    List<InventoryItem>? customBoosterSortOrder
) : SystemBuilder<BoosterSystem>
{
    /// <summary>The order of this game's boosters.</summary>
    public static readonly List<InventoryItem> GameOrder =
    [
        "BoosterRocket",
        "BoosterMagic",
        "BoosterBomb",
        "BoosterClearSingle",
        "BoosterClearCross",
    ];

    /// <summary>
    /// Each call makes a new set of services and subscribes them to the game's events, so a second
    /// call on the same inputs would leave two sets reacting to one event.
    /// </summary>
    public override BoosterSystem Build()
    {
        // Comes first, because the services below take it. The order is the constructor's
        // argument; GameOrder is not applied here by itself.
        var model = new BoosterModel(
            inventoryManager,
            mainProgressionModel,
            boosterImplementation,
            unlimitedItems,
            customBoosterSortOrder
        );
        var assets = new AssetsModel();
        var unlockModel = new BoosterUnlockModel(userSettings);
        var config = new ConfigurationGetterFactory(configurationManager).GetConfiguration<BoosterConfig>();
        var unlockController = new BoosterUnlockController(
            model,
            unlockModel,
            visualInventory,
            config,
            uiController,
            assets,
            inventoryManager
        );
        var buttons = new BoosterButtonsListener(model, buttonAreaModel, assets, visualInventory);
        // Not kept in a variable: its constructor subscribes to the buttons' click event, and that
        // subscription keeps it alive as long as the buttons.
        _ = new BoosterSelectionController(
            buttons,
            visualInventory,
            flowStack,
            buyShopItemFlowFactory,
            inventoryManager
        );
        var maskOverlay = new BoosterMaskOverlay();
        var flowFactory = new BoosterFlowFactory(
            uiController,
            model,
            assets,
            inventoryManager,
            boosterImplementation,
            buttons,
            maskOverlay
        );
        // Needs the flow factory and the buttons made above; its constructor already subscribes to
        // NewGameStarted.
        var runner = new BoosterRunner(playLevelFactory, boosterImplementation, flowFactory, model, buttons);
        _ = new BoosterAnalyticsProvider(playLevelFactory, model, inventoryManager);
        return new(runner, unlockController, model, unlockModel, flowFactory, buttons);
    }
}
