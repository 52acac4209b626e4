namespace Orvelind.Service;

/// <summary>An invented player: who they are, where, how far they have played and when they are about each day.</summary>
/// <param name="Progress">The zero-based main level reached on the service's first day.</param>
/// <param name="Growth">Levels played a day, on average, from then on.</param>
/// <param name="OnlineFrom">When their time in the game starts each day, as time of day in UTC.</param>
/// <param name="Zone">The clock where they live; none when the data gives their country no zone.</param>
public sealed record Neighbour(
    string Id,
    string Name,
    string Avatar,
    string Frame,
    string Country,
    int Progress,
    double Growth,
    TimeSpan OnlineFrom,
    TimeSpan OnlineFor,
    TimeZoneInfo? Zone = null
)
{
    /// <summary>The furthest anybody gets: a few players are past the last level and wait for new ones.</summary>
    public const int MostProgress = 95;

    public bool IsOnline(DateTimeOffset at)
    {
        var sinceStart = (at.UtcDateTime.TimeOfDay - OnlineFrom + TimeSpan.FromDays(1)).Ticks % TimeSpan.TicksPerDay;
        return sinceStart < OnlineFor.Ticks;
    }

    /// <summary>Their own clock then, by which they say what hour or day it is; null where nobody knows it.</summary>
    public DateTime? LocalTime(DateTimeOffset at) => Zone is null ? null : TimeZoneInfo.ConvertTime(at, Zone).DateTime;

    /// <summary>The progress on a day: it grows by whole levels, some days more than others, but never falls.</summary>
    public int ProgressOn(int day) =>
        day <= 0 ? Progress : Math.Min(Math.Max(Progress, MostProgress), Progress + (int)Math.Floor(Growth * day));

    /// <summary>The public profile that others see, in the service's own ids only.</summary>
    public JsonObject ToProfile(int progress) =>
        new()
        {
            ["_id"] = Id,
            ["userName"] = Name,
            ["country"] = Country,
            ["avatar"] = new JsonObject
            {
                ["type"] = "game",
                ["value"] = Avatar,
                ["features"] = new JsonObject { ["frame"] = Frame },
            },
            ["publicData"] = new JsonObject { ["userProgression"] = new JsonObject { ["progress"] = progress } },
        };
}
