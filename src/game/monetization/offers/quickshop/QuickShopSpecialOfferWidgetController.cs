using CorvaneModules.BriskUi;
using CorvaneModules.Localization;
using CorvaneModules.QuickShop;
using CorvaneModules.QuickShop.Purchases;
using CorvaneModules.RuntimeTools;
using CorvaneModules.SpecialOffers;

namespace CorvaneModules.QuickShopSpecialOffers;

/// <summary>
/// Drives one offer's widget while it is shown: fills it from the offer, buys it, and hands a completed purchase out.
/// The location's extras are given and the offer is ended before the rewards animate, so that quitting during the
/// animation loses neither the continue nor leaves a bought offer on sale.
/// </summary>
public sealed class QuickShopSpecialOfferWidgetController(
    IQuickShopSpecialOfferWidget specialOfferWidget,
    IQuickShopPurchaser purchaser,
    IQuickShopSpecialOffer quickShopSpecialOffer,
    IOfferActivation offerActivation,
    IRewardInformationProvider rewardInformationProvider,
    SpecialOffers.IAnalyticsReporter analyticsReporter,
    IAdditionalRewardsForLocationProvidersRegistry additionalRewardsProviders,
    Action purchaseCompletedCallback,
    IRewardsAnimator rewardsAnimator,
    SpecialOffers.IPriceFormatter priceFormatter
) : IQuickShopWidgetController
{
    // Not ended with the widget: a purchase that lands as the widget goes still shows its rewards.
    private readonly Fiber rewardAnimationFiber = new();
    private QuickShopSpecialOffer? offer;
    private bool widgetShown;

    public IEnumerator Run()
    {
        // Its labels are given their texts one after another as it is filled: each is filled once, at the end, its
        // glyphs drawn on other threads meanwhile.
        using (UIWidget.HoldFills())
            Initialize();
        widgetShown = true;
        while (widgetShown)
            yield return null;
    }

    public void OnExit()
    {
        specialOfferWidget.OnPurchaseButtonClicked -= Buy;
        specialOfferWidget.OnDisabled -= Hide;
    }

    private void Initialize()
    {
        offer = (QuickShopSpecialOffer)quickShopSpecialOffer;
        specialOfferWidget.Initialize(offer);
        specialOfferWidget.OnPurchaseButtonClicked += Buy;
        specialOfferWidget.OnDisabled += Hide;

        var meta = offer.GetMetaData() ?? new QuickShopSpecialOfferMetaData();
        var type = offer.GetType();
        offerActivation.EnsureOfferIsActivated(offer);
        specialOfferWidget.SetTexture(offer.LoadTexture());

        var price = priceFormatter.GetPrice(type, offer.GetFullIAPIdentifier(), offer.GetCurrencyPrice());
        specialOfferWidget.SetPrice(price);
        specialOfferWidget.SetupNewPrice(new(price.Length > 0, meta.NewPrice, price, type));

        var reduction = meta.Discount.PriceReduction;
        var hasReduction = reduction.Length > 0;
        specialOfferWidget.SetupReductionLabels(
            new(hasReduction, meta.Discount, hasReduction ? string.Format(L.Get("{0}%"), reduction) : "", type),
            new(hasReduction, meta.Discount, "", type)
        );

        specialOfferWidget.SetupTimer(new(meta.Timer.ShowLabel, meta.Timer, offer.GetTimeLeft(), type));
        if (meta.Timer.ShowLabel)
        {
            specialOfferWidget.SetTimeLeft(offer.GetTimeLeft());
            new UISafeTimer(
                specialOfferWidget.GetSceneObject(),
                () => specialOfferWidget.SetTimeLeft(offer.GetTimeLeft()),
                0.1f
            ).Run();
        }

        specialOfferWidget.SetRewardContent(
            meta.Rewards.Reward,
            rewardInformationProvider,
            meta.Rewards.AutomaticRewardLayout
        );
        specialOfferWidget.SetupAditionalRewardsLabel(
            new(meta.AditionalRewards.ShowLabel, meta.AditionalRewards, "", type)
        );
        analyticsReporter.LogSpecialOfferFlowStarted(offer, FlowStartedReason.Automatic);

        // A purchase that completed while no widget showed this offer is handed out now.
        if (offer.PendingPurchaseExists())
            HandleCompletedPurchase(deferred: true);
    }

    private void Hide() => widgetShown = false;

    private void Buy(IQuickShopData _)
    {
        if (offer is null)
            return;
        analyticsReporter.LogSpecialOfferBuyStarted(
            offer,
            0,
            PurchaseType(offer),
            offer.GetFullIAPIdentifier() ?? "",
            offer.GetCurrencyPrice(),
            offer.GetCommaSeparatedRewardList()
        );
        purchaser.Purchase(offer, _ => PurchaseEnded());
    }

    /// <summary>The marker item in the pending list says that the purchase went through, whatever the store replied.</summary>
    private void PurchaseEnded()
    {
        if (offer is null)
            return;
        if (offer.PendingPurchaseExists())
            HandleCompletedPurchase(deferred: false);
        else
            analyticsReporter.LogSpecialOfferBuyAborted(
                offer,
                0,
                PurchaseType(offer),
                offer.GetFullIAPIdentifier() ?? "",
                offer.GetCurrencyPrice(),
                offer.GetCommaSeparatedRewardList()
            );
    }

    private void HandleCompletedPurchase(bool deferred)
    {
        var bought = offer!;
        analyticsReporter.LogSpecialOfferBuyPurchased(
            bought,
            0,
            PurchaseType(bought),
            bought.GetFullIAPIdentifier() ?? "",
            bought.GetCurrencyPrice(),
            bought.GetCommaSeparatedRewardList(),
            deferred
        );
        // What the animation shows must already be the player's: the game may end during it.
        var rewards = bought.GetRewards();
        bought.ConsumePendingPurchase();
        additionalRewardsProviders.RunForLocation(bought.GetQuickShopLocation());
        offerActivation.DeactivateOffer(bought.FeatureInstanceId, DeactivationReason.RewardGiven);
        rewardAnimationFiber.Start(AnimateRewards(rewards));
    }

    private IEnumerator AnimateRewards(List<GameItems.GameItem> rewards)
    {
        yield return rewardsAnimator.RunRewardsAnimation(rewards);
        purchaseCompletedCallback();
    }

    /// <summary>How the offer is paid for, as the purchase events name it.</summary>
    public static string PurchaseType(QuickShopSpecialOffer offer) => offer.GetType().ToString();
}
