/*
 * Checks the moment that the benchmarks choose for a crowded game, and the command scripts that
 * two of them build from the features running then. The first test asks for that moment from a
 * fixed time; the others pass in made-up features, so their results don't hang on the schedule.
 * The scripts are compared as text, line by line, without running a benchmark.
 */
using Orvelind.Tools.Bench;

namespace Orvelind.Tools.Tests.Bench;

public sealed class BusiestHourTests
{
    private static readonly DateTimeOffset Now = new(2027, 1, 3, 1, 30, 0, TimeSpan.Zero);

    [Fact]
    public void TheBusiestHourRunsTheTournamentsAndLeaguesBesideTheLevelEndEvents()
    {
        var (moment, running) = BusiestHour.After(Now);
        var types = running.Select(feature => feature.Type).ToHashSet();
        Assert.InRange(moment, Now.AddHours(1), Now.AddDays(120));
        Assert.Superset(
            new HashSet<string>
            {
                "attempts-tournament",
                "collection-league",
                "one-life-league",
                "level-rush",
                "vuvizu-sprint",
            },
            types
        );
        Assert.All(running, feature => Assert.NotEqual("?", feature.Id));
    }

    [Theory]
    [InlineData(new string[0], new[] { "luck", "rush", "sprint" })]
    [InlineData(new[] { "level-rush" }, new[] { "luck", "sprint" })]
    [InlineData(new[] { "beginners-luck", "level-rush", "vuvizu-sprint", "attempts-tournament" }, new string[0])]
    public void TheLevelEndFigureAddsOnlyTheEventsThatTheScheduleLacks(string[] types, string[] added)
    {
        // The ids end in -1, so a script that looked for a bare type among the ids would miss
        // them. With level-rush running, rush drops out and luck and sprint stay, in that order; a
        // running attempts-tournament displaces nothing.
        var script = LevelCompletedFrameBenchmark.Prepare([
            .. types.Select(type => new BusiestHour.Feature(type + "-1", type)),
        ]);
        var scheduled = script
            .Split('\n')
            .Where(line => line.StartsWith("service schedule ", StringComparison.Ordinal))
            .Select(line => line.Split(" --id ")[1].Split(' ')[0]);
        Assert.Equal(added, scheduled);
        Assert.DoesNotContain("unschedule", script, StringComparison.Ordinal);
    }

    [Fact]
    public void TheLuckyTreeFigureTakesOffOnlyTheScheduledLuckyTreeThatRunsThen()
    {
        var script = GachaRevealFrameBenchmark.ToTheHome([
            new("lucky-tree-meadow", "gacha-system"),
            new("one-life-league-week", "one-life-league"),
        ]);
        // The prefix stops before the id, so a script that also took off the league would give a
        // second line here and fail.
        var unscheduled = script
            .Split('\n')
            .Where(line => line.StartsWith("service unschedule", StringComparison.Ordinal));
        Assert.Equal(["service unschedule lucky-tree-meadow"], unscheduled);
        Assert.Contains("service schedule gacha-system --id bench-reveal", script, StringComparison.Ordinal);
    }
}
