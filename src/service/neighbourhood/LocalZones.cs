using System.Globalization;

namespace Orvelind.Service;

/// <summary>
/// The clocks of the neighbours' countries, from the <c>zones</c> table of <c>neighbours.json</c>: each country's offset
/// from UTC in hours, and <c>"summer": "europe"</c> where the clocks go forward an hour from the last Sunday of March to
/// the last Sunday of October, at one in the morning UTC. What a neighbour says of the hour or the day is said by it.
/// </summary>
public static class LocalZones
{
    /// <summary>The service's own country, as the data files name it.</summary>
    public const string Home = "@home";

    /// <summary>
    /// The zones of the table by country. The service's own country keeps the zone of the machine it runs on, where the
    /// player is, unless the table gives it one. A row that is not a zone is left out, and its country's neighbours
    /// then say nothing of the hour.
    /// </summary>
    public static Dictionary<string, TimeZoneInfo> Read(JsonObject? table)
    {
        var zones = new Dictionary<string, TimeZoneInfo>(StringComparer.Ordinal) { [Home] = TimeZoneInfo.Local };
        foreach (var (country, row) in table ?? [])
            if (row is JsonObject zone && Zone(country, zone) is { } read)
                zones[country] = read;
        return zones;
    }

    private static TimeZoneInfo? Zone(string country, JsonObject row)
    {
        if (
            row["utc"] is not JsonValue value
            || value.GetValueKind() is not System.Text.Json.JsonValueKind.Number
            || !double.TryParse(value.ToJsonString(), NumberStyles.Float, CultureInfo.InvariantCulture, out var hours)
            || hours is < -14 or > 14
        )
            return null;
        var offset = TimeSpan.FromMinutes(Math.Round(hours * 60));
        var name = string.Create(CultureInfo.InvariantCulture, $"{country} (UTC{hours:+0.##;-0.##;+0})");
        if (row.OptionalText("summer") != "europe")
            return TimeZoneInfo.CreateCustomTimeZone(name, offset, name, name);
        // Europe moves every clock at one in the morning UTC: an hour that reads differently in each zone.
        var change = TimeSpan.FromHours(1) + offset;
        var summer = TimeZoneInfo.AdjustmentRule.CreateAdjustmentRule(
            DateTime.MinValue.Date,
            DateTime.MaxValue.Date,
            TimeSpan.FromHours(1),
            TimeZoneInfo.TransitionTime.CreateFloatingDateRule(TimeOfDay(change), 3, 5, DayOfWeek.Sunday),
            TimeZoneInfo.TransitionTime.CreateFloatingDateRule(
                TimeOfDay(change + TimeSpan.FromHours(1)),
                10,
                5,
                DayOfWeek.Sunday
            )
        );
        return TimeZoneInfo.CreateCustomTimeZone(name, offset, name, name, name + " summer", [summer]);
    }

    /// <summary>A time of day as a transition takes it: on the first day of year one.</summary>
    private static DateTime TimeOfDay(TimeSpan at) =>
        new DateTime(1, 1, 1)
        + TimeSpan.FromTicks(((at.Ticks % TimeSpan.TicksPerDay) + TimeSpan.TicksPerDay) % TimeSpan.TicksPerDay);
}
