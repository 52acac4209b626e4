/*
 * Builds the daily gift from looked-up services and the results of stages 3 and 7, as one step of
 * this stage's Load, between the intro tutorials and the rating prompt.
 */
using CorvaneModules.GameCore.Inventory;
using CorvaneModules.LiveConfiguration;
using CorvaneModules.UserSettings;

namespace Moravel.Booting;

internal sealed partial class Stage19AbTestsAndTutorials
{
    /// <summary>The daily gift's popup, shown through the game's basic reward view.</summary>
    private void LoadDailyReward()
    {
        // The built system is not kept, so nothing later in the stage can reach it.
        new CorvaneModules.DailyRewardCommon.DailyRewardSystemBuilder(
            Result<IConfigurationManager>(),
            Result<IUserSettings>(),
            storyAndMap.MainLevels.MainLevelsManager,
            Result<IVisualInventory>(),
            Result<IInventoryManager>(),
            shared.BasicRewardFlows,
            Result<CorvaneModules.Placements.IPlacementRunnableRegistry>(),
            "Booster"
        ).Build();
    }
}
