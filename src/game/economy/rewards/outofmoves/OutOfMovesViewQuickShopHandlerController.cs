using CorvaneModules.ComponentLifecycle;
using CorvaneModules.GameCore.PlayLevel;
using CorvaneModules.GameCore.Shop;
using CorvaneModules.GameCore.UI;
using CorvaneModules.QuickShop;
using CorvaneModules.QuickShopSpecialOffers;
using Moravel.QuickShop;

namespace Moravel.OutOfMovesQuickPurchases;

public interface IOutOfMovesViewQuickShopHandlerController
{
    event Action ContinueConsumed;
}

/// <summary>
/// Dresses every out-of-moves view as it is created: an owned continue is used at once, otherwise the quick shop's
/// offer goes in the widget slot, and a player short of coins for the continue sees the quick refill in its place.
/// </summary>
public sealed class OutOfMovesViewQuickShopHandlerController
    : ComponentLifecycleHandler<OutOfMovesViewQuickShopHandler>,
        IOutOfMovesViewQuickShopHandlerController
{
    public const string ContinueCause = "OutOfMovesView";

    private readonly IInventoryManager inventoryManager;
    private readonly IShopManager shopManager;
    private readonly IOutOfMovesQuickShopPurchaser purchaser;
    private readonly IShopViewItemDataFactory itemDataFactory;
    private readonly IAssetModel assets;
    private readonly IQuickShopLocationFlowFactory quickShopFlows;
    private readonly IViewControllerFactory viewControllers;
    private readonly IQuickShopSpecialOfferLocationFlowFactory specialOffers;
    private readonly Fiber offerCompletedWaitFiber = new();
    private readonly Fiber quickShopFlowFiber = new();
    private OutOfMovesViewQuickShopHandler? component;

    public OutOfMovesViewQuickShopHandlerController(
        IInventoryManager inventoryManager,
        IShopManager shopManager,
        IOutOfMovesQuickShopPurchaser purchaser,
        IUIController uiController,
        IShopViewItemDataFactory itemDataFactory,
        IAssetModel assets,
        IQuickShopLocationFlowFactory quickShopFlows,
        IViewControllerFactory viewControllers,
        IQuickShopSpecialOfferLocationFlowFactory specialOffers
    )
    {
        this.specialOffers = specialOffers;
        (this.inventoryManager, this.shopManager, this.purchaser) = (inventoryManager, shopManager, purchaser);
        (this.itemDataFactory, this.assets, this.quickShopFlows, this.viewControllers) = (
            itemDataFactory,
            assets,
            quickShopFlows,
            viewControllers
        );
        purchaser.PurchaseCompleted += _ => UpdateAfterPurchase();
        shopManager.ShopItemBought += item =>
        {
            // Purchases made in the out-of-moves view itself report through the quick shop and the purchaser; the
            // quick refill's store dialog lies over the view while it is bought, so it is told apart by its item.
            if (uiController.TopView is not OutOfMovesView && item.Type != ShopItemIdentifier.QuickRefill)
                UpdateAfterPurchase();
        };
    }

    public event Action ContinueConsumed = delegate { };

    protected override void InitializeComponent(OutOfMovesViewQuickShopHandler handler)
    {
        component = handler;
        handler.Initialize(HasEnoughCoins, itemDataFactory.CreateItemData(ShopItemIdentifier.QuickRefill));
        handler.QuickRefillPurchaseClicked += purchaser.Purchase;
        quickShopFlowFiber.Start(QuickShop(handler));
    }

    protected override void TeardownComponent(OutOfMovesViewQuickShopHandler handler)
    {
        if (component is { } current)
        {
            current.QuickRefillPurchaseClicked -= purchaser.Purchase;
            component = null;
        }
        offerCompletedWaitFiber.Terminate();
        quickShopFlowFiber.Terminate();
    }

    private bool HasEnoughCoins() =>
        shopManager.GetShopItem(ShopItemIdentifier.Continue) is not { } item
        || inventoryManager.Coins >= item.CurrencyPrice;

    private void UpdateAfterPurchase() => component?.UpdateAfterPurchase(HasEnoughCoins());

    private IEnumerator QuickShop(OutOfMovesViewQuickShopHandler handler)
    {
        while (!handler.IsReady)
            yield return null;
        if (inventoryManager.GetAmount(InventoryItem.Continue) > 0)
        {
            yield return FreeContinue();
            yield break;
        }
        // An offer of the offers feature first; one bought brings a saved continue, which plays on.
        var offer = assets.CreateSpecialOfferWidget();
        handler.SetQuickShopWidget(offer);
        // The slot's template carries the widget; a template without one shows no offer.
        if (offer.Get<QuickShopSpecialOfferWidget>() is { } offerWidget)
            yield return specialOffers
                .CreateOfferFlow(
                    QuickShopLocation.OutOfMoves,
                    offerWidget,
                    () => offerCompletedWaitFiber.Start(FreeContinue())
                )
                .Run();
        // The coin pack is only for a player short of a continue.
        if (HasEnoughCoins())
        {
            handler.SetQuickShopWidget(null);
            yield break;
        }
        var widget = assets.CreateOutOfMovesQuickShopWidget();
        handler.SetQuickShopWidget(widget);
        if (widget.Get<QuickShopWidget>() is { } quickShopWidget)
            yield return quickShopFlows
                .CreateFlow(QuickShopLocation.OutOfMoves, quickShopWidget, UpdateAfterPurchase)
                .Run();
        handler.SetQuickShopWidget(null);
    }

    private IEnumerator FreeContinue()
    {
        yield return viewControllers.CreateAdditionalMovesViewController();
        inventoryManager.Consume(InventoryItem.Continue, 1, ContinueCause);
        ContinueConsumed();
    }
}

/// <summary>Closes the out-of-moves view with play going on, once a quick refill or an owned continue has paid for it.</summary>
public sealed class OutOfMovesQuickPurchaseClosingReason : IOutOfMovesViewAdditionalClosingReason
{
    public OutOfMovesQuickPurchaseClosingReason(
        IOutOfMovesQuickShopPurchaser purchaser,
        IOutOfMovesViewQuickShopHandlerController controller
    )
    {
        purchaser.PurchaseCompleted += type =>
        {
            if (type == ShopItemIdentifier.QuickRefill)
                AdditionalReasonTriggered(true);
        };
        controller.ContinueConsumed += () => AdditionalReasonTriggered(true);
    }

    public event OutOfMovesViewAdditionalClosingReasonDelegate AdditionalReasonTriggered = delegate { };
}
