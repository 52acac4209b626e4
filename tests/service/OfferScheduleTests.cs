/*
 * Checks that offers are worked out from rules and the clock: a test sets the rig's clock or puts
 * its own offer-schedule.json among the served files, then asks the running service for the
 * scheduled features. What the client's accepted versions allow comes back under "available", the
 * rest under "unsupported". The last test calls OfferSchedule directly.
 */
using System.Text;

namespace Orvelind.Service.Tests;

/// <summary>The offers' rules run from the service's first day, so that each period has its one instance and some offers always run.</summary>
public sealed class OfferScheduleTests : ServiceRig
{
    private readonly MovableClock clock = new(new DateTimeOffset(2026, 12, 1, 9, 0, 0, TimeSpan.Zero));

    /// <summary>
    /// Field initializers run before the base constructor, so the clock is there even if the rig
    /// reads this property while it is being built.
    /// </summary>
    protected override TimeProvider Clock => clock;

    [Fact]
    public async Task EachRuleOffersTheInstanceOfItsPeriodAndTheDefaultsAlwaysOfferThreePopups()
    {
        using var client = new WireClient(service);
        await client.Register();
        var accepted = """{"acceptedVersions":{"special-offer":7},"running":[]}""";
        var day = DateTimeOffset.Parse("2026-12-01T00:00:00Z", System.Globalization.CultureInfo.InvariantCulture);

        // Steps of 7 hours over 12 days make 42 looks. As 7 and 24 share no factor, the looks fall
        // at ever different hours of the day, and the added minute keeps them off the exact start
        // of a period.
        for (var hours = 0; hours < 24 * 12; hours += 7)
        {
            clock.Now = day + TimeSpan.FromHours(hours) + TimeSpan.FromMinutes(1);
            var available = (await client.Call("/game/v3/scheduled-features/get", accepted))["available"]!.AsArray();
            Assert.Equal(3, available.Count(entry => (string?)entry!["type"] == "special-offer"));
        }

        // 7.5 days divided by 3 gives 2 whole periods, and instances count from 0, so number 2 is
        // running, from day 6 to day 9.
        clock.Now = day + TimeSpan.FromDays(7.5);
        var now = (await client.Call("/game/v3/scheduled-features/get", accepted))["available"]!.AsArray();
        var starter = now.Single(entry =>
            ((string)entry!["id"]!).StartsWith("garden-starter-", StringComparison.Ordinal)
        )!;
        // Every three days from the first day's midnight: the third instance began on day 6.
        Assert.Equal(
            ("garden-starter-2", (day + TimeSpan.FromDays(6)).ToUnixTimeSeconds()),
            ((string?)starter["id"], (long)starter["startAt"]!)
        );
        Assert.Equal(7, (int)starter["metaVersion"]!);

        // A game that accepts only version 6 must be told that the offers exist but are not for
        // it, so they move to the other list and do not just vanish.
        var older = await client.Call(
            "/game/v3/scheduled-features/get",
            """{"acceptedVersions":{"special-offer":6},"running":[]}"""
        );
        Assert.DoesNotContain(older["available"]!.AsArray(), entry => (string?)entry!["type"] == "special-offer");
        Assert.Contains(older["unsupported"]!.AsArray(), entry => (string?)entry!["type"] == "special-offer");
    }

    /// <summary>A new offer family needs nothing of the service but its rules: the calendar offers any type to the game
    /// that accepts its version.</summary>
    [Fact]
    public async Task ANewFamilyIsServedByItsRulesAlone()
    {
        // Put before the request, so the running service must answer from this schedule. A period
        // of 86400 seconds is one day.
        service.Served.Put(
            "offer-schedule.json",
            Encoding.UTF8.GetBytes(
                """{"rules":[{"id":"basket","type":"seed-basket-offer","metaVersion":1,"every":86400,"meta":{}}]}"""
            )
        );
        using var client = new WireClient(service);
        await client.Register();
        var answer = await client.Call(
            "/game/v3/scheduled-features/get",
            """{"acceptedVersions":{"seed-basket-offer":1},"running":[]}"""
        );
        var basket = Assert.Single(
            answer["available"]!.AsArray(),
            entry => (string?)entry!["type"] == "seed-basket-offer"
        );
        Assert.StartsWith("basket-", (string?)basket!["id"], StringComparison.Ordinal);
    }

    [Fact]
    public async Task ARuleWithoutAPeriodIsRefusedAsBadData()
    {
        service.Served.Put(
            "offer-schedule.json",
            Encoding.UTF8.GetBytes("""{"rules":[{"id":"x","type":"special-offer","every":0}]}""")
        );
        // ToList reads the whole sequence, so a refusal raised only during enumeration is caught
        // as well.
        Assert.Throws<InvalidDataException>(() =>
            OfferSchedule.Instances(service.Served, clock.Now, clock.Now.ToUnixTimeSeconds()).ToList()
        );
        await Task.CompletedTask;
    }
}
