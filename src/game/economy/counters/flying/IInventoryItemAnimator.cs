using Corvane.GameCore.ButtonArea;

namespace CorvaneModules.GameCore.Inventory;

/// <summary>Flies queued items into their counters, one item after another. Create it, change the inventory, animate, dispose.</summary>
public interface IInventoryItemAnimator : IDisposable
{
    event Action<Transform> ItemCreated;
    event Action<Transform> ItemDestroyed;

    IEnumerator Animate(Vector3 startPoint, bool reportStartAnimation = true);
    IEnumerator Animate(Func<InventoryItem, Vector3> startPointFunction, bool reportStartAnimation = true);

    /// <summary>One flight, outside the queue.</summary>
    IEnumerator AnimateInventoryItem(
        Vector3 startPoint,
        InventoryItem item,
        int startAmount,
        int endAmount,
        Action<int> amountChanged
    );

    void ShouldDisableInput(bool disableInput);
    void AddItemChangeAnimation(InventoryManager.ItemChangeInfo changeInfo, Action<int> amountChanged);

    /// <summary>Queues a change that ends at the real amount.</summary>
    void AddAnimatingItem(InventoryItem item, int changeByAmount);

    void AddAnimatingItem(InventoryItem item, int startAmount, int endAmount);

    /// <summary>Queues a change that starts at the displayed amount.</summary>
    void AddAnimatingItemTransaction(InventoryItem item, int changeByAmount);

    /// <summary>Queues an impact on the counter's button in place of a flight.</summary>
    void AddAnimatingItem(
        InventoryItem item,
        int startAmount,
        int endAmount,
        IButtonImpactAnimator? buttonImpactAnimator
    );

    void RemoveAnimationsOfType(InventoryItem itemType);
    void ClearAnimations();
    void SetReverseAnimation(bool value);
    void OverrideAmountChangeThreshold(float value);
    void InterruptAnimation();
}

/// <summary>The look of one item's flight.</summary>
public interface IFlyingItemsAnimator
{
    event Action<Transform> ItemCreated;
    event Action<Transform> ItemDestroyed;

    /// <summary>From 0 to 1; the counter follows it.</summary>
    float Progress { get; }

    List<float> ItemProgress { get; }

    IEnumerator AnimateFlyingItems(
        InventoryItem inventoryItem,
        int layer,
        Vector3 sourcePos,
        Vector3 destPos,
        int visibleItems
    );
    void InterruptAnimation();
}
