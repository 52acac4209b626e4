/*
 * Adds claimed lives to the inventory and plays their flight from the inbox row, one at a time on
 * a single fiber. The lives are added before the animation starts, so stopping it does not take
 * them back. AnimationDone follows only a flight that ran to its end.
 */
using CorvaneModules.GameCore.Inventory;

namespace CorvaneModules.TeamInboxForRureze;

/// <inheritdoc cref="IInboxItemAnimator"/>
public sealed class InboxItemAnimator(IVisualInventory visualInventory, Fiber fiber, IInventoryManager inventoryManager)
    : IInboxItemAnimator
{
    public const string ReceivedLifeCause = "inboxReceivedLife";

    public event Action AnimationDone = delegate { };

    public void StopItemConsumedAnimation() => fiber.Terminate();

    public void StartItemConsumedAnimation(int livesToFillUp, ILivesInboxListEntry entry)
    {
        // The fiber is busy with an earlier flight, which goes on undisturbed; these lives are
        // added without one.
        if (!fiber.IsTerminated)
        {
            inventoryManager.Add(InventoryItem.Life, livesToFillUp, ReceivedLifeCause);
            return;
        }
        // The counters hold still from before the lives are added, so that the flight counts them up.
        var animator = visualInventory.CreateAnimator();
        inventoryManager.Add(InventoryItem.Life, livesToFillUp, ReceivedLifeCause);
        fiber.Start(Animate(animator, entry));
    }

    private IEnumerator Animate(IInventoryItemAnimator animator, ILivesInboxListEntry entry)
    {
        // Comes before any waiting step, so that the animator's disposal is tied to the fiber's
        // exit from the start.
        yield return new Fiber.OnExit(animator.Dispose);
        // Read before the removal, because the flight starts where the row stood before it shrank.
        var from = entry.transform.Position;
        yield return entry.AnimateRemoval();
        yield return animator.Animate(from);
        AnimationDone();
    }
}
