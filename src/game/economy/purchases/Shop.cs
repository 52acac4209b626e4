using CorvaneModules.GameItems;
using CorvaneModules.InAppPurchase;
using CorvaneModules.InAppPurchase.Data;
using CorvaneModules.ShopItemPurchasing.Analytics;
using IUserSettings = CorvaneModules.UserSettings.IUserSettings;

namespace CorvaneModules.ShopItemPurchasing;

/// <summary>Where every feature buys: it pays, and keeps what was bought until the feature hands it out.</summary>
public interface IShop
{
    void Purchase(PurchaseDTO purchaseDTO, string tag, Action done);
    void Purchase(PurchaseDTO purchaseDTO, string tag, Action<bool> done);

    /// <summary>
    /// As the one above; a store purchase that the store failed, one it could not be reached for or that it refused,
    /// calls <paramref name="storeFailed"/> before <paramref name="done"/>, so that the player can be told.
    /// </summary>
    void Purchase(PurchaseDTO purchaseDTO, string tag, Action<bool> done, Action storeFailed) =>
        Purchase(purchaseDTO, tag, done);

    void DistributeCompletedPurchases();

    /// <summary>Whether a purchase runs; the shop drops any other request meanwhile, without calling back.</summary>
    bool IsPurchasing { get; }
}

/// <summary>One purchase at a time, on the coin road or the store road.</summary>
public sealed class Shop(
    ICoinPurchase coinPurchase,
    IIAPPurchase iapPurchase,
    CompletedPurchases completedPurchases,
    IPersistedPendingIapPurchases pending,
    IPurchaseSettlement settlement,
    ISupportedGameItemsRegistry registry,
    IUserSettings userSettings,
    IAnalyticsReporter analytics,
    Fiber fiber
) : IShop
{
    public bool IsPurchasing => !fiber.IsTerminated;

    public void Purchase(PurchaseDTO purchaseDTO, string tag, Action done) => Purchase(purchaseDTO, tag, _ => done());

    public void Purchase(PurchaseDTO purchaseDTO, string tag, Action<bool> done) =>
        Purchase(purchaseDTO, tag, done, () => { });

    public void Purchase(PurchaseDTO purchaseDTO, string tag, Action<bool> done, Action storeFailed)
    {
        if (!fiber.IsTerminated)
            return;
        fiber.Start(Run(purchaseDTO, tag, done, storeFailed));
    }

    /// <summary>A store purchase is settled only once its items are handed out, so that the store may then consume it.</summary>
    public void DistributeCompletedPurchases()
    {
        var purchases = completedPurchases.GetAll().ToList();
        completedPurchases.RemoveAll();
        foreach (var purchase in purchases)
        {
            var info = purchase.PurchaseInfo;
            registry.GiveItems(
                purchase.GameItems,
                new PurchaseInfoDto(info.AnalyticsTag, info.TransactionData, info.SessionId)
            );
            // A purchase paid in coins, or a claim at no price, is written with what it gave by the end of the frame,
            // with the marks that its feature makes once this returns: the progress's own saves may wait a second,
            // and a game killed meanwhile took back both the coins and the items that the player had seen arrive.
            if (purchase.Pending is null)
                CorvanePlayerPrefs.SaveNowAtFrameEnd();
            Corvane.CrashSteps.Reach(
                Corvane.CrashSteps.PurchaseGiven,
                [.. purchase.GameItems.Select(item => (item.ItemType, item.ItemId, item.Amount))]
            );
            if (purchase.Pending is { } record)
            {
                // What the features were given is written with the settlement, in one flush, and the record goes
                // last: a kill in between leaves a record that nothing answers, never a paid purchase that the store
                // would hand out again at the next start.
                userSettings.SaveLocalSettings();
                settlement.Settle(
                    record.IapIdentifier,
                    info.TransactionData?.Id,
                    record.AttemptId.Length > 0 ? record.AttemptId : info.SessionId
                );
                Corvane.CrashSteps.Reach(Corvane.CrashSteps.PurchaseSettled);
                pending.Remove(record);
            }
        }
    }

    private IEnumerator Run(PurchaseDTO request, string tag, Action<bool> done, Action storeFailed)
    {
        var success = new EnumeratorResult<bool>();
        var status = new EnumeratorResult<PurchaseStatus?>();
        analytics.LogPurchaseStarted(tag, request.gameItems, request.iapIdentifier ?? "", request.coinPrice);
        if (string.IsNullOrEmpty(request.iapIdentifier))
            yield return coinPurchase.Purchase(
                new(request.gameItems, request.coinPrice, request.coinAnimationTarget, tag, success)
            );
        else
            yield return iapPurchase.Purchase(new(request.gameItems, request.iapIdentifier, tag, success, status));
        if (status.value == PurchaseStatus.Failed)
            storeFailed();
        done(success.value);
    }
}
