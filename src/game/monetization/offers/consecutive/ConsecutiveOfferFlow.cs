/*
 * Runs a chain of offers: shows its tiers, waits for a purchase or a dismissal, and shows the
 * chain again after each purchase until no tier is left or the player stops. The factory builds
 * the flow and hands itself over, so that the flow can ask it for a new view controller in each
 * round. That controller marks the tiers, fills the view, talks to the shop and closes the view,
 * and the closing lets the flow's coroutine go on. The flow learns the outcome by comparing the
 * chain's count of purchased offers before and after the showing. The decorator gets the chain
 * before the flow logs its start, so that events can carry the chain's prize.
 */
using CorvaneModules.Analytics;
using CorvaneModules.BriskUi;
using CorvaneModules.Localization;
using CorvaneModules.RuntimeTools;
using CorvaneModules.ShopItemPurchasing;
using CorvaneModules.SpecialOffers;
using IAnalyticsReporter = CorvaneModules.SpecialOffers.IAnalyticsReporter;
using IUserSettings = CorvaneModules.UserSettings.IUserSettings;

namespace CorvaneModules.ConsecutiveOffers;

public interface IConsecutiveOfferControllerFactory : ISpecialOfferControllerFactory
{
    ConsecutiveOffersFinalPrizeViewController CreateConsecutiveOffersFinalPrizeViewController(
        IViewPresenter placementViewMediator,
        IPrizeAssetData? prizeAssetData
    );

    /// <summary>
    /// Takes the id of a prize instead of its data; the implementation looks the data up and builds
    /// the same controller.
    /// </summary>
    ConsecutiveOffersFinalPrizeViewController CreateConsecutiveOffersFinalPrizeViewController(
        IViewPresenter placementViewMediator,
        string prizeId
    );
}

public interface ISpecialOfferBasicEventDecorator
{
    void SetOffer(IConsecutiveOffer consecutiveOffer);
}

/// <summary>Adds the prize of the last chain shown to every special-offer event.</summary>
public sealed class SpecialOfferBasicEventDecorator
    : ISpecialOfferBasicEventDecorator,
        IEventDecorator<SpecialOfferBasicEvent>
{
    /// <summary>
    /// Null until the first SetOffer, then kept after a flow ends, so later events still carry the
    /// prize of the last chain.
    /// </summary>
    private IConsecutiveOffer? offer;

    public void SetOffer(IConsecutiveOffer consecutiveOffer) => offer = consecutiveOffer;

    /// <summary>
    /// Reads the prize when the event is decorated, not when the chain was set, so the show counts
    /// are those of that moment. With no chain, or a chain without prize data, the event is left as
    /// it is.
    /// </summary>
    public void Decorate(SpecialOfferBasicEvent eventObject)
    {
        if (offer?.GetPrizeAssetData() is { } prize)
            eventObject.SetRewardData(
                prize.GetRewardPositionInList(),
                prize.GetCurrentRewardShowCount(),
                prize.GetTotalRewardShowCount(),
                prize.GetIdentifier()
            );
    }
}

