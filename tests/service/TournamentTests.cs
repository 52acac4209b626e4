/*
 * Drives the weekly tournament through its HTTP calls, from joining and submitting to the
 * standings and the presentation of the result. A test starts a real service on its own temporary
 * folder, signs requests with WireClient, and moves time by setting the shared clock rather than
 * waiting. Small helpers build the request bodies and pick the return code, scores or present
 * result out of a reply. Restart tests dispose of the service and start it again on the same
 * folder, so what they read afterwards comes from storage or is worked out anew. Faults the
 * service reports are collected and must be empty when a test ends.
 */
using System.Text;

namespace Orvelind.Service.Tests;

public sealed class TournamentTests : IAsyncLifetime
{
    private const long Week = 604800;
    private const string Attempts = "attempts-tournament-week";

    // Monday of the default schedule's eleventh week, an hour after its instance began.
    private static readonly long WeekStart = 1767571200 + 10 * Week;
    /// <summary>
    /// Instances are numbered from zero, so the eleventh week carries the suffix 10; the week
    /// before is 9 and the week after is 11.
    /// </summary>
    private static readonly string Instance = $"{Attempts}-10";

    private readonly DirectoryInfo folder = Directory.CreateTempSubdirectory();
    /// <summary>
    /// Filled by the service through OnFault. A test that provokes a fault on purpose has to clear
    /// the list, or DisposeAsync fails it.
    /// </summary>
    private readonly List<Exception> faults = [];
    /// <summary>
    /// Shared by the services a test starts, so a restart does not move time. It begins an hour
    /// into the instance, when joining is open.
    /// </summary>
    private readonly SettableClock clock = new() { Seconds = WeekStart + 3600 };
    private GameService service = null!;

    public async Task InitializeAsync() => service = await Start();

    /// <summary>
    /// The service goes first, because its storage lies in the folder that is deleted next, and
    /// because a fault during its shutdown should still be counted. The assertion comes last so
    /// that a failure does not leave the folder behind.
    /// </summary>
    public async Task DisposeAsync()
    {
        await service.DisposeAsync();
        folder.Delete(recursive: true);
        Assert.Empty(faults);
    }

    /// <summary>
    /// Calling this again after disposing of the service is a restart: the folder, the clock and
    /// the fault list are the same, while whatever the service held only in memory is gone.
    /// </summary>
    private Task<GameService> Start() =>
        GameService.Start(TestStorage.Options(folder.FullName) with { OnFault = faults.Add, Clock = clock });

    [Fact]
    public async Task JoiningNeedsAProfileAndARunningAttemptsInstanceAndGivesOneEntryInAFullBucket()
    {
        using var player = new WireClient(service);
        await player.Register();
        Assert.Equal(
            (-18, "The player has no profile."),
            Refusal(await player.Call("/game/v3/generic-tournament/join", Join(Instance)))
        );
        await CreateProfile(player, "Wren");
        // Last week's and next week's instances are refused just like a name that does not exist:
        // only the instance running at the clock's time can be joined.
        foreach (var absent in new[] { "days-four-to-seven", $"{Attempts}-9", $"{Attempts}-11", "nothing" })
            Assert.Equal(
                (-18, "No tournament is currently running"),
                Refusal(await player.Call("/game/v3/generic-tournament/join", Join(absent)))
            );

        var joined = await player.Call("/game/v3/generic-tournament/join", Join(Instance, tier: 2, level: 45));
        Assert.Equal(0, Code(joined));
        // Joining is idempotent: the same request sent again has to return the entry and the
        // bucket of the first one, not a second entry.
        var again = await player.Call("/game/v3/generic-tournament/join", Join(Instance, tier: 2, level: 45));
        Assert.Equal((string?)joined["entry"]!["_id"], (string?)again["entry"]!["_id"]);
        Assert.Equal((long)joined["entry"]!["tournamentId"]!, (long)again["entry"]!["tournamentId"]!);
        Assert.Equal(2, (int)joined["entry"]!["tournamentTier"]!);

        var entries = joined["competitors"]!["entries"]!.AsArray();
        var profiles = joined["competitors"]!["profiles"]!.AsArray();
        // One real player is in this bucket, so the other 29 rows are rivals made by the service.
        // Profile ids must be distinct, as the Scores helper uses them as dictionary keys and
        // would throw on a duplicate.
        Assert.Equal(30, entries.Count);
        Assert.Equal(30, profiles.Count);
        Assert.Equal(30, entries.Select(entry => (string?)entry!["profile"]).Distinct().Count());
        Assert.Contains(profiles, profile => (string?)profile!["userName"] == "Wren");
        Assert.All(profiles, profile => Assert.False(string.IsNullOrEmpty((string?)profile!["avatar"]!["value"])));
    }

