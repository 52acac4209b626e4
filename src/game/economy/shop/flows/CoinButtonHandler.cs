/*
 * Registers the coin counter with the button areas and opens the coin shop when it is clicked. The
 * constructor does all the wiring: it hands over the button asset, the callbacks that tie its
 * label to the visual inventory, and OnClicked, so the handler needs no further call.
 */
using Corvane.GameCore.ButtonArea;
using CorvaneModules.Analytics;
using CorvaneModules.Analytics.Interfaces;
using CorvaneModules.GameCore.Inventory;
using CorvaneModules.PuzzleGames.GameCore;
using static CorvaneModules.Analytics.CorvaneAnalytics;

namespace CorvaneModules.GameCore.Shop;

/// <summary>Puts the coin counter on every screen that has a place for it, and opens the coin shop from it.</summary>
public sealed class CoinButtonHandler
{
    private readonly IFlowStack flowStack;
    private readonly IShopViewFlowFactory shopViewFlowFactory;
    private readonly IAnalytics analytics;
    private readonly IVisualInventory visualInventory;

    public CoinButtonHandler(
        IButtonAreaModel buttonAreas,
        IAssetModel assets,
        IFlowStack flowStack,
        IShopViewFlowFactory shopViewFlowFactory,
        IAnalytics analytics,
        IVisualInventory visualInventory
    )
    {
        (this.flowStack, this.shopViewFlowFactory, this.analytics, this.visualInventory) = (
            flowStack,
            shopViewFlowFactory,
            analytics,
            visualInventory
        );
        // The two label callbacks form a pair: what StartListen begins, StopListen has to end, or
        // a label no longer in use would go on following the inventory.
        buttonAreas.RegisterButton(
            ButtonAreaCategory.Coins,
            assets.GetCoinButton(),
            button => button.Require<InventoryLabel>().StartListen(visualInventory),
            button => button.Require<InventoryLabel>().StopListen(),
            OnClicked
        );
    }

    private void OnClicked()
    {
        // Logs the amount that the counter shows, which can differ from the real balance while an
        // animator holds a change back.
        analytics.LogEvent(new CoinsInventoryButtonClickedEvent(visualInventory.GetVisualAmount(InventoryItem.Coin)));
        // A shop anywhere in the stack blocks a second one. No item is waiting to be paid for
        // here, hence 0, where ShopManagerProvider passes the item's price.
        if (!flowStack.IsFlowInStack<ShopViewFlow>())
            flowStack.Push(shopViewFlowFactory.CreateFlow(0));
    }
}

[Event("coinsInventoryButtonClicked"), EventDescription("Logged when the user clicks the coins inventory button.")]
public sealed class CoinsInventoryButtonClickedEvent(int itemAmount) : BasicEvent
{
    [EventPropertyDescription("How many coins does the user currently have?")]
    public RequiredParam<int> ItemAmount { get; } = itemAmount;
}
