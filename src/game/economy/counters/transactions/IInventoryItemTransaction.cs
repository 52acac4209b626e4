namespace CorvaneModules.VisualTransactions;

/// <summary>A grant that is shown later than it is made.</summary>
public interface IVisualTransaction;

public interface IItemTransaction<T> : IVisualTransaction
{
    List<T> GetItems();

    /// <summary>Forgets the record; what was given stays given.</summary>
    void ClearItems();

    void Add(T item, string? analyticsTag);
    void Add(List<T> items, string? analyticsTag);
}

public interface IInventoryItemTransaction : IItemTransaction<ItemAmount>
{
    /// <summary>Flies each item from its position into its counter.</summary>
    IEnumerator Animate(Func<InventoryItem, Vector3> itemPositions);

    /// <summary>
    /// Gives up the flight, for a grant whose view has gone: the counters show what the inventory holds at once. Once
    /// animated, or let go so, the transaction holds nothing back and this does nothing.
    /// </summary>
    void ReleaseWithoutAnimation() { }
}

public interface IInventoryTransactionFactory
{
    IInventoryItemTransaction CreateTransaction();
}
