using CorvaneModules.Foundation;
using CorvaneModules.GameItems;
using CorvaneModules.ShopItemPurchasing;

namespace CorvaneModules.QuickShop;

/// <summary>Turns a shop item into the request that the purchase entry buys.</summary>
public interface IShopItemPurchaseDataProvider
{
    PurchaseDTO? GetShopItemPurchaseDataFromIdentifier(string shopItemIdentifier);
}

/// <summary>Shows what a quick-shop purchase gave.</summary>
public interface IRewardsAnimator
{
    IEnumerator RunRewardsAnimation(List<GameItem> rewards);
}

/// <summary>The game's two parts of the quick shop.</summary>
public interface IQuickShopInitialization
{
    IShopItemPurchaseDataProvider ShopItemPurchaseDataProvider { get; }
    IRewardsAnimator RewardsAnimator { get; }
}

public sealed record QuickShopClientSystem(IQuickShopInitialization quickShopInitialization) : ISystem;
