/*
 * Wires up the bonus levels and puts them behind the play button. Build creates one manager, hands
 * it to the button override that it registers with the main levels, and returns it in the system
 * record, so the button and other modules share the same object. The override looks only at the
 * inventory to claim the button, and leaves the start of the level to the manager.
 */
using CorvaneModules.Foundation;
using CorvaneModules.GameCore.PlayLevel;
using CorvaneModules.MainLevels;
using CorvaneModules.PuzzleCore.LevelPlaying;
using CorvaneModules.PuzzleGames.GameCore;

namespace CorvaneModules.BonusLevels;

/// <summary>Takes over the play button while the player holds a bonus level.</summary>
public sealed class BonusLevelPlayButtonOverride(
    IInventoryManager inventoryManager,
    IBonusLevelsManager bonusLevelsManager
) : IPlayLevelButtonOverride
{
    /// <summary>
    /// The amount is read afresh on each call, so no one has to unregister the override: a win with
    /// one item left brings the amount to 0 and this turns false.
    /// </summary>
    public bool WantsToOverride() => inventoryManager.GetAmount(InventoryItem.BonusLevel) > 0;

    public void HandlePlayLevelButtonClick() => bonusLevelsManager.StartNextBonusLevel();
}

/// <summary>What the bonus levels offer to other modules.</summary>
public sealed record BonusLevelsSystem(IBonusLevelsManager BonusLevelsManager) : ISystem;

/// <summary>Builds the bonus levels and lets them take the play button.</summary>
public sealed class BonusLevelsSystemBuilder(
    IInventoryManager inventoryManager,
    IMainLevelsManager mainLevelsManager,
    IFlowStack flowStack,
    IPlayFlowFactory playFlowFactory,
    ILevelDatabaseCollection levelDatabaseCollection,
    ILevelCompletedSequenceFactory levelCompletedSequenceFactory,
    ILevelStarsRewards levelStarsRewards,
    IBonusProgressionModel bonusProgressionModel
) : SystemBuilder<BonusLevelsSystem>
{
    public override BonusLevelsSystem Build()
    {
        var manager = new BonusLevelsManager(
            levelDatabaseCollection,
            bonusProgressionModel,
            inventoryManager,
            playFlowFactory,
            flowStack,
            levelCompletedSequenceFactory,
            new MainLevelCompletedAssetFactory(new AssetModel()),
            levelStarsRewards
        );
        // A side effect of building: a second call to Build would register another override with
        // its own manager.
        mainLevelsManager.RegisterPlayLevelButtonOverride(new BonusLevelPlayButtonOverride(inventoryManager, manager));
        return new(manager);
    }
}
