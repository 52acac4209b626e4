namespace CorvaneModules.VisualTransactions;

/// <summary>Keeps a total for each item, in the order of first mention.</summary>
public abstract class InventoryItemTransaction : IInventoryItemTransaction
{
    private readonly OrderedDictionary<InventoryItem, int> items = [];

    public virtual List<ItemAmount> GetItems() => [.. items.Select(entry => new ItemAmount(entry.Key, entry.Value))];

    public virtual void ClearItems() => items.Clear();

    public virtual void Add(ItemAmount item, string? analyticsTag) => Add(item.ItemId, item.Amount);

    public virtual void Add(List<ItemAmount> rewardItems, string? analyticsTag)
    {
        foreach (var item in rewardItems)
            Add(item, analyticsTag);
    }

    public void Add(InventoryItem item, int amount) => items[item] = items.GetValueOrDefault(item) + amount;

    public abstract IEnumerator Animate(Func<InventoryItem, Vector3> itemPositions);
}
