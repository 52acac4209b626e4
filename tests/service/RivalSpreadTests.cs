using Xunit.Abstractions;

namespace Orvelind.Service.Tests;

/// <summary>
/// A new player's week against the default rivals of their tier and level band, scored as the game scores and sends it:
/// the attempts tournament's tokens by the tries a win took, a hard level twice, after a qualifying goal of 30; the
/// collection league's red cookies of each won level after 30, sent with their running total; the one-life league's
/// blue cookies after 20, a run that a lost level loses and that is submitted once it holds three wins and beats the
/// best. Rivals are functions of their bucket's seed and the clock only, so each week's bucket is another sample.
/// </summary>
public sealed class RivalSpreadTests(ITestOutputHelper output) : ServiceRig
{
    private const long Week = 604800;
    private const long Length = Week - 7200;
    private const int Weeks = 12;

    private readonly SettableClock clock = new();

    protected override TimeProvider Clock => clock;

    /// <summary>The failed tries before each win, in turn: half the levels at the first try, as the rivals.</summary>
    private static readonly int[] Failures = [0, 1, 0, 2, 0, 0, 1, 3, 0, 1];

    /// <summary>Red cookies that a won level of the first chapters clears, in turn: 35 to 42 a win as the game's bot plays.</summary>
    private static readonly int[] RedCookies = [30, 42, 34, 47, 36, 28, 44, 39, 33, 41];

    /// <summary>Blue cookies that a won level of the first chapters clears, in turn.</summary>
    private static readonly int[] BlueCookies = [36, 45, 40, 52, 38, 33, 47, 42, 35, 50];

    public static TheoryData<string, int, int> Table() =>
        new()
        {
            // kind, levels won a day, the third of the board where the week ends (0 the top)
            { "attempts-tournament", 1, 2 },
            { "attempts-tournament", 5, 1 },
            { "attempts-tournament", 10, 0 },
            { "collection-league", 1, 2 },
            { "collection-league", 5, 1 },
            { "collection-league", 10, 0 },
            { "one-life-league", 1, 2 },
            { "one-life-league", 5, 1 },
            { "one-life-league", 10, 0 },
        };

    [Theory]
    [MemberData(nameof(Table))]
    public async Task ANewPlayerEndsTheWeekInTheThirdOfTheLevelsTheyWinADay(string kind, int perDay, int third)
    {
        List<(int Rank, int Size, int Score)> ends = [];
        for (var week = 10; week < 10 + Weeks; week++)
        {
            var (id, start) = Instance(kind, week);
            using var player = await Player($"Player {week}");
            clock.Seconds = start + 3600;
            var joined = await player.Call("/game/v3/generic-tournament/join", Join(id, level: 12));
            Assert.Equal(0, (int)joined["returnCode"]!);
            var score = new Score(kind, SeededRandom.For("player", kind, $"{perDay}", $"{week}"));
            for (var day = 0; day < 7; day++)
            {
                for (var win = 0; win < perDay; win++)
                {
                    var at = start + day * 86400 + 8 * 3600 + (long)((win + 0.5) * 14 * 3600 / perDay);
                    if (at >= start + Length)
                        break;
                    score.Won();
                }
                clock.Seconds = Math.Min(start + day * 86400 + 23 * 3600, start + Length - 1);
                await player.Call("/game/v3/generic-tournament/submit", score.Submission(id));
            }
            clock.Seconds = start + Length - 1;
            var board = await player.Call("/game/v3/generic-tournament/status", Id(id));
            var own = (int)board["entry"]!["score"]!["pieces"]!;
            var others = Scores(board).Where(entry => entry.Key != (string?)board["entry"]!["profile"]).ToList();
            ends.Add((1 + others.Count(entry => entry.Value > own), others.Count + 1, own));
        }
        var report = string.Join(", ", ends.Select(end => $"{end.Rank} of {end.Size} at {end.Score}"));
        output.WriteLine($"{kind}, {perDay} a day: {report}");
        var thirds = ends.Select(end => (end.Rank - 1) * 3 / end.Size).Order().ToList();
        Assert.True(thirds[Weeks / 2 - 1] == third && thirds[Weeks / 2] == third, $"{kind}, {perDay} a day: {report}");
        // Each week within a third of it, and the slowest not always last.
        Assert.All(thirds, each => Assert.InRange(each, third - 1, third + 1));
        if (perDay == 1)
            Assert.Contains(ends, end => end.Rank < end.Size);
    }

