using System.Globalization;
using CorvaneModules.BriskUi;
using CorvaneModules.FeatureManager;
using CorvaneModules.Localization;
using CorvaneModules.RuntimeTools;
using CorvaneModules.ShopItemPurchasing;

namespace CorvaneModules.SpecialOffers;

/// <summary>Makes the popup family's flows and view controllers.</summary>
public sealed class SpecialOfferControllerFactory(
    ISpecialOfferViewFactory specialOfferViewFactory,
    ISpecialOffersGlobalCoolDown specialOffersGlobalCoolDown,
    IAnalyticsReporter analyticsReporter,
    RewardLayoutCreator rewardLayoutCreator,
    IShop shop,
    IRewardAnimator rewardAnimator,
    IOfferActivation offerActivation,
    IFeatureManager featureManager
) : ISpecialOfferControllerFactory
{
    public ISpecialOfferFlow CreateFlow() =>
        new SpecialOfferFlow(this, analyticsReporter, specialOffersGlobalCoolDown, rewardAnimator, offerActivation);

    public ISpecialOfferViewController CreateViewController(ISpecialOfferBase offer) =>
        new SpecialOfferViewController(
            specialOfferViewFactory,
            analyticsReporter,
            (ISpecialOffer)offer,
            rewardLayoutCreator,
            shop,
            featureManager
        );
}

/// <summary>Presents one popup offer: starts it, records the showing, shows it, and after a purchase shows the rewards and ends it.</summary>
public sealed class SpecialOfferFlow(
    ISpecialOfferControllerFactory specialOfferControllerFactory,
    IAnalyticsReporter analyticsReporter,
    ISpecialOffersGlobalCoolDown specialOffersGlobalCoolDown,
    IRewardAnimator rewardAnimator,
    IOfferActivation offerActivation
) : ISpecialOfferFlow
{
    public IEnumerator Run(IViewPresenter viewPresenter, ISpecialOfferBase offer, FlowStartedReason flowStartedReason)
    {
        var special =
            offer as ISpecialOffer ?? throw new ArgumentException($"{offer.FeatureInstanceId} is no popup offer.");
        offerActivation.EnsureOfferIsActivated(special);
        // Recorded here and saved by the view controller once the view is on screen: a popup ended before anyone
        // saw it is offered again at the next start, one that was seen waits for the family's cooldown.
        special.SetLastShowingTimeStamp();
        specialOffersGlobalCoolDown.Reset();
        analyticsReporter.LogSpecialOfferFlowStarted(special, flowStartedReason);
        // The offer's start, with its save and its events, has a frame of its own, before the frames that make the
        // view and show it.
        yield return null;

        var purchased = new EnumeratorResult<bool>();
        yield return specialOfferControllerFactory.CreateViewController(special).ShowView(viewPresenter, purchased);
        if (!purchased.value)
            yield break;
        // The offer ends before its rewards are shown: a quit during the show must not leave it on sale.
        var rewards = special.GetReward();
        offerActivation.DeactivateOffer(special.FeatureInstanceId, DeactivationReason.RewardGiven);
        yield return rewardAnimator.AnimateClaimingRewards(rewards);
    }
}