    [Fact]
    public async Task TheScheduleRepeatsTheWeeksTournamentWithATimeAndIdOfItsOwn()
    {
        using var player = await Player("Wren");
        var reply = await player.Call(
            "/game/v3/scheduled-features/get",
            """{"acceptedVersions":{"attempts-tournament":3,"end-of-content-tournament":6},"running":[]}"""
        );
        // Single also proves that no neighbouring week is offered as available at the same time.
        var week = reply["available"]!.AsArray().Single(feature => (string?)feature!["type"] == "attempts-tournament")!;
        // The instance closes 7200 seconds before the next one starts, so it runs for 604800 -
        // 7200 = 597600 seconds and leaves a gap of two hours between weeks.
        Assert.Equal(
            (Instance, WeekStart, WeekStart + Week - 7200),
            ((string?)week["id"], (long)week["startAt"]!, (long)week["endAt"]!)
        );
        var next = reply["upcoming"]!.AsArray().Single(feature => (string?)feature!["type"] == "attempts-tournament")!;
        Assert.Equal(($"{Attempts}-11", WeekStart + Week), ((string?)next["id"], (long)next["startAt"]!));
        Assert.Equal(3, (int)week["metaVersion"]!);
        Assert.True((bool)week["meta"]!["EnableGroupGoals"]!);
    }

    [Fact]
    public async Task RealPlayersOfOneTierAndBandMeetInABucketInPlaceOfRivals()
    {
        using var first = await Player("Wren");
        using var second = await Player("Barnaby");
        using var elsewhere = await Player("Marigold");
        // Levels 3 and 12 in tier 0 fall into one band and share a bucket. The third player has
        // level 3 as well but tier 1, which shows that the tier alone is enough to separate
        // players.
        var a = await first.Call("/game/v3/generic-tournament/join", Join(Instance, tier: 0, level: 3));
        var b = await second.Call("/game/v3/generic-tournament/join", Join(Instance, tier: 0, level: 12));
        var c = await elsewhere.Call("/game/v3/generic-tournament/join", Join(Instance, tier: 1, level: 3));
        Assert.Equal((long)a["entry"]!["tournamentId"]!, (long)b["entry"]!["tournamentId"]!);
        Assert.NotEqual((long)a["entry"]!["tournamentId"]!, (long)c["entry"]!["tournamentId"]!);

        var board = await first.Call("/game/v3/generic-tournament/status", Id(Instance));
        var names = board["competitors"]!["profiles"]!
            .AsArray()
            .Select(profile => (string?)profile!["userName"])
            .ToList();
        // The board stays at 30 rows with two real players in it, so the second one took a rival's
        // place instead of making the bucket larger.
        Assert.Equal(30, names.Count);
        Assert.Contains("Wren", names);
        Assert.Contains("Barnaby", names);
    }

