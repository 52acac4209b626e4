namespace Orvelind.Service.Tests;

public sealed class LeagueTournamentTests : ServiceRig
{
    private const long Week = 604800;
    private const long Length = 597600;

    // The eleventh week of the default schedule's one-life league, an hour after it began.
    private static readonly long WeekStart = 1767657600 + 10 * Week;
    private static readonly string OneLife = "one-life-league-week-10";

    private readonly SettableClock clock = new() { Seconds = WeekStart + 3600 };

    protected override TimeProvider Clock => clock;

    [Fact]
    public async Task ALeagueJoinMakesTheDevicesProfileAndARepeatedJoinKeepsTheStoredScore()
    {
        using var player = new WireClient(service);
        await player.Register();
        var joined = await player.Call(
            "/game/v3/generic-tournament/join",
            Join(OneLife, tier: 1, level: 30, score: 50)
        );
        Assert.Equal(0, (int)joined["returnCode"]!);
        Assert.Equal(40, joined["competitors"]!["entries"]!.AsArray().Count);
        Assert.Equal(50, (int)joined["entry"]!["score"]!["pieces"]!);
        Assert.Equal(0, (int)(await player.Call("/profile/v1/get", "{}"))["returnCode"]!);
        // The name chosen later goes on that profile; a second creation is refused as before.
        const string Named = """{"userName":"Hazel","avatar":{"type":"game","value":"fox"}}""";
        Assert.Equal("Hazel", (string?)(await player.Call("/profile/v1/create", Named))["profile"]!["userName"]);
        Assert.Equal(-18, (int)(await player.Call("/profile/v1/create", Named))["returnCode"]!);

        // The pending points resent after a lost reply are not counted twice.
        var again = await player.Call("/game/v3/generic-tournament/join", Join(OneLife, tier: 1, level: 30, score: 80));
        Assert.Equal((string?)joined["entry"]!["_id"], (string?)again["entry"]!["_id"]);
        Assert.Equal(50, (int)again["entry"]!["score"]!["pieces"]!);

        // A run keeps the best committed one: a later, smaller run does not lower it.
        await Submit(player, OneLife, 120);
        await Submit(player, OneLife, 90);
        var status = await player.Call("/game/v3/generic-tournament/status", Id(OneLife));
        Assert.Equal(120, (int)status["entry"]!["score"]!["pieces"]!);
        using var other = new WireClient(service);
        await other.Register();
        await other.Call("/game/v3/generic-tournament/join", Join(OneLife, tier: 1, level: 30));
        var seen = await other.Call("/game/v3/generic-tournament/status", Id(OneLife));
        var profiles = seen["competitors"]!["profiles"]!.AsArray();
        Assert.Equal(40, profiles.Count);
        Assert.DoesNotContain(profiles, profile => (string?)profile!["deviceId"] == player.DeviceUid);
    }

    /// <summary>Over several buckets: scores rise in steps and never fall, a few rivals stay at 0, higher tiers score
    /// more, rivals alone reach the middle group goal by about half time, and a long run can promote but is not sure to.</summary>
    [Fact]
    public async Task LeagueRivalsCommitRunsStrongerInHigherTiersAndReachTheGroupGoals()
    {
        var endTotals = new List<int>[2];
        foreach (var (tier, index) in new[] { (0, 0), (4, 1) })
        {
            endTotals[index] = [];
            for (var bucket = 0; bucket < 4; bucket++)
            {
                using var player = new WireClient(service);
                await player.Register();
                clock.Seconds = WeekStart + 3600;
                await player.Call("/game/v3/generic-tournament/join", Join(OneLife, tier, 20 * bucket));
                Dictionary<string, int> previous = [];
                foreach (var share in new[] { 0.25, 0.5, 0.75, 1.0 })
                {
                    clock.Seconds = WeekStart + (long)(Length * share) - 1;
                    var scores = Scores(await player.Call("/game/v3/generic-tournament/status", Id(OneLife)));
                    Assert.All(previous, rival => Assert.True(scores[rival.Key] >= rival.Value));
                    previous = scores;
                    var sorted = scores.Values.OrderDescending().ToList();
                    if (share == 0.5 && tier == 0)
                        Assert.InRange(sorted.Sum(), 5000, 11500);
                    if (share == 1.0)
                    {
                        endTotals[index].Add(sorted.Sum());
                        Assert.InRange(sorted.Count(score => score == 0), 1, 10);
                        // The line of promotion in the lowest tier: a run of five to ten wins of about forty pieces.
                        if (tier == 0)
                            Assert.InRange(sorted[7], 200, 420);
                    }
                }
            }
        }
        Assert.True(endTotals[1].Average() > endTotals[0].Average() * 1.3);
    }

