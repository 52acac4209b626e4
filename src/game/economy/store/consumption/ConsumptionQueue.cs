using CorvaneModules.InAppPurchase.Data;
using CorvaneModules.InAppPurchase.Results;

namespace CorvaneModules.InAppPurchase;

/// <summary>Something owned at the store that can be used up there.</summary>
public interface IConsumable
{
    string ProductId { get; }
    string Token { get; }
    IEnumerator Consume(EnumeratorResult<IResult> result);
}

/// <summary>
/// Uses up bought consumables at the store, one after another. A purchase whose product is still among the active
/// purchases has not been handed out yet, so it waits: a store forgets what it has consumed, and the player would lose it.
/// </summary>
public sealed class ConsumptionQueue(IActivePurchases activePurchases)
{
    private readonly List<IConsumable> queue = [];
    private readonly Fiber fiber = new();

    public bool IsProcessing => !fiber.IsTerminated;
    public int Count => queue.Count;

    public void Add(IConsumable consumable)
    {
        if (queue.TrueForAll(queued => queued.Token != consumable.Token))
            queue.Add(consumable);
    }

    public void ProcessQueue()
    {
        if (fiber.IsTerminated && queue.Exists(IsSettled))
            fiber.Start(Process());
    }

    private bool IsSettled(IConsumable consumable) => !activePurchases.HasActivePurchase(consumable.ProductId);

    private IEnumerator Process()
    {
        // Failures stay queued for the next round; a pass over the queue runs each consumable once.
        foreach (var consumable in queue.Where(IsSettled).ToList())
        {
            var result = new EnumeratorResult<IResult>();
            yield return consumable.Consume(result);
            if (result.value is { Succeeded: true })
                queue.Remove(consumable);
        }
    }
}
