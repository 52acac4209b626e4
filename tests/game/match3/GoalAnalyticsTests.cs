/*
 * Checks the distance estimate for level goals, a figure for how much work is left, and how it
 * reaches the event sent when a mission ends. The theory sets one goal on a one-row board and
 * reads the figure that the gathering system reports. The last test joins a play session and a
 * separate simulation through one DataGatherer, then reads the goals back from the JSON of the
 * decorated event.
 */
using CorvaneModules.Analytics;
using CorvaneModules.GameCore.PlayLevel;
using CorvaneModules.PuzzleCore.LevelPlaying.Tests;
using Match3.Analytics;

namespace Match3.Logic.Tests;

public class GoalAnalyticsTests
{
    private static PieceSet Pieces =>
        PieceSet
            .Basic()
            .Cages()
            .Healers()
            .Chains()
            .Hoses()
            .Nuggets()
            .Locks()
            .MultiColors()
            .Blocker("Rock", new Health { Hitpoints = 3 })
            .Blocker("Milk")
            .Symbol('o', "Rock")
            .Symbol('q', "Rock", "{'Health':{'Hitpoints':2}}")
            .Symbol('m', "Milk");

    /// <summary>
    /// Rocks cost their hit points plus one for a cage, so the row with costs 4, 3 and 2 gives 3 +
    /// 2 = 5 for the cheapest two. Healers not yet on the board cost 2 each, 4 * 2 = 8. The shorter
    /// chain, d, has two links and gives 2. A kind without a rule costs its goal amount whatever
    /// its hit points, so two crates of 3 give 2.
    /// </summary>
    [Theory]
    [InlineData("a colour that spawns, caged or not", "r r r#", 'r', 5, "r", 5)]
    [InlineData("a colour that does not", "r r r# g", 'r', 5, "g", 8)]
    [InlineData("pieces under a lock", "Lg Lg", 'g', 2, "", 2)]
    [InlineData("the cheapest rocks", "o# o q", 'o', 2, "", 5)]
    [InlineData("a caged rock", "o#", 'o', 1, "", 4)]
    [InlineData("healers at full strength", "h i", 'h', 4, "", 6)]
    [InlineData("healers yet to come", "r", 'h', 4, "", 8)]
    [InlineData("the shortest chain", "c c c d d", 'c', 1, "", 2)]
    [InlineData("a hose", "N = =", '=', 1, "", 3)]
    [InlineData("a blocker of three colours", "W", 'W', 1, "rgb", 3)]
    [InlineData("droppers", "m m", 'm', 2, "", 1)]
    [InlineData("a kind without a rule", "3 3", '3', 2, "", 2)]
    public void TheDistanceOfAGoal(string _, string row, char goal, int amount, string spawns, float distance)
    {
        var board = new TestBoard(
            row,
            Pieces,
            level =>
            {
                level.collectGoals.Add(new() { type = Pieces[goal], goal = amount });
                level.defaultSpawnTypes.AddRange(
                    spawns.Select(color => new Level.SpawnType { type = Pieces[color], weight = 1 })
                );
            }
        );
        List<float> reported = [];
        board.System<LevelAnalyticsDataGatherSystem>().RemainingGoalsUpdated += figures =>
            reported.AddRange(figures.Values);

        // The constructor has already loaded the level, before the handler was attached, so it is
        // loaded again. Simulating without a tap then leaves the pieces to be measured as drawn.
        board.Load(seed: 1);
        board.Simulation.Simulate(null);

        // The list gathers figures from every raise, so a second report would fail as surely as a
        // wrong number.
        Assert.Equal([distance], reported);
    }

    [Fact]
    public void AnEndEventCarriesTheGoalsAndWhatIsLeftOfThem()
    {
        var (red, rock) = (Pieces['r'], Pieces['o']);
        var level = new TestBoard(
            "r r o",
            Pieces,
            level => level.collectGoals.AddRange([new() { type = red, goal = 2 }, new() { type = rock, goal = 1 }])
        ).Level;
        using var rig = new PlayRig();
        var events = new LevelSimulationEvents();
        // Created before the session and the level start, because it learns of both through their
        // events.
        var gatherer = new DataGatherer(rig.Events, events);
        Assert.Equal("", gatherer.PlaySessionData.GetLevelGoalsLeft());

        var attempt = rig.Play().FinalLevelAttempt!;
        var simulation = new LevelSimulationBlast(new LevelSimulationData(), events);
        simulation.Initialize(Pieces.BuildDatabase());
        simulation.LoadLevel(level, LevelDifficulty.Normal, seed: 1, maxMatchGroupSize: 0);
        // Two reds at 1 each and a rock of 3 hit points.
        Assert.Equal(5, gatherer.PlaySessionData.GetLevelGoalsTotalDistance());
        simulation.Simulate(Point.Zero);
        // The rig's board is not the simulation tapped above, so the amounts left are entered by
        // hand, keyed by the encoded piece type. The distances still come from the simulation.
        rig.Board.Stats.GoalAmountsLeft = new() { [JsonSerializer.Encode(red)] = 0, [JsonSerializer.Encode(rock)] = 1 };

        var ended = new MissionEndEvent(attempt);
        new BasicMissionEventDecorator(gatherer).Decorate(ended);
        new MissionEndEventDecorator(gatherer).Decorate(ended);

        Assert.Equal(2, ended.LevelTypeOfGoalsNumber.GetValue());
        Assert.Equal([("Cookie", 2, 0), ("Rock", 1, 0)], Goals(ended.LevelGoals.ToString()));
        // The tap cleared both reds and took one of the rock's 3 hit points: one rock is still
        // wanted, at distance 2. The starting goals above carry distance 0.
        Assert.Equal([("Cookie", 0, 0), ("Rock", 1, 2)], Goals(ended.LevelGoalsLeft.ToString()));
        Assert.Equal(2, ended.TotalGoalsDistance.GetValue());
    }

    /// <summary>
    /// Keeps the order of the array, so the comparisons cover it too. A missing property throws
    /// instead of yielding a default.
    /// </summary>
    private static List<(string?, int, float)> Goals(string json) =>
        [
            .. System
                .Text.Json.JsonElement.Parse(json)
                .EnumerateArray()
                .Select(goal =>
                    (
                        goal.GetProperty("type").GetString(),
                        goal.GetProperty("goal").GetInt32(),
                        goal.GetProperty("distance").GetSingle()
                    )
                ),
        ];
}
