/*
 * Charges coins through the shop manager and, once paid, logs the purchase and queues its items
 * among the completed purchases. The items are not given here: they wait in that list until it is
 * distributed. The outcome goes back through info.wasSuccessful, as a coroutine has no return
 * value.
 */
using CorvaneModules.ShopItemPurchasing.Analytics;

namespace CorvaneModules.ShopItemPurchasing;

public interface ICoinPurchase
{
    IEnumerator Purchase(CoinPurchaseInfo info);
}

/// <summary>Pays in coins through the shop manager, which opens the coin shop when they are short.</summary>
public sealed class CoinPurchase(
    IShopManager shopManager,
    CompletedPurchases completedPurchases,
    IAnalyticsReporter analytics
) : ICoinPurchase
{
    public IEnumerator Purchase(CoinPurchaseInfo info)
    {
        var item = new ShopItem
        {
            Type = info.analyticsTag,
            CurrencyPrice = info.coinPrice,
            IAPIdentifier = "",
            CustomTag = "",
        };
        yield return shopManager.PurchaseForCoins(
            item,
            info.coinAnimationTarget,
            paid =>
            {
                // An unpaid purchase leaves wasSuccessful as the caller made it, and nothing is
                // logged or queued.
                if (!paid)
                    return;
                info.wasSuccessful.value = true;
                analytics.LogPurchaseCompleted(
                    info.analyticsTag,
                    info.gameItems,
                    "",
                    info.coinPrice,
                    false,
                    null,
                    null
                );
                // No Pending record is set, which is how distribution tells a coin purchase from a
                // store one and skips the settlement.
                completedPurchases.Add(info.gameItems, new PurchaseInfo(info.analyticsTag));
            }
        );
    }
}