    /// <summary>A stored profile that is no JSON object (cut short, or another kind of JSON) neither fails the boards
    /// of its bucket nor its own: its player keeps their row without a name, and the fault is told of once.</summary>
    [Theory]
    [InlineData("{\"userName\":\"Barnaby\",\"avatar\":")]
    [InlineData("[\"Barnaby\"]")]
    [InlineData("\"Barnaby\"")]
    public async Task AStoredProfileThatCannotBeReadLeavesItsRowWithoutANameAndIsToldOfOnce(string document)
    {
        using var player = await Player("Wren");
        using var broken = await Player("Barnaby");
        await player.Call("/game/v3/generic-tournament/join", Join(Instance));
        var own = await broken.Call("/game/v3/generic-tournament/join", Join(Instance));
        var id = (string)own["entry"]!["profile"]!;
        // Written straight to the database, past the service's own checks, to put a document there
        // that the profile call would not be asked to store.
        service.Database.Execute("UPDATE profiles SET document = ?1 WHERE id = ?2", document, id);
        // The healthy player reads the board before and after the broken one does, so the single
        // fault asserted below covers three readings from both sides as well as the repeated join.
        foreach (var seen in new[] { player, broken, player })
        {
            var board = await seen.Call("/game/v3/generic-tournament/status", Id(Instance));
            Assert.Equal(0, Code(board));
            var profiles = board["competitors"]!["profiles"]!.AsArray();
            Assert.Equal(30, profiles.Count);
            Assert.Contains(profiles, profile => (string?)profile!["userName"] == "Wren");
            var shown = Assert.Single(profiles, profile => (string?)profile!["_id"] == id)!;
            Assert.Null(shown["userName"]);
            Assert.Equal(30, board["competitors"]!["entries"]!.AsArray().Count);
        }
        // A join sent again still finds the entry.
        Assert.Equal(0, Code(await broken.Call("/game/v3/generic-tournament/join", Join(Instance))));
        Assert.IsType<InvalidDataException>(Assert.Single(faults));
        // The fault was expected and has been checked; left in the list, it would fail the test in
        // DisposeAsync.
        faults.Clear();
    }

    /// <summary>
    /// The standings find the entry whichever way the caller's profile is found: the device's, the same one taken by
    /// the user who signed in on it (at the standings themselves), and the user's from a second device; a player
    /// without an entry, and a request without its feature, are refused.
    /// </summary>
    [Fact]
    public async Task TheStandingsFollowTheEntryFromTheDeviceToItsUser()
    {
        using var first = await Player("Wren");
        using var rival = await Player("Barnaby");
        var joined = await first.Call("/game/v3/generic-tournament/join", Join(Instance));
        // The rival's profile id, which is the key of their row in the dictionary that Scores
        // returns.
        var theirs = (string)
            (await rival.Call("/game/v3/generic-tournament/join", Join(Instance)))["entry"]!["profile"]!;
        await Submit(first, 40);
        await Submit(rival, 70);
        var before = await first.Call("/game/v3/generic-tournament/status", Id(Instance));
        Assert.Equal((40, 70), (OwnScore(before), Scores(before)[theirs]));

        await first.LogIn("1003");
        var signedIn = await first.Call("/game/v3/generic-tournament/status", Id(Instance));
        Assert.Equal((string?)joined["entry"]!["_id"], (string?)signedIn["entry"]!["_id"]);
        // The clock has not moved since the first reading, so the rivals' scores must match too.
        // Equal keys also show that signing in left the player's profile id in the standings
        // unchanged.
        Assert.Equal(Scores(before), Scores(signedIn));
        using var second = new WireClient(service);
        await second.LogIn("1003");
        var elsewhere = await second.Call("/game/v3/generic-tournament/status", Id(Instance));
        Assert.Equal((string?)joined["entry"]!["_id"], (string?)elsewhere["entry"]!["_id"]);
        Assert.Equal(Scores(before), Scores(elsewhere));

        // This device has a profile but did not join, which separates the missing entry from the
        // missing profile that the join test covers.
        using var device = await Player("Marigold");
        Assert.Equal(
            (-7, "Could not find tournament entry for device/user"),
            Refusal(await device.Call("/game/v3/generic-tournament/status", Id(Instance)))
        );
        Assert.Equal(
            (-7, "'featureId' is missing or of the wrong kind."),
            Refusal(await second.Call("/game/v3/generic-tournament/status", "{}"))
        );
    }

