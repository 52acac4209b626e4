/*
 * Turns changes of item amounts into counter animations. Entries reach the queue from the
 * InventoryChanged event, once Listen has subscribed, or straight from the Add methods, and each
 * carries a start, an end and the callback that writes the number. Animate reports the start, sets
 * the counters back and runs Play on one entry after another. Dispose ends the subscription and
 * reports the end, so an animator that has reported a start must be disposed of.
 */
using Corvane.GameCore.ButtonArea;
using CorvaneModules.PuzzleGame.Inventory;

namespace CorvaneModules.GameCore.Inventory;

/// <summary>Queues an animation for each change of the inventory, and plays them in order.</summary>
public sealed partial class DefaultAnimator(
    IVisualInventory visualInventory,
    IInventoryManager inventory,
    IUnlimitedItems unlimitedItems,
    IInventoryAnimationTracker tracker,
    IFlyingItemsAnimator? customAnimator,
    Func<InventoryItem, int, bool> filterFunction
) : IInventoryItemAnimator
{
    /// <summary>
    /// Playing takes nothing out, so a second Animate plays the same entries again unless they are
    /// cleared first.
    /// </summary>
    private readonly List<InventoryItemAnimation> inventoryItemAnimations = [];
    private bool wasStarted;
    /// <summary>
    /// Losses normally fly away from the counter and gains towards it; this swaps both.
    /// </summary>
    private bool reverseAnimation;
    /// <summary>
    /// Play copies this as it begins, so a change in mid-flight counts from the next entry on.
    /// </summary>
    private bool disableInput = true;
    /// <summary>
    /// Added to the running amount, less 0.5, before rounding: at 0.99 an amount of 3.2 becomes
    /// 3.69 and shows as 4.
    /// </summary>
    private float amountChangeThreshold = 0.99f;

    public event Action<Transform> ItemCreated = delegate { };
    public event Action<Transform> ItemDestroyed = delegate { };

    public IEnumerator Animate(Vector3 startPoint, bool reportStartAnimation = true) =>
        Animate(_ => startPoint, reportStartAnimation);

    public IEnumerator Animate(Func<InventoryItem, Vector3> startPointFunction, bool reportStartAnimation = true)
    {
        // Going backwards leaves the earliest start on show: with 5 to 7 and then 7 to 10 queued
        // for one item, the counter is set to 7, then to 5.
        if (reportStartAnimation && !wasStarted)
        {
            ReportStart();
            // Until now the counters followed the inventory, so they are ahead of the flights.
            foreach (var animation in Enumerable.Reverse(inventoryItemAnimations))
                animation.AmountChanged(animation.Start);
        }
        // A copy, as the queue may change while the flights run over many frames; entries added
        // meanwhile wait for another call.
        foreach (var animation in inventoryItemAnimations.ToArray())
            yield return Play(animation, startPointFunction);
    }

    public IEnumerator AnimateInventoryItem(
        Vector3 startPoint,
        InventoryItem item,
        int startAmount,
        int endAmount,
        Action<int> amountChanged
    ) => Play(new(item, startAmount, endAmount, amountChanged), _ => startPoint);

    public void AddItemChangeAnimation(InventoryManager.ItemChangeInfo changeInfo, Action<int> amountChanged)
    {
        var item = changeInfo.Item;
        // The change is already in this amount, so the start is counted back from it: 12 after a
        // gain of 3 gives 9 to 12.
        var end = inventory.GetAmount(item);
        // Unlimited lives fill the hearts as well, and one flight says it all.
        if (item.Value == InventoryItem.UnlimitedLives)
            RemoveAnimationsOfType(InventoryItem.Life);
        if (
            item.Value == InventoryItem.Life
            && inventoryItemAnimations.Exists(queued => queued.Item.Value == InventoryItem.UnlimitedLives)
        )
            amountChanged(end);
        else
            inventoryItemAnimations.Add(new(item, end - changeInfo.ChangeByAmount, end, amountChanged));
    }

    public void AddAnimatingItem(InventoryItem item, int changeByAmount)
    {
        var end = inventory.GetAmount(item);
        AddAnimatingItem(item, end - changeByAmount, end);
    }

    public void AddAnimatingItem(InventoryItem item, int startAmount, int endAmount)
    {
        visualInventory.SetVisualAmount(item, startAmount);
        inventoryItemAnimations.Add(new(item, startAmount, endAmount, CounterOf(item)));
    }

    public void AddAnimatingItemTransaction(InventoryItem item, int changeByAmount)
    {
        var start = visualInventory.GetVisualAmount(item);
        inventoryItemAnimations.Add(new(item, start, start + changeByAmount, CounterOf(item)));
    }

    public void AddAnimatingItem(
        InventoryItem item,
        int startAmount,
        int endAmount,
        IButtonImpactAnimator? buttonImpactAnimator
    )
    {
        visualInventory.SetVisualAmount(item, startAmount);
        if (buttonImpactAnimator != null)
            inventoryItemAnimations.Add(new(item, startAmount, endAmount, CounterOf(item), buttonImpactAnimator));
    }

    public void RemoveAnimationsOfType(InventoryItem itemType) =>
        inventoryItemAnimations.RemoveAll(queued => queued.Item == itemType);

    public void ClearAnimations() => inventoryItemAnimations.Clear();

    public void ShouldDisableInput(bool disableInput) => this.disableInput = disableInput;

    public void SetReverseAnimation(bool value) => reverseAnimation = value;

    public void OverrideAmountChangeThreshold(float value) => amountChangeThreshold = value;

    public void InterruptAnimation() => customAnimator?.InterruptAnimation();

    public void Dispose()
    {
        inventory.InventoryChanged -= OnInventoryChanged;
        // The flag keeps the tracker's calls in pairs, so a second Dispose reports nothing.
        if (!wasStarted)
            return;
        wasStarted = false;
        tracker.AnimationEnded();
    }

    internal void Listen(bool reportStartInstantly)
    {
        // An early report also makes Animate skip setting the counters back.
        if (reportStartInstantly)
            ReportStart();
        inventory.InventoryChanged += OnInventoryChanged;
    }

    private void ReportStart()
    {
        if (!wasStarted)
            tracker.AnimationStarted();
        wasStarted = true;
    }

    private void OnInventoryChanged(InventoryManager.ItemChangeInfo change)
    {
        if (filterFunction(change.Item, change.ChangeByAmount))
            AddItemChangeAnimation(change, CounterOf(change.Item));
    }

    private Action<int> CounterOf(InventoryItem item) => amount => visualInventory.SetVisualAmount(item, amount);

    /// <summary>
    /// AmountChanged takes the whole amount to show, not a difference; a null Impact selects the
    /// flight of icons.
    /// </summary>
    private sealed record InventoryItemAnimation(
        InventoryItem Item,
        int Start,
        int End,
        Action<int> AmountChanged,
        IButtonImpactAnimator? Impact = null
    );
}