/// <summary>Shows a popup offer's view until it closes, and buys the offer when its button is pressed.</summary>
public sealed class SpecialOfferViewController(
    ISpecialOfferViewFactory specialOfferViewFactory,
    IAnalyticsReporter analyticsReporter,
    ISpecialOffer specialOffer,
    IRewardLayoutCreator rewardLayoutCreator,
    IShop shop,
    IFeatureManager featureManager
) : ISpecialOfferViewController
{
    private ISpecialOfferView? view;
    private bool closeView;
    private bool purchased;

    public IEnumerator ShowView(IViewPresenter viewPresenter, EnumeratorResult<bool> result)
    {
        var shown = view = CreateView();
        shown.OnAcceptButtonClicked += Purchase;
        shown.OnDismissButtonClicked += () => closeView = true;
        // Made in one frame and shown in the next, so that no frame does both: the view shows nothing until it is
        // shown, and its first shown frame fades in from nothing. Its picture is decoded ahead meanwhile.
        yield return null;
        viewPresenter.ShowViewInstance(shown);
        // The showing and the family's cooldown, which the flow noted as it started, count from now on.
        featureManager.Save();
        if (specialOffer.PendingPurchaseExists())
            CompletePurchase(deferred: true);
        while (true)
        {
            if (closeView || !((Component)shown).IsAlive())
            {
                result.value = purchased;
                if (((Component)shown).IsAlive())
                    shown.Close(purchased ? 1 : 0);
                yield break;
            }
            yield return null;
        }
    }

    private (string Type, string Iap, int Coins, string Rewards) PurchaseValues() =>
        (
            specialOffer.GetType().ToString(),
            specialOffer.GetIAPIdentifierNow(),
            specialOffer.GetCoinPriceNow(),
            specialOffer.GetCommaSeparatedRewardList()
        );

    private void Purchase()
    {
        if (closeView)
            return;
        var (type, iap, coins, rewards) = PurchaseValues();
        analyticsReporter.LogSpecialOfferBuyStarted(specialOffer, 0, type, iap, coins, rewards);
        var dto = new PurchaseDTO(iap, coins, view, specialOffer.GetRewardsAsGameItems());
        shop.Purchase(
            dto,
            "specialOffer",
            () =>
            {
                shop.DistributeCompletedPurchases();
                if (specialOffer.PendingPurchaseExists())
                    CompletePurchase(deferred: false);
                else
                    analyticsReporter.LogSpecialOfferBuyAborted(specialOffer, 0, type, iap, coins, rewards);
            }
        );
    }

    private void CompletePurchase(bool deferred)
    {
        var (type, iap, coins, rewards) = PurchaseValues();
        Log.Info(
            "SpecialOffers",
            () => $"{specialOffer.FeatureInstanceId} bought{(deferred ? " while no view waited" : "")}: {rewards}"
        );
        analyticsReporter.LogSpecialOfferBuyPurchased(specialOffer, 0, type, iap, coins, rewards, deferred);
        specialOffer.ConsumePendingPurchase();
        closeView = purchased = true;
    }

    /// <summary>
    /// A coin price as the metadata writes it ("1800") grouped as every other amount on screen ("1 800"); a store
    /// price, or any other text, as it stands.
    /// </summary>
    public static string ShownPrice(string price) =>
        int.TryParse(price, NumberStyles.None, CultureInfo.InvariantCulture, out var coins)
            ? L.FormatNumber(coins)
            : price;

    private ISpecialOfferView CreateView()
    {
        var meta = specialOffer.GetMetaData() ?? new SpecialOfferMetaData();
        var type = meta.Overview.SpecialOfferType;
        var priceNow = ShownPrice(specialOffer.GetPriceNow());
        var priceBefore = ShownPrice(specialOffer.GetPriceBefore());
        var buyText = specialOffer.IsFree() ? L.Get("FREE") : L.Get("Buy Now");

        var made = specialOfferViewFactory.CreateView(specialOffer, meta.Overview.SpecialOfferTemplate);
        made.SetVisibilityOnDismissButton(meta.Overview.ShowDismissButton);
        var picture = specialOffer.LoadTexture();
        picture?.DecodeAhead();
        made.SetTexture(picture);

        var reduction = meta.Discount.PriceReduction;
        var hasReduction = !string.IsNullOrEmpty(reduction);
        made.SetupNewPrice(new(priceNow.Length > 0, meta.NewPrice, priceNow, type));
        made.SetupOldPrice(new(priceBefore.Length > 0, meta.OldPrice, priceBefore, type));
        made.SetupBuyNow(new(meta.BuyNow.ShowLabel, meta.BuyNow, buyText, type));
        made.SetupReductionLabels(
            new(hasReduction, meta.Discount, hasReduction ? string.Format(L.Get("{0}%"), reduction) : "", type),
            new(hasReduction, meta.Discount, "", type)
        );
        made.SetupTimer(new(meta.Timer.ShowLabel, meta.Timer, specialOffer.GetTimeLeft(), type));

        if (meta.Rewards.AutomaticRewardLayout)
            made.SetRewardContent(rewardLayoutCreator.Create(specialOffer.GetReward()));
        if (meta.Timer.ShowLabel)
        {
            made.SetTimeLeft(specialOffer.GetTimeLeft());
            new UISafeTimer(
                ((Component)made).SceneObject,
                () => made.SetTimeLeft(specialOffer.GetTimeLeft()),
                0.1f
            ).Run();
        }
        return made;
    }
}
