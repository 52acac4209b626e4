/*
 * Holds the player's item amounts and lets some of them be set aside. Adding, consuming and
 * setting all end in Change, which bounds the new amount, writes it to the settings, shrinks the
 * reservation, raises InventoryChanged and then saves. Reservations are kept only in memory, and
 * GetAmount is the stock less what is reserved. CreateInstance must run before anything uses
 * Instance.
 */
using CorvaneModules.UserSettings;

namespace Corvane;

/// <summary>The one inventory. Its amounts live in the user settings, so a restored save is seen at once.</summary>
public sealed partial class InventoryManager
    : ManagerWithMetaData<InventoryItem, InventoryItemMetaData>,
        IInventoryManager
{
    private readonly OrderedDictionary<InventoryItem, int> reserved = [];

    private InventoryManager() { }

    public event Action<ItemChangeInfo> InventoryChanged = delegate { };
    public event Action<InventoryItem> InventoryReserveChanged = delegate { };

    /// <summary>
    /// The registered reset drops the instance, so Instance is null again until the next
    /// CreateInstance.
    /// </summary>
    static InventoryManager() => StaticState.Register(typeof(InventoryManager), () => Instance = null!);

    public static InventoryManager Instance { get; private set; } = null!;

    public int Lives => GetAmount(InventoryItem.Life);
    public int Coins => GetAmount(InventoryItem.Coin);

    protected override string MetaDataAssetFolder => InventoryItemMetaData.META_ASSET_FOLDER;

    internal static Dictionary<string, int> Stock => UserSettingsManager.Get<PersistableState>().items;

    public static InventoryManager CreateInstance() => Instance = new();

    public int GetAmount(InventoryItem item) => Stock.GetValueOrDefault(item) - reserved.GetValueOrDefault(item);

    public void Add(InventoryItem item, int amount, string? analyticsTag) => Change(new(item, amount, analyticsTag));

    public void Add(
        InventoryItem item,
        int amount,
        string? analyticsTag,
        string? purchaseSessionId,
        string? transactionId
    ) => Change(new(item, amount, analyticsTag, purchaseSessionId, transactionId));

    public void AddCoins(int amount, string? analyticsTag) => Add(InventoryItem.Coin, amount, analyticsTag);

    /// <summary>
    /// The difference is taken from the stock, not from GetAmount, so reservations stay in force.
    /// With 5 in stock and 2 reserved, setting 8 adds 3 and GetAmount then gives 6.
    /// </summary>
    public void SetAmount(InventoryItem item, int newAmount, string? analyticsTag) =>
        Add(item, newAmount - Stock.GetValueOrDefault(item), analyticsTag);

    public void Consume(InventoryItem item, int amount, string? analyticsTag) => Add(item, -amount, analyticsTag);

    public void ConsumeCoins(int amount, string? analyticsTag) => Consume(InventoryItem.Coin, amount, analyticsTag);

    public void Reserve(InventoryItem item, int amount)
    {
        reserved[item] = reserved.GetValueOrDefault(item) + amount;
        InventoryReserveChanged(item);
    }

    public void Unreserve(InventoryItem item, int amount) => Reserve(item, -amount);

    public void ClearReservations()
    {
        foreach (var item in reserved.Keys.ToArray())
            InventoryReserveChanged(item);
        reserved.Clear();
    }

    /// <summary>
    /// Takes a long so that a sum past int.MaxValue is capped rather than wrapped to a negative
    /// number; 2 - 5 becomes 0.
    /// </summary>
    private static int Bounded(long amount) => (int)Math.Clamp(amount, 0, int.MaxValue);

    private void Change(ItemChangeInfo change)
    {
        if (change.ChangeByAmount == 0)
            return;

        var before = Stock.GetValueOrDefault(change.Item);
        var after = Stock[change.Item] = Bounded((long)before + change.ChangeByAmount);
        // Spending uses up the reserved part first. With 5 in stock and 2 held, consuming 1 leaves
        // 4 and 1, so GetAmount stays 3.
        if (after < before && reserved.GetValueOrDefault(change.Item) is > 0 and var held)
            reserved[change.Item] = Math.Max(0, held - (before - after));

        // Listeners get the applied difference: consuming 5 of 2 reports -2, and consuming from 0
        // reports 0. The stock is already written, so they may read it or change it again from
        // inside the event.
        InventoryChanged(change with { ChangeByAmount = after - before });
        UserSettingsManager.Instance.SaveLocalSettings();
    }

    /// <summary>One change of an amount, as it was really applied.</summary>
    public readonly record struct ItemChangeInfo(
        InventoryItem Item,
        int ChangeByAmount,
        string? ProductOrCause,
        string? PurchaseSessionId = null,
        string? TransactionId = null
    );
}
