using CorvaneModules.GameCore.PlayLevel;
using Match3.Logic;

namespace Orvelind.Tools.Levels;

/// <summary>What the bot's attempts at one level came to.</summary>
/// <param name="Place">Among all levels, for putting the reports of several processes in order.</param>
/// <param name="Line">For the designer to read.</param>
/// <param name="Faults">Broken rules, and the lack of any win.</param>
/// <param name="KindsSeen">The ids of all pieces that were made.</param>
public sealed record LevelReport(int Place, string Line, List<string> Faults, List<string> KindsSeen)
{
    /// <summary>Far more than any level gives.</summary>
    private const int OpenBudget = 120;

    private const int RepeatEvery = 10;

    /// <param name="listed">The level.</param>
    /// <param name="place">See <see cref="Place"/>.</param>
    /// <param name="runs">The attempts, whose seeds count from 1.</param>
    /// <param name="spread">Plays on past the budget, to show how many moves the wins take.</param>
    public static LevelReport Of(ListedLevel listed, int place, int runs, bool spread)
    {
        var level = listed.Level;
        var table = new LevelTable(listed);
        List<Attempt> attempts = [];
        List<string> faults = [];
        for (var seed = 1; seed <= runs; seed++)
        {
            var attempt = table.Play(seed, spread && level is not BonusLevel ? OpenBudget : level.Moves);
            attempts.Add(attempt);
            if (attempt.Fault is { } fault)
                faults.Add(fault);
            else if (seed % RepeatEvery == 1 && !table.Repeats(seed, attempt.Taps))
                faults.Add($"seed {seed}: the same taps gave another board");
        }

        var wins = attempts.Count(attempt => attempt.IsWon && attempt.Taps.Count <= level.Moves);
        if (wins == 0)
            faults.Add("never won");
        var stuck = attempts.Count(attempt => attempt.IsStuck);
        string?[] notes =
        [
            level.difficulty == LevelDifficulty.Hard ? "hard" : null,
            stuck > 0 ? $"stuck {stuck}" : null,
            level is BonusLevel ? $"coins {attempts.Average(attempt => attempt.Coins):0}"
            : spread ? $"needs {Twentieths(attempts)}"
            : null,
        ];
        var line =
            $"{listed.Label, 3} {level.Moves, 3} {100 * wins / runs, 4}%  {level.Name, -20} {string.Join("  ", notes.OfType<string>())}";
        return new(
            place,
            line.TrimEnd(),
            [.. faults.Select(fault => $"level {listed.Label}: {fault}")],
            [.. table.KindsSeen]
        );
    }

    /// <summary>The budgets with which 5%, 10% and so on up to 95% of the attempts are won.</summary>
    private static string Twentieths(List<Attempt> attempts)
    {
        var needed = attempts.Select(attempt => attempt.IsWon ? attempt.Taps.Count : OpenBudget).Order().ToList();
        return string.Join(' ', Enumerable.Range(1, 19).Select(step => needed[(needed.Count * step - 1) / 20]));
    }
}
