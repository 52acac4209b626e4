/*
 * Runs one showing of the reminder, from filling the view to telling the caller whether a purchase
 * was started. ShowView prepares the view, presents it and then waits, frame by frame, on two
 * flags that the click handlers set. Purchases go to the game items handler, which queues them,
 * and the info view runs on a fiber of its own over the reminder. Each showing needs a new
 * controller, because didCloseView is never reset.
 */
using CorvaneModules.BriskUi;
using CorvaneModules.InAppPurchase;
using CorvaneModules.InAppPurchase.Data;
using CorvaneModules.Localization;

namespace CorvaneModules.SeasonPass;

public interface ISeasonPassReminderViewController
{
    IEnumerator ShowView(EnumeratorResult<bool> initiatedPurchase);
}

/// <inheritdoc/>
public sealed class SeasonPassReminderViewController(
    ISeasonPassReminderView seasonPassReminderView,
    IViewPresenter viewPresenter,
    ISeasonPassFeatureDataProvider seasonPassFeatureDataProvider,
    ISeasonPassFeatureHandler seasonPassFeatureHandler,
    ISeasonPassProgression seasonPassProgression,
    ISeasonPassUnclaimedRewardsPersister seasonPassUnclaimedRewardsPersister,
    ISeasonPassRewardsWidgetScrollListController seasonPassRewardsWidgetScrollListController,
    ISeasonPassGameItemsHandler seasonPassGameItemsHandler,
    IProducts iapProducts,
    ISeasonPassViewControllersFactory seasonPassViewControllersFactory,
    bool aboutToEnd
) : ISeasonPassReminderViewController
{
    private readonly Fiber infoViewFiber = new(FiberBucket.Update);
    private SeasonPassExtraStagesPurchaseButtonController? seasonPassExtraStagesPurchaseButtonController;
    private bool didInitiatePurchase;
    private bool didCloseView;

    public ISeasonPassProgression Progression => seasonPassProgression;

    public IEnumerator ShowView(EnumeratorResult<bool> initiatedPurchase)
    {
        UpdateView();
        viewPresenter.ShowViewInstance(seasonPassReminderView);
        // A purchase or a close ends the wait, but only once the info view's fiber has finished
        // too, so the caller does not go on while that view is still running.
        while (!((didInitiatePurchase || didCloseView) && infoViewFiber.IsTerminated))
            yield return null;
        // Tells that a purchase was requested, not that it succeeded. It is written only at the
        // end, so a caller must run the enumerator to completion before reading it.
        initiatedPurchase.value = didInitiatePurchase;
    }

    private void UpdateView()
    {
        didInitiatePurchase = false;
        var metadata = seasonPassFeatureDataProvider.SeasonPassMetadata;
        // The metadata holds the identifier without the prefix, while the product lookup needs the
        // full one.
        var iapId = InAppProductCorvaneInfo.IdentifierPrefix + (metadata?.SeasonPassIAPConfig.IAPIdentifier ?? "");
        var available = seasonPassGameItemsHandler.CanBuySeasonPassWithExtraStages();
        seasonPassReminderView.SetPurchaseWithExtraStagesAvailable(available);
        // Created only when the offer applies, so the field can stay null and OnClosed checks it
        // before unsubscribing.
        if (available)
        {
            seasonPassExtraStagesPurchaseButtonController = new(
                seasonPassReminderView.SeasonPassExtraStagesPurchaseButton,
                seasonPassFeatureDataProvider,
                iapProducts
            );
            seasonPassExtraStagesPurchaseButtonController.Initialize();
            seasonPassExtraStagesPurchaseButtonController.OnExtraStagesButtonPressed += OnExtraStages;
        }
        // Lists the premium rewards that buying now would make claimable at once, so it depends on
        // the progress at the moment of showing.
        new SeasonPassRewardsWidgetController(
            seasonPassReminderView.SeasonPassRewardsWidget,
            seasonPassRewardsWidgetScrollListController
        ).Initialize(seasonPassUnclaimedRewardsPersister.GetAllImmediatelyClaimablePremiumRewardsOnBuyingSeasonPass());
        seasonPassReminderView.OnBuyPassClicked += OnBuy;
        seasonPassReminderView.OnInfoClicked += OnInfo;
        seasonPassReminderView.OnViewClosed += OnClosed;
        // With no product found, the price label keeps the text it already has.
        if (iapProducts.GetProductFromIdentifier(iapId) is { } product)
            seasonPassReminderView.UpdatePriceText(product.FormattedPrice);
        seasonPassReminderView.UpdateSeasonName(L.Get(metadata?.SeasonName ?? ""));
        seasonPassReminderView.UpdateTimer(SeasonPassTime.EndOf(seasonPassFeatureHandler.GetFeatureEndTime()));
        seasonPassReminderView.UpdateHeadline(aboutToEnd);
    }

    /// <summary>
    /// The flag alone lets ShowView finish, so this path does not rely on OnViewClosed. The request
    /// is made after the view has been told to close.
    /// </summary>
    private void OnBuy()
    {
        didInitiatePurchase = true;
        seasonPassReminderView.Close(0);
        seasonPassGameItemsHandler.BuySeasonPass();
    }

    /// <summary>
    /// Ends the wait in the same way as OnBuy, but comes from the button's own controller and not
    /// from an event of the view.
    /// </summary>
    private void OnExtraStages()
    {
        didInitiatePurchase = true;
        seasonPassReminderView.Close(0);
        seasonPassGameItemsHandler.BuySeasonPassWithExtraStages();
    }

    /// <summary>
    /// Leaves both flags alone, so the reminder stays open and can still be bought from or closed
    /// afterwards.
    /// </summary>
    private void OnInfo() =>
        infoViewFiber.Start(seasonPassViewControllersFactory.CreateInfoViewController().ShowView());

    /// <summary>
    /// Runs on OnViewClosed and removes every handler that UpdateView added, so later clicks on the
    /// closing view no longer reach this controller.
    /// </summary>
    private void OnClosed()
    {
        didCloseView = true;
        seasonPassReminderView.OnBuyPassClicked -= OnBuy;
        seasonPassReminderView.OnInfoClicked -= OnInfo;
        seasonPassReminderView.OnViewClosed -= OnClosed;
        if (seasonPassExtraStagesPurchaseButtonController is not null)
            seasonPassExtraStagesPurchaseButtonController.OnExtraStagesButtonPressed -= OnExtraStages;
    }
}
