using System.Globalization;
using System.Text.Json.Nodes;
using CorvaneModules.Analytics;
using CorvaneModules.Gacha;
using CorvaneModules.Inventory;
using CorvaneModules.LevelRush.Analytics;
using CorvaneModules.PuzzleCore.LevelPlaying;
using CorvaneModules.VuvizuSprint.Analytics;
using Orvelind.Tools.Service;

namespace Orvelind.Tools.Tests;

public sealed class GrantAuditTests
{
    private static readonly ServiceGrants Recorded = new(
        new Dictionary<string, int> { ["one-life-league"] = 1 },
        SupportClaims: 1,
        LevelHelpsClaimed: 0
    );

    /// <summary>A report sent again is the same grant, and the items of one reward at one moment are one grant; the
    /// same reward in the session after a kill, or a purchase's coins twice, is a grant given twice.</summary>
    [Fact]
    public void AGrantCountsOnceAcrossResentReportsButTwiceAfterAKill()
    {
        JsonObject[] once =
        [
            Coins("a", 100, "OneLifeLeagueReward"),
            Coins("a", 100, "OneLifeLeagueReward"),
            Items("a", 101, "OneLifeLeagueReward", "booster_hammer"),
            Coins("a", 200, "UserSupportGift"),
            Coins("a", 300, "ShopPurchase", transaction: "t1"),
            Items("a", 300, "ShopPurchase", "booster_hammer", transaction: "t1"),
        ];
        var clean = GrantAudit.Of(once, Recorded);
        Assert.Empty(clean.Doubles);
        Assert.Empty(clean.Losses);
        Assert.Contains("one-life-league rewards: 1 given, 1 presented by the service", clean.Counts);

        var twice = GrantAudit.Of(
            [
                .. once,
                Coins("b", 400, "OneLifeLeagueReward"),
                Coins("b", 401, "ShopPurchase", transaction: "t1"),
                Coins("b", 402, "levelHelpClaimed"),
            ],
            Recorded
        );
        Assert.Equal(
            [
                "purchases: 2 x Coin for the purchase t1 (ShopPurchase)",
                "one-life-league rewards: 2 given, but the service presented 1",
                "team level helps: 1 given, but the service claimed 0",
            ],
            twice.Doubles
        );
    }

    /// <summary>
    /// Nothing in a report names its grant: the items of one come within a frame or two, each once, where two gifts of
    /// one source lie seconds apart, or give an item again.
    /// </summary>
    [Theory]
    [InlineData("Coin 100, Coin 102", 2)]
    [InlineData("Coin 100, BoosterBomb 100.02, Coin 100.5", 2)]
    [InlineData("Coin 100, BoosterBomb 100.02, BoosterRocket 100.9", 1)]
    [InlineData("Coin 100, Coin 100, BoosterBomb 100.02", 1)]
    [InlineData("Coin 100, BoosterBomb 102", 2)]
    public void GiftsOfOneSourceAreToldApartByTheirMomentAndTheirItems(string given, int gifts)
    {
        JsonObject[] reports =
        [
            .. given
                .Split(", ")
                .Select(report => report.Split(' '))
                .Select(report =>
                    report[0] == "Coin"
                        ? Coins("a", double.Parse(report[1], CultureInfo.InvariantCulture), "UserSupportGift")
                        : Items(
                            "a",
                            double.Parse(report[1], CultureInfo.InvariantCulture),
                            "UserSupportGift",
                            report[0]
                        )
                ),
        ];
        var audit = GrantAudit.Of(
            reports,
            Recorded with
            {
                Presented = new Dictionary<string, int>(),
                SupportClaims = 2,
            }
        );
        Assert.Contains($"support gifts: {gifts} given, 2 claimed by the service", audit.Counts);
    }

    /// <summary>
    /// A grant reported in the last moment of a session that a kill ended was never written, and the next start gives
    /// it again: once, not twice; a grant that its session lived on after and that came again is given twice.
    /// </summary>
    [Fact]
    public void AGrantCutOffByAKillAndGivenAgainCountsOnce()
    {
        JsonObject[] reports =
        [
            Coins("a", 300, "ShopPurchase", transaction: "t1"),
            Coins("b", 401, "ShopPurchase", transaction: "t1"),
            Coins("b", 410, "OneLifeLeagueReward"),
            Coins("c", 500, "ShopPurchase", transaction: "t2"),
            Coins("d", 600, "ShopPurchase", transaction: "t2"),
        ];
        var audit = GrantAudit.Of(
            reports,
            Recorded with
            {
                SupportClaims = 0,
            },
            new Dictionary<string, double>
            {
                ["a"] = 300,
                ["b"] = 410,
                ["c"] = 520,
                ["d"] = 700,
            }
        );
        Assert.Equal(["purchases: 2 x Coin for the purchase t2 (ShopPurchase)"], audit.Doubles);
        // The league's reward came in the session's last moment: it may be the one the service presented.
        Assert.Empty(audit.Losses);
    }

