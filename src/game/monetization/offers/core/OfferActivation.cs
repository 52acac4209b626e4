using CorvaneModules.FeatureManager;
using CorvaneModules.FeatureManager.DataClasses;

namespace CorvaneModules.SpecialOffers;

/// <summary>Starts a family's offers on their first showing and ends them, each time with its event.</summary>
/// <param name="keptPastItsEnd">
/// Whether the family keeps an instance whose time is up a while longer, by its id: one that still owes the player
/// something that ending it would lose.
/// </param>
public sealed class OfferActivation(
    IFeatureManager featureManager,
    IFeatureTypeHandler handler,
    IAnalyticsReporter analyticsReporter,
    Func<string, bool>? keptPastItsEnd = null
) : IOfferActivation
{
    public void EnsureOfferIsActivated(ISpecialOfferBase offer)
    {
        if (offer.IsActivated())
            return;
        offer.Activate();
        analyticsReporter.LogSpecialOfferActivated(offer);
    }

    public void DeactivateExpiredOffers() => DeactivateExpiredOffers(alsoKept: null);

    /// <param name="alsoKept">Instances the caller leaves to a later end, by their id, besides those the family keeps.</param>
    public void DeactivateExpiredOffers(Func<string, bool>? alsoKept)
    {
        foreach (var instance in featureManager.GetAllActivatedFeaturesUnfiltered().ToList())
            if (
                instance.FeatureData.Type == handler.FeatureType
                && featureManager.ShouldDeactivateFeature(handler, instance)
                && keptPastItsEnd?.Invoke(instance.Id) != true
                && alsoKept?.Invoke(instance.Id) != true
            )
                Deactivate(instance, DeactivationReason.Expiration);
    }

    public void DeactivateOffer(string featureInstanceId, DeactivationReason deactivationReason)
    {
        if (featureManager.GetActivatedFeature(handler, featureInstanceId) is { } instance)
            Deactivate(instance, deactivationReason);
    }

    private void Deactivate(ActivatedFeatureInstanceData instance, DeactivationReason reason)
    {
        analyticsReporter.LogSpecialOfferDeactivated(instance.Id, handler.FeatureType, "", reason);
        featureManager.DeactivateFeature(handler, instance);
    }
}
