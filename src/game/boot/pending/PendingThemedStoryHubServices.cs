using CorvaneModules.ThemedStoryEvent;

namespace Moravel.Pending;

/// <summary>
/// Stands in for the themed story events in the location hub and for their offers: there are none, so no location is
/// listed and no tier is ever bought.
/// </summary>
public sealed class PendingThemedStoryHubServices
    : IThemedStoryFeatureSetupCollection,
        IThemedStorylineCompletionModel,
        IThemedStoryAvailability,
        IStoryLocationSwitch,
        IThemedStoryTeaser,
        IThemedStoryOfferPurchaseModel
{
    public event Action<string, int> OfferPurchased
    {
        add { }
        remove { }
    }

    public IReadOnlyList<PurchasedThemedStoryOffer> GetPurchasedOfferData() => [];

    public bool IsOfferTierPurchased(string storylineId, int tierIndex) => false;

    public IThemedStoryFeatureSetup? GetFeatureSetupForStorylineId(string storylineId) => null;

    public bool IsThemedStorylineComplete(string storylineId) => false;

    public void SetThemedStorylineComplete(string storylineId) { }

    public List<IThemedStoryFeatureSetup> GetAllFeatureSetups() => [];

    public ThemedStoryAvailabilityState GetAvailabilityState(IThemedStoryFeatureSetup? featureSetup) =>
        ThemedStoryAvailabilityState.Unavailable;

    public bool TryTransitionToMap(string storylineId, string source) => false;

    public string? GetStorylineToTease() => null;

    public int GetDaysToTeaseBeforeUnlock() => 0;
}
