using CorvaneModules.MainLevels;

namespace CorvaneModules.LevelHelps;

/// <summary>The view that ends a won help: the helper's rewards and a tap to go on; no star.</summary>
public interface ILevelHelpLevelCompletedView : ILevelCompletedView
{
    event Action Clicked;

    void SetRewards(IInventoryManager inventoryManager, List<ItemAmount> rewards);

    IEnumerator FadeIn(float delay);

    /// <summary>Slides the booster bar in.</summary>
    IEnumerator WaitForReadyForFadeOut();

    IEnumerator FadeOut();

    /// <summary>Where an item's flight starts: its reward slot, or the origin without the game's extension.</summary>
    Vector3 GetAnimationStartPositionForItem(InventoryItem item);
}
