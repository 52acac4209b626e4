namespace CorvaneModules.VisualTransactions;

/// <summary>Keeps a total for each item, in the order of first mention.</summary>
public abstract class InventoryItemTransaction : IInventoryItemTransaction
{
    private readonly OrderedDictionary<InventoryItem, int> items = [];

    // In a loop: a query over the table's pairs of structs was compiled for them at a won level's end.
    public virtual List<ItemAmount> GetItems()
    {
        var amounts = new List<ItemAmount>(items.Count);
        foreach (var (item, amount) in items)
            amounts.Add(new ItemAmount(item, amount));
        return amounts;
    }

    public virtual void ClearItems() => items.Clear();

    public virtual void Add(ItemAmount item, string? analyticsTag) => Add(item.ItemId, item.Amount);

    public virtual void Add(List<ItemAmount> rewardItems, string? analyticsTag)
    {
        foreach (var item in rewardItems)
            Add(item, analyticsTag);
    }

    public void Add(InventoryItem item, int amount) => items[item] = items.GetValueOrDefault(item) + amount;

    public abstract IEnumerator Animate(Func<InventoryItem, Vector3> itemPositions);

    public virtual void ReleaseWithoutAnimation() { }
}
