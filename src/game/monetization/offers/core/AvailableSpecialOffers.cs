using CorvaneModules.FeatureManager;
using CorvaneModules.ShopItemPurchasing;

namespace CorvaneModules.SpecialOffers;

/// <summary>A family's offers: the activated ones first, then those offered and not yet started.</summary>
public sealed class AvailableSpecialOffers(
    IFeatureManager featureManager,
    IFeatureTypeHandler featureTypeHandler,
    ISpecialOfferFactory specialOfferFactory
) : IAvailableSpecialOffers
{
    public List<ISpecialOfferBase> GetAllOffers() => Ids().Select(specialOfferFactory.Create).ToList();

    public List<ISpecialOfferBase> GetValidOffers() => GetAllOffers().Where(offer => offer.IsValid()).ToList();

    private List<string> Ids()
    {
        var ids = featureManager.GetActivatedFeatures(featureTypeHandler).Select(instance => instance.Id).ToList();
        foreach (var feature in featureManager.GetAvailableFeatures(featureTypeHandler))
            if (!ids.Contains(feature.Id))
                ids.Add(feature.Id);
        return ids;
    }
}

/// <summary>Hands every completed purchase to the features, so that offers bought while no view waited become pending.</summary>
public sealed class DeferredPurchases(IShop shop) : IDeferredPurchases
{
    public void HandleDeferredPurchases() => shop.DistributeCompletedPurchases();
}
