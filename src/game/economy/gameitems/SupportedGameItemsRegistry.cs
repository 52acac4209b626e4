using CorvaneModules.Analytics;
using CorvaneModules.Analytics.Interfaces;

namespace CorvaneModules.GameItems;

/// <summary>One feature's way of granting its own kind of item.</summary>
public interface ISupportedGameItems
{
    bool IsItemSupported(GameItem item);

    /// <summary>Gives those that it supports and ignores the rest.</summary>
    void GiveItems(List<GameItem> items, PurchaseInfoDto? info);
}

public interface ISupportedGameItemsRegistry
{
    void RegisterSupportedGameItems(ISupportedGameItems supportedGameItems);
    void GiveItems(List<GameItem> items, PurchaseInfoDto? info);
}

/// <summary>Offers a purchase's items to every feature, and reports those that none understands.</summary>
public sealed class SupportedGameItemsRegistry(IAnalytics analytics) : ISupportedGameItemsRegistry
{
    private readonly List<ISupportedGameItems> handlers = [];

    public void RegisterSupportedGameItems(ISupportedGameItems supportedGameItems) => handlers.Add(supportedGameItems);

    public void GiveItems(List<GameItem> items, PurchaseInfoDto? info)
    {
        foreach (var item in items.Where(item => handlers.Count(handler => handler.IsItemSupported(item)) == 0))
            analytics.LogEvent(
                new ClientErrorEvent(
                    "GameItemNotSupported",
                    Environment.StackTrace,
                    data0: $"GameItem With Type={item.ItemType} and Id={item.ItemId} is not supported."
                )
            );
        foreach (var handler in handlers)
            handler.GiveItems(items, info);
    }
}
