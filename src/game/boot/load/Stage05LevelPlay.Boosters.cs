/*
 * Builds the booster system for stage 5 and connects the level editor's tester and the console
 * commands to it. Load calls LoadBoosters after the play level system exists, because its
 * PlayLevelFactory goes into the builder, and before level playing is built; Load therefore
 * attaches the boosters' UnlockController and Runner to the play flow events afterwards.
 */
using Corvane.GameCore.ButtonArea;
using CorvaneModules.GameCore.Boosters;
using CorvaneModules.GameCore.Inventory;
using CorvaneModules.GameCore.PlayLevel;
using CorvaneModules.GameCore.UI;
using CorvaneModules.LiveConfiguration;
using CorvaneModules.PuzzleGame.Inventory;
using CorvaneModules.PuzzleGame.LevelTesting;
using CorvaneModules.PuzzleGames.GameCore;
using CorvaneModules.UserSettings;

namespace Moravel.Booting;

internal sealed partial class Stage05LevelPlay
{
    /// <summary>The boosters before and during a level, and the console's commands for them.</summary>
    private BoosterSystem LoadBoosters(PlayLevelSystem playLevel)
    {
        var boosterImplementation = new BoosterImplementation();
        // The tester gets the same BoosterImplementation instance as the builder below, so both
        // work on one object; a second instance here would split them.
        LevelEditorPreGameBoosterTester.BoosterImplementation = boosterImplementation;
        LevelEditorPreGameBoosterTester.InventoryManager = Result<IInventoryManager>();
        var boosters = new BoosterSystemBuilder(
            Result<IUIController>(),
            Result<IButtonAreaModel>(),
            Result<IVisualInventory>(),
            Result<IInventoryManager>(),
            playLevel.PlayLevelFactory,
            Result<IFlowStack>(),
            Result<IUserSettings>(),
            Result<IConfigurationManager>(),
            shared.MainProgression,
            new BoosterPurchaseFlowFactory(
                Result<IUIController>(),
                Result<IInventoryManager>(),
                new ConfigurationGetterFactory(Result<IConfigurationManager>()).GetConfiguration<BoosterShopConfig>()
            ),
            boosterImplementation,
            Result<IUnlimitedItems>(),
            BoosterSystemBuilder.GameOrder
        ).Build();
        // Has to follow Build, since the commands take the Model and UnlockModel of the finished
        // system.
        BoosterCommandHandler.Initialize(
            Result<IInventoryManager>(),
            shared.MainProgression,
            boosters.Model,
            boosters.UnlockModel
        );
        return boosters;
    }
}
