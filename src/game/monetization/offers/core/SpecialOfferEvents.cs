/*
 * Defines the analytics events for an offer's life, from its start through showing and buying to
 * its end, and one for a family with nothing to show. The caller fills a data record once and
 * passes it to an event's constructor, and the base classes copy it into the event's parameters.
 * Purchase events take a second record for the price and rewards. The event for an empty family
 * stands apart from these bases and is filled through an object initialiser.
 */
using CorvaneModules.Analytics;
using static CorvaneModules.Analytics.CorvaneAnalytics;

namespace CorvaneModules.SpecialOffers;

/// <summary>Which offer of which family, with the family's global cooldown at the time of logging.</summary>
[EventCategory("SpecialOffers")]
public abstract class SpecialOfferBasicEvent : BasicEvent
{
    /// <summary>
    /// The two tuples are matched by position. Four of the five values are strings, so swapping two
    /// of them would still compile and log them under the wrong names.
    /// </summary>
    protected SpecialOfferBasicEvent(SpecialOfferEventData data) =>
        (FeatureInstanceId, SpecialOfferType, AnalyticsId, GlobalCooldownTimestamp, Location) = (
            data.FeatureInstanceId,
            data.SpecialOfferType,
            data.AnalyticsId,
            data.Cooldown,
            data.Location
        );

    /// <summary>
    /// The constructor leaves this and the other three reward parameters at their defaults; only
    /// SetRewardData fills them.
    /// </summary>
    [EventPropertyDescription("Position of the prize in its reward list, for prizes picked from a list.")]
    public OptionalParam<int> RewardPosition { get; private set; }

    [EventPropertyDescription("How many times this prize has been shown.")]
    public OptionalParam<int> CurrentRewardShowCount { get; private set; }

    [EventPropertyDescription("How many prizes have been shown up to now.")]
    public OptionalParam<int> TotalRewardShowCount { get; private set; }

    public OptionalParam<string> RewardId { get; private set; }

    public RequiredParam<string> FeatureInstanceId { get; }

    public RequiredParam<string> SpecialOfferType { get; }

    public RequiredParam<string> AnalyticsId { get; }

    /// <summary>
    /// The family's record keeps its cooldown as Unix seconds in an int, so the value has to be
    /// converted before it goes into SpecialOfferEventData.
    /// </summary>
    public RequiredParam<DateTime> GlobalCooldownTimestamp { get; }

    public RequiredParam<string> Location { get; }

    /// <summary>
    /// Sets all four together, so an event has either the whole reward description or none of it.
    /// The first three arguments are ints, and the compiler will not notice if they are passed in
    /// the wrong order.
    /// </summary>
    public void SetRewardData(
        int rewardPosition,
        int currentRewardShowCount,
        int totalRewardShowCount,
        string rewardId
    ) =>
        (RewardPosition, CurrentRewardShowCount, TotalRewardShowCount, RewardId) = (
            rewardPosition,
            currentRewardShowCount,
            totalRewardShowCount,
            rewardId
        );
}

/// <summary>What a purchase of an offer, or of one of its tiers, was about.</summary>
public abstract class SpecialOfferPurchaseBasicEvent(SpecialOfferEventData data, SpecialOfferPurchaseData purchase)
    : SpecialOfferBasicEvent(data)
{
    /// <summary>
    /// Copied from the record at construction, like the other purchase parameters, and not changed
    /// afterwards.
    /// </summary>
    [EventPropertyDescription("0 for a single offer, the tier's index in a chain.")]
    public RequiredParam<int> OfferIndex { get; } = purchase.OfferIndex;

    [EventPropertyDescription("IAP, Coins or Free.")]
    public RequiredParam<string> PurchaseType { get; } = purchase.PurchaseType;

    /// <summary>
    /// The record declares this as a non-nullable string, so purchases for coins and free ones also
    /// have to supply a text.
    /// </summary>
    public RequiredParam<string> IAPIdentifier { get; } = purchase.IapIdentifier;

    public RequiredParam<int> CoinPrice { get; } = purchase.CoinPrice;

    /// <summary>
    /// The text arrives already joined; nothing here builds or checks it.
    /// </summary>
    [EventPropertyDescription("The rewards as amount x item, joined by commas.")]
    public RequiredParam<string> Rewards { get; } = purchase.Rewards;
}

/// <summary>The offer fields that every event of one offer repeats.</summary>
public sealed record SpecialOfferEventData(
    string FeatureInstanceId,
    string SpecialOfferType,
    string AnalyticsId,
    DateTime Cooldown,
    string Location
);

