using System.Text.Json.Nodes;
using CorvaneModules.Analytics;
using CorvaneModules.Inventory;
using CorvaneModules.TeamBoostersForRureze;
using CorvaneModules.TeamInboxForRureze;
using Microsoft.Data.Sqlite;
using Orvelind.Tools.Content;
using Orvelind.Tools.Service;

namespace Orvelind.Tools.Tests;

/// <summary>
/// The grants check on copies of the profiles that the kill scripts leave. Each of kill-profiles/ is the service.db of
/// a drive with a kept profile, its rows only (the tables they go in are schema.sql's, made first), of its script
/// under tests/scenarios/scripts or, for the one-life league's and the endgame tournament's claims, of a league's end
/// claimed as kill-steps-league.drive claims it; kept of what the check reads: the reports of items and rewards, each
/// session's last report, and the service's records of the profile's player. As driven, each passes. With the last
/// grant of a kind taken away, as a game that never gave it again would report, the check tells a loss of that kind;
/// with it given once more at the last start, a grant given twice.
/// </summary>
public sealed class PlantedGrantsTests
{
    /// <summary>A level's coins, which a later start reports with the total it holds.</summary>
    private const int LevelCoins = 50;

    private static readonly string Folder = Path.Combine(
        ContentOptions.Repository.Root,
        "tests",
        "tools",
        "service",
        "kill-profiles"
    );

    /// <summary>The profiles whose kills fall inside each rewarded kind's claim, by the kind's first type.</summary>
    private static readonly Dictionary<string, string> RankProfiles = new()
    {
        ["attempts-tournament"] = "kill-steps-tournament",
        ["collection-league"] = "kill-steps-league",
        ["one-life-league"] = "one-life-league-kill-claim",
        ["endgame-tournament"] = "endgame-tournament-kill-claim",
    };

    /// <summary>The profiles whose kills fall inside each hand-out that the game alone keeps, by its line.</summary>
    private static readonly Dictionary<string, string> GameProfiles = new()
    {
        ["level rush rewards"] = "level-rush-kill-ended",
        ["sprint rewards"] = "level-rush-kill-ended",
        ["lucky tree pulls"] = "gacha-end-kill",
        ["lucky tree set and completion rewards"] = "gacha-end-kill",
    };

    /// <summary>The fields of the reports of items received and used, as the game's definitions place them.</summary>
    private static readonly Dictionary<string, Dictionary<string, string>> Fields = new[]
    {
        typeof(CoinsReceivedEvent),
        typeof(ItemsReceivedEvent),
        typeof(CoinsUsedEvent),
        typeof(ItemsUsedEvent),
    }
        .Select(EventDefinition.Of)
        .ToDictionary(
            definition => definition.EventAttribute.EventName,
            definition => definition.EventParams.ToDictionary(field => field.MemberName, field => field.ParamName)
        );

    /// <summary>Each line of the check: the kill profile that gives its kind, and which reports are its grants.</summary>
    private static readonly Dictionary<string, Kind> Kinds = new()
    {
        ["purchases"] = new("kill-steps-offer", report => Field(report, "TransactionId").Length > 0),
        ["support gifts"] = new(
            "kill-steps-support",
            report => Source(report).StartsWith("UserSupport", StringComparison.Ordinal)
        ),
        ["team level helps"] = new("kill-steps-level-help-claimed", report => Source(report) == "levelHelpClaimed"),
        ["team booster claims"] = new(
            "kill-booster-claim-answer",
            report => Source(report) is ClaimBoostersViewController.AnalyticsTag or UnclaimedItemsReclaimer.AnalyticsTag
        ),
        // The lives came only as a kill ended their session, which lives' totals cannot tell kept or not: given once
        // more they may be the first time, given twice more one of those is a second.
        ["team inbox lives"] = new(
            "kill-team-lives",
            report => Source(report) == InboxItemAnimator.ReceivedLifeCause,
            Again: 2
        ),
    };

    static PlantedGrantsTests()
    {
        foreach (var (sources, types) in ServiceGrants.Rewards)
            Kinds[string.Join(" and ", types) + " rewards"] = new(
                RankProfiles.GetValueOrDefault(types[0], ""),
                report => sources.Contains(Source(report))
            );
        foreach (var reward in GameReward.All)
            Kinds[reward.What] = new(
                GameProfiles.GetValueOrDefault(reward.What, ""),
                report => reward.Given(report, Source(report)) is not null
            );
    }

    public static TheoryData<string> Lines => [.. Kinds.Keys.Order()];

