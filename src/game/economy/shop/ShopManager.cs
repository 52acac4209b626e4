/*
 * Sells shop items for coins and delivers what was bought with coins or through the store.
 * TrySpendCoins starts a fiber that waits for PurchaseForCoins and then grants the rewards in
 * HandleShopItemBought; store purchases reach that same method through HandleIapSuccess or
 * ShopDeferredPurchaseObserver. CreateInstance has to run before HandleIapSuccess, which looks the
 * item up through the static Instance. While PurchaseForCoins has isSpendingCoins set,
 * TrySpendCoins ignores further calls.
 */
using CorvaneModules.InAppPurchase;
using CorvaneModules.InAppPurchase.Data;
using CorvaneModules.InAppPurchase.Results;
using CorvaneModules.LiveConfiguration;
using CorvaneModules.UserSettings;

namespace Corvane;

/// <summary>The model of the coin shop, and the one place where coins are spent.</summary>
public sealed class ShopManager : ManagerWithMetaData<ShopItemIdentifier, ShopItemMetaData>, IShopManager
{
    /// <summary>The game's side of spending: it opens the coin shop when coins are short.</summary>
    public interface IShopManagerInterface
    {
        /// <summary>
        /// Called with false before the payment, when coins are short, and with true after it. It
        /// returns no verdict: PurchaseForCoins checks the balance again itself.
        /// </summary>
        IEnumerator TrySpendingCoins(bool canAfford, ShopItem shopItem, object? context);
        void LogCoinsSpentToAnalytics(ShopItem shopItem, object? context);
    }

    private readonly IShopManagerInterface managerInterface;
    private readonly IUserSettings userSettings;
    private readonly IInventoryManager inventory;
    private readonly IConfigGetter<ShopConfig> shopConfigGetter;
    private readonly IPurchaseSettlement settlement;
    private bool isSpendingCoins;

    private ShopManager(
        IShopManagerInterface managerInterface,
        IUserSettings userSettings,
        IInventoryManager inventory,
        IConfigGetter<ShopConfig> shopConfigGetter,
        IPurchaseSettlement settlement
    )
    {
        ArgumentNullException.ThrowIfNull(managerInterface);
        (this.managerInterface, this.userSettings, this.inventory, this.shopConfigGetter, this.settlement) = (
            managerInterface,
            userSettings,
            inventory,
            shopConfigGetter,
            settlement
        );
    }

    static ShopManager() => StaticState.Register(typeof(ShopManager), static () => Instance = null);

    public static ShopManager? Instance { get; private set; }

    public event Action<ShopItem> ShopItemBought = delegate { };

    protected override string MetaDataAssetFolder => ShopItemMetaData.META_ASSET_FOLDER;

    private List<ShopItem> Items => shopConfigGetter.Get().ShopItems;

    public static ShopManager CreateInstance(
        IShopManagerInterface managerInterface,
        IUserSettings userSettings,
        IInventoryManager inventory,
        IProducts products,
        IDeferredPurchaseNotifier deferredPurchaseNotifier,
        IPurchaseSettlement settlement,
        IConfigGetter<ShopConfig> shopConfigGetter
    )
    {
        var manager = new ShopManager(managerInterface, userSettings, inventory, shopConfigGetter, settlement);
        deferredPurchaseNotifier.Register(new ShopDeferredPurchaseObserver(manager, products));
        return Instance = manager;
    }

    public ShopItemMetaData? GetMetaDataForShopItem(ShopItem item) => GetMetaData(item.Type ?? "");

    public ShopItem? GetShopItem(ShopItemIdentifier id) => Items.Find(item => item.Type == id.value);

    public ShopItem? GetShopItemFromFullIapIdentifier(string fullIdentifier) =>
        Items.Find(item => item.FullIAPIdentifier == fullIdentifier);

    public void HandleIapSuccess(InAppProduct product, IPurchaseResult result)
    {
        var purchase = new PurchaseEventData(
            product.Identifier,
            result.SessionId,
            result.TransactionData,
            result.Status
        );
        HandleShopItemBought(Instance?.GetShopItemFromFullIapIdentifier(product.Identifier)!, purchase);
    }

