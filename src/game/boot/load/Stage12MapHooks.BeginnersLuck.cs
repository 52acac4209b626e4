/*
 * Builds the beginners luck system and hands it back together with the context checker that it was
 * built with. Load calls this first and places both values in the stage's result; no other step of
 * the stage takes them, while the builder itself relies on the level play and main levels of
 * stages 5 and 7.
 */
using Corvane.GameCore.ButtonArea;
using CorvaneModules.Analytics.Interfaces;
using CorvaneModules.BeginnersLuck;
using CorvaneModules.BriskUi;
using CorvaneModules.FeatureManager;
using CorvaneModules.GameCore.Inventory;
using CorvaneModules.LiveConfiguration;
using CorvaneModules.Placements;
using CorvaneModules.PuzzleGames.GameCore;
using CorvaneModules.Tooltips;
using CorvaneModules.UserSettings;

namespace Moravel.Booting;

internal sealed partial class Stage12MapHooks
{
    /// <summary>The beginners luck, first of the stage; its handler, activation and templates go on to stage 17.</summary>
    private (BeginnersLuckSystem System, IBeginnersLuckContextChecker ContextChecker) LoadBeginnersLuck()
    {
        // Made here and not inside the builder, because the same instance goes two ways: into the
        // system and out to the caller. The system and the level screens thus put their question
        // to one checker, over the play flow context of stage 5.
        var contextChecker = new BeginnersLuckContextChecker(levelPlay.LevelPlaying.PlayFlowContextGetter);
        var mainLevels = storyAndMap.MainLevels;
        var beginnersLuck = new BeginnersLuckSystemBuilder(
            Result<IUIViewManager>(),
            levelPlay.PlayFlowEvents,
            Result<IPlacementRunnableRegistry>(),
            Result<IInventoryManager>(),
            levelPlay.PlayLevel.QuitConsequencesController,
            Result<IButtonAreaModel>(),
            mainLevels.MainLevelsManager,
            Result<IUserSettings>(),
            Result<IFeatureManager>(),
            Result<IConfigurationManager>(),
            new BeginnersLuckContextProvider(),
            contextChecker,
            mainLevels.LevelCompletedSequenceFactory,
            Result<IAnalytics>(),
            Result<IFullScreenManager>(),
            ButtonAreaCategory.MapLeft,
            shared.BasicRewardFlows,
            Result<IVisualInventory>(),
            levelPlay.PlayLevel.PlayLevelFactory,
            Result<ITooltipListener>()
        ).Build();
        return (beginnersLuck, contextChecker);
    }
}
