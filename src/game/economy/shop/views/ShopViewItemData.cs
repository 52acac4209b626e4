using CorvaneModules.InAppPurchase;
using CorvaneModules.LiveConfiguration;

namespace CorvaneModules.GameCore.Shop;

/// <summary>What one coin pack shows: its price, its coins, its saving and its banners.</summary>
public sealed class ShopViewItemData
{
    public IInventoryDisplayHelper inventoryDisplayHelper = null!;
    public ShopItem shopItem = null!;
    public int coinAmount;
    public string priceText = "-";
    public string spriteName = "";
    public string? saveAmountText;
    public bool isBestOffer;
    public bool showUnlimitedLives;
    public int unlimitedLivesAmount;

    /// <summary>The text of what the pack gives of the item; null when it gives none.</summary>
    public string? GetFormattedAmount(InventoryItem inventoryItem)
    {
        if (inventoryItem.Value == InventoryItem.UnlimitedLives)
            return showUnlimitedLives ? $"{unlimitedLivesAmount}h" : null;
        var reward = shopItem.Rewards.Find(candidate => candidate.ItemId == inventoryItem.Value);
        return reward is null ? null : inventoryDisplayHelper.GetFormattedQuantity(reward);
    }
}

public interface IShopViewItemDataFactory
{
    ShopViewItemData CreateItemData(ShopItem item);
    ShopViewItemData? CreateItemData(string shopItemIdentifier);
}

/// <summary>Reads the shop's configuration and the store's prices at the moment the shop opens.</summary>
public sealed class ShopViewItemDataFactory(
    IShopManager shopManager,
    IProducts products,
    IInventoryDisplayHelper displayHelper,
    IConfigGetter<ShopConfig> shopConfig,
    IConfigGetter<LivesConfig> livesConfig
) : IShopViewItemDataFactory
{
    public ShopViewItemData CreateItemData(ShopItem item)
    {
        var showUnlimitedLives =
            shopConfig.Get().ShowInfiniteLifeRibbon
            && item.CustomTag?.Contains(ShopInventoryTag.UnlimitedLives) == true;
        return new()
        {
            inventoryDisplayHelper = displayHelper,
            shopItem = item,
            coinAmount = item.CoinAmount,
            priceText = item.FormattedPricePreferIAP(products),
            spriteName = shopManager.GetMetaDataForShopItem(item)?.ImageSpriteName ?? "",
            saveAmountText = item.CurrencyPrice >= 1 ? $"{item.CurrencyPrice}%" : null,
            showUnlimitedLives = showUnlimitedLives,
            unlimitedLivesAmount = showUnlimitedLives ? UnlimitedLivesSeconds(item) / 3600 : 0,
        };
    }

    // A pack that names its own unlimited lives shows those, not the usual duration: the banner tells what is bought.
    private int UnlimitedLivesSeconds(ShopItem item) =>
        item.Amount(InventoryItem.UnlimitedLives) is > 0 and var seconds
            ? seconds
            : livesConfig.Get().InfiniteLivesDurationInSeconds;

    public ShopViewItemData? CreateItemData(string shopItemIdentifier) =>
        shopManager.GetShopItem(shopItemIdentifier) is { } item ? CreateItemData(item) : null;
}
