using CorvaneModules.InAppPurchase;
using CorvaneModules.InAppPurchase.Data;
using CorvaneModules.InAppPurchase.DeferredPurchases;
using CorvaneModules.ShopItemPurchasing;

namespace CorvaneModules.PiggyBankRureze;

/// <summary>
/// Opens the vault for a store purchase that completed while no purchase of it was running, and settles it in the
/// same write, so that the store may consume it: a purchase left unsettled comes again at every start, and would open
/// the vault once more whenever it holds coins. The vault opened is the one paid for, as the purchase's stored record
/// keeps it, whichever progress is on the device by then; the record goes once the purchase is settled.
/// </summary>
/// <param name="pending">The shop's stored records of store purchases not yet handed out; none in some tests.</param>
public sealed class PiggyBankDeferredPurchaseObserver(
    IPiggyBankPurchaser purchaser,
    IPiggyBank bank,
    IPiggyBankContentClaimer claimer,
    IPurchaseSettlement? settlement = null,
    IPersistedPendingIapPurchases? pending = null
) : IDeferredPurchaseObserver
{
    public bool IsPurchaseRelevantForObserver(PurchaseEventData purchase) =>
        purchase.ProductIdentifier == purchaser.GetFullIdentifier();

    /// <summary>Asked before the rewards are given, so it shows the coins that the claim then moves.</summary>
    public CompletedDeferredPurchase? GetCompletedPurchaseInfo(PurchaseEventData purchase) =>
        Coins(purchase) < 1
            ? null
            : new(purchase.ProductIdentifier, "Piggy Bank", [new(InventoryItem.Coin, Coins(purchase))], "");

    public void GivePurchaseRewards(PurchaseEventData purchase)
    {
        var record = Record(purchase);
        var paid = PiggyBankPaidVault.In(record?.GameItems);
        // Without a paid vault, as for a purchase of an earlier version, an empty vault was opened for this purchase
        // before a kill whose settlement it never reached. A paid vault is the purchase's own: once it was handed out
        // and settled, the store does not report it again.
        if (paid is not null ? claimer.CoinsToClaim(paid) > 0 : bank.GetCollectedCoins() > 0)
        {
            claimer.Claim(purchase.SessionId, paid);
            // Named as the shop names a purchase's items, where the record says what was bought.
            if (record is not null)
                Corvane.CrashSteps.Reach(
                    Corvane.CrashSteps.PurchaseGiven,
                    [.. record.GameItems.Select(item => (item.ItemType, item.ItemId, item.Amount))]
                );
            else
                Corvane.CrashSteps.Reach(Corvane.CrashSteps.PurchaseGiven);
        }
        settlement?.Settle(purchase.ProductIdentifier, purchase.TransactionData?.Id, purchase.SessionId);
        Corvane.CrashSteps.Reach(Corvane.CrashSteps.PurchaseSettled);
        if (record is not null)
            pending?.Remove(record);
    }

    private int Coins(PurchaseEventData purchase) =>
        PiggyBankPaidVault.In(Record(purchase)?.GameItems) is { } paid
            ? claimer.CoinsToClaim(paid)
            : bank.GetCollectedCoins();

    private PendingIapPurchase? Record(PurchaseEventData purchase) =>
        pending?.Get(purchase.ProductIdentifier, purchase.SessionId ?? "");
}