/// <summary>What one purchase of an offer, or of one of its tiers, was about; the fields of every purchase event.</summary>
public sealed record SpecialOfferPurchaseData(
    int OfferIndex,
    string PurchaseType,
    string IapIdentifier,
    int CoinPrice,
    string Rewards
);

/// <summary>
/// OfferStartPlacementRunnable can start an offer at a rest without showing it, so a start is no
/// proof that the player saw the offer.
/// </summary>
[Event("specialOfferActivated")]
[EventDescription("Sent when an offer instance starts, at its first showing.")]
public sealed class SpecialOfferActivatedEvent(SpecialOfferEventData data) : SpecialOfferBasicEvent(data);

[Event("specialOfferDeactivated")]
[EventDescription("Sent when an offer instance ends: expired, bought or ended by hand.")]
public sealed class SpecialOfferDeactivatedEvent(SpecialOfferEventData data, string deactivationReason)
    : SpecialOfferBasicEvent(data)
{
    /// <summary>
    /// Shares its name with the DeactivationReason enum but holds plain text, so the compiler does
    /// not tie it to the enum's values.
    /// </summary>
    public RequiredParam<string> DeactivationReason { get; } = deactivationReason;
}

[Event("specialOfferFlowStarted")]
[EventDescription("Sent when an offer is presented, by itself or from its button.")]
public sealed class SpecialOfferFlowStartedEvent(SpecialOfferEventData data, string flowStartedReason)
    : SpecialOfferBasicEvent(data)
{
    public RequiredParam<string> FlowStartedReason { get; } = flowStartedReason;
}

/// <summary>
/// Takes the same purchase record as the purchased and aborted events, so passing one record to
/// both the start and the outcome keeps their price and reward fields equal.
/// </summary>
[Event("specialOfferBuyStarted")]
[EventDescription("Sent when the player taps an offer's buy button.")]
public sealed class SpecialOfferBuyStartedEvent(SpecialOfferEventData data, SpecialOfferPurchaseData purchase)
    : SpecialOfferPurchaseBasicEvent(data, purchase);

[Event("specialOfferBuyPurchased")]
[EventDescription("Sent when an offer's purchase completes and its rewards are handed out.")]
public sealed class SpecialOfferBuyPurchasedEvent(
    SpecialOfferEventData data,
    SpecialOfferPurchaseData purchase,
    bool deferredPurchase
) : SpecialOfferPurchaseBasicEvent(data, purchase)
{
    /// <summary>
    /// Separates purchases finished in the open view from those handed out later, which otherwise
    /// carry the same fields.
    /// </summary>
    [EventPropertyDescription("The purchase completed outside the running offer view.")]
    public RequiredParam<bool> DeferredPurchase { get; } = deferredPurchase;
}

[Event("specialOfferBuyAborted")]
[EventDescription("Sent when an offer's purchase ends without completing.")]
public sealed class SpecialOfferBuyAbortedEvent(SpecialOfferEventData data, SpecialOfferPurchaseData purchase)
    : SpecialOfferPurchaseBasicEvent(data, purchase);

/// <summary>Why a family had nothing to show, with the state of all its offers.</summary>
[Event("specialOfferSelectorNoOfferAvailable"), EventCategory("SpecialOffers")]
[EventDescription("Sent when an offer family has nothing to show; an unchanged situation is sent once.")]
public sealed class SpecialOfferSelectorNoOfferAvailableEvent
{
    /// <summary>
    /// Hours run from 00 to 23, so half past two in the afternoon ends in 14:30:00, and text order
    /// is time order. The colons follow the culture's time separator unless the invariant culture
    /// is used.
    /// </summary>
    public const string DATE_TIME_FORMAT = "yyyy-MM-dd HH:mm:ss";

    /// <summary>
    /// RequiredParam is not the language's required modifier: an initialiser that leaves this out
    /// still compiles.
    /// </summary>
    public RequiredParam<string> NoOfferAvailableReason { get; init; }

    public RequiredParam<DateTime> ServerTime { get; init; }

    /// <summary>
    /// Each AllOffers parameter is a single string for the whole family, so a name can be matched
    /// with its state only if all five list the offers in the same order.
    /// </summary>
    public OptionalParam<string> AllOffersNames { get; init; }

    public OptionalParam<string> AllOffersActivationState { get; init; }

    public OptionalParam<string> AllOffersLastShowingTimeStamp { get; init; }

    public OptionalParam<string> AllOffersValidationInfo { get; init; }

    public OptionalParam<string> AllOffersFeatureInstanceId { get; init; }

    public RequiredParam<DateTime> GlobalCooldownTimestamp { get; init; }
}
