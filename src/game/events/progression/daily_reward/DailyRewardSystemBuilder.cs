/*
 * Wires up the daily reward: a model over configuration, saved settings and main levels, and a
 * controller that works on that model. Build makes the parts in order of dependency, the assets
 * and the model before the controller that takes them. The one controller is then both registered
 * as a placement runnable and returned in the system record, so the two ways to reach it share the
 * same state.
 */
using CorvaneModules.CommonRewardFlows;
using CorvaneModules.Foundation;
using CorvaneModules.GameCore.Inventory;
using CorvaneModules.LiveConfiguration;
using CorvaneModules.MainLevels;
using CorvaneModules.Placements;
using CorvaneModules.UserSettings;
using CorvaneModules.VisualTransactions;

namespace CorvaneModules.DailyRewardCommon;

/// <summary>What the daily reward offers.</summary>
public sealed record DailyRewardSystem(IDailyRewardController DailyRewardController) : ISystem;

/// <summary>Builds the daily reward and puts its popup among the placements' runnables.</summary>
public sealed class DailyRewardSystemBuilder(
    IConfigurationManager configurationManager,
    IUserSettings userSettings,
    IMainLevels mainLevels,
    IVisualInventory visualInventory,
    IInventoryManager inventoryManager,
    IRewardFlowFactory rewardFlowFactory,
    IPlacementRunnableRegistry placementRunnableRegistry,
    string boosterInventorySearchName
) : SystemBuilder<DailyRewardSystem>
{
    public override DailyRewardSystem Build()
    {
        var assets = new AssetsModel();
        var model = new DailyReward(
            userSettings,
            new ConfigGetter<DailyRewardConfig>(configurationManager),
            new UserSettingsGetter<PersistableState>(userSettings),
            mainLevels
        );
        // The view goes in as a getter around the method CreateDailyRewardView, not around its
        // result, so Build itself makes no view.
        var controller = new DailyRewardController(
            model,
            new ViewGetter<DailyRewardView>(assets.CreateDailyRewardView),
            inventoryManager,
            assets,
            new InventoryTransactionFactory(inventoryManager, visualInventory),
            rewardFlowFactory,
            boosterInventorySearchName
        );
        // The placements' configuration says where and how it runs.
        placementRunnableRegistry.RegisterRunnable(controller);
        return new(controller);
    }
}
