/*
 * Checks that a repeating teaser's relative countdown is turned into an absolute date for the
 * instance it belongs to, and that a teaser with a fixed date keeps it. The test puts a
 * two-feature schedule where the service reads its served files, then expands it directly with
 * Schedule.Instances, without a client.
 */
using System.Text;

namespace Orvelind.Service.Tests;

/// <summary>A repeated teaser's countdown given as seconds after its start becomes each year's own date.</summary>
public sealed class TeaserScheduleTests : ServiceRig
{
    [Fact]
    public async Task CountdownOffsetBecomesTheDateOfEachRepeatedInstance()
    {
        service.Served.Put(
            Schedule.FileName,
            Encoding.UTF8.GetBytes(
                """
                {"features":[
                  {"id":"tease","type":"teaser","startAt":"2027-02-01T00:00:00Z","endAt":"2027-02-08T00:00:00Z",
                   "repeatEvery":31536000,"meta":{"TeaserId":"t","TargetSecondsAfterStart":604800}},
                  {"id":"fixed","type":"teaser","startAt":"2027-02-01T00:00:00Z","endAt":"2027-02-08T00:00:00Z",
                   "meta":{"TeaserId":"f","TargetDateTimeForCountdown":"2030-01-01T00:00:00Z"}}]}
                """
            )
        );
        // Two and a half days into the second period, so the instance numbered 1 is inside its own
        // week.
        var now = DateTimeOffset.Parse("2028-02-03T12:00:00Z", System.Globalization.CultureInfo.InvariantCulture);

        // The fixed teaser ended in 2027 and does not repeat, yet it must still be listed for the
        // lookup below.
        var instances = Schedule.Instances(service.Served, now.ToUnixTimeSeconds()).ToList();

        // 365-day periods from 1 February 2027: the one numbered 1 began on 1 February 2028, a week before its event.
        var current = instances.Single(instance => (string?)instance["id"] == "tease-1")["meta"]!.AsObject();
        Assert.Equal("2028-02-08T00:00:00Z", (string?)current["TargetDateTimeForCountdown"]);
        Assert.False(current.ContainsKey("TargetSecondsAfterStart"));
        var fixedOne = instances.Single(instance => (string?)instance["id"] == "fixed")["meta"]!;
        Assert.Equal("2030-01-01T00:00:00Z", (string?)fixedOne["TargetDateTimeForCountdown"]);
        await Task.CompletedTask;
    }
}