    /// <summary>The collection league's submits are the pieces won since the last one, which add up; its rivals' pieces
    /// rise steadily in a bucket of fifty, and reach the first configured group goal in about two days and the last one
    /// near half time.</summary>
    [Fact]
    public async Task CollectionSubmitsAddUpAndItsRivalsReachTheGroupGoals()
    {
        const string Collection = "collection-league-week-10";
        var start = 1767830400 + 10 * Week;
        clock.Seconds = start + 3600;
        using var player = new WireClient(service);
        await player.Register();
        var joined = await player.Call("/game/v3/generic-tournament/join", Join(Collection, tier: 0, score: 37));
        Assert.Equal((0, 50), ((int)joined["returnCode"]!, joined["competitors"]!["entries"]!.AsArray().Count));
        await Submit(player, Collection, 20);
        await Submit(player, Collection, 5);
        var status = await player.Call("/game/v3/generic-tournament/status", Id(Collection));
        Assert.Equal(62, (int)status["entry"]!["score"]!["pieces"]!);
        // A join repeated after a lost reply keeps the stored score.
        await player.Call("/game/v3/generic-tournament/join", Join(Collection, tier: 0, score: 37));
        var again = await player.Call("/game/v3/generic-tournament/status", Id(Collection));
        Assert.Equal(62, (int)again["entry"]!["score"]!["pieces"]!);

        List<int> totals = [];
        foreach (var share in new[] { 0.25, 0.5, 1.0 })
        {
            clock.Seconds = start + (long)(Length * share) - 1;
            totals.Add(Scores(await player.Call("/game/v3/generic-tournament/status", Id(Collection))).Values.Sum());
        }
        // The configured goals of 10,000, 20,000 and 30,000 pieces.
        Assert.InRange(totals[0], 7000, 20000);
        Assert.InRange(totals[1], 20000, 36000);
        Assert.InRange(totals[2], 30000, 80000);
    }

    /// <summary>The collection league's game sends with its pieces the running total they bring it to: a submit sent
    /// again after its reply was lost counts once, also with pieces won meanwhile, and a join whose reply was lost is
    /// made good by the next total.</summary>
    [Fact]
    public async Task CollectionSubmitsSentAgainAfterALostReplyCountOnce()
    {
        const string Collection = "collection-league-week-10";
        clock.Seconds = 1767830400 + 10 * Week + 3600;
        using var player = new WireClient(service);
        await player.Register();
        async Task<int> Stored() =>
            (int)
                (await player.Call("/game/v3/generic-tournament/status", Id(Collection)))["entry"]!["score"]![
                    "pieces"
                ]!;
        await player.Call("/game/v3/generic-tournament/join", Join(Collection, score: 30, total: 30));
        // (pieces, running total, score after): a copy, a copy with 5 more won, an older copy arriving late.
        (int, int, int)[] submits = [(20, 50, 50), (20, 50, 50), (25, 55, 55), (20, 50, 55), (0, 55, 55)];
        foreach (var (pieces, total, expected) in submits)
        {
            Assert.Equal(0, (int)(await Submit(player, Collection, pieces, total))["returnCode"]!);
            Assert.Equal(expected, await Stored());
        }
        // A join sent again keeps the score, and the game takes its pieces as sent: the next total brings them in.
        await player.Call("/game/v3/generic-tournament/join", Join(Collection, score: 8, total: 63));
        await Submit(player, Collection, 2, 65);
        Assert.Equal(65, await Stored());

        var refused = await Submit(player, Collection, 2, -4);
        Assert.Equal(
            ("The score's total must be a whole number from 0 to 1000000.", 65),
            ((string?)refused["errorInfo"], await Stored())
        );
    }

    /// <summary>An instance whose end the schedule brings forward ends then for its players too, and one taken off the
    /// schedule ends when that is first seen: its result is presented and its board stands still from there.</summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public async Task AnInstanceEndedOrTakenOffTheScheduleEndsForItsPlayers(bool takenOff)
    {
        var now = clock.Seconds;
        Schedule(
            $$"""{"id":"rozevu","type":"one-life-league","startAt":{{now - 5 * 86400}},"endAt":{{now + 3 * 3600}}}"""
        );
        using var player = new WireClient(service);
        await player.Register();
        await player.Call("/game/v3/generic-tournament/join", Join("rozevu"));
        await Submit(player, "rozevu", 70);
        Assert.Equal(
            0,
            (int)(await player.Call("/game/v3/generic-tournament/present", Id("rozevu")))["presentResult"]!
        );

        clock.Seconds = now + 600;
        Schedule(
            takenOff
                ? ""
                : $$"""{"id":"rozevu","type":"one-life-league","startAt":{{now - 5 * 86400}},"endAt":{{now + 300}}}"""
        );
        var refused = await Submit(player, "rozevu", 90);
        Assert.Equal("Tournament has ended", (string?)refused["errorInfo"]);
        var presented = await player.Call("/game/v3/generic-tournament/present", Id("rozevu"));
        Assert.Equal(1, (int)presented["presentResult"]!);
        Assert.Equal(70, (int)presented["entry"]!["score"]!["pieces"]!);
        clock.Seconds = now + 2 * 3600;
        var later = await player.Call("/game/v3/generic-tournament/status", Id("rozevu"));
        Assert.Equal(Scores(presented), Scores(later));
    }