    /// <summary>Every line that the check prints has a kill profile here, so that a new kind is planted too.</summary>
    [Fact]
    public void EveryLineOfTheCheckHasAKillProfile()
    {
        var lines = GrantAudit
            .Of([], new ServiceGrants(new Dictionary<string, int>(), 0, 0))
            .Counts.Select(line => line[..line.IndexOf(':')]);
        Assert.All(lines, line => Assert.True(Kinds.ContainsKey(line), $"{line} has no kill profile"));
        Assert.All(Kinds, kind => Assert.True(File.Exists(FileOf(kind.Value.Profile)), $"{kind.Key} has no profile"));
    }

    /// <summary>As driven the profile passes; a grant of its kind taken away is lost and given once more is given
    /// twice, each named by the kind's line.</summary>
    [Theory]
    [MemberData(nameof(Lines))]
    public void AGrantTakenAwayIsLostAndAGrantGivenAgainIsGivenTwice(string line)
    {
        var (profile, grant, again) = Kinds[line];

        var driven = Audit(profile, _ => { });
        Assert.True(driven.Passed, driven.Output);

        var lost = Audit(profile, database => Lose(database, grant));
        Assert.False(lost.Passed, lost.Output);
        Assert.Contains(lost.Output.Split('\n'), text => text.StartsWith($"Lost: {line}: ", StringComparison.Ordinal));

        var twice = Audit(profile, database => GiveAgain(database, grant, again));
        Assert.False(twice.Passed, twice.Output);
        Assert.Contains(
            twice.Output.Split('\n'),
            text => text.StartsWith($"Given twice: {line}: ", StringComparison.Ordinal)
        );
    }

    /// <summary>
    /// A reward handed out as a kill ended its session, and again as the next kill ended the next, and then given at
    /// the start after them: with that last grant taken away and the later totals lowered to match, both hand-outs at
    /// the kills are left out of a later start's totals, and the loss names each start, its items and reports, and what
    /// a later start loaded. A race's gift of coins and a booster is taken back whole where only its coins were reported
    /// again.
    /// </summary>
    [Theory]
    [InlineData(
        "kill-steps-tournament",
        "attempts-tournament and end-of-content-tournament rewards: 0 given, 2 more reported as a kill ended its session and left out of a later start's totals, 1 presented by the service",
        "attempts-tournament and end-of-content-tournament rewards: the service presented 1, but only 0 reached the player: start 3 (session e77b025f) reported 200 Coin, 2 BoosterRocket, 2 BoosterBomb and 1 BoosterMagic (coinsReceived, itemsReceived) as a kill ended it, and start 4 loaded 1000 Coin; start 4 (session 06718f8c) reported 200 Coin, 2 BoosterRocket, 2 BoosterBomb and 1 BoosterMagic (coinsReceived, itemsReceived) as a kill ended it, and start 7 loaded 1000 Coin"
    )]
    [InlineData(
        "kill-steps-league",
        "collection-league rewards: 0 given, 2 more reported as a kill ended its session and left out of a later start's totals, 1 presented by the service",
        "collection-league rewards: the service presented 1, but only 0 reached the player: start 2 (session a376a563) reported 200 Coin and 2 BoosterBomb (coinsReceived, itemsReceived) as a kill ended it, and start 3 loaded 1000 Coin; start 3 (session 4a7d8c88) reported 200 Coin and 2 BoosterBomb (coinsReceived, itemsReceived) as a kill ended it, and start 6 loaded 1000 Coin"
    )]
    [InlineData(
        "one-life-league-kill-claim",
        "one-life-league rewards: 0 given, 2 more reported as a kill ended its session and left out of a later start's totals, 1 presented by the service",
        "one-life-league rewards: the service presented 1, but only 0 reached the player: start 3 (session 22c2c7b6) reported 200 Coin, 2 BoosterRocket and 1 BoosterMagic (coinsReceived, itemsReceived) as a kill ended it, and start 4 loaded 1000 Coin; start 4 (session c9e374a7) reported 200 Coin, 2 BoosterRocket and 1 BoosterMagic (coinsReceived, itemsReceived) as a kill ended it, and start 7 loaded 1000 Coin"
    )]
    [InlineData(
        "level-rush-kill-ended",
        "level rush rewards: 0 given, 1 more reported as a kill ended its session and left out of a later start's totals, 1 reached by the game",
        "level rush rewards: the game reached 1, but only 0 reached the player: start 3 (session bd71e3c7) reported 30 Coin and 1 BoosterBomb (coinsReceived, itemsReceived) as a kill ended it, and start 4 loaded 61 Coin"
    )]
    public void AHandOutAtAKillThatNoLaterTotalKeptIsLost(string profile, string count, string lost)
    {
        var line = count[..count.IndexOf(':')];
        var audit = Audit(profile, database => Lose(database, Kinds[line].Grant, levelAfter: false));
        Assert.False(audit.Passed, audit.Output);
        Assert.Contains(count, audit.Output.Split('\n'));
        Assert.Equal(
            [$"Lost: {lost}"],
            audit.Output.Split('\n').Where(text => text.StartsWith("Lost: ", StringComparison.Ordinal))
        );
    }

