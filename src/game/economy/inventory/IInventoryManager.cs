namespace Corvane;

/// <summary>What the player owns. Every change is announced with its cause, then saved.</summary>
public interface IInventoryManager : IManagerWithMetaData<InventoryItem, InventoryItemMetaData>
{
    event Action<InventoryManager.ItemChangeInfo> InventoryChanged;
    event Action<InventoryItem> InventoryReserveChanged;

    int Lives { get; }
    int Coins { get; }

    void Add(InventoryItem item, int amount, string? analyticsTag);
    void Add(InventoryItem item, int amount, string? analyticsTag, string? purchaseSessionId, string? transactionId);

    /// <summary>The stock, less what is reserved.</summary>
    int GetAmount(InventoryItem item);

    void SetAmount(InventoryItem item, int newAmount, string? analyticsTag);

    /// <summary>Takes the amount, or the whole stock if that is less.</summary>
    void Consume(InventoryItem item, int amount, string? analyticsTag);

    void ConsumeCoins(int amount, string? analyticsTag);
}
