/*
 * Has a bot play the wanted levels, in one of two roles that Run chooses between. The parent deals
 * the labels out to child processes, each of which is this same assembly started again with the
 * hidden worker option. A child plays its share one level after another and writes every
 * LevelReport as a line of JSON to standard output. The parent reads those lines back, sorts the
 * reports by place, prints them and turns the outcome into the exit code.
 */
using System.CommandLine;
using System.Diagnostics;
using System.Text.Json;
using Match3.Logic;
using Orvelind.Tools.Content;
using JsonSerializer = System.Text.Json.JsonSerializer;

namespace Orvelind.Tools.Levels;

/// <summary><c>./dev levels</c>: a bot plays every level, and the board is checked after each of its taps.</summary>
public sealed class LevelsCommand : IDevCommand
{
    private const int MostFaultsShown = 3;

    private readonly Argument<string[]> labels = new("LEVEL") { Description = "Such as 12 or B3; all by default." };
    private readonly Option<int> runs = Count("--runs", "Attempts at each level.", 20);
    private readonly Option<int> jobs = Count("--jobs", "Processes at once.", Environment.ProcessorCount);
    private readonly Option<bool> spread = new("--spread") { Description = "Also show the moves that win 5% to 95%." };
    private readonly Option<bool> worker = new("--worker") { Hidden = true };

    public Command Describe()
    {
        var command = new Command("levels", "Has a bot play the levels; a line each: number, moves, win rate.")
        {
            labels,
            runs,
            jobs,
            spread,
            worker,
        };
        command.SetAction(parsed => BuiltContent.TryMount() ? Run(parsed) : 1);
        return command;
    }

    private static Option<int> Count(string name, string description, int usual)
    {
        var option = new Option<int>(name) { Description = description, DefaultValueFactory = _ => usual };
        // Run divides by the number of jobs, so a zero there would throw.
        option.Validators.Add(result =>
        {
            if (result.GetValueOrDefault<int>() < 1)
                result.AddError($"{name} must be at least 1.");
        });
        return option;
    }

    private int Run(ParseResult parsed)
    {
        var all = LevelIndex.LoadAll();
        var known = all.ConvertAll(level => level.Label);
        var wanted = parsed.GetValue(labels) is [_, ..] some ? some : [.. known];
        if (wanted.Except(known).FirstOrDefault() is { } stray)
        {
            Console.Error.WriteLine($"There is no level {stray}.");
            return 1;
        }

        if (parsed.GetValue(worker))
        {
            // The check above rules out an index of -1. The place counts in the full list, not in
            // the share, so the parent can merge all shares into level order.
            foreach (var place in wanted.Select(label => known.IndexOf(label)))
                Console.WriteLine(
                    JsonSerializer.Serialize(
                        LevelReport.Of(all[place], place, parsed.GetValue(runs), parsed.GetValue(spread))
                    )
                );
            return 0;
        }

        // Deals in turn: with 3 jobs, labels 0, 3 and 6 go to one worker and 1, 4 and 7 to the
        // next. Fewer labels than jobs give fewer workers.
        var shares = wanted.Index().GroupBy(one => one.Index % parsed.GetValue(jobs), one => one.Item);
        // ToList starts every worker before the first result is awaited; a lazy query would run
        // them one by one.
        var workers = shares.Select(share => RunApart(share, parsed)).ToList();
        var reports = workers.SelectMany(one => one.Result).OrderBy(report => report.Place).ToList();
        var sound = Print(reports, listsUnseen: wanted.Length == all.Count);
        return sound && reports.Count == wanted.Length ? 0 : 1;
    }

    // The rules keep static state, so two boards cannot be played on two threads.
    private async Task<List<LevelReport>> RunApart(IEnumerable<string> share, ParseResult parsed)
    {
        // The worker option keeps the child from starting children of its own.
        string[] line =
        [
            typeof(LevelsCommand).Assembly.Location,
            "levels",
            .. share,
            worker.Name,
            $"{runs.Name}={parsed.GetValue(runs)}",
            $"{spread.Name}={parsed.GetValue(spread)}",
        ];
        using var child =
            Process.Start(new ProcessStartInfo("dotnet", line) { RedirectStandardOutput = true })
            ?? throw new InvalidOperationException("A worker did not start.");
        List<LevelReport> reports = [];
        // The loop ends when the child's output closes.
        while (await child.StandardOutput.ReadLineAsync() is { } text)
            reports.Add(JsonSerializer.Deserialize<LevelReport>(text) ?? throw new JsonException(text));
        return reports;
    }

    private static bool Print(List<LevelReport> reports, bool listsUnseen)
    {
        reports.ForEach(report => Console.WriteLine(report.Line));
        // This limits what is shown; the result below still depends on every fault.
        foreach (var fault in reports.SelectMany(report => report.Faults.Take(MostFaultsShown)))
            Console.Error.WriteLine(fault);

        var pieces = LevelTable.Catalogue.GetPieceTypesWithComponent<CellElement>();
        // A kind counts as seen if it occurred in any of the reports.
        var unseen = pieces.Except(reports.SelectMany(report => report.KindsSeen)).ToList();
        if (listsUnseen)
            Console.WriteLine(
                unseen is [] ? $"All {pieces.Count} kinds occurred." : $"Never seen: {string.Join(", ", unseen)}"
            );
        return reports.TrueForAll(report => report.Faults is []);
    }
}
