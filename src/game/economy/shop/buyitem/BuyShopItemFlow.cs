using CorvaneModules.GameCore.Inventory;
using CorvaneModules.GameCore.UI;
using CorvaneModules.PuzzleGames.GameCore;

namespace CorvaneModules.GameCore.Shop;

public interface IBuyShopItemFlowFactory
{
    BuyShopItemFlow CreateFlow(string shopItemIdentifier);
}

/// <summary>
/// Sells one named shop item for coins in a small dialog. Coins that are short open the coin shop over it; once paid,
/// the coins fly out of the buy button before the dialog closes.
/// </summary>
public sealed class BuyShopItemFlow(
    string shopItemIdentifier,
    IShopManager shopManager,
    IVisualInventory visualInventory,
    IInventoryManager inventory,
    IUIController uiController,
    IAssetModel assets
) : IFlow
{
    private bool purchaseSucceeded;

    public string ShopItemIdentifier => shopItemIdentifier;

    public void OnExit() { }

    public IEnumerator Run()
    {
        var item =
            shopManager.GetShopItem(shopItemIdentifier)
            ?? throw new InvalidOperationException($"The shop does not sell {shopItemIdentifier}.");
        var view = assets.CreateBuyShopItemView();
        uiController.ShowViewInstance(view);
        view.ItemPurchased += () => shopManager.TrySpendCoins(item, null, succeeded => purchaseSucceeded |= succeeded);
        view.Initialize(item, shopManager.GetMetaDataForShopItem(item), QuantityText(item));

        // Held from before the payment, so that the counter only drops as the coins leave the button.
        var animator = visualInventory.CreateAnimator(
            (inventoryItem, change) => inventoryItem.Value == InventoryItem.Coin && change < 0
        );
        yield return new Fiber.OnExit(animator.Dispose);
        while (view.IsAlive() && !view.IsClosing)
        {
            if (purchaseSucceeded)
            {
                yield return animator.Animate(view.BuyButtonTransform.Position, reportStartAnimation: true);
                view.Close(0);
                yield break;
            }
            yield return null;
        }
    }

    private string QuantityText(ShopItem item) =>
        item.Rewards is [{ Amount: >= 2 } reward]
            ? new InventoryDisplayHelper(inventory).GetFormattedQuantity(reward)
            : "";
}

/// <summary>Makes the buy-item dialogs over the coin shop's manager.</summary>
public sealed class BuyShopItemFlowFactory(
    IShopManager shopManager,
    IVisualInventory visualInventory,
    IInventoryManager inventory,
    IUIController uiController,
    IAssetModel assets
) : IBuyShopItemFlowFactory
{
    public BuyShopItemFlow CreateFlow(string shopItemIdentifier) =>
        new(shopItemIdentifier, shopManager, visualInventory, inventory, uiController, assets);
}
