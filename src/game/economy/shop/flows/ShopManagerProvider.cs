using CorvaneModules.BriskUi;
using CorvaneModules.PuzzleGames.GameCore;

namespace CorvaneModules.GameCore.Shop;

/// <summary>The game's side of spending coins: short of them, the coin shop opens until the player closes it.</summary>
public sealed class ShopManagerProvider(IFlowStack flowStack, IShopViewFlowFactory shopViewFlowFactory)
    : ShopManager.IShopManagerInterface
{
    public IEnumerator TrySpendingCoins(bool canAfford, ShopItem shopItem, object? context)
    {
        if (canAfford)
        {
            UISetup.Instance.purchaseSuccessful.PlaySound();
            yield break;
        }
        yield return flowStack.PushAndWait(shopViewFlowFactory.CreateFlow(shopItem.CurrencyPrice));
    }

    public void LogCoinsSpentToAnalytics(ShopItem shopItem, object? context) { }
}

/// <summary>Lets the shop manager be made before the flows that need it.</summary>
public sealed class ShopManagerProviderProxy : ShopManager.IShopManagerInterface
{
    private ShopManager.IShopManagerInterface? implementation;

    public void SetImplementation(ShopManager.IShopManagerInterface value) => implementation ??= value;

    public IEnumerator TrySpendingCoins(bool canAfford, ShopItem shopItem, object? context) =>
        implementation!.TrySpendingCoins(canAfford, shopItem, context);

    public void LogCoinsSpentToAnalytics(ShopItem shopItem, object? context) =>
        implementation?.LogCoinsSpentToAnalytics(shopItem, context);
}
