using CorvaneModules.GameItems;
using CorvaneModules.ShopItemPurchasing;

namespace CorvaneModules.LevelCalendar;

/// <summary>Gives a day's game items: its special prize and season points.</summary>
public interface ILevelCalendarItemsHandler
{
    void GiveItems(IRewardInfo dayRewardInfo, string analyticsTag);
}

/// <summary>
/// Buys the day's special prize and season points for no coins, so that the features that own them take them. The
/// purchase entry ignores a request while another purchase runs, so the request waits for it rather than being lost.
/// </summary>
public sealed class LevelCalendarItemsHandler(IShop shop) : ILevelCalendarItemsHandler
{
    public const string SeasonPassPointsId = "season-pass-points";

    public void GiveItems(IRewardInfo dayRewardInfo, string analyticsTag)
    {
        List<GameItem> items = [];
        if (!string.IsNullOrEmpty(dayRewardInfo.SpecialItem))
            items.Add(new GameItem { ItemId = dayRewardInfo.SpecialItem, Amount = 1 });
        foreach (var reward in dayRewardInfo.Data.Rewards)
            if (string.Equals(reward.ItemId, SeasonPassPointsId, StringComparison.Ordinal))
                items.Add(new GameItem { ItemId = reward.ItemId, Amount = reward.Amount });
        if (items.Count == 0)
            return;
        var request = new PurchaseDTO("", 0, null, items);
        FiberCtrl.Pool.Run(PurchaseWhenFree(request, analyticsTag));
    }

    private IEnumerator PurchaseWhenFree(PurchaseDTO request, string analyticsTag)
    {
        while (shop.IsPurchasing)
            yield return null;
        shop.Purchase(request, analyticsTag, () => shop.DistributeCompletedPurchases());
    }
}
