using CorvaneModules.FeatureManager;
using CorvaneModules.LiveConfiguration;
using CorvaneModules.MainLevels;

namespace CorvaneModules.SpecialOffers;

public interface ISpecialOfferSelector
{
    /// <summary>The offer for the map's idle moment.</summary>
    ISpecialOfferBase? GetOffer();

    ISpecialOfferBase? GetOfferForLocation(string location);
}

public interface ISpecialOffersGlobalCoolDown
{
    bool IsCoolingDown();

    void Reset();

    int GetCoolDownTimeStamp();
}

public interface ISpecialOffersSorter
{
    List<ISpecialOfferBase> Sort(List<ISpecialOfferBase> unsortedList);
}

/// <summary>
/// Picks one offer of a family for a location: a bought one first, then a new one that may start, then the
/// activated one shown longest ago: at once when it has never been shown, else once the family's cooldown is over.
/// </summary>
public sealed class SpecialOfferSelector(
    IAvailableSpecialOffers availableSpecialOffers,
    ISpecialOffersGlobalCoolDown specialOffersGlobalCoolDown,
    IAnalyticsReporter analyticsReporter,
    ISpecialOffersSorter specialOffersSorter,
    IMainLevels mainLevels,
    IConfigGetter<SpecialOffersConfig> configGetter
) : ISpecialOfferSelector
{
    public ISpecialOfferBase? GetOffer() => GetOfferForLocation(SpecialOfferBase.DEFAULT_OFFER_LOCATION);

    public ISpecialOfferBase? GetOfferForLocation(string location) => Select(location, report: true);

    /// <summary>
    /// The offer that the family's popup would show at the map's idle moment, for another family that asks whose turn
    /// it is: a look sends no "no offer" event, which only the family's own turn sends.
    /// </summary>
    public ISpecialOfferBase? PeekOffer() => Select(SpecialOfferBase.DEFAULT_OFFER_LOCATION, report: false);

    private ISpecialOfferBase? Select(string location, bool report)
    {
        var offers = availableSpecialOffers
            .GetValidOffers()
            .Where(offer => string.Equals(offer.GetLocation(), location, StringComparison.Ordinal))
            .ToList();
        if (offers.Count == 0)
            return null;

        if (offers.FirstOrDefault(offer => offer.PendingPurchaseExists()) is { } bought)
            return bought;

        if (New(offers).FirstOrDefault() is { } fresh)
            return fresh;

        ISpecialOfferBase? oldest = null;
        foreach (var offer in offers.Where(offer => offer.IsActivated()))
            if (oldest is null || offer.GetLastShowingTimeStamp() < oldest.GetLastShowingTimeStamp())
                oldest = offer;

        // An offer started at a rest that left its popup no turn has never been shown: it is still new to the
        // player, so the cooldown does not hold it back any more than an offer that starts as it is shown.
        var coolingDown = specialOffersGlobalCoolDown.IsCoolingDown();
        if (oldest is not null && (!coolingDown || oldest.GetLastShowingTimeStamp() == 0))
            return oldest;

        if (!report)
            return null;
        var reason = string.Join(
            ",",
            coolingDown ? "coolDown" : "no cooldown",
            "no activatableOffer",
            oldest is not null ? "activatedOffer" : "no activatedOffer"
        );
        analyticsReporter.LogSpecialOfferSelectorNoOfferAvailable(availableSpecialOffers.GetAllOffers(), reason);
        return null;
    }

    /// <summary>
    /// The offers at the location that may start now, by priority: valid, not yet started, startable and within the
    /// player's levels.
    /// </summary>
    public List<ISpecialOfferBase> GetNewOffersForLocation(string location) =>
        New(
            availableSpecialOffers
                .GetValidOffers()
                .Where(offer => string.Equals(offer.GetLocation(), location, StringComparison.Ordinal))
                .ToList()
        );

    private List<ISpecialOfferBase> New(List<ISpecialOfferBase> offers) =>
        [
            .. specialOffersSorter
                .Sort(offers)
                .Where(offer => !offer.IsActivated() && offer.CanActivate() && PassesLevel(offer)),
        ];

    private bool PassesLevel(ISpecialOfferBase offer)
    {
        var reached = mainLevels.GetFarthestUnlockedLevelIndex() + 1;
        var required = offer.GetLevelRequired();
        return required >= 1 ? reached >= required : reached >= configGetter.Get().MinimumLevel;
    }
}

/// <summary>Keeps a family from showing an activated offer again too soon; the length is one setting for all families.</summary>
public sealed class SpecialOffersGlobalCoolDown(
    IFeatureManager featureManager,
    IFeatureTypeHandler handler,
    IConfigGetter<SpecialOffersConfig> configGetter
) : ISpecialOffersGlobalCoolDown
{
    public bool IsCoolingDown() =>
        (long)featureManager.ServerTime <= (long)GetCoolDownTimeStamp() + configGetter.Get().GlobalCooldown;

    public void Reset()
    {
        if (Data() is { } data)
            data.GlobalCooldownTimestamp = featureManager.ServerTime;
    }

    public int GetCoolDownTimeStamp() => Data()?.GlobalCooldownTimestamp ?? 0;

    private SpecialOfferCustomData? Data() =>
        featureManager.GetFeatureTypeCustomData(handler) as SpecialOfferCustomData;
}

/// <summary>Higher priority first; offers of equal priority keep their order.</summary>
public sealed class SpecialOffersSorter : ISpecialOffersSorter
{
    public List<ISpecialOfferBase> Sort(List<ISpecialOfferBase> unsortedList) =>
        unsortedList.OrderByDescending(offer => offer.GetPriority()).ToList();
}
