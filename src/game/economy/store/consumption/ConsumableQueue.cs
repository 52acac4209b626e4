using CorvaneModules.InAppPurchase.Data;
using CorvaneModules.InAppPurchase.Results;

namespace CorvaneModules.InAppPurchase;

/// <summary>One pending consumption of something owned at the store.</summary>
public interface IConsumable
{
    /// <summary>The product whose purchase this uses up; it waits while that product is still being handed out.</summary>
    string ProductId { get; }

    IEnumerator Consume(EnumeratorResult<IResult> result);
}

public enum ConsumableQueueResult
{
    None = 0,
    Consumed = 1,
    Failed = 2,
    QueueIsEmpty = 3,
}

public interface IConsumableQueue
{
    int Count { get; }
    void Add(IConsumable consumable);
    IEnumerator ConsumeNext(EnumeratorResult<ConsumableQueueResult> result);
}

/// <summary>
/// Consumables in the order they came, each once. One whose product is still among the active purchases is not yet
/// handed out and waits, as does one whose settlement is not yet in both copies of the save: a store forgets what it
/// has consumed, and the player would lose it.
/// </summary>
/// <param name="unsaved">The settlements that the disk has not taken yet; none in some tests.</param>
public sealed class ConsumableQueue(IActivePurchases activePurchases, UnsavedSettlements? unsaved = null)
    : IConsumableQueue
{
    private readonly List<IConsumable> queue = [];
    private bool isProcessing;

    public int Count => queue.Count;

    public void Add(IConsumable consumable)
    {
        if (!queue.Contains(consumable))
            queue.Add(consumable);
    }

    public void Remove(IConsumable consumable) => queue.Remove(consumable);

    /// <summary>Swaps the first and the last; a swap, not a rotation.</summary>
    public void MoveToBack()
    {
        if (queue.Count > 1)
            (queue[0], queue[^1]) = (queue[^1], queue[0]);
    }

    public IEnumerator ConsumeNext(EnumeratorResult<ConsumableQueueResult> result)
    {
        var next = queue.Find(IsSettled);
        if (next is null)
        {
            result.value = ConsumableQueueResult.QueueIsEmpty;
            yield break;
        }
        if (isProcessing)
        {
            result.value = ConsumableQueueResult.Failed;
            yield break;
        }
        isProcessing = true;
        yield return new Fiber.OnExit(() => isProcessing = false);
        // The first that may be consumed comes to the front, so that a failure moves the right one.
        queue.Remove(next);
        queue.Insert(0, next);
        var consumed = new EnumeratorResult<IResult>();
        yield return next.Consume(consumed);
        if (consumed.value is { Succeeded: true })
        {
            queue.Remove(next);
            result.value = ConsumableQueueResult.Consumed;
        }
        else
        {
            if (queue.Count > 0 && queue[0] == next)
                MoveToBack();
            result.value = ConsumableQueueResult.Failed;
        }
    }

    private bool IsSettled(IConsumable consumable) =>
        !activePurchases.HasActivePurchase(consumable.ProductId) && unsaved?.MayConsume(consumable.ProductId) != false;
}

public interface IConsumableQueueProcessor
{
    bool IsProcessing { get; }
    void ProcessQueue();
}

/// <summary>Works the queue off on a fiber of its own until it is empty or one consumption fails.</summary>
public sealed class ConsumableQueueProcessor(IConsumableQueue queue) : IConsumableQueueProcessor
{
    private readonly Fiber fiber = new();

    public bool IsProcessing { get; private set; }

    public void ProcessQueue()
    {
        if (queue.Count > 0 && fiber.IsTerminated)
            fiber.Start(Process());
    }

    private IEnumerator Process()
    {
        IsProcessing = true;
        yield return new Fiber.OnExit(() => IsProcessing = false);
        var outcome = new EnumeratorResult<ConsumableQueueResult> { value = ConsumableQueueResult.None };
        // Ends at once on an empty queue, not a frame later, so that a call in between starts a new run.
        while (true)
        {
            yield return queue.ConsumeNext(outcome);
            if (outcome.value != ConsumableQueueResult.Consumed)
                yield break;
            yield return null;
        }
    }
}

public interface IConsumeOnPurchaseCompleted
{
    void HoldConsumableUntilPurchaseCompleted(IConsumable? consumable);
}

/// <summary>Keeps the consumption of a just-bought product back until the store purchase has completed here.</summary>
public sealed class ConsumeOnPurchaseCompleted : IConsumeOnPurchaseCompleted, IActivePurchaseCompletedObserver
{
    private readonly IConsumableQueue queue;
    private readonly IConsumableQueueProcessor processor;
    private readonly IIAPLogger logger;
    private readonly List<IConsumable> cachedConsumables = [];

    public ConsumeOnPurchaseCompleted(
        IActivePurchaseCompletedNotifier notifier,
        IConsumableQueue queue,
        IConsumableQueueProcessor processor,
        IIAPLogger logger
    )
    {
        (this.queue, this.processor, this.logger) = (queue, processor, logger);
        notifier.Register(this);
    }

    public void HoldConsumableUntilPurchaseCompleted(IConsumable? consumable)
    {
        logger.Log("[ConsumeOnPurchaseCompleted::HoldConsumableUntilPurchaseCompleted]");
        if (consumable is null)
        {
            logger.Log("[ConsumeOnPurchaseCompleted::HoldConsumableUntilPurchaseCompleted] consumable is null");
            return;
        }
        cachedConsumables.Add(consumable);
    }

    public void OnActivePurchaseCompleted(PurchaseEventData purchase)
    {
        logger.Log("[ConsumeOnPurchaseCompleted::OnActivePurchaseCompleted]");
        if (cachedConsumables.Count <= 0)
        {
            logger.Log("[ConsumeOnPurchaseCompleted::OnActivePurchaseCompleted] cachedConsumables.Count <= 0");
            return;
        }
        foreach (var consumable in cachedConsumables)
            queue.Add(consumable);
        processor.ProcessQueue();
        cachedConsumables.Clear();
    }
}
