using CorvaneModules.GameCore.Rewards;
using CorvaneModules.LevelHelps;

namespace Moravel.LevelHelps;

/// <summary>The reward grid of the help's level-completed view, one column per reward, whence each reward flies.</summary>
[Authored]
public sealed class LevelHelpsLevelCompletedViewExtension : Component, ILevelHelpLevelCompletedViewExtension
{
    private RewardGrid rewardGrid = null!;

    public void SetRewards(IInventoryManager inventoryManager, List<ItemAmount> rewards) =>
        rewardGrid.Initialize(inventoryManager, rewards, overridePresetColumns: true);

    public Vector3 GetAnimationStartPositionForItem(InventoryItem item) => rewardGrid.GetSlotPosition(item);
}
