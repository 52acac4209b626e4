using CorvaneModules.BriskUi;
using CorvaneModules.Placements;

namespace CorvaneModules.SpecialOffers;

/// <summary>
/// Starts a family's offers whose time has come at every rest of the garden, which puts their buttons on it, whether
/// or not the family's popup has its turn there: on a garden whose events fill the rest's views (a calendar's gifts, a
/// tournament's start, the daily gift) the popup may go without one for days, and an offer that starts only as it is
/// shown would not start at all. It shows nothing and may not be skipped; the family's popup shows a started offer at
/// a later rest that has room for it, once the family's cooldown allows, and its button opens it meanwhile. A start
/// ends the frame, with input off until the next, where what the family does besides and the rest's later runnables go
/// on: starting an offer logs its events and schedules its notes, and on the first rest of a day with the events
/// running that came, with the lucky tree's start after it, to the slowest frame of the day.
/// </summary>
/// <param name="afterwards">What the family does at each rest besides, such as fetching what its offers still lack.</param>
public sealed class OfferStartPlacementRunnable(
    string id,
    SpecialOfferSelector selector,
    IOfferActivation activation,
    Action? afterwards = null
) : IPlacementRunnableNoBreak
{
    public string ID => id;

    public IEnumerator Run(IPlacementViewMediator placementViewMediator)
    {
        var started = false;
        foreach (var offer in selector.GetNewOffersForLocation(SpecialOfferBase.DEFAULT_OFFER_LOCATION))
        {
            Log.Info(
                "SpecialOffers",
                () => $"{offer.FeatureInstanceId} starts at the rest, to be shown when there is room"
            );
            started |= !offer.IsActivated();
            activation.EnsureOfferIsActivated(offer);
        }
        if (started)
            yield return UICamera.WithInputOff(FiberHelper.WaitForFrames(1));
        afterwards?.Invoke();
    }
}