    /// <summary>
    /// A player of five levels a day, looking every hour from the second day, once every rival has joined: the six rows
    /// beside theirs (three above, three below) change within every three hours, as real players about the same rank win
    /// levels of their own. The one-life league's scores are best runs, which rise only when a whole run from nothing
    /// beats the best, however soon its rivals submit it: within every ten hours, as late in the week, when the best runs
    /// are long, a night may pass before one of the six beats its own.
    /// </summary>
    [Theory]
    [InlineData("attempts-tournament", 3)]
    [InlineData("collection-league", 3)]
    [InlineData("one-life-league", 10)]
    public async Task TheRowsBesideTheirsMoveWhileRivalsPlay(string kind, int withinHours)
    {
        var (id, start) = Instance(kind, 10);
        using var player = await Player("Player");
        clock.Seconds = start + 3600;
        await player.Call("/game/v3/generic-tournament/join", Join(id, level: 12));
        var score = new Score(kind, SeededRandom.For("player", kind, "rows"));
        List<(string Beside, int Sum)> looks = [];
        var (wins, last) = (0, (int)(Length / 3600) - 1);
        for (var hour = 24; hour <= last; hour++)
        {
            clock.Seconds = start + hour * 3600L;
            // Five wins in the hours from 8 to 22 of each day.
            for (var due = (hour / 24 * 5) + Math.Clamp((hour % 24 - 8) * 5 / 14, 0, 5); wins < due; wins++)
                score.Won();
            await player.Call("/game/v3/generic-tournament/submit", score.Submission(id));
            var board = await player.Call("/game/v3/generic-tournament/status", Id(id));
            var own = (string)board["entry"]!["profile"]!;
            var ranked = Scores(board).OrderByDescending(entry => entry.Value).ThenBy(entry => entry.Key).ToList();
            var at = ranked.FindIndex(entry => entry.Key == own);
            var beside = ranked
                .Where((entry, index) => index != at && Math.Abs(index - at) <= 3)
                .Select(entry => $"{entry.Key}={entry.Value}");
            looks.Add((string.Join(" ", beside), ranked.Where(entry => entry.Key != own).Sum(entry => entry.Value)));
        }
        var hours = Enumerable.Range(0, looks.Count - 1).ToList();
        var (longest, still) = (0, 0);
        foreach (var i in hours)
            longest = Math.Max(longest, still = looks[i + 1].Beside == looks[i].Beside ? still + 1 : 0);
        output.WriteLine(
            $"{kind}: the rows beside changed in {hours.Count(i => looks[i + 1].Beside != looks[i].Beside)} of {hours.Count} hours, the longest still {longest} hours"
        );
        Assert.True(longest < withinHours, $"{kind}: the rows beside stood still for {longest} hours");
        // Where every win counts, some rival of the bucket scores within every three hours, at any hour of the day.
        if (kind != "one-life-league")
            Assert.All(
                hours.SkipLast(2),
                i => Assert.True(looks[i + 3].Sum > looks[i].Sum, $"nobody scored from hour {i + 24}")
            );
    }

