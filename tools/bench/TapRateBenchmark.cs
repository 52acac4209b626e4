using Orvelind.Tools.Levels;

namespace Orvelind.Tools.Bench;

/// <summary>How many taps the rules play out in a second, over all levels and without the bot's thinking.</summary>
public sealed class TapRateBenchmark : IBenchmark
{
    private const int Rounds = 6;
    private const int AttemptsPerRound = 2;

    public string Name => "sim_taps_per_s";

    public double Measure()
    {
        var levels = LevelIndex.LoadAll();

        // The best round is the one that neither the compiler's warm-up nor another process disturbed.
        return Enumerable.Range(0, Rounds).Max(_ => TimeRound(levels));
    }

    private static double TimeRound(List<ListedLevel> levels)
    {
        var (taps, time) = (0, TimeSpan.Zero);
        foreach (var listed in levels)
        {
            var table = new LevelTable(listed);
            for (var seed = 1; seed <= AttemptsPerRound; seed++)
                taps += table.Play(seed, listed.Level.Moves).Taps.Count;
            time += table.RulesClock.Elapsed;
        }
        return taps / time.TotalSeconds;
    }
}