/// <summary>
/// Holds the dependencies for the whole family and makes a new object on every call. View
/// controllers keep the view, prize view and loader of one showing in fields, so one must not serve
/// two showings.
/// </summary>
public sealed class ConsecutiveOfferControllerFactory(
    IAssetModel assetModel,
    ISpecialOffersGlobalCoolDown globalCoolDown,
    IAnalyticsReporter analyticsReporter,
    IRewardInformationProvider rewardInformationProvider,
    IRewardAnimator rewardAnimator,
    IShop shop,
    IOfferActivation offerActivation,
    IUserSettings userSettings,
    IPriceFormatter priceFormatter,
    IConsecutiveOffersTemplates templates,
    IViewPresenter viewPresenter,
    IPrizeAssetDataFactory prizeAssetDataFactory,
    ISpecialOfferBasicEventDecorator decorator,
    IPersistableStateHandler stateHandler
) : IConsecutiveOfferControllerFactory
{
    public ISpecialOfferFlow CreateFlow() =>
        new ConsecutiveOfferFlow(
            globalCoolDown,
            offerActivation,
            rewardAnimator,
            userSettings,
            decorator,
            stateHandler,
            analyticsReporter,
            this
        );

    /// <summary>
    /// The offer must be an IConsecutiveOffer; any other kind fails here with an
    /// InvalidCastException.
    /// </summary>
    public ISpecialOfferViewController CreateViewController(ISpecialOfferBase offer) =>
        new ConsecutiveOfferViewController(
            assetModel,
            (IConsecutiveOffer)offer,
            analyticsReporter,
            rewardInformationProvider,
            shop,
            priceFormatter,
            templates,
            viewPresenter,
            userSettings
        );

    public ConsecutiveOffersFinalPrizeViewController CreateConsecutiveOffersFinalPrizeViewController(
        IViewPresenter placementViewMediator,
        IPrizeAssetData? prizeAssetData
    ) => new(placementViewMediator, assetModel, prizeAssetData);

    public ConsecutiveOffersFinalPrizeViewController CreateConsecutiveOffersFinalPrizeViewController(
        IViewPresenter placementViewMediator,
        string prizeId
    ) => new(placementViewMediator, assetModel, prizeAssetDataFactory.GetPrizeAssetData(prizeId, null));
}

/// <summary>Shows a chain again after each bought tier, then its prize, then ends it.</summary>
public sealed class ConsecutiveOfferFlow(
    ISpecialOffersGlobalCoolDown globalCoolDown,
    IOfferActivation offerActivation,
    IRewardAnimator rewardAnimator,
    IUserSettings userSettings,
    ISpecialOfferBasicEventDecorator decorator,
    IPersistableStateHandler stateHandler,
    IAnalyticsReporter analyticsReporter,
    IConsecutiveOfferControllerFactory controllerFactory
) : ISpecialOfferFlow
{
    /// <summary>
    /// Coroutine for one run of a chain. It can end in four ways: the player stops with tiers left,
    /// the prize is not to be celebrated here, the prize is shown, or a chain without a prize is
    /// finished. Only the last two deactivate the offer.
    /// </summary>
    public IEnumerator Run(IViewPresenter viewPresenter, ISpecialOfferBase offer, FlowStartedReason flowStartedReason)
    {
        var chain = (IConsecutiveOffer)offer;
        offerActivation.EnsureOfferIsActivated(chain);
        chain.SetLastShowingTimeStamp();
        globalCoolDown.Reset();
        // Must come before the event below, or that event would carry the prize of the previous
        // chain, or none.
        decorator.SetOffer(chain);
        analyticsReporter.LogSpecialOfferFlowStarted(chain, flowStartedReason);

        // Starts as true only to let the first round in. A chain with no tiers left on entry skips
        // the loop and goes straight to the ending below, so an unfinished ending can be taken up
        // by a later run.
        var bought = true;
        while (chain.HasMoreOffers() && bought)
        {
            // Taken before the view opens, since a purchase left pending may be completed as soon
            // as it is shown. With 1 tier bought before and 2 after, the round counts as a
            // purchase; with 1 and 1 it was a dismissal.
            var before = chain.GetPurchasedOffersCount();
            yield return controllerFactory
                .CreateViewController(chain)
                .ShowView(viewPresenter, new EnumeratorResult<bool>());
            bought = chain.GetPurchasedOffersCount() > before;
            if (!bought)
                break;
            // Saves the purchase before the reward animation, so that a quit during the animation
            // comes after the save.
            userSettings.SaveLocalSettings();
            if (chain.GetLastPurchasedOffer() is { } last)
                yield return rewardAnimator.AnimateClaimingRewards(last.GetReward());
        }
        // Tiers are left, so the player closed the view without buying. The offer stays activated.
        if (chain.HasMoreOffers())
            yield break;

        if (chain.DoesTemplateHaveFinalPrize())
        {
            // Finished together with the account's other device: no purchase carried the prize, which one of the two
            // gives, and celebrates at a rest, once their saves have met at the service.
            if (!chain.IsPrizeCelebratedHere())
                yield break;
            // Comparing with true makes missing prize data count as not generic.
            if (chain.GetPrizeAssetData()?.GetUsesGenericId() == true)
                stateHandler.ClearTotalRewardsShown();
            // Ended before the celebration: the prize was granted with the last purchase, and a quit now must not
            // leave the chain on sale.
            offerActivation.DeactivateOffer(chain.FeatureInstanceId, DeactivationReason.RewardGiven);
            // The prize data may be null here; the factory passes it on unchanged.
            yield return controllerFactory
                .CreateConsecutiveOffersFinalPrizeViewController(viewPresenter, chain.GetPrizeAssetData())
                .ShowView();
            yield break;
        }
        offerActivation.DeactivateOffer(chain.FeatureInstanceId, DeactivationReason.RewardGiven);
    }
}

