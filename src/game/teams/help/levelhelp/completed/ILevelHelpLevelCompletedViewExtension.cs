namespace CorvaneModules.LevelHelps;

/// <summary>The game's reward grid of the help's level-completed view.</summary>
public interface ILevelHelpLevelCompletedViewExtension
{
    void SetRewards(IInventoryManager inventoryManager, List<ItemAmount> rewards);

    Vector3 GetAnimationStartPositionForItem(InventoryItem item);
}
