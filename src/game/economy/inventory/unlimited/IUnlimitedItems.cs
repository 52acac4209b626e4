namespace CorvaneModules.PuzzleGame.Inventory;

/// <summary>Periods during which an item may be used without limit. Granting the item's unlimited variant starts or extends one.</summary>
public interface IUnlimitedItems
{
    /// <summary>Raised with the base item.</summary>
    event Action<InventoryItem> TimeExpired;

    /// <summary>Raised with the unlimited variant.</summary>
    event Action<InventoryItem> UnlimitedItemActivated;

    bool HasUnlimitedTime(InventoryItem baseItem);
    bool IsUnlimitedType(InventoryItem item);
    int GetTimeLeftInSeconds(InventoryItem baseItem);
    InventoryItem GetCorrespondingNonUnlimitedItem(InventoryItem unlimitedItem);
}

/// <summary>The game's table of unlimited variants.</summary>
public interface IUnlimitedItemsProvider
{
    bool IsUnlimitedType(InventoryItem item);

    /// <summary>The base item; an item that is no variant is its own.</summary>
    InventoryItem GetCorrespondingNonUnlimitedItem(InventoryItem unlimitedItem);

    List<InventoryItem> GetItemsThatCouldBeUnlimited();
}