    /// <summary>
    /// Standings that have read one statement time after time, and come to be the first to see their instance taken
    /// off the schedule, keep the end that they wrote then: the board stands from that moment on.
    /// </summary>
    [Fact]
    public async Task StandingsThatFirstSeeTheirInstanceGoneKeepItsEnd()
    {
        var now = clock.Seconds;
        Schedule(
            $$"""{"id":"rozevu","type":"one-life-league","startAt":{{now - 5 * 86400}},"endAt":{{now + 3 * 3600}}}"""
        );
        using var player = new WireClient(service);
        await player.Register();
        await player.Call("/game/v3/generic-tournament/join", Join("rozevu"));
        await Submit(player, "rozevu", 70);
        for (var n = 0; n < 12; n++)
            Assert.Equal(
                now + 3 * 3600,
                (long)(await player.Call("/game/v3/generic-tournament/status", Id("rozevu")))["endAt"]!
            );

        clock.Seconds = now + 600;
        Schedule("");
        var gone = await player.Call("/game/v3/generic-tournament/status", Id("rozevu"));
        Assert.Equal((now + 600, 70), ((long)gone["endAt"]!, (int)gone["entry"]!["score"]!["pieces"]!));
        clock.Seconds = now + 2 * 3600;
        var later = await player.Call("/game/v3/generic-tournament/status", Id("rozevu"));
        Assert.Equal(now + 600, (long)later["endAt"]!);
        Assert.Equal(Scores(gone), Scores(later));
    }

    /// <summary>A new kind is one row: a league of a kind that the service did not know joins without a profile and adds
    /// its pieces up once its row is given, and is refused as not running without it.</summary>
    [Fact]
    public async Task AKindOfItsOwnRowIsServedAndWithoutItIsNot()
    {
        var now = clock.Seconds;
        var instance =
            $$"""{"id":"petals","type":"petal-league","startAt":{{now - 3600}},"endAt":{{now + 5 * 86400}}}""";
        Schedule(instance);
        using (var stranger = new WireClient(service))
        {
            await stranger.Register();
            var refused = await stranger.Call("/game/v3/generic-tournament/join", Join("petals"));
            Assert.Equal("No tournament is currently running", (string?)refused["errorInfo"]);
        }

        var other = Directory.CreateTempSubdirectory();
        try
        {
            await using var served = await GameService.Start(
                TestStorage.Options(other.FullName) with
                {
                    OnFault = faults.Add,
                    Clock = clock,
                    TournamentKinds = [.. TournamentKind.All, new("petal-league", League: true, Adds: true)],
                }
            );
            served.Served.Put("features.json", System.Text.Encoding.UTF8.GetBytes($$"""{"features":[{{instance}}]}"""));
            using var player = new WireClient(served);
            await player.Register();
            var joined = await player.Call("/game/v3/generic-tournament/join", Join("petals", score: 10));
            Assert.Equal(0, (int)joined["returnCode"]!);
            await Submit(player, "petals", 20);
            await Submit(player, "petals", 5);
            var status = await player.Call("/game/v3/generic-tournament/status", Id("petals"));
            Assert.Equal(35, (int)status["entry"]!["score"]!["pieces"]!);
        }
        finally
        {
            other.Delete(recursive: true);
            TestStorage.Forget(other.FullName);
        }
    }

    private void Schedule(string instance) =>
        service.Served.Put("features.json", System.Text.Encoding.UTF8.GetBytes($$"""{"features":[{{instance}}]}"""));

    private static Task<JsonNode> Submit(WireClient client, string id, int pieces, int? total = null) =>
        client.Call(
            "/game/v3/generic-tournament/submit",
            $$$"""{"featureId":"{{{id}}}","score":{"pieces":{{{pieces}}}{{{Total(total)}}}}}"""
        );

    private static string Join(string id, int tier = 0, int level = 0, int score = -1, int? total = null) =>
        $$$"""{"featureId":"{{{id}}}","joinparams":{"tier":{{{tier}}},"level":{{{level}}}},"score":{"pieces":{{{score}}}{{{Total(total)}}}}}""";

    private static string Total(int? total) => total is { } value ? $",\"total\":{value}" : "";

    private static string Id(string id) => $$"""{"featureId":"{{id}}"}""";

    private static Dictionary<string, int> Scores(JsonNode reply) =>
        reply["competitors"]!["entries"]!
            .AsArray()
            .ToDictionary(entry => (string)entry!["profile"]!, entry => (int)entry!["score"]!["pieces"]!);
}
