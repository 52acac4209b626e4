using CorvaneModules.VisualTransactions;

namespace CorvaneModules.GameCore.Inventory;

/// <summary>The amounts that counters show, which lag behind the real ones until the items have flown in.</summary>
public interface IVisualInventory
{
    event Action<InventoryItem> VisualInventoryChanged;

    /// <summary>Raised with the item, and its amounts before and after.</summary>
    event Action<InventoryItem, int, int> AnimationStarted;

    /// <inheritdoc cref="AnimationStarted"/>
    event Action<InventoryItem, int, int> AnimationEnded;

    IRewardAreaModel RewardAreaModel { get; }

    int GetVisualAmount(InventoryItem item);
    void SetVisualAmount(InventoryItem item, int amount);

    /// <summary>Tells that a flight has landed on the item's counter, so that what it shows stands when the counters thaw.</summary>
    void SettleVisualAmount(InventoryItem item);

    /// <summary>Counts each item up from what is shown now.</summary>
    IEnumerator Animate(IInventoryItemTransaction transaction, Func<InventoryItem, Vector3> itemPositions);

    /// <summary>Counts each item up to its real amount, for items that were given earlier.</summary>
    IEnumerator AnimateDeltaValues(IInventoryItemTransaction transaction, Func<InventoryItem, Vector3> itemPositions);

    /// <summary>Freezes the counters, and queues an animation for each change that passes the filter, until it is disposed.</summary>
    IInventoryItemAnimator CreateAnimator(
        Func<InventoryItem, int, bool>? filterFunction = null,
        IFlyingItemsAnimator? customAnimator = null
    );

    IInventoryItemAnimator CreateAnimator(IFlyingItemsAnimator customAnimator);

    /// <summary>Queues changes too, but freezes the counters only once it animates.</summary>
    IInventoryItemAnimator CreateAnimatorWithoutStarting(Func<InventoryItem, int, bool>? filterFunction = null);

    void PauseUpdates();
    void UnpauseUpdates();
    void TriggerAnimationStarted(InventoryItem item, int startAmount, int endAmount);
    void TriggerAnimationEnded(InventoryItem item, int startAmount, int endAmount);
}