    [Fact]
    public async Task SubmitKeepsTheLargerTotalOfTheOwnEntryUntilTheEnd()
    {
        using var player = await Player("Wren");
        using var stranger = await Player("Barnaby");
        Assert.Equal((-7, "Could not find tournament entry for device/user"), Refusal(await Submit(player, 10)));
        await player.Call("/game/v3/generic-tournament/join", Join(Instance));
        // The bucket exists by now, but a score is accepted only from a player with an entry of
        // their own.
        Assert.Equal((-7, "Could not find tournament entry for device/user"), Refusal(await Submit(stranger, 10)));

        Assert.Equal(0, Code(await Submit(player, 120)));
        Assert.Equal(0, Code(await Submit(player, 80)));
        // Scores must be whole JSON numbers from 0 up to 1,000,000: these are one below the range,
        // one above it, a fraction, and a number sent as a string.
        foreach (var bad in new[] { "-1", "1000001", "2.5", "\"120\"" })
            Assert.Equal(
                -9,
                Code(
                    await player.Call(
                        "/game/v3/generic-tournament/submit",
                        $$$"""{"featureId":"{{{Instance}}}","score":{"pieces":{{{bad}}}}}"""
                    )
                )
            );
        Assert.Equal(0, Code(await Submit(player, 1_000_000 - 1)));
        // A smaller total is answered with success and then ignored. After 120, 80, 999,999 and
        // 130, the entry holds 999,999.
        Assert.Equal(0, Code(await Submit(player, 130)));
        Assert.Equal(999_999, OwnScore(await player.Call("/game/v3/generic-tournament/status", Id(Instance))));

        // The end is exclusive: at exactly this second the tournament is over. The score sent next
        // would beat the stored one, so the unchanged 999,999 shows that the refusal kept it out,
        // while the standings can still be read.
        clock.Seconds = WeekStart + Week - 7200;
        Assert.Equal((-18, "Tournament has ended"), Refusal(await Submit(player, 1_000_000)));
        Assert.Equal(999_999, OwnScore(await player.Call("/game/v3/generic-tournament/status", Id(Instance))));
    }

    [Fact]
    public async Task PresentAnswersOnceAfterTheEndWithTheStandingsOfTheEnd()
    {
        using var player = await Player("Wren");
        // Without an entry the result is -1; with one in a running tournament it is 0, and the
        // return code is 0 as well.
        Assert.Equal(
            -1,
            (int)(await player.Call("/game/v3/generic-tournament/present", Id(Instance)))["presentResult"]!
        );
        await player.Call("/game/v3/generic-tournament/join", Join(Instance));
        await Submit(player, 300);
        var running = await player.Call("/game/v3/generic-tournament/present", Id(Instance));
        Assert.Equal((0, 0), (Code(running), (int)running["presentResult"]!));

        // Looks at the reply's keys, because the member has to be absent, not merely null.
        Assert.DoesNotContain(
            "entry",
            (
                (JsonObject)
                    await player.Call(
                        "/game/v3/generic-tournament/get-past-unclaimed",
                        """{"kind":"attempts-tournament"}"""
                    )
            ).Select(field => field.Key)
        );
        clock.Seconds = WeekStart + Week - 7200;
        var atEnd = Scores(await player.Call("/game/v3/generic-tournament/status", Id(Instance)));
        // Three days on, the following week's instance is already running. The old one must still
        // be reported as unclaimed, and its rivals must not have gained anything since the end.
        clock.Seconds += 3 * 86400;
        var unclaimed = await player.Call(
            "/game/v3/generic-tournament/get-past-unclaimed",
            """{"kind":"attempts-tournament"}"""
        );
        Assert.Equal(Instance, (string?)unclaimed["featureId"]);
        var first = await player.Call("/game/v3/generic-tournament/present", Id(Instance));
        var second = await player.Call("/game/v3/generic-tournament/present", Id(Instance));
        Assert.Equal(1, (int)first["presentResult"]!);
        Assert.Equal(1, (int)second["presentResult"]!);
        Assert.True((bool)second["entry"]!["presented"]!);
        Assert.Equal(atEnd, Scores(first));
        Assert.Equal(atEnd, Scores(second));
        // Presenting the result claims it, so it is no longer reported as unclaimed.
        Assert.DoesNotContain(
            "entry",
            (
                (JsonObject)
                    await player.Call(
                        "/game/v3/generic-tournament/get-past-unclaimed",
                        """{"kind":"attempts-tournament"}"""
                    )
            ).Select(field => field.Key)
        );
    }

