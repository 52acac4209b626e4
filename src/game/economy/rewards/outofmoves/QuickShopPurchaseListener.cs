/*
 * Keeps a rolling window of store purchase prices in the persisted QuickShopPersistableState and
 * averages it on request. The constructor subscribes to the store, so a successful purchase
 * reaches TrackCompletedPurchase without any further call. The window's size lives in the same
 * state and starts at 0, so no price is kept until SetMaxTrackedPurchasesCount has stored a
 * positive count.
 */
using System.Globalization;
using CorvaneModules.InAppPurchase;
using CorvaneModules.UserSettings;

namespace Moravel.OutOfMovesQuickPurchases;

public interface IQuickShopPurchaseListener
{
    int MaxTrackedPurchasesCount { get; }
    float GetAverageSpent();
    void SetMaxTrackedPurchasesCount(int count);
    int GetCurrentTrackedPurchasesCount();
}

/// <summary>Keeps the prices of the latest store purchases, so that an offer can be pitched at what the player spends.</summary>
public sealed class QuickShopPurchaseListener : IQuickShopPurchaseListener
{
    public const string LogCategory = "QuickShopPurchaseListener";

    private readonly IUserSettingsGetter<QuickShopPersistableState> state;

    public QuickShopPurchaseListener(IStore store, IUserSettingsGetter<QuickShopPersistableState> state)
    {
        this.state = state;
        store.PurchaseSucceededEvent += purchase => TrackCompletedPurchase(purchase.Price);
    }

    public int MaxTrackedPurchasesCount
    {
        get => state.Get().MaxTrackedPurchasesCount;
        private set => state.Get().MaxTrackedPurchasesCount = value;
    }

    private List<float> TrackedPurchases => state.Get().TrackedPurchases;

    public float GetAverageSpent() => TrackedPurchases is { Count: > 0 } prices ? prices.Sum() / prices.Count : 0;

    public void SetMaxTrackedPurchasesCount(int count)
    {
        // A negative count becomes 0, because Trim would otherwise go on removing from an empty
        // list and throw.
        MaxTrackedPurchasesCount = Math.Max(count, 0);
        Trim();
    }

    public int GetCurrentTrackedPurchasesCount() => TrackedPurchases.Count;

    public void TrackCompletedPurchase(float price)
    {
        Trim();
        var prices = TrackedPurchases;
        if (MaxTrackedPurchasesCount < 1)
            prices.Clear();
        else
        {
            // Trim has already brought the count down to the limit or below, so dropping one price
            // makes enough room. With a limit of 3, [1, 2, 3] and a new price of 6 become [2, 3,
            // 6].
            if (prices.Count == MaxTrackedPurchasesCount)
                prices.RemoveAt(0);
            prices.Add(price);
        }
        Log.Debug(
            LogCategory,
            () => string.Format(CultureInfo.InvariantCulture, "Average money spent: {0}", GetAverageSpent())
        );
    }

    private void Trim()
    {
        var prices = TrackedPurchases;
        while (prices.Count > MaxTrackedPurchasesCount)
            prices.RemoveAt(0);
    }
}
