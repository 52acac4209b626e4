/*
 * Runs the purchase screen from filling it in to reporting whether a purchase was started.
 * ShowView wires the buttons, sets the texts, prize, avatar and extra stages offer, presents the
 * view, and then yields until a handler sets one of two flags, viewClosed or purchaseInitiated.
 * The handlers pass the purchase itself to the game items handler, and its outcome is not awaited
 * here. The second controller looks after the extra stages button, filling its texts and passing
 * its press on to the first.
 */
using CorvaneModules.BriskUi;
using CorvaneModules.InAppPurchase;
using CorvaneModules.InAppPurchase.Data;
using CorvaneModules.LiveConfiguration;
using CorvaneModules.Localization;
using CorvaneModules.UserAccounts;
using CorvaneModules.UserImages;

namespace CorvaneModules.SeasonPass;

public interface ISeasonPassBuyPassViewController
{
    /// <summary>Ends when the view closes or a purchase starts, telling which; the store's answer comes later.</summary>
    IEnumerator ShowView(EnumeratorResult<bool> initiatedPurchase);
}

/// <inheritdoc/>
public sealed class SeasonPassBuyPassViewController(
    ISeasonPassBuyPassView seasonPassBuyPassView,
    IViewPresenter viewPresenter,
    ISeasonPassFeatureDataProvider seasonPassFeatureDataProvider,
    ISeasonPassSpecialRewardViewController seasonPassSpecialRewardViewController,
    IProducts iapProducts,
    ISeasonPassGameItemsHandler seasonPassGameItemsHandler,
    IAccount account,
    ISeasonPassViewControllersFactory seasonPassViewControllersFactory,
    IUserImagesUpdater userImagesUpdater,
    IConfigGetter<SeasonPassConfig> seasonPassConfigGetter
) : ISeasonPassBuyPassViewController
{
    /// <summary>
    /// The info view runs on a fiber of its own, so ShowView's wait goes on beneath it and neither
    /// flag changes.
    /// </summary>
    private readonly Fiber infoViewFiber = new(FiberBucket.Update);
    private SeasonPassExtraStagesPurchaseButtonController? seasonPassExtraStagesPurchaseButtonController;
    private bool viewClosed;
    private bool purchaseInitiated;

    public IEnumerator ShowView(EnumeratorResult<bool> initiatedPurchase)
    {
        // Both flags outlive a call, so they are cleared first; a flag left from an earlier
        // showing would end the wait below at once.
        viewClosed = purchaseInitiated = false;
        var metadata = seasonPassFeatureDataProvider.SeasonPassMetadata;
        var specialRewardId = metadata?.GetPromotionRewardIdentifier() ?? "";
        // The metadata holds the identifier without the prefix, which is put in front before the
        // products are searched.
        var iapId = InAppProductCorvaneInfo.IdentifierPrefix + (metadata?.GetIAPIdentifier() ?? "");
        var seasonName = L.Get(metadata?.SeasonName ?? "");
        seasonPassBuyPassView.OnBuyButtonPressed += OnBuyButtonPressed;
        seasonPassBuyPassView.OnInfoButtonPressed += OnInfoButtonPressed;
        seasonPassBuyPassView.OnCloseClicked += OnCloseClicked;
        seasonPassSpecialRewardViewController.LoadAndShowSpecialReward(
            seasonPassBuyPassView.SpecialRewardPivot,
            specialRewardId,
            0
        );
        // If no product is found, the label keeps the text it already has.
        if (iapProducts.GetProductFromIdentifier(iapId) is { } product)
            seasonPassBuyPassView.SetPriceText(product.FormattedPrice);
        seasonPassBuyPassView.SetSeasonName(seasonName);
        var available = seasonPassGameItemsHandler.CanBuySeasonPassWithExtraStages();
        seasonPassBuyPassView.SetExtraStagesPurchaseAvailable(available);
        if (available)
        {
            // The constructor hooks the button's events and Initialize only fills its texts, so
            // the controller is created only when the offer can be bought; otherwise the button
            // has just been hidden.
            seasonPassExtraStagesPurchaseButtonController = new(
                seasonPassBuyPassView.SeasonPassExtraStagesPurchaseButton,
                seasonPassFeatureDataProvider,
                iapProducts
            );
            seasonPassExtraStagesPurchaseButtonController.OnExtraStagesButtonPressed += OnExtraStagesButtonPressed;
            seasonPassExtraStagesPurchaseButtonController.Initialize();
        }
        // The widget is left as it is unless there is a valid profile, a widget in the view and an
        // avatar in the profile. The frame identifier may be null when no config is found.
        if (account.HasValidProfile() && seasonPassBuyPassView.UserImageWidget is { } widget)
            if (account.GetProfile().Avatar is { } avatar)
                userImagesUpdater.UpdateUserImageWidget(
                    new UserImageUpdateParameters(
                        avatar.Type,
                        avatar.Id,
                        seasonPassConfigGetter.Get()?.SeasonPassAvatarFrameId
                    ),
                    widget
                );
        viewPresenter.ShowViewInstance(seasonPassBuyPassView);
        // The handlers run between two yields and only set flags, so the result is written in one
        // place.
        while (!viewClosed && !purchaseInitiated)
            yield return null;
        // Written only here, so a caller must let ShowView finish before reading it. Close gives
        // false; either purchase button gives true, even if the store later refuses.
        initiatedPurchase.value = purchaseInitiated;
    }

    private void OnBuyButtonPressed()
    {
        purchaseInitiated = true;
        seasonPassGameItemsHandler.BuySeasonPass();
    }

    private void OnExtraStagesButtonPressed()
    {
        purchaseInitiated = true;
        // The extra stages button only reports its press, so the view is closed here; for the
        // plain pass the view's BuyClicked has already done so.
        seasonPassBuyPassView.Close(0);
        seasonPassGameItemsHandler.BuySeasonPassWithExtraStages();
    }

    private void OnInfoButtonPressed() =>
        infoViewFiber.Start(seasonPassViewControllersFactory.CreateInfoViewController().ShowView());

    private void OnCloseClicked()
    {
        viewClosed = true;
        seasonPassBuyPassView.OnBuyButtonPressed -= OnBuyButtonPressed;
        seasonPassBuyPassView.OnInfoButtonPressed -= OnInfoButtonPressed;
        seasonPassBuyPassView.OnCloseClicked -= OnCloseClicked;
    }
}