    /// <summary>
    /// A result is presented to one device: that device asking again, as a game closed or cut off before it kept the
    /// answer does, reads "presented" again, also after a restart of the service; the account's other device reads
    /// "presented before", and so does a result presented before the service kept the device it went to.
    /// </summary>
    [Fact]
    public async Task APresentIsPresentedAgainToItsOwnDeviceAndPresentedBeforeToAnyOther()
    {
        using var player = await Player("Wren");
        using var earlier = await Player("Barnaby");
        await player.LogIn("1003");
        await player.Call("/game/v3/generic-tournament/join", Join(Instance));
        var old = (string)(await earlier.Call("/game/v3/generic-tournament/join", Join(Instance)))["entry"]!["_id"]!;
        clock.Seconds = WeekStart + Week + 3600;

        Assert.Equal(1, Present(await player.Call("/game/v3/generic-tournament/present", Id(Instance))));
        using var second = new WireClient(service);
        await second.LogIn("1003");
        Assert.Equal(2, Present(await second.Call("/game/v3/generic-tournament/present", Id(Instance))));
        Assert.Equal(1, Present(await player.Call("/game/v3/generic-tournament/present", Id(Instance))));

        // As a service before this one left a present: marked, without the device.
        await service.DisposeAsync();
        // Opened only while no service is running, and closed again before the next one starts, so
        // the two do not hold the same storage at once.
        using (var storage = TestStorage.Open(folder.FullName))
            storage.Execute("UPDATE tournament_entries SET presented = 1 WHERE id = ?1", old);
        service = await Start();
        using var again = WireClient.Again(service, player);
        Assert.Equal(1, Present(await again.Call("/game/v3/generic-tournament/present", Id(Instance))));
        using var before = WireClient.Again(service, earlier);
        var reply = await before.Call("/game/v3/generic-tournament/present", Id(Instance));
        Assert.Equal((0, 2), (Code(reply), Present(reply)));
        Assert.True((bool)reply["entry"]!["presented"]!);
    }

    /// <summary>
    /// Reads the outcome of a present call: -1 without an entry, 0 while the tournament runs, 1
    /// when the result is presented to this device, 2 when it was presented before.
    /// </summary>
    private static int Present(JsonNode reply) => (int)reply["presentResult"]!;

    [Fact]
    public async Task RivalsMoveWithTheClockAndStandTheSameAfterARestart()
    {
        using var player = await Player("Wren");
        await player.Call("/game/v3/generic-tournament/join", Join(Instance));
        var early = Scores(await player.Call("/game/v3/generic-tournament/status", Id(Instance)));
        clock.Seconds += 2 * 86400;
        var later = Scores(await player.Call("/game/v3/generic-tournament/status", Id(Instance)));
        // Looking up the early keys in the later standings also requires that the same rivals are
        // still there; none of them may have lost points.
        Assert.All(early, rival => Assert.True(later[rival.Key] >= rival.Value));
        Assert.True(later.Values.Sum() > early.Values.Sum() + 500);

        await service.DisposeAsync();
        service = await Start();
        // Only the device id is carried over, not the nonce, and that is enough to find the entry.
        // With the clock unchanged, the rivals' scores must come out identical after the restart.
        using var same = new WireClient(service) { DeviceUid = player.DeviceUid };
        Assert.Equal(later, Scores(await same.Call("/game/v3/generic-tournament/status", Id(Instance))));
    }

    [Fact]
    public async Task AServedOffsetMovesTheServicesClock()
    {
        using var player = await Player("Wren");
        // The player has not joined, but the reply carries the service's time all the same.
        var before = (long)(await player.Call("/game/v3/generic-tournament/present", Id(Instance)))["time"]!;
        service.Served.Put("clock.json", Encoding.UTF8.GetBytes("""{"offsetSeconds":172800}"""));
        // Gives the running service a little over a second to take up the new file. The test
        // leaves its own clock alone, so the difference must be exactly the offset, two days.
        await Task.Delay(1100);
        var after = (long)(await player.Call("/game/v3/generic-tournament/present", Id(Instance)))["time"]!;
        Assert.Equal(before + 172800, after);
    }