    /// <summary>A store purchase is settled here, once its rewards are on disk, so that the store may consume it.</summary>
    public void HandleShopItemBought(ShopItem shopItem, PurchaseEventData? inAppPurchaseEventDataOrNull)
    {
        // HandleIapSuccess passes null when no configured item has the product's identifier.
        // Nothing is granted then, and the purchase is not settled.
        if (shopItem is null)
            return;
        // Coin purchases come without an event, so their rewards enter the inventory with no
        // session or transaction id.
        var (sessionId, transactionId) = inAppPurchaseEventDataOrNull is { } purchase
            ? (purchase.SessionId, purchase.TransactionData.Id)
            : (null, null);
        foreach (var reward in shopItem.Rewards)
            inventory.Add(reward.ItemId, reward.Amount, shopItem.Type, sessionId, transactionId);
        ShopItemBought(shopItem);
        // False for coin purchases and for an event with an empty product identifier; both are
        // saved but skip the settlement.
        var store = inAppPurchaseEventDataOrNull is { ProductIdentifier.Length: > 0 };
        if (store)
            Corvane.CrashSteps.Reach(Corvane.CrashSteps.PurchaseGiven);
        userSettings.SaveLocalSettings();
        userSettings.SyncUserSettings();
        if (store)
        {
            settlement.Settle(
                inAppPurchaseEventDataOrNull!.ProductIdentifier,
                inAppPurchaseEventDataOrNull.TransactionData.Id,
                inAppPurchaseEventDataOrNull.SessionId
            );
            Corvane.CrashSteps.Reach(Corvane.CrashSteps.PurchaseSettled);
            CorvanePlayerPrefs.SaveNow();
        }
    }

    /// <summary>
    /// An ordinal substring match: the tag "unlimitedLives" finds an item tagged
    /// "unlimitedLives,sale" but not one tagged "UnlimitedLives". Items without a tag are left out.
    /// </summary>
    public IEnumerable<ShopItem> ShopItemsWithCustomTag(string tag) =>
        Items.Where(item => item.CustomTag is { } custom && custom.Contains(tag, StringComparison.Ordinal));

    public IEnumerable<ShopItem> ShopItemsWithIAPForItems(InventoryItem itemId) =>
        Items.Where(item => !string.IsNullOrEmpty(item.IAPIdentifier) && item.Amount(itemId) >= 1);

    public void TrySpendCoins(ShopItemIdentifier id, object? context, Action<bool> onComplete)
    {
        if (GetShopItem(id) is { } item)
            TrySpendCoins(item, context, onComplete);
        else
            onComplete(false);
    }

    public void TrySpendCoins(ShopItem shopItem, object? context, Action<bool> onComplete)
    {
        // A call during a running purchase is dropped without calling onComplete, so a double tap
        // does not pay twice. Callers must not wait for an answer to every call.
        if (isSpendingCoins)
            return;
        _ = new Fiber(SpendAndDeliver(shopItem, context, onComplete));
    }

    public IEnumerator PurchaseForCoins(ShopItem shopItem, object? context, Action<bool> onComplete)
    {
        isSpendingCoins = true;
        yield return new Fiber.OnExit(() => isSpendingCoins = false);
        // The hook gives the player a chance to get coins, so the balance is read again
        // afterwards. With a price of 900 and 500 coins, gaining 300 leaves 800 and ends in
        // onComplete(false); gaining 1000 leaves 1500, and paying brings that to 600. Exactly 900
        // coins pay without the hook's first call.
        if (inventory.Coins < shopItem.CurrencyPrice)
        {
            yield return managerInterface.TrySpendingCoins(false, shopItem, context);
            if (inventory.Coins < shopItem.CurrencyPrice)
            {
                onComplete(false);
                yield break;
            }
        }
        inventory.ConsumeCoins(shopItem.CurrencyPrice, shopItem.Type);
        userSettings.SaveLocalSettings();
        // What the coins buy is handed out in this frame, after the spend; both reach the disk together at its end,
        // rather than up to a second later, when a kill took back a purchase whose items the player had seen arrive.
        CorvanePlayerPrefs.SaveNowAtFrameEnd();
        // Delivery waits for onComplete(true) below, so a hook that took several frames here would
        // push the rewards past the save at the end of this frame.
        yield return managerInterface.TrySpendingCoins(true, shopItem, context);
        managerInterface.LogCoinsSpentToAnalytics(shopItem, context);
        onComplete(true);
    }

    private IEnumerator SpendAndDeliver(ShopItem shopItem, object? context, Action<bool> onComplete)
    {
        var bought = false;
        // The callback only notes the result. The rewards are granted once the payment has
        // finished, and the caller's onComplete runs last, when they are already in the inventory.
        yield return PurchaseForCoins(shopItem, context, result => bought = result);
        if (bought)
            HandleShopItemBought(shopItem, null);
        onComplete(bought);
    }
}
