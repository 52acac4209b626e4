using System.Text;

namespace Orvelind.Service.Tests;

/// <summary>A calendar's days given as offsets become the dates of each repeated instance, so the default calendars never go stale.</summary>
public sealed class CalendarScheduleTests : ServiceRig
{
    [Fact]
    public async Task DayOffsetsBecomeDatesFromEachRepeatedInstancesFirstDay()
    {
        service.Served.Put(
            Schedule.FileName,
            Encoding.UTF8.GetBytes(
                """
                {"features":[{"id":"cal","type":"level-calendar","startAt":"2026-01-05T06:00:00Z",
                  "endAt":"2026-01-19T00:00:00Z","repeatEvery":3283200,
                  "meta":{"Id":"Valentines","Days":[{"DayOffset":0},{"DayOffset":13},{"Date":"2026-02-14T00:00:00"}]}}]}
                """
            )
        );
        var now = DateTimeOffset.Parse("2026-12-30T12:00:00Z", System.Globalization.CultureInfo.InvariantCulture);

        var instances = Schedule.Instances(service.Served, now.ToUnixTimeSeconds()).ToList();

        // 38-day periods from 5 January: the one numbered 9 began on 13 December, at 06:00.
        var current = instances.Single(instance => (string?)instance["id"] == "cal-9");
        var days = current["meta"]!["Days"]!.AsArray().Select(day => day!.AsObject()).ToList();
        Assert.Equal(
            ["2026-12-13T00:00:00", "2026-12-26T00:00:00", "2026-02-14T00:00:00"],
            days.Select(day => (string?)day["Date"])
        );
        Assert.All(days, day => Assert.False(day.ContainsKey("DayOffset")));
        Assert.Equal("2026-11-05T00:00:00", (string?)instances[0]["meta"]!["Days"]![0]!["Date"]);
        await Task.CompletedTask;
    }
}
