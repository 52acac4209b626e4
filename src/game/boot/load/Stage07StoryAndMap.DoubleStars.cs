/*
 * Builds the double stars system and joins it to the level stars, which exist before it. The
 * caller supplies both the stars rewards and the levels manager, and gets back only the
 * activation; the rest of the system stays inside this method.
 */
using Corvane.GameCore.ButtonArea;
using CorvaneModules.BriskUi;
using CorvaneModules.DoubleStarsRewards;
using CorvaneModules.GameCore.Inventory;
using CorvaneModules.MainLevels;
using CorvaneModules.Placements;
using CorvaneModules.PuzzleGame.Inventory;
using CorvaneModules.PuzzleGames.GameCore;
using Moravel.LevelPlay;

namespace Moravel.Booting;

internal sealed partial class Stage07StoryAndMap
{
    /// <summary>Two stars for a win while the double stars run; the level stars hold them before any level is played.</summary>
    private IDoubleStarsActivation LoadDoubleStars(
        MainLevelsStarsRewards levelStarsRewards,
        IMainLevelsManager mainLevelsManager
    )
    {
        var doubleStars = new DoubleStarsSystemBuilder(
            Result<IUnlimitedItems>(),
            levelPlay.PlayFlowEvents,
            Result<IUIViewManager>(),
            Result<IButtonAreaModel>(),
            Result<IVisualInventory>(),
            Result<IFlowStack>(),
            Result<IPlacementRunnableRegistry>(),
            levelPlay.PlayLevel.QuitConsequencesController,
            mainLevelsManager
        ).Build();
        // The builder needs mainLevelsManager, so the link back to the level stars can be made
        // only after Build, by injection.
        levelStarsRewards.InjectDoubleStarsRewards(doubleStars.LevelStarsRewards);
        return doubleStars.DoubleStarsActivation;
    }
}
