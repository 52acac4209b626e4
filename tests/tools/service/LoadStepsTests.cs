using Orvelind.Tools.Service;

namespace Orvelind.Tools.Tests;

public sealed class LoadStepsTests
{
    /// <summary>
    /// The installations of each step of a load raised step by step, each step given the p99 in the table for its
    /// installations (or a passing one), and the load ended at the first step that passes 50 ms, as a load is.
    /// </summary>
    [Theory]
    [InlineData(false, "2:60", "1 2")]
    [InlineData(false, "", "1 2")] // the plan's steps alone, however well the last did
    [InlineData(true, "2:60", "1 2")]
    [InlineData(true, "4:60", "1 2 3 4")] // half as many again, until the service's p99 passes
    [InlineData(true, "13:50.1", "1 2 3 4 6 9 13")]
    public void ALoadRaisedBeyondItsStepsEndsWhereTheServicesP99Passes(bool beyond, string passing, string expected)
    {
        var p99 = passing is ""
            ? []
            : passing
                .Split(' ')
                .Select(entry => entry.Split(':'))
                .ToDictionary(
                    pair => int.Parse(pair[0]),
                    pair => double.Parse(pair[1], System.Globalization.CultureInfo.InvariantCulture)
                );
        Assert.Equal(expected, string.Join(' ', Played(Plan(beyond), p99)));
    }

    [Fact]
    public void ALoadThatNeverPassesFailsRatherThanReportWhatItsInstallationsCouldSend()
    {
        var failed = Assert.Throws<InvalidOperationException>(() => Played(Plan(beyond: true), []));
        Assert.Contains("16 installations", failed.Message);
    }

    /// <summary>
    /// A real load raised beyond its one step joins its installations between the steps, each into a team, and fails
    /// at the most it may raise to: a p99 of a day never passes.
    /// </summary>
    [Fact]
    public async Task ALoadRaisedBeyondItsStepsJoinsItsInstallationsOnTheWay()
    {
        var failed = await Assert.ThrowsAsync<InvalidOperationException>(() =>
            MixedLoad.Run(
                new(
                    2,
                    TimeSpan.FromMilliseconds(200),
                    TimeSpan.Zero,
                    Postgres: null,
                    Steps: [2],
                    MostP99Ms: 86_400_000,
                    RaiseBeyond: true
                )
            )
        );
        Assert.StartsWith("16 installations without pauses", failed.Message);
    }

    /// <summary>
    /// The loads held after the steps, the most first: only those whose step kept within 50 ms, at most four, and none
    /// for a plan that holds nothing.
    /// </summary>
    [Theory]
    [InlineData("1:5 2:8 4:20 8:49 16:50.5", true, "8 4 2 1")]
    [InlineData("1:5 2:8 4:20 8:30 16:40 32:45 48:70", true, "32 16 8 4")]
    [InlineData("1:60", true, "")]
    [InlineData("1:5 2:8", false, "")]
    public void TheLoadHeldIsTheMostThatKeptItsP99AndFewerAfterIt(string steps, bool holds, string expected)
    {
        var plan = Plan(beyond: true) with { Hold = holds ? TimeSpan.FromSeconds(30) : null };
        var measured = steps
            .Split(' ')
            .Select(entry => entry.Split(':'))
            .Select(pair => new LoadStep(
                int.Parse(pair[0]),
                1000,
                double.Parse(pair[1], System.Globalization.CultureInfo.InvariantCulture),
                0.5,
                0.1
            ))
            .ToList();
        Assert.Equal(expected, string.Join(' ', MixedLoad.HeldCounts(plan, measured)));
    }

    /// <summary>A real load held after its steps reports the load that it held, for as long as it held it.</summary>
    [Fact]
    public async Task ALoadHeldAfterItsStepsReportsTheHeldLoad()
    {
        var report = await MixedLoad.Run(
            new(
                2,
                TimeSpan.FromMilliseconds(200),
                TimeSpan.Zero,
                Postgres: null,
                Steps: [1, 2],
                MostP99Ms: 86_400_000,
                Hold: TimeSpan.FromMilliseconds(600)
            )
        );
        Assert.Equal((0, 0), (report.Errors, report.Lost));
        var held = Assert.Single(report.Holds!);
        Assert.Same(held, report.Held);
        Assert.Equal(2, held.Clients);
        Assert.InRange(held.Seconds, 0.6, 5);
        Assert.True(held.RequestsPerSecond > 0);
    }

    private static LoadPlan Plan(bool beyond) =>
        new(2, TimeSpan.FromSeconds(1), TimeSpan.Zero, null, Steps: [1, 2], MostP99Ms: 50, RaiseBeyond: beyond);

    private static List<int> Played(LoadPlan plan, Dictionary<int, double> p99)
    {
        List<LoadStep> steps = [];
        List<int> played = [];
        foreach (var count in MixedLoad.StepsOf(plan, steps))
        {
            played.Add(count);
            steps.Add(new(count, 1000, p99.GetValueOrDefault(count, 10), 0.5, 0.1));
            if (steps[^1].P99Ms > plan.MostP99Ms)
                break;
        }
        return played;
    }
}
