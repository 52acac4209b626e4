using CorvaneModules.BriskUi;
using CorvaneModules.FeatureManager;
using CorvaneModules.GameItems;

namespace CorvaneModules.SpecialOffers;

public interface ISpecialOfferPopupController
{
    event Action PopupFlowStarted;

    IEnumerator Run(IViewPresenter viewPresenter);
}

/// <summary>A family's turn at a placement: hand out what was bought meanwhile, show one offer, end the expired ones.</summary>
/// <param name="turn">
/// The family's place in the turns of the garden's rest, which shows one family's offer at most: an offer that is not
/// a purchase waiting to be shown waits for another family whose turn it is.
/// </param>
public sealed class SpecialOfferPopupController(
    ISpecialOfferSelector specialOfferSelector,
    ISpecialOfferControllerFactory specialOfferControllerFactory,
    IOfferActivation offerActivation,
    IDeferredPurchases deferredPurchases,
    OfferTurn? turn = null
) : ISpecialOfferPopupController
{
    public event Action PopupFlowStarted = delegate { };

    public IEnumerator Run(IViewPresenter viewPresenter)
    {
        deferredPurchases.HandleDeferredPurchases();
        var offer = specialOfferSelector.GetOffer();
        if (offer is { } waiting && !waiting.PendingPurchaseExists() && turn?.GivesWayTo() is { } family)
        {
            Log.Info(
                "SpecialOffers",
                () => $"{waiting.FeatureInstanceId} leaves the rest's turn to the {family} offers"
            );
            offer = null;
        }
        if (offer is not null)
        {
            turn?.Take();
            PopupFlowStarted();
            yield return specialOfferControllerFactory
                .CreateFlow()
                .Run(viewPresenter, offer, FlowStartedReason.Automatic);
        }
        offerActivation.DeactivateExpiredOffers();
    }
}

/// <summary>The family's receiver in the purchase pipeline: an offer's marker item makes its purchase pending.</summary>
public sealed class SpecialOffersSupportedGameItems(IFeatureManager featureManager, IFeatureTypeHandler handler)
    : ISupportedGameItems
{
    public bool IsItemSupported(GameItem item) => item.ItemType == handler.FeatureType;

    /// <summary>The change is written with the feature manager's state, which the shop saves before it settles a store purchase.</summary>
    public void GiveItems(List<GameItem> items, PurchaseInfoDto? info)
    {
        var data = featureManager.GetFeatureTypeCustomData(handler) as SpecialOfferCustomData;
        foreach (var item in items.Where(IsItemSupported))
        {
            if (data is null)
            {
                Log.Error("SpecialOffers", () => $"{handler.FeatureType} has no type data; {item.ItemId} is lost.");
                continue;
            }
            data.AddPendingPurchase(item.ItemId, info?.TransactionData?.Id);
        }
    }
}
