/*
 * Holds the one-life and collection leagues' stored records and config sections to fixed JSON
 * keys. A stored text is decoded into its record type and encoded again; Keys then splits both
 * texts into top-level keys with their raw values, and Normal evens out the way times are written
 * before they are compared. The remaining tests decode small texts and check single properties,
 * descriptions and the values of a fresh record. Renaming a key in a record class fails here, as
 * it would leave a device's stored value unread.
 */
using CorvaneModules.CollectionLeague;
using CorvaneModules.OneLifeLeague;

namespace Orvelind.Game.Tests.Events.Leagues;

/// <summary>The leagues' records share their base, but what a device stored before keeps reading the same.</summary>
public sealed class LeagueRecordsTests
{
    /// <summary>
    /// A row must list every key that its record writes, since an extra key fails as much as a lost
    /// one. The rows without "eto" or "oto" therefore also require those keys to be left out when
    /// nothing is stored under them.
    /// </summary>
    public static TheoryData<Type, string> StoredRecords =>
        new()
        {
            {
                typeof(OneLifeLeagueInstanceCustomData),
                """{"sv":1,"qgp":20,"plp":7,"lgric":1,"hcqr":true,"lsqp":18,"lsggp":300,"bp":41,"lsclr":4,"lpsse":3,"lcp":41,"jii":"week-3","tbi":"4711","hctr":false,"lslr":6,"ivs":true}"""
            },
            {
                typeof(CollectionLeagueInstanceCustomData),
                """{"sv":1,"qgp":20,"plp":7,"slp":12,"lgric":1,"hcqr":true,"lsqp":18,"lsggp":300,"jii":"week-5","tbi":"4712","hctr":true,"lslr":6,"ivs":false}"""
            },
            { typeof(OneLifeLeagueTypeCustomData), """{"sv":1,"tier":3,"time":"2026-12-01T10:00:00Z","tsiv":2}""" },
            {
                typeof(CollectionLeagueTypeCustomData),
                """{"sv":1,"tier":2,"timestamp":"2026-12-02T10:00:00Z","tsiv":1}"""
            },
            // A week's outcome that a cloud merge carried past the week, and the claim that owes it in its own week.
            {
                typeof(OneLifeLeagueTypeCustomData),
                """{"sv":1,"tier":3,"time":"2026-12-01T10:00:00Z","tsiv":2,"eto":{"d":"phone","i":"week-3","s":2,"t":3}}"""
            },
            {
                typeof(CollectionLeagueInstanceCustomData),
                """{"sv":1,"qgp":20,"plp":7,"slp":12,"lgric":1,"hcqr":true,"lsqp":18,"lsggp":300,"jii":"week-5","tbi":"4712","hctr":true,"lslr":6,"ivs":false,"oto":{"d":"tablet","s":1,"t":0}}"""
            },
        };

    [Theory]
    [MemberData(nameof(StoredRecords))]
    public void AStoredRecordReadsAndWritesUnderTheSameKeys(Type type, string stored)
    {
        var record = JsonSerializer.Decode(type, stored);
        var written = Keys(JsonSerializer.Encode(record));
        // Both sides are sorted, so the order in which a record writes its keys is free.
        Assert.Equal(Keys(stored).Keys.Order(), written.Keys.Order());
        // Values compare as raw JSON text, so a nested object such as "eto" must match whole, with
        // its inner keys in the same order.
        foreach (var (key, value) in Keys(stored))
            Assert.Equal(Normal(value), Normal(written[key]));
    }

    /// <summary>Both sections carry the interval of the board's opening by itself, each with its own explanation.</summary>
    [Theory]
    [InlineData(
        typeof(OneLifeLeagueConfig),
        "Time in seconds before the leaderboard can be shown automatically (to show that the user is in a new segment)."
    )]
    [InlineData(
        typeof(CollectionLeagueConfig),
        "Time in seconds before the leaderboard can be shown automatically (to show that the user is in a new segment). This field is ignored if the value entered is negative."
    )]
    public void EachSectionReadsTheBoardsIntervalWithItsOwnExplanation(Type section, string explanation)
    {
        var read = JsonSerializer.Decode(section, """{"MinimumAutomaticLeaderboardInterval":3600}""")!;
        var property = section.GetProperty("MinimumAutomaticLeaderboardInterval")!;
        Assert.Equal(3600, property.GetValue(read));
        // For a property, GetCustomAttributes ignores its inherit flag, so a description on an
        // overridden base property would not be found; Single also rejects a second one.
        Assert.Equal(
            explanation,
            Assert.Single(property.GetCustomAttributes(typeof(ConfigSchema.DescriptionAttribute), true))
                is ConfigSchema.DescriptionAttribute description
                ? description.Description
                : null
        );
    }

    [Fact]
    public void TheTierChangesTimeIsReadUnderEachLeaguesOwnKey()
    {
        var oneLife = JsonSerializer.Decode<OneLifeLeagueTypeCustomData>(
            """{"tier":3,"time":"2026-12-01T10:00:00Z"}"""
        )!;
        var collection = JsonSerializer.Decode<CollectionLeagueTypeCustomData>(
            """{"tier":2,"timestamp":"2026-12-02T10:00:00Z"}"""
        )!;
        // The days differ, 1 and 2, so each time is tied to its own text, and 10:00 UTC stays on
        // the same day in nearly every time zone.
        Assert.Equal((3, 1), (oneLife.CurrentTier, oneLife.ChangedTimestamp.Day));
        Assert.Equal((2, 2), (collection.CurrentTier, collection.ChangedTimestamp.Day));
        // A fresh record must start at -1 rather than a number's default of 0, because index 0
        // would mean that the first reward is already claimed.
        Assert.Equal(-1, new CollectionLeagueInstanceCustomData().HighestClaimedGroupRewardIndex);
        Assert.Equal(-1, new OneLifeLeagueInstanceCustomData().LocalCommittedProgress);
    }

    /// <summary>
    /// Raw text keeps the quotes around strings, which Normal trims before it tries a value as a
    /// time. A key that appears twice at the top level makes ToDictionary throw.
    /// </summary>
    private static Dictionary<string, string> Keys(string json) =>
        System
            .Text.Json.JsonDocument.Parse(json)
            .RootElement.EnumerateObject()
            .ToDictionary(property => property.Name, property => property.Value.GetRawText());

    /// <summary>Times may be written with or without their fraction.</summary>
    private static string Normal(string value) =>
        DateTime.TryParse(value.Trim('"'), null, System.Globalization.DateTimeStyles.RoundtripKind, out var time)
            ? time.ToUniversalTime().ToString("O")
            : value;
}