    /// <summary>A reward that the service presented or a gift that it claimed, with no report of it reaching the
    /// inventory, is lost: the service answers it once.</summary>
    [Fact]
    public void AGrantThatTheServiceRecordedAndTheGameNeverGaveIsLost()
    {
        var audit = GrantAudit.Of([Coins("a", 100, "OneLifeLeagueReward")], Recorded with { LevelHelpsClaimed = 1 });
        Assert.Empty(audit.Doubles);
        Assert.Equal(
            [
                "support gifts: the service claimed 1, but only 0 reached the player",
                "team level helps: the service claimed 1, but only 0 reached the player",
            ],
            audit.Losses
        );
    }

    /// <summary>
    /// A team's booster claim is one grant however its boosters came: the present's three at one moment, the next
    /// start's of a present left unopened, or two claims asked again and given at one start's rest, told apart by item.
    /// More than the service claimed is given twice, fewer is lost.
    /// </summary>
    [Theory]
    [InlineData(4, "", "")]
    [InlineData(3, "team booster claims: 4 given, but the service claimed 3", "")]
    [InlineData(5, "", "team booster claims: the service claimed 5, but only 4 reached the player")]
    public void EveryBoosterClaimIsGivenOnceByOneRoad(int claimed, string twice, string lost)
    {
        string[] boosters = ["BoosterRocket_Unlimited", "BoosterBomb_Unlimited", "BoosterMagic_Unlimited"];
        JsonObject[] reports =
        [
            .. boosters.Select(item => Items("a", 100, "TeamClaimDonation", item)),
            .. boosters.Select(item => Items("b", 200, "UnclaimedTeamDonation", item)),
            .. boosters.SelectMany(item =>
                new[] { Items("c", 300, "UnclaimedTeamDonation", item), Items("c", 301, "UnclaimedTeamDonation", item) }
            ),
            // A level's booster is not a claim's.
            Items("c", 302, "LevelReward", "BoosterRocket"),
        ];
        var audit = GrantAudit.Of(
            reports,
            Recorded with
            {
                SupportClaims = 0,
                Presented = new Dictionary<string, int>(),
                BoosterClaims = claimed,
            }
        );
        Assert.Equal(twice.Length > 0 ? [twice] : [], audit.Doubles);
        Assert.Equal(lost.Length > 0 ? [lost] : [], audit.Losses);
    }

