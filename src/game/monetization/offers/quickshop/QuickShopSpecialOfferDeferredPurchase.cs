using CorvaneModules.Localization;
using CorvaneModules.Placements;
using CorvaneModules.QuickShop;
using CorvaneModules.SpecialOffers;

namespace CorvaneModules.QuickShopSpecialOffers;

public interface IQuickShopSpecialOfferDeferredPurchaseController : IFiberRunnable;

/// <summary>Shows one offer's deferred purchase, then its rewards arriving, and ends the offer as the widget would have.</summary>
public sealed class QuickShopSpecialOfferDeferredPurchaseController(
    IAssetModel assetModel,
    IQuickShopSpecialOffer offer,
    IRewardInformationProvider rewardInformationProvider,
    IRewardsAnimator rewardsAnimator,
    IPlacementViewMediator placementViewMediator,
    SpecialOffers.IAnalyticsReporter analyticsReporter,
    IOfferActivation offerActivation
) : IQuickShopSpecialOfferDeferredPurchaseController
{
    private QuickShopSpecialOfferDeferredPurchaseView? view;

    public IEnumerator Run()
    {
        var rewards = offer.GetMetaData()?.Rewards.Reward ?? [];
        var gameItems = offer.GetRewards();
        view = assetModel.CreateQuickShopSpecialOfferDeferredPurchaseView();
        view.DismissClicked += Dismiss;
        view.SetupDescription(
            string.Format(
                L.Get("Your {0} purchase was resolved and has been added to your inventory."),
                "Special Offer"
            )
        );
        view.SetupRewards(rewards, rewardInformationProvider);
        view.SetupGrid(Math.Max(1, rewards.Count));
        placementViewMediator.ShowViewInstance(view);
        while (view.ClosingResult is null && view.IsAlive())
            yield return null;
        yield return rewardsAnimator.RunRewardsAnimation(gameItems);
        EndOffer();
    }

    public void OnExit()
    {
        if (view is not null)
            view.DismissClicked -= Dismiss;
    }

    private void Dismiss() => view?.Close(0);

    /// <summary>The purchase event of a purchase handed out here, and the offer's end, as the widget has them.</summary>
    private void EndOffer()
    {
        analyticsReporter.LogSpecialOfferBuyPurchased(
            offer,
            0,
            offer.GetType().ToString(),
            offer.GetFullIAPIdentifier() ?? "",
            offer.GetCurrencyPrice(),
            offer.GetCommaSeparatedRewardList(),
            true
        );
        offerActivation.DeactivateOffer(offer.FeatureInstanceId, DeactivationReason.RewardGiven);
    }
}

/// <summary>
/// At the map's rest, hands out the first offer whose purchase completed while no widget showed it. One run hands out
/// one offer; another waits for the next rest.
/// </summary>
public sealed class QuickShopSpecialOfferDeferredPurchasePlacement(
    IAvailableSpecialOffers availableSpecialOffers,
    IQuickShopSpecialOffersControllerFactory controllerFactory,
    IAdditionalRewardsForLocationProvidersRegistry additionalRewardsProviders
) : IPlacementRunnableNoBreak
{
    public string ID => "QuickShopSpecialOfferDeferredPurchase";

    public IEnumerator Run(IPlacementViewMediator placementViewMediator)
    {
        if (
            availableSpecialOffers
                .GetValidOffers()
                .OfType<IQuickShopSpecialOffer>()
                .FirstOrDefault(offer => offer.PendingPurchaseExists())
            is not { } offer
        )
            yield break;
        // Read first: the controller ends the offer, after which its metadata may be gone.
        var location = offer.GetQuickShopLocation();
        yield return controllerFactory.CreateQuickShopSpecialOfferDeferredPurchaseController(
            offer,
            placementViewMediator
        );
        // Given and consumed in the frame the offer ended, after the player saw it: a run cut short shows it again.
        additionalRewardsProviders.RunForLocation(location);
        offer.ConsumePendingPurchase();
    }
}

public interface IAssetModel
{
    QuickShopSpecialOfferDeferredPurchaseView CreateQuickShopSpecialOfferDeferredPurchaseView();

    IRewardLayout CreateRewardLayout();

    IRewardLayout CreateRewardLayoutBoostersOnly();

    IRewardLayout CreateRewardLayoutCoinsOnly();
}

/// <summary>The module's templates. The three reward layouts have no caller: the widgets carry their own.</summary>
public sealed class AssetModel : IAssetModel
{
    public QuickShopSpecialOfferDeferredPurchaseView CreateQuickShopSpecialOfferDeferredPurchaseView() =>
        Template.Copy(
            Resources.Require<QuickShopSpecialOfferDeferredPurchaseView>(
                "QuickShopSpecialOffers/QuickShopSpecialOfferDeferredPurchaseView"
            )
        );

    public IRewardLayout CreateRewardLayout() => Layout("QuickShopSpecialOffers/RewardLayout");

    public IRewardLayout CreateRewardLayoutBoostersOnly() => Layout("QuickShopSpecialOffers/RewardLayoutBoostersOnly");

    public IRewardLayout CreateRewardLayoutCoinsOnly() => Layout("QuickShopSpecialOffers/RewardLayoutCoinsOnly");

    private static IRewardLayout Layout(string path) =>
        Template.Copy(Resources.Require<SceneObject>(path)).Get<RewardLayout>()
        ?? throw new InvalidOperationException(path + " has no reward layout.");
}