    /// <summary>
    /// From the second day on, a board's rivals have nearly all scored: one or two who joined and never played, as in
    /// any board of real players, but not a tail of rows tied on nothing that reads as a board of nobody. Every rival
    /// who plays at all wins a level before it gives up. Rivals join until noon of the second day, each as it plays, and
    /// win there within the hour: one who joined late in its evening does not wait for the next evening's play.
    /// </summary>
    [Theory]
    [InlineData("attempts-tournament")]
    [InlineData("collection-league")]
    [InlineData("one-life-league")]
    public async Task FewRivalsStandOnNothingMidWeek(string kind)
    {
        List<string> looks = [];
        for (var week = 10; week < 10 + Weeks; week++)
        {
            var (id, start) = Instance(kind, week);
            using var player = await Player($"Player {week}");
            clock.Seconds = start + 3600;
            await player.Call("/game/v3/generic-tournament/join", Join(id, level: 12));
            foreach (var (day, hour) in new[] { (1, 13), (2, 12), (4, 12), (6, 12) })
            {
                clock.Seconds = start + day * 86400L + hour * 3600;
                var board = await player.Call("/game/v3/generic-tournament/status", Id(id));
                var rivals = Scores(board).Where(entry => entry.Key != (string?)board["entry"]!["profile"]).ToList();
                var zeros = rivals.Count(entry => entry.Value == 0);
                looks.Add($"week {week} day {day}: {zeros} of {rivals.Count}");
                Assert.True(zeros <= (rivals.Count + 1) / 20, $"{kind}: {looks[^1]} on nothing");
            }
        }
        output.WriteLine($"{kind}: {string.Join(", ", looks)}");
    }

    /// <summary>The player's score as the game keeps it and the body of the submission that it sends.</summary>
    /// <param name="losses">Whether a level of the one-life league is lost before a win: three times in ten.</param>
    private sealed class Score(string kind, SeededRandom losses)
    {
        private int wins,
            qualifying,
            total,
            run,
            runWins,
            best;

        public void Won()
        {
            var turn = wins++ % 10;
            switch (kind)
            {
                case "attempts-tournament":
                {
                    var points = new[] { 10, 6, 4, 2 }[Math.Min(Failures[turn], 3)] * (wins % 10 == 0 ? 2 : 1);
                    // The qualifying goal takes a win's tokens whole until it is reached.
                    if (qualifying < 30)
                        qualifying += points;
                    else
                        total += points;
                    break;
                }
                case "collection-league":
                    total += Qualify(RedCookies[turn], 30);
                    break;
                default:
                    if (qualifying >= 20 && losses.Chance(0.3))
                        (run, runWins) = (0, 0);
                    var pieces = Qualify(BlueCookies[turn], 20);
                    if (pieces > 0)
                        (run, runWins) = (run + pieces, runWins + 1);
                    if (runWins >= 3 && run > best)
                        (best, run, runWins) = (run, 0, 0);
                    break;
            }
        }

        private int Qualify(int pieces, int goal)
        {
            var into = Math.Min(pieces, goal - qualifying);
            qualifying += into;
            return pieces - into;
        }

        private int sent;

        public string Submission(string id)
        {
            var pieces = kind switch
            {
                "collection-league" => total - sent,
                "one-life-league" => best,
                _ => total,
            };
            var running = kind == "collection-league" ? $",\"total\":{total}" : "";
            sent = total;
            return $$$"""{"featureId":"{{{id}}}","score":{"pieces":{{{Math.Max(0, pieces)}}}{{{running}}}}}""";
        }
    }

    private static (string Id, long Start) Instance(string kind, int week) =>
        kind switch
        {
            "collection-league" => ($"collection-league-week-{week}", 1767830400 + week * Week),
            "one-life-league" => ($"one-life-league-week-{week}", 1767657600 + week * Week),
            _ => ($"attempts-tournament-week-{week}", 1767571200 + week * Week),
        };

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

    private static string Join(string id, int tier = 0, int level = 0) =>
        $$$"""{"featureId":"{{{id}}}","joinparams":{"tier":{{{tier}}},"level":{{{level}}}},"score":{}}""";

    private static string Id(string id) => $$"""{"featureId":"{{id}}"}""";

    private static Dictionary<string, int> Scores(JsonNode reply) =>
        reply["competitors"]!["entries"]!
            .AsArray()
            .ToDictionary(entry => (string)entry!["profile"]!, entry => (int)entry!["score"]!["pieces"]!);
}
