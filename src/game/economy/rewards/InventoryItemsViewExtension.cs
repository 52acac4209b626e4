/*
 * Shows and hides the container that a reward's items fly into, along with the reward grid given
 * by the caller. The caller first picks the elements that fit the rewards, then runs the animation
 * in, and later the animation out. Both animations are coroutines that drive the container's local
 * scale, and do nothing until they are stepped.
 */
using Orvelind.Engine.Animation;

namespace CorvaneModules.DefaultRewardFlows;

/// <summary>The game's part in showing the inventory items of a reward.</summary>
public interface IInventoryItemsViewExtension
{
    void HideItemsContainer();
    void HideRewardGrid(SceneObject rewardGridContainer);
    IEnumerator AnimateInventoryItemsIn(SceneObject rewardGridContainer);
    IEnumerator AnimateInventoryItemsOut(SceneObject rewardGridContainer);
    void HandleElementsBasedOnRewards(List<ItemAmount> items);
}

/// <summary>Pops up the counters that a reward's items are about to fly into.</summary>
[Authored]
public sealed class InventoryItemsViewExtension : Component, IInventoryItemsViewExtension
{
    private const float SecondsIn = 0.25f;
    private const float SecondsOut = 0.15f;
    private const float SecondsShown = 0.6f;

    private Transform boosterContainer = null!;

    private Curve scaleInCurve = null!;

    private SceneObject? themedStarPivot = null;

    public void HideItemsContainer() => boosterContainer.SceneObject.SetActive(false);

    public void HideRewardGrid(SceneObject rewardGridContainer) => rewardGridContainer.SetActive(false);

    /// <summary>
    /// The star shows only if at least one item is a themed star; an empty list hides it. Without
    /// an authored pivot the call does nothing.
    /// </summary>
    public void HandleElementsBasedOnRewards(List<ItemAmount> items) =>
        themedStarPivot?.SetActive(items.Exists(item => item.ItemId == InventoryItem.ThemedStar));

    public IEnumerator AnimateInventoryItemsIn(SceneObject rewardGridContainer)
    {
        rewardGridContainer.SetActive(true);
        boosterContainer.SceneObject.SetActive(true);
        // Read before the scale is zeroed, because each step multiplies it by the curve: at a
        // curve value of 0.5, a scale of 2 becomes 1.
        var scale = boosterContainer.LocalScale;
        boosterContainer.LocalScale = Vector3.Zero;
        yield return FiberAnimation.Animate(SecondsIn, scaleInCurve, c => boosterContainer.LocalScale = c * scale);
        // Long enough to read what came, before it flies away.
        yield return FiberHelper.Wait(SecondsShown);
    }

    public IEnumerator AnimateInventoryItemsOut(SceneObject rewardGridContainer)
    {
        rewardGridContainer.SetActive(false);
        var scale = boosterContainer.LocalScale;
        // Runs the same curve backwards through 1 - c, so a curve value of 0.25 leaves three
        // quarters of the starting scale.
        yield return FiberAnimation.Animate(
            SecondsOut,
            scaleInCurve,
            c => boosterContainer.LocalScale = (1 - c) * scale
        );
        // Waits for the shrink to end; the grid, by contrast, went at the first step.
        HideItemsContainer();
    }
}
