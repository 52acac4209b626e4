using CorvaneModules.InAppPurchase.Data;
using CorvaneModules.InAppPurchase.DeferredPurchases;
using CorvaneModules.InAppPurchase.Results;
using CorvaneModules.Localization;
using CorvaneModules.PuzzleGames.GameCore;

namespace CorvaneModules.GameCore.Shop;

public interface IShopViewFlowFactory
{
    ShopViewFlow CreateFlow(int coinsNeeded);
}

public interface IShopViewControllerFactory
{
    ShopViewController Create();
}

/// <summary>
/// The coin shop from opening to closing: it makes sure the store's prices are known, sells a pack in the store when one
/// is tapped, flies its coins in, and closes by itself once a shortfall it was opened for is covered.
/// </summary>
public sealed class ShopViewFlow(int coinsNeeded, ShopViewFlowFactory services) : IFlow
{
    public const float SpinnerTime = 1.0f;

    private readonly Fiber shopViewFiber = new(FiberBucket.Manual);
    private readonly Fiber shopPurchaseFiber = new(FiberBucket.Manual);
    private readonly Fiber storeUpdateFiber = new(FiberBucket.Manual);
    private ShopViewController viewController = null!;

    public int CoinsNeeded => coinsNeeded;

    public void OnExit() { }

    public IEnumerator Run()
    {
        yield return new Fiber.OnExit(() =>
        {
            storeUpdateFiber.Terminate();
            shopPurchaseFiber.Terminate();
            shopViewFiber.Terminate();
        });
        viewController = services.Create();
        if (!services.Products.HasStoreReadyProducts())
        {
            var updated = new EnumeratorResult<bool>();
            storeUpdateFiber.Start(UpdateStore(updated));
            while (storeUpdateFiber.Step())
            {
                // The spinner gone before the store's answer closed it went with every view at a change of screen:
                // the shop ends there, as a closed shop would, rather than opening over the new screen. The store's
                // update is given up with it; the catalogue's updater marks itself idle again when it is cut short.
                if (!viewController.IsSpinnerShown)
                {
                    storeUpdateFiber.Terminate();
                    yield break;
                }
                yield return null;
            }
            if (!updated.value)
            {
                var error = viewController.CreateErrorView();
                while (!error.IsViewClosed)
                    yield return null;
                // Gone with every view, as a level's start or a switch of the map closes them: the screen that the
                // shop was opened over has gone too, and the flow ends as a closed shop would, buying nothing.
                if (!error.ClosedByPlayer)
                    yield break;
            }
        }
        viewController.ItemClickedForPurchase += HandleItemClickedForPurchase;
        shopViewFiber.Start(viewController);
        while (shopViewFiber.Step())
        {
            shopPurchaseFiber.Step();
            yield return null;
        }
    }

    private IEnumerator UpdateStore(EnumeratorResult<bool> succeeded)
    {
        viewController.CreateSpinnerView();
        var result = new EnumeratorResult<IResult>();
        yield return services.Store.UpdateStoreProducts(result);
        succeeded.value = result.value?.Succeeded == true;
        yield return new Fiber.Wait(SpinnerTime);
        viewController.CloseSpinnerView();
    }

    private void HandleItemClickedForPurchase(ShopViewItem item) => shopPurchaseFiber.Start(PurchaseCoins(item));

    private IEnumerator PurchaseCoins(ShopViewItem item)
    {
        var animator = services.VisualInventory.CreateAnimator(
            (inventoryItem, change) => inventoryItem.Value == InventoryItem.Coin && change > 0
        );
        yield return new Fiber.OnExit(animator.Dispose);
        var status = new EnumeratorResult<PurchaseStatus?>();
        var notice = new EnumeratorResult<CompletedDeferredPurchase?>();
        // Seen arriving, or the shop closed over them, the coins need no word at a later start.
        yield return new Fiber.OnExit(() => Forget(notice.value));
        yield return DoInAppPurchase(item.GetShopItem(), status, notice);
        if (status.value == PurchaseStatus.Failed)
        {
            // The store could not take the payment: the player hears it, and the shop stays open.
            var error = viewController.CreateErrorView();
            while (!error.IsViewClosed)
                yield return null;
        }
        if (status.value != PurchaseStatus.Succeeded)
            yield break;
        // What the counter shows is what the player saw: counted up to the coins held, the pack needs no word at a later
        // start, however long the flight's tail goes on after.
        void CountedUp(InventoryItem changed)
        {
            if (
                changed == InventoryItem.Coin
                && services.VisualInventory.GetVisualAmount(InventoryItem.Coin) >= services.Inventory.Coins
            )
                Forget(notice.value);
        }
        services.VisualInventory.VisualInventoryChanged += CountedUp;
        yield return new Fiber.OnExit(() => services.VisualInventory.VisualInventoryChanged -= CountedUp);
        yield return services.PurchaseAnimation.AnimatePurchasedItem(item, animator);
        if (coinsNeeded > 0 && services.Inventory.Coins >= coinsNeeded)
            viewController.CloseView();
    }

    private IEnumerator DoInAppPurchase(
        ShopItem item,
        EnumeratorResult<PurchaseStatus?> status,
        EnumeratorResult<CompletedDeferredPurchase?> notice
    )
    {
        if (services.Products.GetProductFromIdentifier(item.FullIAPIdentifier) is not { } product)
            yield break;
        var result = new EnumeratorResult<IPurchaseResult>();
        yield return services.PurchaseFlowFactory.CreatePurchaseFlow().DoPurchase(product, result);
        status.value = result.value.Status;
        if (result.value.Status != PurchaseStatus.Succeeded)
            yield break;
        notice.value = TellUnlessSeen(product);
        services.ShopManager.HandleIapSuccess(product, result.value);
    }

    /// <summary>
    /// Keeps the notice of a pack whose coins are about to be handed out, on disk before them, until the player has seen
    /// them arrive: a game ended in between, as soon as a few frames after Buy, gave the coins at the next start without
    /// a word, where a purchase that a start hands out is told of. A notice already waiting for the product tells of it.
    /// </summary>
    private CompletedDeferredPurchase? TellUnlessSeen(InAppProduct product)
    {
        if (
            services.Unseen is not { } unseen
            || unseen.Holds(product.Identifier)
            || services
                .Notices?.GetCompletedDeferredPurchases()
                .Exists(waiting => waiting.IAPIdentifier == product.Identifier) == true
            || ShopDeferredPurchaseObserver.Describe(services.ShopManager, services.Products, product.Identifier)
                is not { } notice
        )
            return null;
        if (notice.Title.Length == 0)
            notice.Title = L.Get("Purchase succeeded");
        unseen.Keep(notice);
        return notice;
    }

    private void Forget(CompletedDeferredPurchase? notice)
    {
        if (notice is not null)
            services.Unseen?.Forget(notice);
    }
}
