/*
 * Plays idle and celebration clips on track 0 of the skeleton player as the star count changes.
 * Initialize subscribes to two sources: the visual inventory, which reports the shown count before
 * and after an animation, and the inventory manager, whose star changes set an idle by the real
 * amount. A rise in the shown count starts addedFiber, which plays the celebration and then
 * returns to an idle. OnDestroy ends that fiber and drops both subscriptions.
 */
using CorvaneModules.GameCore.Inventory;
using CorvaneModules.Skeletal;
using Orvelind.Engine.Animation;

namespace Moravel.UI;

/// <summary>The star button's looping star, which celebrates when stars fly in and dims when none are left.</summary>
public sealed class StarButtonAnimationsComponent : Component
{
    private static readonly InventoryItem Star = new(InventoryItem.Star);

    [Authored]
    public SkeletonPlayer spineAnimation = null!;

    [Authored, SkeletonAnimationName]
    public string starsAddedAnimation = "stars_added";

    [Authored, SkeletonAnimationName]
    public string starsDefaultIdle = "idle";

    [Authored, SkeletonAnimationName]
    public string starsNoRemainingIdle = "idle_empty";

    private readonly Fiber addedFiber = new();
    private IVisualInventory? visualInventory;
    private IInventoryManager? inventoryManager;

    /// <summary>
    /// Call it once per component: OnDestroy takes off one subscription from each source.
    /// </summary>
    public void Initialize(IVisualInventory visualInventory, IInventoryManager inventoryManager)
    {
        (this.visualInventory, this.inventoryManager) = (visualInventory, inventoryManager);
        visualInventory.AnimationEnded += HandleAnimationEnded;
        inventoryManager.InventoryChanged += HandleInventoryChanged;
    }

    public void SetIdleAnimation(int currentStars) =>
        spineAnimation.PlayAnimation(0, currentStars != 0 ? starsDefaultIdle : starsNoRemainingIdle, loop: true);

    public void PlayStarAddedAnimation(int after) => addedFiber.Start(PlayStarAdded(after));

    protected override void OnStart()
    {
        // Before Initialize there is no count to go by, so the idle is left to the first star
        // event.
        if (visualInventory != null)
            SetIdleAnimation(visualInventory.GetVisualAmount(Star));
    }

    protected override void OnDestroy()
    {
        addedFiber.Terminate();
        if (visualInventory != null)
            visualInventory.AnimationEnded -= HandleAnimationEnded;
        if (inventoryManager != null)
            inventoryManager.InventoryChanged -= HandleInventoryChanged;
    }

    private IEnumerator PlayStarAdded(int after)
    {
        var entry = spineAnimation.PlayAnimation(0, starsAddedAnimation, loop: false);
        // The celebration does not loop, so an idle has to follow once its time is over.
        yield return FiberHelper.Wait(entry.EndTime);
        SetIdleAnimation(after);
    }

    private void HandleAnimationEnded(InventoryItem item, int before, int after)
    {
        if (item != Star)
            return;
        // Going from 3 to 5 celebrates; going from 5 to 3, or an unchanged count, leads straight
        // to the idle.
        if (before < after)
            PlayStarAddedAnimation(after);
        else
            SetIdleAnimation(after);
    }

    private void HandleInventoryChanged(Corvane.InventoryManager.ItemChangeInfo change)
    {
        if (change.Item == Star && inventoryManager != null)
            SetIdleAnimation(inventoryManager.GetAmount(Star));
    }
}