    /// <summary>The check of a copy of the profile, changed first: whether it passed, and what it printed.</summary>
    private static (bool Passed, string Output) Audit(string profile, Action<SqliteConnection> change)
    {
        var folder = Directory.CreateTempSubdirectory("grants-planted-");
        try
        {
            using (
                var database = new SqliteConnection(
                    $"Data Source={Path.Combine(folder.FullName, "service.db")};Foreign Keys=False"
                )
            )
            {
                database.Open();
                using var load = database.CreateCommand();
                load.CommandText = File.ReadAllText(FileOf("schema")) + File.ReadAllText(FileOf(profile));
                load.ExecuteNonQuery();
                change(database);
            }
            SqliteConnection.ClearAllPools();
            var output = new StringWriter();
            var passed = ServiceGrantsVerb.Audit(folder.FullName, output);
            return (passed, output.ToString().ReplaceLineEndings("\n"));
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }

    /// <summary>
    /// Takes the last grant away, as a game that never gave it would report: its reports go, and every later total of
    /// its items is lowered by what it gave. A later start that wins a level reports what it then holds of coins,
    /// unless <paramref name="levelAfter"/> is false.
    /// </summary>
    private static void Lose(SqliteConnection database, Func<JsonObject, bool> grant, bool levelAfter = true)
    {
        var reports = Reports(database);
        var last = LastGrant(reports, grant);
        foreach (var (row, report) in last)
        {
            Run(database, "DELETE FROM collected WHERE rowid = $row", ("$row", row));
            Shift(database, reports.Except(last), report, -Amount(report, "AmountReceived"));
        }
        if (
            !levelAfter
            || last.Select(report => report.Report)
                .FirstOrDefault(report => Text(report, "eventName") == "coinsReceived")
                is not { } coins
        )
            return;
        // What the player held after the grant that never came, and then what every later change made of it.
        var held = Reports(database)
            .Where(other => Changes(other.Report, coins) && Time(other.Report) > Time(coins))
            .OrderBy(other => Time(other.Report))
            .Select(other => Amount(other.Report, "TotalAmount"))
            .DefaultIfEmpty(Amount(coins, "TotalAmount") - Amount(coins, "AmountReceived"))
            .Last();
        var level = Copy(coins, Session(reports), reports.Max(other => Time(other.Report)) - 0.5);
        level[Key(level, "ShopItemProduct")] = "Aftermath";
        level[Key(level, "AmountReceived")] = LevelCoins;
        level[Key(level, "TotalAmount")] = held + LevelCoins;
        level.Remove(Key(level, "TransactionId"));
        Insert(database, level);
    }

    /// <summary>
    /// Gives the last grant again, in the last start just before its end, as a game that gave it twice would report:
    /// each of its items with the total it then held, and every later total raised by what it gave.
    /// </summary>
    /// <param name="times">How often it is given again, each more than a second before the next.</param>
    private static void GiveAgain(SqliteConnection database, Func<JsonObject, bool> grant, int times)
    {
        for (var time = 0; time < times; time++)
            GiveAgain(database, grant, Reports(database).Max(report => Time(report.Report)) - 0.5 - 1.5 * time);
    }

    private static void GiveAgain(SqliteConnection database, Func<JsonObject, bool> grant, double at)
    {
        var reports = Reports(database);
        foreach (var (_, report) in LastGrant(reports.Where(report => Time(report.Report) < at).ToList(), grant))
        {
            var again = Copy(report, Session(reports), at);
            if (Fields.ContainsKey(Text(report, "eventName")))
            {
                var before = reports
                    .Where(other => Changes(other.Report, report) && Time(other.Report) < at)
                    .OrderBy(other => Time(other.Report))
                    .Select(other => Amount(other.Report, "TotalAmount"))
                    .DefaultIfEmpty(0)
                    .Last();
                again[Key(again, "TotalAmount")] = before + Amount(report, "AmountReceived");
                Shift(
                    database,
                    reports.Where(other => Time(other.Report) > at),
                    report,
                    Amount(report, "AmountReceived")
                );
            }
            Insert(database, again);
        }
    }

    /// <summary>The reports of the latest grant: those of its session within a second of its last report.</summary>
    private static List<(long Row, JsonObject Report)> LastGrant(
        List<(long Row, JsonObject Report)> reports,
        Func<JsonObject, bool> grant
    )
    {
        var ours = reports.Where(report => grant(report.Report)).ToList();
        Assert.NotEmpty(ours);
        var last = ours.MaxBy(report => Time(report.Report));
        return
        [
            .. ours.Where(report =>
                Text(report.Report, "sessionId") == Text(last.Report, "sessionId")
                && Time(report.Report) >= Time(last.Report) - 1
            ),
        ];
    }

    /// <summary>Moves every later total of the change's item, of its player, by the amount.</summary>
    private static void Shift(
        SqliteConnection database,
        IEnumerable<(long Row, JsonObject Report)> reports,
        JsonObject change,
        long amount
    )
    {
        if (!Fields.ContainsKey(Text(change, "eventName")))
            return;
        foreach (
            var (row, later) in reports.Where(other =>
                Changes(other.Report, change) && Time(other.Report) > Time(change)
            )
        )
        {
            later[Key(later, "TotalAmount")] = Amount(later, "TotalAmount") + amount;
            Run(
                database,
                "UPDATE collected SET document = $document WHERE rowid = $row",
                ("$document", later.ToJsonString()),
                ("$row", row)
            );
        }
    }

    /// <summary>Whether the report changes the same item of the same player as the change.</summary>
    private static bool Changes(JsonObject report, JsonObject change) =>
        Fields.ContainsKey(Text(report, "eventName"))
        && Item(report) == Item(change)
        && Text(report, "userId") == Text(change, "userId");

    private static List<(long Row, JsonObject Report)> Reports(SqliteConnection database)
    {
        using var read = database.CreateCommand();
        read.CommandText = "SELECT rowid, document FROM collected WHERE kind = 'event' ORDER BY rowid";
        using var rows = read.ExecuteReader();
        List<(long, JsonObject)> reports = [];
        while (rows.Read())
            reports.Add((rows.GetInt64(0), JsonNode.Parse(rows.GetString(1))!.AsObject()));
        return reports;
    }

    /// <summary>The last start's session: the one of the latest report.</summary>
    private static string Session(List<(long Row, JsonObject Report)> reports) =>
        Text(reports.MaxBy(report => Time(report.Report)).Report, "sessionId");

    private static JsonObject Copy(JsonObject report, string session, double at)
    {
        var copy = report.DeepClone().AsObject();
        copy["sessionId"] = session;
        copy["eventTimestamp"] = at;
        return copy;
    }

    private static void Insert(SqliteConnection database, JsonObject report) =>
        Run(
            database,
            "INSERT INTO collected (kind, host, received, document) VALUES ('event', 'planted', 0, $document)",
            ("$document", report.ToJsonString())
        );

    private static void Run(SqliteConnection database, string sql, params (string Name, object Value)[] values)
    {
        using var command = database.CreateCommand();
        command.CommandText = sql;
        foreach (var (name, value) in values)
            command.Parameters.AddWithValue(name, value);
        command.ExecuteNonQuery();
    }

    /// <summary>A line's kill profile, its grants, and how often a grant given again is given twice.</summary>
    private sealed record Kind(string Profile, Func<JsonObject, bool> Grant, int Again = 1);

    private static string FileOf(string profile) => Path.Combine(Folder, profile + ".sql");

    private static string Source(JsonObject report) => Field(report, "ShopItemProduct");

    private static string Item(JsonObject report) => Field(report, "ItemType") is { Length: > 0 } item ? item : "Coin";

    private static string Key(JsonObject report, string member) => Fields[Text(report, "eventName")][member];

    private static string Field(JsonObject report, string member) =>
        Fields.GetValueOrDefault(Text(report, "eventName"))?.GetValueOrDefault(member) is { } key
            ? Text(report, key)
            : "";

    private static long Amount(JsonObject report, string member) =>
        Fields.GetValueOrDefault(Text(report, "eventName"))?.GetValueOrDefault(member) is { } key
        && report[key] is JsonValue value
        && value.TryGetValue(out double amount)
            ? (long)amount
            : 0;

    private static double Time(JsonObject report) => report["eventTimestamp"]!.GetValue<double>();

    private static string Text(JsonObject report, string key) =>
        report[key] is JsonValue value && value.TryGetValue(out string? text) ? text : "";
}
