/*
 * Builds the main levels and the bonus levels over the same inventory, level databases and bonus
 * progression. The next-level provider comes first because the main levels' builder takes it. The
 * main levels come next, since both the level-testing console commands and the bonus levels need
 * their manager. The provider and the main levels go back to Load, which passes them on to later
 * stages.
 */
using Corvane.GameCore.ButtonArea;
using CorvaneModules.Analytics.Interfaces;
using CorvaneModules.BonusLevels;
using CorvaneModules.GameCore.Inventory;
using CorvaneModules.GameCore.UI;
using CorvaneModules.MainLevels;
using CorvaneModules.Placements;
using CorvaneModules.PuzzleGame.LevelTesting;
using CorvaneModules.PuzzleGames.GameCore;
using CorvaneModules.UserSettings;
using Moravel.LevelPlay;

namespace Moravel.Booting;

internal sealed partial class Stage07StoryAndMap
{
    /// <summary>The main levels, the bonus levels, and which of them comes next.</summary>
    private (NextLevelProxyProvider NextLevel, MainLevelsForRurezeSystem MainLevels) LoadMainAndBonusLevels(
        ILevelLimit? levelLimit,
        MainLevelVisualsProvider mainLevelVisuals,
        MainLevelsStarsRewards levelStarsRewards
    )
    {
        var inventory = Result<IInventoryManager>();
        // This one instance goes to the next-level provider and to the bonus levels' builder, so
        // both work on the same bonus progress object. Pass it on rather than make a second one.
        var bonusProgression = new BonusProgressionModel(Result<IUserSettings>());
        NextLevelProxyProvider nextLevelProvider = new(
            inventory,
            shared.MainProgression,
            bonusProgression,
            levelDatabases.LevelDatabases
        );
        var mainLevels = new MainLevelsForRurezeSystemBuilder(
            Result<IFlowStack>(),
            levelPlay.PlayFlowEvents,
            levelPlay.LevelPlaying.PlayFlowFactory,
            levelDatabases.LevelDatabases,
            Result<IUserSettings>(),
            shared.MainProgression,
            Result<IPlacementRunner>(),
            Result<IUIController>(),
            Result<IButtonAreaModel>(),
            Result<IVisualInventory>(),
            Result<IAnalytics>(),
            mainLevelVisuals,
            levelStarsRewards,
            levelLimit,
            inventory,
            nextLevelProvider
        ).Build();
        LevelTestingConsoleCommands.Attach(
            Result<IUIController>(),
            levelDatabases.LevelDatabases,
            shared.MainProgression,
            mainLevels.MainLevelsManager
        );
        // Must follow the main levels, whose manager and level-completed sequence factory it
        // takes. The manager it yields is discarded, so a later stage that needs it would have to
        // get it returned from here.
        _ = new BonusLevelsSystemBuilder(
            inventory,
            mainLevels.MainLevelsManager,
            Result<IFlowStack>(),
            levelPlay.LevelPlaying.PlayFlowFactory,
            levelDatabases.LevelDatabases,
            mainLevels.LevelCompletedSequenceFactory,
            levelStarsRewards,
            bonusProgression
        )
            .Build()
            .BonusLevelsManager;
        return (nextLevelProvider, mainLevels);
    }
}
