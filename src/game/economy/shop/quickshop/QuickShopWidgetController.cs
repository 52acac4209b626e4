using CorvaneModules.QuickShop.Purchases;

namespace CorvaneModules.QuickShop;

public interface IQuickShopWidgetController : IFiberRunnable;

public interface IQuickShopControllerFactory
{
    IQuickShopWidgetController CreateQuickShopWidgetController(
        IQuickShopWidget widget,
        IQuickShopData data,
        Action purchaseCompletedCallback
    );
}

/// <summary>
/// Drives one widget while it is shown: its price, its buy button, and after a purchase the rewards animation and
/// the caller's callback. Only a purchase that went through is logged, animated and reported: a cancelled or failed
/// one leaves the widget as it was.
/// </summary>
public sealed class QuickShopWidgetController(
    IQuickShopWidget widget,
    IQuickShopData data,
    Action purchaseCompletedCallback,
    IQuickShopPurchaser purchaser,
    IRewardsAnimator rewardsAnimator,
    IAnalyticsReporter reporter,
    IPriceFormatter priceFormatter
) : IQuickShopWidgetController
{
    // Not ended with the widget: a purchase that lands after the widget went still shows its rewards.
    private readonly Fiber rewardFiber = new();
    private bool shown;

    public void OnExit()
    {
        widget.OnPurchaseButtonClicked -= Buy;
        widget.OnDisabled -= Hide;
    }

    public IEnumerator Run()
    {
        widget.Initialize(data);
        widget.SetPrice(priceFormatter.GetPrice(data));
        widget.OnPurchaseButtonClicked += Buy;
        widget.OnDisabled += Hide;
        reporter.LogQuickShopShown(data);
        shown = true;
        while (shown)
            yield return null;
    }

    private void Hide() => shown = false;

    private void Buy(IQuickShopData offer)
    {
        reporter.LogQuickShopBuyStarted(offer);
        purchaser.Purchase(offer, succeeded => Completed(offer, succeeded));
    }

    private void Completed(IQuickShopData offer, bool succeeded)
    {
        if (!succeeded)
            return;
        reporter.LogQuickShopBuyPurchased(offer);
        rewardFiber.Start(AnimateRewards(offer));
    }

    private IEnumerator AnimateRewards(IQuickShopData offer)
    {
        yield return rewardsAnimator.RunRewardsAnimation(offer.GetRewards());
        purchaseCompletedCallback();
    }
}

/// <summary>Makes the controllers over the module's shared parts.</summary>
public sealed class QuickShopControllerFactory(
    IQuickShopPurchaser purchaser,
    IRewardsAnimator rewardsAnimator,
    IAnalyticsReporter reporter,
    IPriceFormatter priceFormatter
) : IQuickShopControllerFactory
{
    public IQuickShopWidgetController CreateQuickShopWidgetController(
        IQuickShopWidget widget,
        IQuickShopData data,
        Action purchaseCompletedCallback
    ) =>
        new QuickShopWidgetController(
            widget,
            data,
            purchaseCompletedCallback,
            purchaser,
            rewardsAnimator,
            reporter,
            priceFormatter
        );
}
