/*
 * Sends each offer event through a real AnalyticsReporter and compares what reaches the faked
 * IAnalytics with a row of Cases. The operation name picks the reporter call, the logged object is
 * read back through its EventDefinition, and its parameters are checked in two groups: the offer's
 * fields and cooldown by name, the event's own values as one sorted string. The arguments in the
 * switch and the strings in Cases describe the same calls, so they must change together.
 */
using CorvaneModules.Analytics;
using CorvaneModules.Analytics.Interfaces;
using CorvaneModules.FeatureManager;
using CorvaneModules.SpecialOffers;
using Orvelind.Testing;

namespace Orvelind.Game.Tests.Monetization;

/// <summary>What each of an offer family's events sends: the offer's fields, the cooldown and the event's own values.</summary>
public sealed class OfferAnalyticsTests
{
    /// <summary>
    /// Unix time in seconds, as the cooldown fake returns it; the event is expected to hold the
    /// same moment as a UTC DateTime.
    /// </summary>
    private const int CooldownSeconds = 1_767_000_000;

    private static readonly ISpecialOfferBase Offer = Fake<ISpecialOfferBase>.Of(
        new()
        {
            ["FeatureInstanceId"] = _ => "spring-1",
            ["GetSpecialOfferType"] = _ => "SpecialOffer",
            ["GetAnalyticsId"] = _ => "spring",
            ["GetLocation"] = _ => "MapIdle",
        }
    );

    /// <summary>
    /// Each row holds the operation, the expected event name and the event's own parameters as
    /// Name=Value pairs in ordinal name order. A new parameter must go in its sorted place, as
    /// DeferredPurchase stands between CoinPrice and IAPIdentifier.
    /// </summary>
    public static TheoryData<string, string, string> Cases =>
        new()
        {
            { "activated", "specialOfferActivated", "" },
            { "flow", "specialOfferFlowStarted", "FlowStartedReason=Automatic" },
            {
                "started",
                "specialOfferBuyStarted",
                "CoinPrice=0,IAPIdentifier=orvelind.offer.spring,OfferIndex=2,PurchaseType=IAP,Rewards=3 x Coin"
            },
            {
                "purchased",
                "specialOfferBuyPurchased",
                "CoinPrice=0,DeferredPurchase=True,IAPIdentifier=orvelind.offer.spring,OfferIndex=2,PurchaseType=IAP,"
                    + "Rewards=3 x Coin"
            },
            {
                "aborted",
                "specialOfferBuyAborted",
                "CoinPrice=250,IAPIdentifier=,OfferIndex=0,PurchaseType=Coins,Rewards=1 x BoosterBomb"
            },
        };

    [Theory]
    [MemberData(nameof(Cases))]
    public void EachEventCarriesTheOfferAndItsOwnValues(string operation, string name, string own)
    {
        List<object> events = [];
        var reporter = new AnalyticsReporter(
            Fake<IAnalytics>.Of(new() { ["LogEvent"] = args => Add(events, args![0]!) }),
            Fake<IFeatureManager>.Of(new()),
            Fake<ISpecialOffersGlobalCoolDown>.Of(new() { ["GetCoolDownTimeStamp"] = _ => CooldownSeconds })
        );
        // The discard arm serves aborted and would take an unknown operation too, so a new case
        // needs an arm of its own.
        Action log = operation switch
        {
            "activated" => () => reporter.LogSpecialOfferActivated(Offer),
            "flow" => () => reporter.LogSpecialOfferFlowStarted(Offer, FlowStartedReason.Automatic),
            "started" => () =>
                reporter.LogSpecialOfferBuyStarted(Offer, 2, "IAP", "orvelind.offer.spring", 0, "3 x Coin"),
            "purchased" => () =>
                reporter.LogSpecialOfferBuyPurchased(Offer, 2, "IAP", "orvelind.offer.spring", 0, "3 x Coin", true),
            _ => () => reporter.LogSpecialOfferBuyAborted(Offer, 0, "Coins", "", 250, "1 x BoosterBomb"),
        };
        log();

        var logged = Assert.Single(events);
        var definition = EventDefinition.Of(logged.GetType());
        Assert.Equal(name, definition.EventAttribute.EventName);
        // The offer's own parameters: those that every event adds come from the base of all events.
        var values = definition
            .EventParams.Where(param => param.MemberInfo.DeclaringType!.IsAssignableTo(typeof(SpecialOfferBasicEvent)))
            .ToDictionary(param => param.MemberName, param => param.GetValue(logged));
        Assert.Equal("spring-1", values["FeatureInstanceId"]);
        Assert.Equal("SpecialOffer", values["SpecialOfferType"]);
        Assert.Equal("spring", values["AnalyticsId"]);
        Assert.Equal("MapIdle", values["Location"]);
        Assert.Equal(
            DateTimeOffset.FromUnixTimeSeconds(CooldownSeconds).UtcDateTime,
            values["GlobalCooldownTimestamp"]
        );
        // Names removed before the own values are compared. A parameter newly added to
        // SpecialOfferBasicEvent shows up in the string of each case until it is listed here.
        string[] common =
        [
            "FeatureInstanceId",
            "SpecialOfferType",
            "AnalyticsId",
            "Location",
            "GlobalCooldownTimestamp",
            "RewardPosition",
            "CurrentRewardShowCount",
            "TotalRewardShowCount",
            "RewardId",
        ];
        // For flow this leaves FlowStartedReason=Automatic alone; for activated it leaves nothing,
        // which joins to an empty string.
        var rest = values
            .Where(pair => !common.Contains(pair.Key))
            .OrderBy(pair => pair.Key, StringComparer.Ordinal)
            .Select(pair => $"{pair.Key}={pair.Value}");
        Assert.Equal(own, string.Join(",", rest));
    }

    /// <summary>
    /// Returns null because the fake's handler must yield a value, which the void List.Add cannot.
    /// </summary>
    private static object? Add(List<object> events, object logged)
    {
        events.Add(logged);
        return null;
    }
}