/// <summary>Shows a chain's view with each tier's state, buys a tier, and closes after each purchase.</summary>
public sealed class ConsecutiveOfferViewController(
    IAssetModel assetModel,
    IConsecutiveOffer offer,
    IAnalyticsReporter analyticsReporter,
    IRewardInformationProvider rewardInformationProvider,
    IShop shop,
    IPriceFormatter priceFormatter,
    IConsecutiveOffersTemplates templates,
    IViewPresenter factoryViewPresenter,
    IUserSettings userSettings
) : ISpecialOfferViewController
{
    /// <summary>
    /// Set by ShowView and not cleared by Close, which therefore checks whether the view is still
    /// alive and not yet closing.
    /// </summary>
    private IConsecutiveOfferView? view;
    private IPrizePresenterView? prizeView;
    /// <summary>
    /// Exists only when the layout has a final prize and its data is there. CreateView takes a
    /// non-null loader as the sign to build the prize view.
    /// </summary>
    private PrizePresenterLoader? loader;

    /// <summary>
    /// Coroutine that lasts until the chain's view and any prize view are closing or gone. The
    /// statuses and the loader must be ready before CreateView, which reads both.
    /// </summary>
    public IEnumerator ShowView(IViewPresenter viewPresenter, EnumeratorResult<bool> purchased)
    {
        UpdateOffersStatus();
        if (offer.DoesTemplateHaveFinalPrize() && offer.GetPrizeAssetData() is { } prize)
            loader = new PrizePresenterLoader(prize);
        var shown = view = CreateView();
        // Needed although CreateView has already set each card's state: this call adds the buy
        // handlers and the ticks, and it shows or hides the discount sticker by the text that
        // SetupOfferUI writes after its own state call.
        shown.UpdateOffersStatus(offer.GetOffers());
        shown.OnAcceptButtonClicked += Purchase;
        shown.OnDismissButtonClicked += Close;
        viewPresenter.ShowViewInstance(shown);
        if (prizeView is not null)
            factoryViewPresenter.ShowViewInstance(prizeView);
        // The showing and the family's cooldown, which the flow noted as it started, count from now on: a chain
        // ended before its view appeared comes again at the next start, one that was seen waits for the cooldown.
        userSettings.SaveLocalSettings();
        // A purchase that was paid for but not yet handed out is completed now, with the view
        // already up, so that Close has a view to close and the flow moves on to the next round.
        if (offer.GetPendingPurchaseOffer() is { } pending)
            CompletePurchase(offer.GetOfferIndex(pending), deferred: true);

        // Waits on the local variable, one frame at a time. IsAlive is asked first, so IsClosing
        // is not read from a view that is gone.
        while (((Component)shown).IsAlive() && !shown.IsClosing)
            yield return null;
        while (prizeView is not null && ((Component)prizeView).IsAlive() && !prizeView.IsClosing)
            yield return null;
        loader?.Release();
        yield return null;
    }

    /// <summary>A bought tier is bought; the first, an open one and the one after a bought tier may be bought.</summary>
    private void UpdateOffersStatus()
    {
        // Goes from first to last because a tier may depend on the status just given to the one
        // before it. With three tiers, only the first bought and no tier open from the start, they
        // become Purchased, Active and Locked: the third sees an Active neighbour, not a Purchased
        // one.
        var tiers = offer.GetOffers();
        for (var i = 0; i < tiers.Count; i++)
        {
            var tier = tiers[i];
            if (offer.IsOfferPurchased(tier))
                tier.MarkAsPurchased();
            else if (i == 0 || offer.AreAllOffersActiveFromStart() || tier.IsAvailableFromStart())
                tier.MarkAsActive();
            else if (tiers[i - 1].GetStatus() == OfferStatus.Purchased)
                tier.MarkAsActive();
            else
                tier.MarkAsLocked();
        }
    }

    private IConsecutiveOfferView CreateView()
    {
        var made = templates.GetTemplateView(offer.GetTemplate());
        made.SetTexture(offer.LoadTexture());
        var tiers = offer.GetOffers();
        var uis = made.GetOfferUIs();
        // Stops at the shorter list: 3 tiers on a layout with 2 cards fill 2 cards.
        for (var i = 0; i < tiers.Count && i < uis.Count; i++)
            SetupOfferUI(uis[i], tiers[i]);

        // One tick box per tier. The list stays empty for a layout without a prize and for the one
        // with a single offer, and the view then shows no ticks.
        List<SceneObject> boxes = [];
        if (offer.DoesTemplateHaveFinalPrize() && offer.GetTemplate() != ConsecutiveOfferTemplate.OneOfferPlusPrize)
            boxes = [.. tiers.Select(_ => assetModel.CreateCheckBox())];
        made.SetupCheckboxes(boxes);

        // Stays empty when all tiers are open from the start or none is active. If several are
        // active, the last one decides the wording. GetType here is the tier's own method and
        // returns the offer type, not a System.Type.
        var hint = "";
        if (!offer.AreAllOffersActiveFromStart())
            foreach (var tier in tiers.Where(tier => tier.GetStatus() == OfferStatus.Active))
                hint = L.Get(
                    tier.GetType() == SpecialOfferTypeEnum.Free
                        ? "Claim the current offer to unlock the next one"
                        : "Purchase the current offer to unlock the next one"
                );
        made.SetLockedInfoText(hint);

        // Set once directly, so that the countdown has its text before the timer first calls back.
        made.SetTimeLeft(offer.GetTimeLeft());
        new UISafeTimer(((Component)made).SceneObject, () => made.SetTimeLeft(offer.GetTimeLeft()), 0.1f).Run();

        // The field is set here so that ShowView can present the prize view and Close can close
        // it. The layout must have a prize pivot, as GetPrizePresenterPivot throws without one.
        if (loader is not null && offer.GetPrizeAssetData() is { } prize)
        {
            var presenter = prizeView = assetModel.CreatePrizePresenterView();
            var pivot = made.GetPrizePresenterPivot();
            presenter.Initialize(pivot);
            loader.ShowPrize(pivot, presenter.SetPrize);
            made.SetPrizeDescription(prize.GetDescriptionForOfferView());
        }
        return made;
    }

    private void SetupOfferUI(IOfferUI ui, IOffer tier)
    {
        var type = tier.GetType();
        // Comes first because it picks the pair of buttons that the price and state calls below
        // work on. Only coin tiers use the coin buttons; the rest, free ones included, use the
        // other pair.
        ui.Initialize(type == SpecialOfferTypeEnum.Coins, tier.IsClaimedOverlayEnabled());
        if (tier.UsesAutomaticRewardLayout())
            ui.SetRewardContent(tier.GetReward(), rewardInformationProvider);
        else
            ui.HideLayouts();
        ui.SetTitle(tier.GetTitle());
        ui.SetPurchasedText(L.Get(type == SpecialOfferTypeEnum.Free ? "Claimed" : "Purchased"));
        switch (tier.GetStatus())
        {
            case OfferStatus.Purchased:
                ui.ShowAsPurchased();
                break;
            case OfferStatus.Active:
                ui.ShowAsActive();
                break;
            default:
                ui.ShowAsLocked();
                break;
        }
        ui.SetPrice(priceFormatter.GetPrice(type, tier.GetIAPIdentifier(), tier.GetCoinPrice()));
        // An empty text means no sticker. With the untranslated text, a reduction of "30" gives
        // "30%" and "OFF" on two lines.
        ui.SetReduction(
            type == SpecialOfferTypeEnum.Free || string.IsNullOrEmpty(tier.GetPriceReduction())
                ? ""
                : string.Format(L.Get("{0}%\nOFF"), tier.GetPriceReduction())
        );
    }

    private (string Type, string Iap, int Coins, string Rewards) Values(IOffer tier) =>
        (tier.GetType().ToString(), tier.GetIAPIdentifier(), tier.GetCoinPrice(), tier.GetCommaSeparatedRewardList());

    /// <summary>
    /// Starts buying the tier whose card was clicked; the index counts from 0, so the first tier is
    /// reported to the shop as Tier0. The values are read once here and reused if the purchase is
    /// aborted, so both events match.
    /// </summary>
    private void Purchase(int index)
    {
        var tier = offer.GetOfferAtIndex(index);
        var (type, iap, coins, rewards) = Values(tier);
        analyticsReporter.LogSpecialOfferBuyStarted(offer, index, type, iap, coins, rewards);
        var request = new PurchaseDTO(iap, coins, view, offer.GetRewardsAsGameItemsForOfferAtIndex(index));
        shop.Purchase(
            request,
            string.Format("ConsecutiveOffer-{0}-Tier{1}", offer.GetAnalyticsId(), index),
            () =>
            {
                // Hands over finished purchases first, since the check below looks for this tier's
                // pending one. If there is none, the attempt is logged as aborted and the view
                // stays open for another try.
                shop.DistributeCompletedPurchases();
                // This tier's own purchase: the hand-over may also bring another tier's, paid on another device or
                // before a restart, which must neither pay for this one nor be consumed in its place.
                if (offer.HasPendingPurchase(tier))
                    CompletePurchase(index, deferred: false);
                else
                    analyticsReporter.LogSpecialOfferBuyAborted(offer, index, type, iap, coins, rewards);
            }
        );
    }

    /// <summary>
    /// Shared end of a purchase, whether just made or found pending when the view opened; deferred
    /// marks the second case in the log and the analytics event.
    /// </summary>
    private void CompletePurchase(int index, bool deferred)
    {
        var tier = offer.GetOfferAtIndex(index);
        tier.MarkAsPurchased();
        var (type, iap, coins, rewards) = Values(tier);
        Log.Info(
            "ConsecutiveOffers",
            () => $"{offer.FeatureInstanceId} tier {index} bought{(deferred ? " while no view waited" : "")}: {rewards}"
        );
        analyticsReporter.LogSpecialOfferBuyPurchased(offer, index, type, iap, coins, rewards, deferred);
        // The reward is given before the pending purchase is consumed: if giving it throws, the
        // purchase stays pending and ShowView can find it again.
        offer.GiveOffer(tier);
        offer.ConsumePendingPurchase(tier);
        UpdateOffersStatus();
        Close();
    }

    /// <summary>
    /// Serves both the dismiss button and a finished purchase. The checks on each view keep it from
    /// closing one that is gone or already closing.
    /// </summary>
    private void Close()
    {
        loader?.Release();
        if (prizeView is not null)
        {
            if (((Component)prizeView).IsAlive() && !prizeView.IsClosing)
                prizeView.Close(0);
            // Also ends ShowView's wait for the prize view, which stops once the field is null.
            prizeView = null;
        }
        if (view is not null && ((Component)view).IsAlive() && !view.IsClosing)
            view.Close(0);
    }
}
