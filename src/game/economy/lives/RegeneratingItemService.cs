/*
 * Regenerates one inventory item by means of a named timer, which should run just while the amount
 * is below the maximum. Changes of the inventory or of the maximum go through StartOrStopTimer. An
 * expired timer goes to OnTimerExpired, which adds what is due, starts the next timer if items are
 * still missing and raises TimerDone.
 */
using CorvaneModules.TimeTracking;

namespace Corvane;

/// <summary>Brings an item back, one an interval up to a maximum, also while the game is closed.</summary>
public sealed class RegeneratingItemService
{
    private readonly ITimeTracker timeTracker;
    private readonly InventoryManager inventory = InventoryManager.Instance;
    private readonly InventoryItem itemToRegenerate;
    private readonly string timeStampId;
    private readonly int itemRegenerationTime;
    /// <summary>
    /// True while OnTimerExpired adds items, so that the inventory changes it causes do not start a
    /// full-length timer before the remainder is known.
    /// </summary>
    private bool regenerating;

    public RegeneratingItemService(
        ITimeTracker timeTracker,
        InventoryItem itemToRegenerate,
        int maxItems,
        int itemRegenerationTime
    )
    {
        (this.timeTracker, this.itemToRegenerate, this.maxItems) = (timeTracker, itemToRegenerate, maxItems);
        // At least one second, because OnTimerExpired divides by it.
        this.itemRegenerationTime = Math.Max(1, itemRegenerationTime);
        timeStampId = $"RegeneratingItemService_{itemToRegenerate}";
        timeTracker.TimerExpired += OnTimerExpired;
        inventory.InventoryChanged += change =>
        {
            if (change.Item == itemToRegenerate && !regenerating)
                StartOrStopTimer();
        };
        StartOrStopTimer();
    }

    public event Action TimerDone = delegate { };

    public int maxItems { get; set; }
    public int Amount => inventory.GetAmount(itemToRegenerate);

    public bool LivesAreRegenerating() => Amount < maxItems;

    public int GetSecondsLeftForRegeneration() => timeTracker.SecondsLeft(timeStampId);

    public void ChangeMaxItems(int newMaxItems)
    {
        maxItems = newMaxItems;
        StartOrStopTimer();
    }

    /// <summary>
    /// Touches the current timer alone; timers started later still use the interval given to the
    /// constructor.
    /// </summary>
    public void AdjustExistingTimeStampDuration(int newDurationInSeconds)
    {
        if (timeTracker.HasTimer(timeStampId))
            timeTracker.AddTimer(timeStampId, newDurationInSeconds);
    }

    private void StartOrStopTimer()
    {
        var timer = timeTracker.GetTimer(timeStampId);
        if (timer == null && LivesAreRegenerating())
            timeTracker.AddTimer(timeStampId, itemRegenerationTime);
        else if (timer != null && !LivesAreRegenerating())
            timeTracker.RemoveTimer(timer);
    }

    private void OnTimerExpired(ITimer timer)
    {
        // The tracker reports the timers of other owners too.
        if (timer.GetIdentifier() != timeStampId)
            return;

        // With an interval of 1800 and 5500 seconds passed, 3700 are overdue: one item for the
        // timer itself, 3700 / 1800 = 2 more, and a next timer of 1800 - 100 = 1700 seconds.
        var overdue = Math.Max(0, timer.GetTimePassedInSeconds() - timer.GetDuration());
        regenerating = true;
        inventory.Add(itemToRegenerate, 1, null);
        if (LivesAreRegenerating())
            inventory.Add(itemToRegenerate, Math.Min(overdue / itemRegenerationTime, maxItems - Amount), null);
        if (LivesAreRegenerating())
            timeTracker.AddTimer(timeStampId, itemRegenerationTime - overdue % itemRegenerationTime);
        regenerating = false;
        TimerDone();
    }
}
