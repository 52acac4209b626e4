/*
 * Turns the steps of an offer's life, from a selection that found nothing through activation and
 * purchase to deactivation, into analytics events. Each log call builds one event and hands it to
 * the analytics service; all but the no-offer event wrap a shared block of offer data, which also
 * carries the family's global cooldown as it stands at that moment. The no-offer event alone is
 * filtered: a key built from its content is compared with the one kept in the secured player
 * prefs, and a match sends nothing. OfferFamily builds one reporter per family around that
 * family's own cooldown, and OfferActivation calls it when offers start and end.
 */
using System.Globalization;
using CorvaneModules.Analytics.Interfaces;
using CorvaneModules.FeatureManager;

namespace CorvaneModules.SpecialOffers;

/// <summary>The seven events of an offer family.</summary>
public interface IAnalyticsReporter
{
    void LogSpecialOfferSelectorNoOfferAvailable(List<ISpecialOfferBase> allOffers, string noOfferAvailableReason);

    void LogSpecialOfferFlowStarted(ISpecialOfferBase offer, FlowStartedReason flowStartedReason);

    void LogSpecialOfferActivated(ISpecialOfferBase offer);

    /// <summary>
    /// Takes plain ids instead of an offer, since OfferActivation ends offers from the feature
    /// manager's instance data and has no offer object at hand.
    /// </summary>
    void LogSpecialOfferDeactivated(
        string featureInstanceId,
        string specialOfferType,
        string analyticsId,
        DeactivationReason deactivationReason
    );

    void LogSpecialOfferBuyStarted(
        ISpecialOfferBase offer,
        int offerIndex,
        string purchaseType,
        string iapIdentifier,
        int coinPrice,
        string rewards
    );

    void LogSpecialOfferBuyPurchased(
        ISpecialOfferBase offer,
        int offerIndex,
        string purchaseType,
        string iapIdentifier,
        int coinPrice,
        string rewards,
        bool deferredPurchase
    );

    void LogSpecialOfferBuyAborted(
        ISpecialOfferBase offer,
        int offerIndex,
        string purchaseType,
        string iapIdentifier,
        int coinPrice,
        string rewards
    );
}

