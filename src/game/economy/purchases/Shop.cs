using CorvaneModules.Analytics.Interfaces;
using CorvaneModules.GameItems;
using CorvaneModules.InAppPurchase;
using CorvaneModules.InAppPurchase.Data;
using CorvaneModules.InAppPurchase.Results;
using CorvaneModules.ShopItemPurchasing.Analytics;

namespace CorvaneModules.ShopItemPurchasing;

/// <summary>Where every feature buys: it pays, and keeps what was bought until the feature hands it out.</summary>
public interface IShop
{
    void Purchase(PurchaseDTO purchaseDTO, string tag, Action done);
    void Purchase(PurchaseDTO purchaseDTO, string tag, Action<bool> done);
    void DistributeCompletedPurchases();

    /// <summary>Whether a purchase runs; the shop drops any other request meanwhile, without calling back.</summary>
    bool IsPurchasing { get; }
}

/// <summary>Purchases that went through and wait for their feature to hand them out.</summary>
public interface ICompletedPurchases
{
    List<CompletedPurchase> CompletedPurchases { get; }
}

/// <summary>
/// One purchase at a time, on the coin road or the store road. A store purchase keeps its stored record until its
/// items are handed out, so that a kill before that hands them out at the next start.
/// </summary>
public sealed class Shop(
    IShopManager shopManager,
    IProducts products,
    IPurchaseFlowFactory purchaseFlowFactory,
    IPurchaseSettlement settlement,
    PersistedPendingIapPurchases pending,
    ISupportedGameItemsRegistry registry,
    IAnalytics analytics
) : IShop, ICompletedPurchases, IDeferredPurchaseObserver
{
    private readonly Fiber fiber = new();

    public List<CompletedPurchase> CompletedPurchases { get; } = [];

    public bool IsPurchasing => !fiber.IsTerminated;

    public void Purchase(PurchaseDTO purchaseDTO, string tag, Action done) => Purchase(purchaseDTO, tag, _ => done());

    public void Purchase(PurchaseDTO purchaseDTO, string tag, Action<bool> done)
    {
        if (!fiber.IsTerminated)
            return;
        fiber.Start(Run(purchaseDTO, tag, done));
    }

    public void DistributeCompletedPurchases()
    {
        foreach (var purchase in CompletedPurchases.ToList())
        {
            CompletedPurchases.Remove(purchase);
            var info = purchase.PurchaseInfo;
            registry.GiveItems(
                purchase.GameItems,
                new PurchaseInfoDto(info.AnalyticsTag, info.TransactionData, info.SessionId)
            );
            if (purchase.Pending is { } record)
            {
                pending.Remove(record);
                settlement.Settle(record.IapIdentifier);
            }
        }
    }

    public bool IsPurchaseRelevantForObserver(PurchaseEventData purchase) =>
        pending.Get(purchase.ProductIdentifier) is not null;

    public void GivePurchaseRewards(PurchaseEventData purchase)
    {
        if (pending.Get(purchase.ProductIdentifier) is not { } record)
            return;
        Complete(
            record,
            new(record.AnalyticsTag, purchase.TransactionData, purchase.SessionId, DeferredPurchase: true)
        );
    }

    public CompletedDeferredPurchase? GetCompletedPurchaseInfo(PurchaseEventData purchase) => null;

    private IEnumerator Run(PurchaseDTO request, string tag, Action<bool> done)
    {
        var success = false;
        analytics.LogEvent(
            new ShopPurchaseStartedEvent(
                tag,
                RewardText(request.gameItems),
                request.iapIdentifier ?? "",
                request.coinPrice
            )
        );
        if (string.IsNullOrEmpty(request.iapIdentifier))
        {
            var item = new ShopItem
            {
                Type = tag,
                CurrencyPrice = request.coinPrice,
                IAPIdentifier = "",
                CustomTag = "",
            };
            yield return shopManager.PurchaseForCoins(item, request.coinAnimationTarget, paid => success = paid);
            if (success)
            {
                analytics.LogEvent(
                    new ShopPurchaseCompletedEvent(
                        tag,
                        RewardText(request.gameItems),
                        "",
                        request.coinPrice,
                        false,
                        null,
                        null
                    )
                );
                CompletedPurchases.Add(new(request.gameItems, new(tag)));
            }
        }
        else if (products.GetProductFromIdentifier(request.iapIdentifier) is { } product)
        {
            var record = pending.Add(request.iapIdentifier, request.gameItems, tag);
            var result = new EnumeratorResult<IPurchaseResult>();
            yield return purchaseFlowFactory.CreatePurchaseFlow().DoPurchase(product, result);
            switch (result.value.Status)
            {
                case PurchaseStatus.Succeeded:
                    success = true;
                    Complete(record, new(tag, result.value.TransactionData, result.value.SessionId));
                    break;
                case PurchaseStatus.Failed or PurchaseStatus.Cancelled or PurchaseStatus.AnotherPurchaseInProgress:
                    pending.Remove(record);
                    break;
            }
        }
        done(success);
    }

    // The record stays stored: it goes only once the items have been handed out.
    private void Complete(PendingIapPurchase record, PurchaseInfo info)
    {
        analytics.LogEvent(
            new ShopPurchaseCompletedEvent(
                record.AnalyticsTag,
                RewardText(record.GameItems),
                record.IapIdentifier,
                0,
                info.DeferredPurchase,
                info.SessionId,
                info.TransactionData?.Id
            )
        );
        CompletedPurchases.Add(new(record.GameItems, info) { Pending = record });
    }

    public static string RewardText(List<GameItem> items) =>
        string.Join(",", items.Select(item => $"{item.ItemId}x{item.Amount}"));
}