    /// <summary>
    /// The service's records owe a team's help only where it gave something: a level help that a teammate won, not one
    /// whose every try failed nor one won for a level that the player's game reported beating alone (the same number
    /// in another collection does not count); a booster request claimed with its first tier reached, not one claimed
    /// short of it.
    /// </summary>
    [Fact]
    public void TheServiceOwesOnlyTheTeamHelpsThatGaveSomething()
    {
        var folder = Directory.CreateTempSubdirectory("grants-helps-");
        try
        {
            using (
                var database = new Microsoft.Data.Sqlite.SqliteConnection($"Data Source={folder.FullName}/service.db")
            )
            {
                database.Open();
                using var create = database.CreateCommand();
                create.CommandText = """
                    CREATE TABLE collected (kind TEXT, document TEXT);
                    CREATE TABLE tournament_buckets (id INTEGER, kind TEXT, tier INTEGER);
                    CREATE TABLE tournament_entries (bucket INTEGER, feature_id TEXT, presented INTEGER);
                    CREATE TABLE support_claims (id TEXT);
                    CREATE TABLE profiles (id TEXT, device_id TEXT, user_id TEXT);
                    CREATE TABLE devices (id TEXT, uid TEXT);
                    CREATE TABLE logins (device_id TEXT, user_id TEXT);
                    CREATE TABLE team_level_requests (id TEXT, profile_id TEXT, level_id INTEGER, level_database_id TEXT, claimed INTEGER);
                    CREATE TABLE team_level_attempts (request_id TEXT, passed INTEGER);
                    CREATE TABLE team_tier_requests (id TEXT, profile_id TEXT, tiers TEXT, claimed INTEGER);
                    CREATE TABLE team_tier_helps (request_id TEXT, sender_id TEXT);
                    CREATE TABLE team_life_requests (id TEXT, profile_id TEXT);
                    CREATE TABLE team_life_gifts (request_id TEXT, sender_id TEXT);
                    CREATE TABLE inbox (id TEXT, profile_id TEXT, document TEXT);
                    INSERT INTO profiles VALUES ('me', 'phone', NULL), ('helper', 'their phone', NULL);
                    INSERT INTO devices VALUES ('phone', 'u-phone'), ('tablet', 'u-tablet'), ('their phone', 'u-helper');
                    INSERT INTO logins VALUES ('phone', 'account'), ('tablet', 'account');
                    INSERT INTO team_level_requests VALUES
                      ('won', 'me', 30, 'main', 1), ('failed', 'me', 31, 'main', 1), ('theirs', 'neighbour', 30, 'main', 1),
                      ('beaten', 'me', 40, 'main', 1);
                    INSERT INTO team_level_attempts VALUES ('won', 0), ('won', 1), ('failed', 0), ('theirs', 1), ('beaten', 1);
                    INSERT INTO team_tier_requests VALUES
                      ('reached', 'me', '[{"helps":2,"reward":15},{"helps":4,"reward":30}]', 1),
                      ('short', 'me', '[{"helps":2,"reward":15}]', 1),
                      ('open', 'me', '[{"helps":2,"reward":15}]', 0);
                    INSERT INTO team_tier_helps VALUES ('reached', 'a'), ('reached', 'b'), ('short', 'a'), ('open', 'a'), ('open', 'b');
                    INSERT INTO team_life_requests VALUES ('lives', 'me'), ('their lives', 'neighbour');
                    INSERT INTO team_life_gifts VALUES ('lives', 'a'), ('lives', 'b'), ('lives', 'c'), ('their lives', 'a');
                    INSERT INTO inbox VALUES ('unused', 'me', '{"type":"life"}');
                    """;
                create.ExecuteNonQuery();
                var fields = EventDefinition
                    .Of(typeof(MissionCompletedEvent))
                    .EventParams.ToDictionary(field => field.MemberName, field => field.ParamName);
                // The level beaten alone on the account's other device; the won help's level in a bonus collection,
                // and as the helper's game reports the help it played.
                foreach (
                    var (number, collection, user) in new[]
                    {
                        (41, "Mainleveldatabase", "u-tablet"),
                        (31, "Bonusleveldatabase", "u-phone"),
                        (31, "Mainleveldatabase", "u-helper"),
                    }
                )
                {
                    using var completed = database.CreateCommand();
                    completed.CommandText = "INSERT INTO collected VALUES ('event', $document)";
                    completed.Parameters.AddWithValue(
                        "$document",
                        new JsonObject
                        {
                            ["eventName"] = "levelCompleted",
                            ["sessionId"] = "a",
                            ["userId"] = user,
                            ["eventTimestamp"] = 100.0,
                            [fields["LevelNumber"]] = number,
                            [fields["LevelCollection"]] = collection,
                        }.ToJsonString()
                    );
                    completed.ExecuteNonQuery();
                }
            }
            Microsoft.Data.Sqlite.SqliteConnection.ClearAllPools();
            var audit = new StringWriter();
            Assert.False(ServiceGrantsVerb.Audit(folder.FullName, audit));
            Assert.Contains("team level helps: 0 given, 1 claimed by the service", audit.ToString());
            Assert.Contains(
                "team level helps won for a level the player beat alone: 1, owed nothing",
                audit.ToString()
            );
            Assert.Contains("team booster claims: 0 given, 1 claimed by the service", audit.ToString());
            // Of the player's three lives given, one still waits in the inbox: two were used.
            Assert.Contains("team inbox lives: the service used 2, but only 0 reached the player", audit.ToString());
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }

    /// <summary>
    /// An endgame week that the game keeps active with its reward unclaimed gives the presented reward when the player
    /// next opens it: owed, not lost, until then; a presented week that the game no longer keeps and never gave is lost,
    /// and a reward given for a week still kept is no second grant.
    /// </summary>
    [Fact]
    public void APresentedRewardOfAWeekStillKeptUnclaimedIsOwedNotLost()
    {
        var tables = new RankRewardTables(_ => null, _ => null);
        PresentedEntry[] presented =
        [
            new("endgame-tournament", "egw-1", 1, 0),
            new("endgame-tournament", "egw-2", 2, 0),
        ];
        var kept = ServiceGrants.Owed(presented, [], tables, 0, 0, due: new HashSet<string> { "egw-1" });
        Assert.Equal(2, kept.Presented["endgame-tournament"]);
        Assert.Equal(1, kept.StillDue["endgame-tournament"]);

        JsonObject[] one = [Coins("a", 100, "EndgameTournamentReward")];
        var cases = new (ServiceGrants Service, JsonObject[] Received, string[] Losses)[]
        {
            (kept, one, []),
            (kept, [], ["endgame-tournament rewards: the service presented 2, but only 0 reached the player"]),
            (ServiceGrants.Owed(presented, [], tables, 0, 0, due: new HashSet<string> { "egw-1", "egw-2" }), [], []),
            (
                ServiceGrants.Owed(presented, [], tables, 0, 0),
                one,
                ["endgame-tournament rewards: the service presented 2, but only 1 reached the player"]
            ),
        };
        foreach (var (service, received, losses) in cases)
        {
            var audit = GrantAudit.Of(received, service);
            Assert.Equal(losses, audit.Losses);
            Assert.Empty(audit.Doubles);
        }
        Assert.Contains(
            "endgame-tournament rewards: 1 given, 2 presented by the service, 1 of them still due when the player next opens an instance that the game keeps unclaimed",
            GrantAudit.Of(one, kept).Counts
        );
    }

    /// <summary>
    /// A presented entry is owed its reward only where the rank that the game reported earns something in its tier:
    /// the instance's own tables replace the section's, a rank that no range holds earns the defaults, and an entry
    /// whose rank was never reported stays owed.
    /// </summary>
    [Fact]
    public void OnlyARankThatEarnsSomethingIsOwedItsReward()
    {
        var sections = new Dictionary<string, JsonObject>
        {
            ["OneLifeLeague"] = Table(
                """{ "DefaultRewards": [], "Tiers": [ { "RankRewards": [ RANKS ] }, { "RankRewards": [] } ] }"""
            ),
            ["CollectionLeague"] = Table(
                """{ "DefaultRewards": [ COIN ], "Tiers": [ { "RankRewards": [ RANKS ] } ] }"""
            ),
        };
        var metaData = new Dictionary<string, JsonObject>
        {
            ["olw-2"] = Table(
                """{ "Tiers": [ { "RankRewards": [ { "MinimumRank": 1, "MaximumRank": 25, "Rewards": [ COIN ] } ] } ] }"""
            ),
        };
        var tables = new RankRewardTables(sections.GetValueOrDefault, metaData.GetValueOrDefault);
        PresentedEntry[] presented =
        [
            new("one-life-league", "olw-1", 1, 0), // 11th: nothing
            new("one-life-league", "olw-1", 1, 0), // 3rd in the same bucket: owed
            new("one-life-league", "olw-2", 2, 0), // 11th, but this week's ranks pay to 25th
            new("one-life-league", "olw-3", 3, 1), // 1st of a tier whose ranks pay nothing
            new("one-life-league", "olw-4", 4, 0), // never reported: owed
            new("collection-league", "clw-1", 5, 0), // 30th: the default reward
        ];
        RankReport[] ranks =
        [
            new("olw-1", "1", 11),
            new("olw-1", "1", 11),
            new("olw-1", "1", 3),
            new("olw-2", "2", 11),
            new("olw-3", "3", 1),
            new("clw-1", "5", 30),
        ];
        var service = ServiceGrants.Owed(presented, ranks, tables, 0, 0);
        Assert.Equal(3, service.Presented["one-life-league"]);
        Assert.Equal(2, service.Unrewarded["one-life-league"]);
        Assert.Equal(1, service.Presented["collection-league"]);

        var lost = GrantAudit.Of([Coins("a", 100, "OneLifeLeagueReward")], service);
        Assert.Equal(
            [
                "collection-league rewards: the service presented 1, but only 0 reached the player",
                "one-life-league rewards: the service presented 3, but only 1 reached the player",
            ],
            lost.Losses
        );
        Assert.Contains(
            "one-life-league rewards: 1 given, 3 presented by the service and 2 more at a rank that earns nothing",
            lost.Counts
        );
        JsonObject[] all =
        [
            Coins("a", 100, "OneLifeLeagueReward"),
            Coins("a", 200, "OneLifeLeagueReward"),
            Coins("a", 300, "OneLifeLeagueReward"),
            Coins("a", 400, "CollectionLeagueReward"),
        ];
        Assert.Empty(GrantAudit.Of(all, service).Losses);
        Assert.Empty(GrantAudit.Of(all, service).Doubles);

        static JsonObject Table(string json) =>
            JsonNode
                .Parse(
                    json.Replace("RANKS", """{ "MinimumRank": 1, "MaximumRank": 10, "Rewards": [ COIN ] }""")
                        .Replace("COIN", """{ "Type": "Coin", "Amount": 20 }""")
                )!
                .AsObject();
    }

    /// <summary>The tables as the game packs them and the default schedule runs them: a one-life league's 11th earns
    /// nothing, its 10th does, and a collection league's every rank earns at least its default reward.</summary>
    [Fact]
    public void TheGamesOwnTablesAreReadFromItsContentAndTheDefaultSchedule()
    {
        var folder = Directory.CreateTempSubdirectory("grants-tables-");
        try
        {
            var tables = RankRewardTables.Of(folder.FullName);
            Assert.True(tables.Earns("one-life-league", "one-life-league-week-101", 0, 10));
            Assert.False(tables.Earns("one-life-league", "one-life-league-week-101", 0, 11));
            Assert.False(tables.Earns("one-life-league", "one-life-league-week-101", 4, 40));
            Assert.True(tables.Earns("collection-league", "collection-league-week-101", 2, 40));
            Assert.True(tables.Earns("attempts-tournament", "attempts-tournament-week-101", 0, 40));
            Assert.True(tables.Earns("endgame-tournament", "endgame-tournament-week-3", 0, 40));
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }

    /// <summary>
    /// A purchase whose items came in the very moment a kill ended their session, as a kill as the store is told it
    /// is settled leaves it, is one of the purchases; given again after such a kill, it is still one.
    /// </summary>
    [Fact]
    public void APurchaseGivenAsAKillEndedItsSessionIsCounted()
    {
        JsonObject[] reports =
        [
            Coins("a", 100, "ShopPurchase", transaction: "t1"),
            Coins("b", 200, "ShopPurchase", transaction: "t2"),
            Items("b", 200, "ShopPurchase", "BoosterBomb", transaction: "t2"),
            Coins("c", 300, "ShopPurchase", transaction: "t3"),
            Coins("d", 400, "ShopPurchase", transaction: "t3"),
        ];
        var audit = GrantAudit.Of(
            reports,
            Recorded with
            {
                SupportClaims = 0,
                Presented = new Dictionary<string, int>(),
            },
            new Dictionary<string, double>
            {
                ["a"] = 150,
                ["b"] = 200,
                ["c"] = 300,
                ["d"] = 450,
            }
        );
        Assert.Contains("purchases: 3, 1 of them given in the moment a kill ended its session", audit.Counts);
        Assert.Empty(audit.Doubles);
        Assert.Empty(audit.Losses);
    }

    /// <summary>Every moment that a kill can fall inside has the lines that check its hand-out.</summary>
    [Fact]
    public void EveryMomentOfAKillHasItsLines()
    {
        var lines = GrantAudit.Of([], Recorded).Counts.Select(line => line[..line.IndexOf(':')]).ToHashSet();
        foreach (var moment in Corvane.CrashSteps.All)
        {
            Assert.True(GrantAudit.LinesOfMoments.TryGetValue(moment, out var checks), $"{moment} has no line");
            Assert.All(checks, check => Assert.Contains(check, lines));
        }
    }

    /// <summary>The inbox's lives are counted a life an item: more than the service used are given twice.</summary>
    [Theory]
    [InlineData(2, "", "")]
    [InlineData(1, "team inbox lives: 2 given, but the service used 1", "")]
    [InlineData(3, "", "team inbox lives: the service used 3, but only 2 reached the player")]
    public void EachInboxLifeUsedAtTheServiceIsGivenOnce(int used, string twice, string lost)
    {
        var life = Items("a", 100, "inboxReceivedLife", "Life");
        life["i_param1"] = 2;
        var audit = GrantAudit.Of(
            [life],
            Recorded with
            {
                SupportClaims = 0,
                Presented = new Dictionary<string, int>(),
                InboxLivesUsed = used,
            }
        );
        Assert.Equal(twice.Length > 0 ? [twice] : [], audit.Doubles);
        Assert.Equal(lost.Length > 0 ? [lost] : [], audit.Losses);
    }

    /// <summary>
    /// The rewards that only the game keeps are owed by its own reports: each level rush or sprint instance as many as
    /// the highest tier a win of it reached, each lucky tree pull its cards, and the sets claimed at one moment one
    /// hand-out. More grants are given twice; fewer are lost, unless the report that owes them came in the moment a kill
    /// ended its session, which may have been undone.
    /// </summary>
    [Fact]
    public void TheRewardsThatOnlyTheGameKeepsAreOwedByItsOwnReports()
    {
        JsonObject[] progress =
        [
            Progressed(typeof(LevelRushProgressedEvent), "a", 100, "rush-1", 1),
            Progressed(typeof(LevelRushProgressedEvent), "a", 200, "rush-1", 2),
            Progressed(typeof(LevelRushProgressedEvent), "b", 300, "rush-1", 2),
            Progressed(typeof(LevelRushProgressedEvent), "b", 400, "rush-2", 1),
            Progressed(typeof(VuvizuSprintProgressedEvent), "b", 400, "sprint-1", 1),
            Gacha(typeof(GachaPulledEvent), "a", 500),
            Gacha(typeof(CardAddedToInventoryEvent), "a", 500),
            Gacha(typeof(CardConvertedToDuplicateTokensEvent), "a", 500.5),
            Gacha(typeof(GachaPulledEvent), "b", 600),
            Gacha(typeof(CardAddedToInventoryEvent), "b", 600),
            Gacha(typeof(SetRewardClaimedEvent), "b", 700),
            Gacha(typeof(SetRewardClaimedEvent), "b", 700),
            Gacha(typeof(CompletionRewardClaimedEvent), "b", 701),
        ];
        JsonObject[] received =
        [
            Coins("a", 100, "LevelRushReward"),
            Items("a", 100, "LevelRushReward", "BoosterBomb"),
            Coins("a", 210, "LevelRushReward"),
            Coins("b", 400, "LevelRushReward"),
            Coins("b", 400, "VuvizuSprintReward"),
            Coins("b", 702, GachaSystemGameItemsHandler.ClaimCompletionTag),
            Items("b", 702, GachaSystemGameItemsHandler.ClaimCompletionTag, "BoosterRocket"),
        ];
        JsonObject[] Without(params double[] moments) =>
            [.. received.Where(report => !moments.Contains(report["eventTimestamp"]!.GetValue<double>()))];
        var none = Recorded with { SupportClaims = 0, Presented = new Dictionary<string, int>() };

        var clean = GrantAudit.Of(received, none, null, progress);
        Assert.Empty(clean.Doubles);
        Assert.Empty(clean.Losses);
        Assert.Contains("level rush rewards: 3 given, 3 reached by the game", clean.Counts);
        Assert.Contains("sprint rewards: 1 given, 1 reached by the game", clean.Counts);
        Assert.Contains("lucky tree pulls: 2 given, 2 pulled by the game", clean.Counts);
        Assert.Contains("lucky tree set and completion rewards: 1 given, 1 claimed by the game", clean.Counts);

        var cases = new (
            JsonObject[] Received,
            JsonObject[] Progress,
            Dictionary<string, double>? Ends,
            string[] Doubles,
            string[] Losses
        )[]
        {
            // A gift given again in a later session, and a pull's cards twice.
            (
                [.. received, Coins("c", 800, "LevelRushReward")],
                [.. progress, Gacha(typeof(CardAddedToInventoryEvent), "c", 900)],
                null,
                [
                    "level rush rewards: 4 given, but the game reached 3",
                    "lucky tree pulls: 3 given, but the game pulled 2",
                ],
                []
            ),
            // A reached gift and claimed sets that never came.
            (
                Without(210, 702),
                progress,
                null,
                [],
                [
                    "level rush rewards: the game reached 3, but only 2 reached the player",
                    "lucky tree set and completion rewards: the game claimed 1, but only 0 reached the player",
                ]
            ),
            // The tier reached in the moment a kill ended its session may have been undone with it: no loss without
            // its gift, and none given twice with it.
            (
                [Coins("k", 100, "LevelRushReward")],
                [
                    Progressed(typeof(LevelRushProgressedEvent), "k", 100, "rush-1", 1),
                    Progressed(typeof(LevelRushProgressedEvent), "k", 200, "rush-1", 2),
                ],
                new() { ["k"] = 200 },
                [],
                []
            ),
            (
                [Coins("k", 100, "LevelRushReward"), Coins("k", 200, "LevelRushReward")],
                [
                    Progressed(typeof(LevelRushProgressedEvent), "k", 100, "rush-1", 1),
                    Progressed(typeof(LevelRushProgressedEvent), "k", 200, "rush-1", 2),
                ],
                new() { ["k"] = 200 },
                [],
                []
            ),
        };
        foreach (var (grants, reports, ends, doubles, losses) in cases)
        {
            var audit = GrantAudit.Of(grants, none, ends, reports);
            Assert.Equal(doubles, audit.Doubles);
            Assert.Equal(losses, audit.Losses);
        }
    }

    /// <summary>Where the loss of the gift below was: what the start after the kill loaded.</summary>
    private const string Loaded100 =
        ": start 1 (session k) reported 30 Coin (coinsReceived) as a kill ended it, and start 2 loaded 100 Coin";

    /// <summary>
    /// A gift handed out in the moment a kill ended its session was kept when the next start loaded the total that
    /// its report named, and taken back when it loaded less: then the next start must give it again, or it is lost.
    /// An item that no later session reported tells nothing, and the gift counts as possibly kept.
    /// </summary>
    [Theory]
    [InlineData("received 55 at 185", "", "")]
    [InlineData(
        "received 55 at 155",
        "",
        "level rush rewards: the game reached 1, but only 0 reached the player" + Loaded100
    )]
    [InlineData(
        "used 20 at 80",
        "",
        "level rush rewards: the game reached 1, but only 0 reached the player" + Loaded100
    )]
    [InlineData("used 20 at 110", "", "")]
    [InlineData("received 55 at 155|LevelRushReward 30 at 185", "", "")]
    [InlineData(
        "received 55 at 185|LevelRushReward 30 at 215",
        "level rush rewards: 2 given, but the game reached 1",
        ""
    )]
    [InlineData("", "", "")]
    public void AGiftCutOffByAKillIsKeptOnlyWhereTheNextStartLoadedIt(string next, string twice, string lost)
    {
        JsonObject[] progress = [Progressed(typeof(LevelRushProgressedEvent), "k", 100, "rush-1", 1)];
        List<JsonObject> received =
        [
            Changed("k", 50, "coinsReceived", 40, 100, "Aftermath"),
            Changed("k", 200, "coinsReceived", 30, 130, "LevelRushReward"),
        ];
        List<JsonObject> used = [];
        var at = 1000;
        foreach (var change in next.Split('|', StringSplitOptions.RemoveEmptyEntries).Select(line => line.Split(' ')))
        {
            var (amount, total) = (
                int.Parse(change[1], CultureInfo.InvariantCulture),
                int.Parse(change[3], CultureInfo.InvariantCulture)
            );
            if (change[0] == "used")
                used.Add(Changed("n", at++, "coinsUsed", amount, total, "Booster"));
            else
                received.Add(
                    Changed(
                        "n",
                        at++,
                        "coinsReceived",
                        amount,
                        total,
                        change[0] == "received" ? "Aftermath" : change[0]
                    )
                );
        }
        var none = Recorded with { SupportClaims = 0, Presented = new Dictionary<string, int>() };

        var audit = GrantAudit.Of(
            received,
            none,
            new Dictionary<string, double> { ["k"] = 200, ["n"] = at },
            progress,
            used: used
        );

        Assert.Equal(twice.Length > 0 ? [twice] : [], audit.Doubles);
        Assert.Equal(lost.Length > 0 ? [lost] : [], audit.Losses);
    }

    /// <summary>
    /// A lucky tree's end claimed one frame before its hand-out, in a session that a kill ended: where the next start
    /// loaded the purse from before the hand-out, the kill undid the claim with it, and the claim made again there is
    /// the one owed. A claim that stayed written, with its hand-out taken back and nothing claimed again, is lost; a
    /// hand-out that stayed, and the claim made and given again, is given twice. A claim made again proves the kill's
    /// hand-out undone with its claim, even where no later start reported the purse: without a hand-out of its own, it
    /// is lost.
    /// </summary>
    [Theory]
    [InlineData("claims again|gives 2700 from 0", "", "")]
    [InlineData(
        "gives 40 from 0",
        "",
        "lucky tree set and completion rewards: the game claimed 1, but only 0 reached the player: start 1 (session k) reported 2700 Coin (coinsReceived) as a kill ended it, and start 2 loaded 0 Coin"
    )]
    [InlineData(
        "claims again|gives 2700 from 2700",
        "lucky tree set and completion rewards: 2 given, but the game claimed 1",
        ""
    )]
    [InlineData("gives 40 from 2700", "", "")]
    [InlineData(
        "claims again",
        "",
        "lucky tree set and completion rewards: the game claimed 1, but only 0 reached the player: start 1 (session k) reported 2700 Coin (coinsReceived) as a kill ended it, and a later start claimed it again"
    )]
    public void AClaimThatAKillUndidWithItsHandOutIsOwedOnce(string next, string twice, string lost)
    {
        const string tag = GachaSystemGameItemsHandler.ClaimCompletionTag;
        List<JsonObject> claims = [.. Claims("k", 100)];
        List<JsonObject> received = [Changed("k", 100.02, "coinsReceived", 2700, 2700, tag)];
        foreach (var step in next.Split('|'))
            if (step == "claims again")
                claims.AddRange(Claims("n", 200));
            else if (step.Split(' ') is ["gives", var amount, "from", var before])
            {
                var given = int.Parse(amount, CultureInfo.InvariantCulture);
                received.Add(
                    Changed(
                        "n",
                        200.02,
                        "coinsReceived",
                        given,
                        given + int.Parse(before, CultureInfo.InvariantCulture),
                        given == 2700 ? tag : "Aftermath"
                    )
                );
            }
        var none = Recorded with { SupportClaims = 0, Presented = new Dictionary<string, int>() };

        var audit = GrantAudit.Of(
            received,
            none,
            new Dictionary<string, double> { ["k"] = 100.02, ["n"] = 300 },
            claims
        );

        Assert.Equal(twice.Length > 0 ? [twice] : [], audit.Doubles);
        Assert.Equal(lost.Length > 0 ? [lost] : [], audit.Losses);
    }

    /// <summary>
    /// A pull given seconds before a damaged disk lost the newest save: the next start loaded the purse from before
    /// the pull's coins, so the pull was taken back with them and is owed again, once. Where the next start gives it
    /// nothing, it is lost; where that start first took in the account's copy, the loaded purse tells nothing.
    /// </summary>
    [Theory]
    [InlineData("Claim Gacha Items 500 from 1000|cards", "", "")]
    [InlineData("Aftermath 40 from 1000", "", "lucky tree pulls: the game pulled 1, but only 0 reached the player")]
    [InlineData("Claim Gacha Items 500 from 1500|cards", "lucky tree pulls: 2 given, but the game pulled 1", "")]
    [InlineData("mergeFromCloud 500 from 1000|Claim Gacha Items 500 from 1500", "", "")]
    public void AGrantThatALaterStartLoadedASaveFromBeforeIsTakenBack(string next, string twice, string lost)
    {
        List<JsonObject> progress =
        [
            Gacha(typeof(GachaPulledEvent), "k", 100),
            Gacha(typeof(CardAddedToInventoryEvent), "k", 100),
        ];
        List<JsonObject> received =
        [
            Changed("k", 50, "coinsReceived", 1000, 1000, "Console"),
            Changed("k", 100, "coinsReceived", 500, 1500, "Claim Gacha Items"),
        ];
        var at = 200;
        foreach (var step in next.Split('|'))
            if (step == "cards")
                progress.Add(Gacha(typeof(CardAddedToInventoryEvent), "n", at));
            else if (step.Split(' ') is [.. var source, var amount, "from", var before])
            {
                var given = int.Parse(amount, CultureInfo.InvariantCulture);
                received.Add(
                    Changed(
                        "n",
                        at++,
                        "coinsReceived",
                        given,
                        given + int.Parse(before, CultureInfo.InvariantCulture),
                        string.Join(' ', source)
                    )
                );
            }
        var none = Recorded with { SupportClaims = 0, Presented = new Dictionary<string, int>() };

        var audit = GrantAudit.Of(
            received,
            none,
            new Dictionary<string, double> { ["k"] = 150, ["n"] = 300 },
            progress
        );

        Assert.Equal(twice.Length > 0 ? [twice] : [], audit.Doubles);
        Assert.Equal(lost.Length > 0 ? [lost] : [], audit.Losses);
    }

    /// <summary>The claims of a lucky tree's end: both its sets and its completion, at one moment.</summary>
    private static IEnumerable<JsonObject> Claims(string session, double at)
    {
        foreach (
            var (kind, set) in new[]
            {
                (typeof(SetRewardClaimedEvent), "Blossoms"),
                (typeof(SetRewardClaimedEvent), "Critters"),
                (typeof(CompletionRewardClaimedEvent), ""),
            }
        )
        {
            var fields = EventDefinition
                .Of(kind)
                .EventParams.ToDictionary(field => field.MemberName, field => field.ParamName);
            var claim = Gacha(kind, session, at);
            claim[fields["FeatureInstanceId"]] = "tree-1";
            if (set.Length > 0)
                claim[fields["SetName"]] = set;
            yield return claim;
        }
    }

    /// <summary>A report of coins received or used, with the total after it, as the game's definitions place them.</summary>
    private static JsonObject Changed(string session, double at, string name, int amount, int total, string source)
    {
        var definition = name == "coinsUsed" ? typeof(CoinsUsedEvent) : typeof(CoinsReceivedEvent);
        var fields = EventDefinition
            .Of(definition)
            .EventParams.ToDictionary(field => field.MemberName, field => field.ParamName);
        return new()
        {
            ["eventName"] = name,
            ["eventTimestamp"] = at,
            ["sessionId"] = session,
            [fields["ShopItemProduct"]] = source,
            [fields["TotalAmount"]] = total,
            [fields[name == "coinsUsed" ? "AmountUsed" : "AmountReceived"]] = amount,
        };
    }

    private static JsonObject Progressed(Type progressed, string session, double at, string instance, int tier)
    {
        var fields = EventDefinition
            .Of(progressed)
            .EventParams.ToDictionary(field => field.MemberName, field => field.ParamName);
        var report = Gacha(progressed, session, at);
        report[fields["FeatureInstanceID"]] = instance;
        report[fields["TierReached"]] = tier;
        return report;
    }

    private static JsonObject Gacha(Type kind, string session, double at) =>
        new()
        {
            ["eventName"] = EventDefinition.Of(kind).EventAttribute.EventName,
            ["eventTimestamp"] = at,
            ["sessionId"] = session,
            ["userId"] = "me",
        };

    private static JsonObject Coins(string session, double at, string source, string? transaction = null) =>
        new()
        {
            ["eventName"] = "coinsReceived",
            ["eventTimestamp"] = at,
            ["sessionId"] = session,
            ["s_param7"] = source,
            ["s_param8"] = transaction,
        };

    private static JsonObject Items(
        string session,
        double at,
        string source,
        string item,
        string? transaction = null
    ) =>
        new()
        {
            ["eventName"] = "itemsReceived",
            ["eventTimestamp"] = at,
            ["sessionId"] = session,
            ["s_param5"] = item,
            ["s_param8"] = source,
            ["s_param9"] = transaction,
        };
}
