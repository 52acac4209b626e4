using CorvaneModules.FeatureManager;
using CorvaneModules.Placements;

namespace CorvaneModules.SpecialOffers;

/// <summary>
/// Ends a family's offers whose time is up at every rest of the garden, so that none of their buttons stays there
/// reading "Ended": the family's popup does so only at the end of its own turn, which the rest skips once it has shown
/// its views, and the quick-shop's only where a widget opens. It shows nothing and may not be skipped. An offer whose
/// purchase waits to be shown is left to the family's popup, which shows what it gave and then ends it.
/// </summary>
public sealed class ExpiredOffersPlacementRunnable(
    string id,
    OfferActivation activation,
    IFeatureManager featureManager,
    IFeatureTypeHandler handler
) : IPlacementRunnableNoBreak
{
    public string ID => id;

    public IEnumerator Run(IPlacementViewMediator placementViewMediator)
    {
        var data = featureManager.GetFeatureTypeCustomData(handler) as SpecialOfferCustomData;
        activation.DeactivateExpiredOffers(instanceId => data?.HasPendingPurchase(instanceId) == true);
        yield break;
    }
}