public interface ISeasonPassExtraStagesPurchaseButtonController
{
    event Action OnExtraStagesButtonPressed;
    void Initialize();
}

/// <summary>Prices the offer of the pass with extra stages, and says how many and until which stage.</summary>
public sealed class SeasonPassExtraStagesPurchaseButtonController : ISeasonPassExtraStagesPurchaseButtonController
{
    private readonly ISeasonPassExtraStagesPurchaseButton button;
    private readonly ISeasonPassFeatureDataProvider seasonPassFeatureDataProvider;
    private readonly IProducts iapProducts;

    public SeasonPassExtraStagesPurchaseButtonController(
        ISeasonPassExtraStagesPurchaseButton button,
        ISeasonPassFeatureDataProvider seasonPassFeatureDataProvider,
        IProducts iapProducts
    )
    {
        this.button = button;
        this.seasonPassFeatureDataProvider = seasonPassFeatureDataProvider;
        this.iapProducts = iapProducts;
        // The lambda reads the event at the moment of the press, so handlers added after
        // construction are reached. Passing the event's delegate directly would capture the empty
        // handler it holds now.
        button.OnButtonPressed += () => OnExtraStagesButtonPressed();
        button.OnInfoButtonPressed += () => button.SetTooltipActive(true);
    }

    public event Action OnExtraStagesButtonPressed = () => { };

    public void Initialize()
    {
        // Without metadata there is no offer to describe, so the price and both texts stay
        // untouched.
        if (seasonPassFeatureDataProvider.SeasonPassMetadata is not { } metadata)
            return;
        var config = metadata.SeasonPassExtraStagesPurchaseConfig;
        if (
            iapProducts.GetProductFromIdentifier(
                InAppProductCorvaneInfo.IdentifierPrefix + config.ExtraStagesIAPIdentifier
            ) is
            { } product
        )
            button.SetPriceText(product.FormattedPrice);
        // Runs even when no product was found, as the amounts come from the season's config and
        // not from the store.
        button.UpdateButtonInfo(config.ExtraStagesAmount, config.OfferUntilStage);
    }
}
