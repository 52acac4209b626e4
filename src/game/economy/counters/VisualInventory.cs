using CorvaneModules.VisualTransactions;

namespace CorvaneModules.GameCore.Inventory;

/// <summary>Shows the real amounts, or a snapshot of them while a pause is open or an animator runs.</summary>
public sealed class VisualInventory : IVisualInventory
{
    private readonly IInventoryManager inventory;
    private readonly IInventorySnapshot snapshot;
    private readonly IInventoryAnimationTracker tracker;
    private readonly DefaultAnimatorFactory factory;
    private readonly HashSet<InventoryItem> changedWhileFrozen = [];
    private readonly HashSet<InventoryItem> setWhileFrozen = [];

    public VisualInventory(
        IRewardAreaModel rewardAreaModel,
        IInventoryManager inventory,
        IInventorySnapshot snapshot,
        IInventoryAnimationTracker tracker,
        DefaultAnimatorFactory factory
    )
    {
        RewardAreaModel = rewardAreaModel;
        (this.inventory, this.snapshot, this.tracker, this.factory) = (inventory, snapshot, tracker, factory);
        inventory.InventoryChanged += Relay;
        tracker.LastAnimationEnded += CatchUp;
    }

    public event Action<InventoryItem> VisualInventoryChanged = delegate { };
    public event Action<InventoryItem, int, int> AnimationStarted = delegate { };
    public event Action<InventoryItem, int, int> AnimationEnded = delegate { };

    public IRewardAreaModel RewardAreaModel { get; }

    private bool IsFrozen => tracker.IsAnimating() || snapshot.HasSnapshot();

    public int GetVisualAmount(InventoryItem item) =>
        IsFrozen ? snapshot.GetSnapshotItemAmount(item) : inventory.GetAmount(item);

    public void SetVisualAmount(InventoryItem item, int amount)
    {
        snapshot.AddItemToSnapshot(item, amount);
        if (IsFrozen)
            setWhileFrozen.Add(item);
        VisualInventoryChanged(item);
    }

    public void SettleVisualAmount(InventoryItem item) => setWhileFrozen.Remove(item);

    public IEnumerator Animate(IInventoryItemTransaction transaction, Func<InventoryItem, Vector3> itemPositions) =>
        Fly(
            transaction,
            itemPositions,
            (animator, entry) => animator.AddAnimatingItemTransaction(entry.ItemId, entry.Amount)
        );

    public IEnumerator AnimateDeltaValues(
        IInventoryItemTransaction transaction,
        Func<InventoryItem, Vector3> itemPositions
    ) => Fly(transaction, itemPositions, (animator, entry) => animator.AddAnimatingItem(entry.ItemId, entry.Amount));

    public IInventoryItemAnimator CreateAnimator(
        Func<InventoryItem, int, bool>? filterFunction = null,
        IFlyingItemsAnimator? customAnimator = null
    ) => factory.CreateAnimator(this, customAnimator, filterFunction, reportInstantly: true, initialize: true);

    public IInventoryItemAnimator CreateAnimator(IFlyingItemsAnimator customAnimator) =>
        CreateAnimator(null, customAnimator);

    public IInventoryItemAnimator CreateAnimatorWithoutStarting(
        Func<InventoryItem, int, bool>? filterFunction = null
    ) => factory.CreateAnimator(this, null, filterFunction, reportInstantly: false, initialize: true);

    public void PauseUpdates() => snapshot.PauseUpdates();

    public void UnpauseUpdates()
    {
        snapshot.UnpauseUpdates();
        CatchUp();
    }

    public void TriggerAnimationStarted(InventoryItem item, int startAmount, int endAmount) =>
        AnimationStarted(item, startAmount, endAmount);

    public void TriggerAnimationEnded(InventoryItem item, int startAmount, int endAmount) =>
        AnimationEnded(item, startAmount, endAmount);

    private IEnumerator Fly(
        IInventoryItemTransaction transaction,
        Func<InventoryItem, Vector3> itemPositions,
        Action<IInventoryItemAnimator, ItemAmount> queue
    )
    {
        var animator = factory.CreateAnimator(this, null, null, reportInstantly: false, initialize: false);
        foreach (var entry in transaction.GetItems())
            queue(animator, entry);
        yield return animator.Animate(itemPositions, reportStartAnimation: false);
    }

    private void Relay(InventoryManager.ItemChangeInfo change)
    {
        if (IsFrozen)
            changedWhileFrozen.Add(change.Item);
        if (!tracker.IsAnimating())
            VisualInventoryChanged(change.Item);
    }

    /// <summary>
    /// Corrects the counters that no flight brought up to date: a real change that none of them showed, or an amount set
    /// for a flight that never took off. A counter that a flight has landed on keeps what it shows, although that may be
    /// less than the real amount, as with stars that are shown spent before they are paid.
    /// </summary>
    private void CatchUp()
    {
        if (IsFrozen)
            return;
        // In plain loops over the sets, whose code for the items is compiled while the game starts: a query over them
        // compiled its union's iterators in the frame of the first counter caught up, the out-of-moves offer's.
        var stale = new InventoryItem[changedWhileFrozen.Count + setWhileFrozen.Count];
        var count = 0;
        foreach (var item in changedWhileFrozen)
            if (IsStale(item))
                stale[count++] = item;
        foreach (var item in setWhileFrozen)
            if (!changedWhileFrozen.Contains(item) && IsStale(item))
                stale[count++] = item;
        changedWhileFrozen.Clear();
        setWhileFrozen.Clear();
        for (var i = 0; i < count; i++)
            VisualInventoryChanged(stale[i]);

        bool IsStale(InventoryItem item) => snapshot.GetSnapshotItemAmount(item) != inventory.GetAmount(item);
    }
}
