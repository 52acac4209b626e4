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

    /// <summary>
    /// The default calendars come in their seasons every year, leap years too: the Christmas calendar's doors are the
    /// first 24 days of December, the Valentine's hearts the first fourteen of February, and no calendar runs between;
    /// the fairs start on their dates each year as well.
    /// </summary>
    [Fact]
    public void TheDefaultCalendarsAndFairsComeInTheirSeasonsEveryYear()
    {
        foreach (var year in new[] { 2027, 2028, 2029, 2030 })
        {
            Assert.Equal(Dates(year, 12, 24), Calendar(year, 12, 10, "Christmas"));
            Assert.Equal(Dates(year, 2, 14), Calendar(year, 2, 10, "Valentines"));
            foreach (var month in new[] { 1, 3, 6, 9, 11 })
                Assert.Empty(Running(At(year, month, 20), "level-calendar"));
            Assert.Empty(Running(At(year, 12, 25), "level-calendar"));
            Assert.Single(Running(At(year, 12, 14), "themed-story-christmas"));
            Assert.Empty(Running(At(year, 12, 13), "themed-story-christmas"));
            Assert.Single(Running(At(year, 10, 25), "themed-story-christmas"));
        }
    }

    private static long At(int year, int month, int day) =>
        new DateTimeOffset(year, month, day, 0, 0, 0, TimeSpan.Zero).ToUnixTimeSeconds();

    private static List<string?> Dates(int year, int month, int days) =>
        [.. Enumerable.Range(1, days).Select(day => $"{year}-{month:00}-{day:00}T00:00:00")];

    private List<JsonObject> Running(long now, string type) =>
        [
            .. Schedule
                .Instances(service.Served, now)
                .Where(instance => (string?)instance["type"] == type && Schedule.IsOpen(instance, now)),
        ];

    /// <summary>The dates of the days of the one calendar running that day, which must be of that theme.</summary>
    private List<string?> Calendar(int year, int month, int day, string theme)
    {
        var calendar = Assert.Single(Running(At(year, month, day), "level-calendar"));
        Assert.Equal(theme, (string?)calendar["meta"]!["Id"]);
        return [.. calendar["meta"]!["Days"]!.AsArray().Select(entry => (string?)entry!["Date"])];
    }
}
