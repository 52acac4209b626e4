using Xunit.Abstractions;

namespace Orvelind.Service.Tests;

/// <summary>
/// A new player's attempts tournament against the default rivals, over a dozen weeks of buckets: they reach the
/// tournament on some day of its week, qualify with their first wins of that day and join, then win as many levels
/// a day as they do. Where they end depends on how much they play, not on the day they came: a player who comes on
/// the fourth day meets the rivals of a bucket opened that day, who have played about as long as they have.
/// </summary>
public sealed class AttemptsTournamentPaceTests(ITestOutputHelper output) : ServiceRig
{
    private const long Week = 604800;
    private const long Length = Week - 7200;
    private const int Weeks = 12;

    private readonly SettableClock clock = new();

    protected override TimeProvider Clock => clock;

    /// <summary>The failed tries before each win, in turn: half the levels at the first try.</summary>
    private static readonly int[] Failures = [0, 1, 0, 2, 0, 0, 1, 3, 0, 1];

    public static TheoryData<string, int, int, int> Table() =>
        new()
        {
            // who, levels won a day, the day of the week they join on, the third of the board where they end (0 the top)
            { "idle", 1, 0, 2 },
            { "idle", 1, 3, 2 },
            { "active", 3, 0, 1 },
            { "active", 4, 0, 1 },
            { "active", 4, 2, 1 },
            { "active", 4, 4, 1 },
            { "active", 5, 1, 1 },
            { "very active", 10, 0, 0 },
            { "very active", 10, 3, 0 },
        };

    [Theory]
    [MemberData(nameof(Table))]
    public async Task WherePlayerEndsTheWeekDependsOnHowMuchTheyPlay(string who, int perDay, int joinDay, int third)
    {
        List<(int Rank, int Size, int Score)> ends = [];
        for (var week = 30; week < 30 + Weeks; week++)
        {
            var (id, start) = ($"attempts-tournament-week-{week}", 1767571200 + week * Week);
            using var player = await Player($"Player {week}");
            // Qualified by the morning's wins, the player opens the board at noon and joins.
            clock.Seconds = start + joinDay * 86400 + 12 * 3600;
            var joined = await player.Call("/game/v3/generic-tournament/join", Join(id));
            Assert.Equal(0, (int)joined["returnCode"]!);
            var (wins, total) = (0, 0);
            for (var day = joinDay; day < 7; day++)
            {
                // The wins of the join day before noon went to the qualifying goal.
                var from = day == joinDay ? perDay / 2 : 0;
                for (var win = from; win < perDay; win++)
                {
                    var turn = wins++ % 10;
                    total += new[] { 10, 6, 4, 2 }[Math.Min(Failures[turn], 3)] * (turn == 9 ? 2 : 1);
                }
                clock.Seconds = Math.Min(start + day * 86400 + 23 * 3600, start + Length - 1);
                await player.Call("/game/v3/generic-tournament/submit", Submission(id, total));
            }
            clock.Seconds = start + Length - 1;
            var board = await player.Call("/game/v3/generic-tournament/status", Id(id));
            var own = (int)board["entry"]!["score"]!["pieces"]!;
            var others = board["competitors"]!["entries"]!
                .AsArray()
                .Where(entry => (string?)entry!["profile"] != (string?)board["entry"]!["profile"])
                .Select(entry => (int)entry!["score"]!["pieces"]!)
                .ToList();
            ends.Add((1 + others.Count(score => score > own), others.Count + 1, own));
        }
        var report = string.Join(", ", ends.Select(end => $"{end.Rank} of {end.Size} at {end.Score}"));
        output.WriteLine($"{who}, {perDay} a day from day {joinDay}: {report}");
        var thirds = ends.Select(end => (end.Rank - 1) * 3 / end.Size).Order().ToList();
        Assert.True(thirds[Weeks / 2 - 1] == third && thirds[Weeks / 2] == third, $"{who}: {report}");
        Assert.All(thirds, each => Assert.InRange(each, third - 1, third + 1));
    }

    private async Task<WireClient> Player(string name)
    {
        var client = new WireClient(service);
        await client.Register();
        await client.Call(
            "/profile/v1/create",
            $$$"""{"userName":"{{{name}}}","avatar":{"type":"game","value":"fox"}}"""
        );
        return client;
    }

    private static string Join(string id) =>
        $$$"""{"featureId":"{{{id}}}","joinparams":{"tier":0,"level":12},"score":{}}""";

    private static string Submission(string id, int total) =>
        $$$"""{"featureId":"{{{id}}}","score":{"pieces":{{{total}}}}}""";

    private static string Id(string id) => $$"""{"featureId":"{{id}}"}""";
}