/// <inheritdoc/>
public sealed class AnalyticsReporter(
    IAnalytics analytics,
    IFeatureManager featureManager,
    ISpecialOffersGlobalCoolDown globalCoolDown
) : IAnalyticsReporter
{
    /// <summary>One key for every family, so that alternating families each log.</summary>
    public const string PREFS_LAST_NO_OFFER_AVAILABLE_EVENT = "lastNoOfferAvailableEvent";

    /// <summary>
    /// Builds parallel lists from the offers, so that position n in each describes the same offer;
    /// filtering or reordering one of them alone would break that match.
    /// </summary>
    public void LogSpecialOfferSelectorNoOfferAvailable(
        List<ISpecialOfferBase> allOffers,
        string noOfferAvailableReason
    )
    {
        var names = allOffers.Select(offer => offer.GetAnalyticsId()).ToList();
        var states = allOffers.Select(offer => offer.IsActivated() ? "activated" : "not-activated").ToList();
        // The invariant culture keeps the text the same whatever the device's language; as these
        // times are part of the key, a later showing of any listed offer lets the event through
        // again.
        var shown = allOffers
            .Select(offer =>
                DateHelper
                    .GetDateTimeFromUnixTimestamp(offer.GetLastShowingTimeStamp())
                    .ToString(SpecialOfferSelectorNoOfferAvailableEvent.DATE_TIME_FORMAT, CultureInfo.InvariantCulture)
            )
            .ToList();
        // A valid offer still adds an empty entry to hold its place: with only the second of three
        // invalid, the joined text is a comma, its info and a comma.
        var validation = allOffers.Select(offer => offer.IsValid() ? "" : offer.GetValidationInfo()).ToList();
        var ids = allOffers.Select(offer => offer.FeatureInstanceId).ToList();

        var record = new SpecialOfferSelectorNoOfferAvailableEvent
        {
            NoOfferAvailableReason = noOfferAvailableReason,
            ServerTime = DateHelper.GetDateTimeFromUnixTimestamp(featureManager.ServerTime),
            AllOffersNames = Joined(names),
            AllOffersActivationState = Joined(states),
            AllOffersLastShowingTimeStamp = Joined(shown),
            AllOffersValidationInfo = Joined(validation),
            AllOffersFeatureInstanceId = Joined(ids),
            GlobalCooldownTimestamp = Cooldown(),
        };
        // The server time and the cooldown are left out of the key, so that an unchanged situation is sent once.
        var key =
            noOfferAvailableReason + Joined(names) + Joined(validation) + Joined(states) + Joined(ids) + Joined(shown);
        // The key outlives the session in the prefs, so an unchanged situation stays silent after
        // a restart too.
        if (CorvanePlayerPrefs.GetSecuredString(PREFS_LAST_NO_OFFER_AVAILABLE_EVENT, "") == key)
            return;
        // Only the latest key is kept, so going from situation A to B and back to A sends three
        // events.
        CorvanePlayerPrefs.SetSecuredString(PREFS_LAST_NO_OFFER_AVAILABLE_EVENT, key);
        analytics.LogEvent(record);
    }

    /// <summary>
    /// The reason is sent as its enum member's name, so renaming a member changes the logged value.
    /// </summary>
    public void LogSpecialOfferFlowStarted(ISpecialOfferBase offer, FlowStartedReason flowStartedReason) =>
        analytics.LogEvent(new SpecialOfferFlowStartedEvent(Data(offer), flowStartedReason.ToString()));

    public void LogSpecialOfferActivated(ISpecialOfferBase offer) =>
        analytics.LogEvent(new SpecialOfferActivatedEvent(Data(offer)));

    /// <summary>
    /// Fills the shared block by hand, with the location left empty because no offer is there to
    /// ask for it.
    /// </summary>
    public void LogSpecialOfferDeactivated(
        string featureInstanceId,
        string specialOfferType,
        string analyticsId,
        DeactivationReason deactivationReason
    ) =>
        analytics.LogEvent(
            new SpecialOfferDeactivatedEvent(
                new(featureInstanceId, specialOfferType, analyticsId, Cooldown(), ""),
                deactivationReason.ToString()
            )
        );

    public void LogSpecialOfferBuyStarted(
        ISpecialOfferBase offer,
        int offerIndex,
        string purchaseType,
        string iapIdentifier,
        int coinPrice,
        string rewards
    ) =>
        analytics.LogEvent(
            new SpecialOfferBuyStartedEvent(
                Data(offer),
                new(offerIndex, purchaseType, iapIdentifier, coinPrice, rewards)
            )
        );

    public void LogSpecialOfferBuyPurchased(
        ISpecialOfferBase offer,
        int offerIndex,
        string purchaseType,
        string iapIdentifier,
        int coinPrice,
        string rewards,
        bool deferredPurchase
    ) =>
        analytics.LogEvent(
            new SpecialOfferBuyPurchasedEvent(
                Data(offer),
                new(offerIndex, purchaseType, iapIdentifier, coinPrice, rewards),
                deferredPurchase
            )
        );

    public void LogSpecialOfferBuyAborted(
        ISpecialOfferBase offer,
        int offerIndex,
        string purchaseType,
        string iapIdentifier,
        int coinPrice,
        string rewards
    ) =>
        analytics.LogEvent(
            new SpecialOfferBuyAbortedEvent(
                Data(offer),
                new(offerIndex, purchaseType, iapIdentifier, coinPrice, rewards)
            )
        );

    /// <summary>
    /// Null only for a list without entries; a list holding one empty text gives an empty text
    /// instead.
    /// </summary>
    private static string? Joined(List<string> values) => values.Count == 0 ? null : string.Join(",", values);

    /// <summary>
    /// Read afresh for each event, so two events of one offer can carry different cooldowns.
    /// </summary>
    private DateTime Cooldown() => DateHelper.GetDateTimeFromUnixTimestamp(globalCoolDown.GetCoolDownTimeStamp());

    private SpecialOfferEventData Data(ISpecialOfferBase offer) =>
        new(
            offer.FeatureInstanceId,
            offer.GetSpecialOfferType(),
            offer.GetAnalyticsId(),
            Cooldown(),
            offer.GetLocation()
        );
}
