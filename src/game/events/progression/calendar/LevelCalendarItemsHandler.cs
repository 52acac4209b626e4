using CorvaneModules.GameItems;
using CorvaneModules.ShopItemPurchasing;

namespace CorvaneModules.LevelCalendar;

/// <summary>Gives a day's game items: its special prize and season points.</summary>
public interface ILevelCalendarItemsHandler
{
    /// <summary>
    /// Buys the day's game items; <paramref name="bought"/> runs once the purchase succeeded, before its items are
    /// handed on. A second call for a calendar instance and tag whose purchase still waits or runs buys nothing more.
    /// </summary>
    void GiveItems(IRewardInfo dayRewardInfo, string analyticsTag, string instanceId, Action? bought = null);

    /// <inheritdoc cref="GiveItems"/>
    void BuyItems(List<GameItem> items, string analyticsTag, string instanceId, Action? bought = null);
}

/// <summary>
/// Buys the day's special prize and season points for no coins, so that the features that own them take them. The
/// purchase entry ignores a request while another purchase runs, so the request waits for it rather than being lost.
/// </summary>
public sealed class LevelCalendarItemsHandler(IShop shop) : ILevelCalendarItemsHandler
{
    public const string SeasonPassPointsId = "season-pass-points";

    // The instance and tag of each purchase not completed yet: one per calendar and day, as the next calendar of a
    // period has the same tags.
    private readonly HashSet<(string Instance, string Tag)> pending = [];

    /// <summary>What a day's gift buys: its special prize, then its season points in list order.</summary>
    public static List<GameItem> GameItemsOf(IRewardInfo dayRewardInfo)
    {
        List<GameItem> items = [];
        if (!string.IsNullOrEmpty(dayRewardInfo.SpecialItem))
            items.Add(new GameItem { ItemId = dayRewardInfo.SpecialItem, Amount = 1 });
        foreach (var reward in dayRewardInfo.Data.Rewards)
            if (string.Equals(reward.ItemId, SeasonPassPointsId, StringComparison.Ordinal))
                items.Add(new GameItem { ItemId = reward.ItemId, Amount = reward.Amount });
        return items;
    }

    public void GiveItems(IRewardInfo dayRewardInfo, string analyticsTag, string instanceId, Action? bought = null) =>
        BuyItems(GameItemsOf(dayRewardInfo), analyticsTag, instanceId, bought);

    public void BuyItems(List<GameItem> items, string analyticsTag, string instanceId, Action? bought = null)
    {
        var key = (instanceId, analyticsTag);
        if (items.Count == 0 || !pending.Add(key))
            return;
        var request = new PurchaseDTO("", 0, null, items);
        FiberCtrl.Pool.Run(PurchaseWhenFree(request, key, bought));
    }

    private IEnumerator PurchaseWhenFree(PurchaseDTO request, (string Instance, string Tag) key, Action? bought)
    {
        while (shop.IsPurchasing)
            yield return null;
        shop.Purchase(
            request,
            key.Tag,
            (bool succeeded) =>
            {
                pending.Remove(key);
                // One that failed is not recorded: the waiting gift's next visit, or the next rest for a day owed,
                // buys it again.
                if (succeeded)
                    bought?.Invoke();
                shop.DistributeCompletedPurchases();
            }
        );
    }
}