    /// <summary>The rules' tuning, over many buckets of the lowest tier (where a player's rank by the levels they win a
    /// day is <see cref="RivalSpreadTests"/>'): the leader has about three times the median, and rivals alone pass the first
    /// group goal by 60% of the week and not the last one by its end.</summary>
    [Fact]
    public async Task TheRivalsAloneReachTheFirstGroupGoalAndTheLeaderHasAboutThreeTimesTheMedian()
    {
        List<double> leaderOverMedian = [];
        List<int> totalsAt60 = [],
            totalsAtEnd = [];
        for (var bucket = 0; bucket < 8; bucket++)
        {
            using var player = await Player($"Player {bucket}");
            // The previous round left the clock after the end, when joining is refused, so it is
            // set back to the first hour before the join.
            clock.Seconds = WeekStart + 3600;
            await player.Call("/game/v3/generic-tournament/join", Join(Instance, tier: 0, level: 20 * bucket));
            // Sixty percent of the 597600 seconds that the tournament is open, which is 358560
            // seconds or a little over four days.
            clock.Seconds = WeekStart + (long)((Week - 7200) * 0.6);
            totalsAt60.Add(Scores(await player.Call("/game/v3/generic-tournament/status", Id(Instance))).Values.Sum());
            clock.Seconds = WeekStart + Week;
            var rivals = Scores(await player.Call("/game/v3/generic-tournament/present", Id(Instance)))
                .Where(score => !score.Key.Contains(player.DeviceUid))
                .Select(score => score.Value)
                .Order()
                .ToList();
            totalsAtEnd.Add(rivals.Sum());
            // The list is in ascending order, so the last score is the leader's. With 29 rivals,
            // index 29 / 2 = 14 is the exact middle.
            leaderOverMedian.Add(rivals[^1] / (double)rivals[rivals.Count / 2]);
        }
        // The ratio only has to hold on average over the eight buckets, as a single one may stray;
        // the two totals below are limits for each bucket on its own.
        Assert.InRange(leaderOverMedian.Average(), 2.2, 3.8);
        Assert.All(totalsAt60, total => Assert.True(total >= 3600, $"{total} at 60%"));
        Assert.All(totalsAtEnd, total => Assert.True(total < 11400, $"{total} at the end"));
    }

    /// <summary>
    /// Registers before creating the profile, as the profile call is made in the device's name. The
    /// caller owns the client and disposes of it.
    /// </summary>
    private async Task<WireClient> Player(string name)
    {
        var client = new WireClient(service);
        await client.Register();
        await CreateProfile(client, name);
        return client;
    }

    private static Task CreateProfile(WireClient client, string name) =>
        client.Call("/profile/v1/create", $$$"""{"userName":"{{{name}}}","avatar":{"type":"game","value":"fox"}}""");

    private static Task<JsonNode> Submit(WireClient client, int pieces) =>
        client.Call(
            "/game/v3/generic-tournament/submit",
            $$$"""{"featureId":"{{{Instance}}}","score":{"pieces":{{{pieces}}}}}"""
        );

    /// <summary>
    /// With three dollar signs only triple braces interpolate, so the JSON's own braces stand as
    /// they are: of the four after the level, three close the hole and one closes joinparams.
    /// </summary>
    private static string Join(string id, int tier = 0, int level = 0) =>
        $$$"""{"featureId":"{{{id}}}","joinparams":{"tier":{{{tier}}},"level":{{{level}}}},"score":{}}""";

    private static string Id(string id) => $$"""{"featureId":"{{id}}"}""";

    private static int Code(JsonNode reply) => (int)reply["returnCode"]!;

    private static (int, string?) Refusal(JsonNode reply) => (Code(reply), (string?)reply["errorInfo"]);

    private static int OwnScore(JsonNode reply) => (int)reply["entry"]!["score"]!["pieces"]!;

    /// <summary>
    /// Maps profile ids to pieces for the whole bucket, the caller's own row included, so that two
    /// standings can be compared regardless of their order.
    /// </summary>
    private static Dictionary<string, int> Scores(JsonNode reply) =>
        reply["competitors"]!["entries"]!
            .AsArray()
            .ToDictionary(entry => (string)entry!["profile"]!, entry => (int)entry!["score"]!["pieces"]!);
}
