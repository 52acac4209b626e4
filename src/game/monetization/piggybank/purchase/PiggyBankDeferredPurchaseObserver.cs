using CorvaneModules.InAppPurchase;
using CorvaneModules.InAppPurchase.Data;
using CorvaneModules.InAppPurchase.DeferredPurchases;

namespace CorvaneModules.PiggyBankRureze;

/// <summary>
/// Opens the vault for a store purchase that completed while no purchase of it was running, and settles it in the
/// same write, so that the store may consume it: a purchase left unsettled comes again at every start, and would open
/// the vault once more whenever it holds coins.
/// </summary>
public sealed class PiggyBankDeferredPurchaseObserver(
    IPiggyBankPurchaser purchaser,
    IPiggyBank bank,
    IPiggyBankContentClaimer claimer,
    IPurchaseSettlement? settlement = null
) : IDeferredPurchaseObserver
{
    public bool IsPurchaseRelevantForObserver(PurchaseEventData purchase) =>
        purchase.ProductIdentifier == purchaser.GetFullIdentifier();

    /// <summary>Asked before the rewards are given, so it shows the coins that the claim then moves.</summary>
    public CompletedDeferredPurchase? GetCompletedPurchaseInfo(PurchaseEventData purchase) =>
        bank.GetCollectedCoins() < 1
            ? null
            : new(purchase.ProductIdentifier, "Piggy Bank", [new(InventoryItem.Coin, bank.GetCollectedCoins())], "");

    public void GivePurchaseRewards(PurchaseEventData purchase)
    {
        // A vault that is empty was opened for this purchase before a kill, whose settlement it never reached.
        if (bank.GetCollectedCoins() > 0)
        {
            claimer.Claim(purchase.SessionId);
            Corvane.CrashSteps.Reach(Corvane.CrashSteps.PurchaseGiven);
        }
        settlement?.Settle(purchase.ProductIdentifier, purchase.TransactionData?.Id);
        Corvane.CrashSteps.Reach(Corvane.CrashSteps.PurchaseSettled);
    }
}
