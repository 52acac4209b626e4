using System.Text.RegularExpressions;
using CorvaneModules.LevelRush.Analytics;
using CorvaneModules.PuzzleGames.LevelRush;
using CorvaneModules.PuzzleGames.VuvizuSprint;
using CorvaneModules.VuvizuSprint.Analytics;
using Orvelind.Tools.Content;
using Orvelind.Tools.Lint;

namespace Orvelind.Tools.Events;

/// <summary>
/// The races' rows as a maintainer writes them, each finding at its row: every race has the report of its wins by which
/// the grants check counts the gifts it owes, one of its own, and a name and a reward tag no other race has, or the
/// grants check would pass its gifts over or count another's; a further race reads its own section of the sprint's
/// record, which the content gives its defaults, and reports its wins by the report that names it, as the game builds
/// it so; and a further race's folder of looks holds the screens that the game asks it for.
/// </summary>
public sealed partial class RaceRowsPass : ILintPass
{
    public const string Rows = "src/game/events/progression/level_rush/LevelRushKind.cs";

    public void Check(ContentBuild build) => Check(build, [.. LevelRushKind.All]);

    public static void Check(ContentBuild build, IReadOnlyList<LevelRushKind> races)
    {
        var rows = RowsAt(build);
        Location At(LevelRushKind race) => rows.GetValueOrDefault(race.Type, new Location(Rows, 1));
        var named = new Dictionary<string, LevelRushKind>(StringComparer.Ordinal);
        var tagged = new Dictionary<string, LevelRushKind>(StringComparer.Ordinal);
        var reported = new Dictionary<Type, LevelRushKind>();
        foreach (var race in races)
        {
            // A row under another's name is that one's twice over; its name is what to mend first.
            if (!named.TryAdd(race.Name, race))
            {
                build.Report(
                    At(race),
                    $"'{race.Type}' is named '{race.Name}' as '{named[race.Name].Type}' is; give it a name of its own, which its saved preferences, runnable and gifts are named by"
                );
                continue;
            }
            if (!tagged.TryAdd(race.RewardTag, race))
                build.Report(
                    At(race),
                    $"'{race.Type}' gives its gifts under '{race.RewardTag}' as '{tagged[race.RewardTag].Type}' does, so that the grants check would count them as that one's"
                );
            if (race.Tiers is not { } tiers)
                build.Report(
                    At(race),
                    $"'{race.Type}' has no tiers: the grants check would not check its gifts under '{race.RewardTag}'; give its row the report of its wins"
                );
            else if (!tiers.IsSubclassOf(typeof(LevelRushProgressedBaseEvent)) || tiers.IsAbstract)
                build.Report(
                    At(race),
                    $"'{race.Type}' counts its gifts under '{race.RewardTag}' by '{tiers.Name}', which reports no tier reached; give its row the report of its wins"
                );
            else if (race.IsFurther && tiers != typeof(RaceProgressedEvent))
                build.Report(
                    At(race),
                    $"'{race.Type}' counts its gifts by '{tiers.Name}', but the game reports a further race's wins by '{nameof(RaceProgressedEvent)}'"
                );
            else if (tiers != typeof(RaceProgressedEvent) && !reported.TryAdd(tiers, race))
                build.Report(
                    At(race),
                    $"'{race.Type}' counts its gifts under '{race.RewardTag}' by '{tiers.Name}', the tiers of '{reported[tiers].Type}'"
                );
            if (!race.IsFurther)
                continue;
            if (race.Config != typeof(VuvizuSprintConfig))
                build.Report(
                    At(race),
                    $"'{race.Type}' names its record '{race.Config.Name}', but the game reads a further race's section '{race.Section}' as the sprint's '{nameof(VuvizuSprintConfig)}'"
                );
            // Without its defaults its section reads as off, and the race would never start for anyone.
            if (!ConfigFiles.Read(build, race.Section + ".config.yaml").Any())
                build.Report(
                    At(race),
                    $"'{race.Type}' has no defaults of its section '{race.Section}'; copy the sprint's '{LevelRushKind.Sprint.Section}.config.yaml' into '{race.Assets}/' as '{race.Section}.config.yaml'"
                );
            CheckLooks(build, race, At(race));
        }
    }

    /// <summary>Reports the screens that a further race's folder of looks lacks.</summary>
    private static void CheckLooks(ContentBuild build, LevelRushKind race, Location at)
    {
        (string Path, Type Type)[] asked =
        [
            (race.InfoView, typeof(LevelRushInfoView)),
            (race.InfoButton, typeof(Corvane.GameCore.ButtonArea.ButtonAreaButton)),
            (race.LevelStartArea, typeof(SceneObject)),
            (race.LevelCompletedArea, typeof(SceneObject)),
        ];
        var lacking = asked.Where(screen => build.Find(screen.Path, screen.Type) is null).ToList();
        if (lacking.Count > 0)
            build.Report(
                at,
                $"'{race.Type}' shows its looks from '{race.Assets}/', which lacks {string.Join(", ", lacking.Select(screen => ResourcePath.NameOf(screen.Path)))}; copy each from the sprint's '{LevelRushKind.Sprint.Assets}/' under its own name"
            );
        if (!Directory.Exists(build.Options.Source))
            return;
        // A copy that kept the sprint's own components, or names another race, would show that one's meter and time.
        foreach (
            var path in Directory
                .EnumerateDirectories(build.Options.Source, race.Assets, SearchOption.AllDirectories)
                .SelectMany(folder => Directory.EnumerateFiles(folder, "*.yaml"))
                .Order(StringComparer.Ordinal)
        )
        {
            var file = Path.GetRelativePath(build.Options.Root, path).Replace('\\', '/');
            var lines = File.ReadAllLines(path);
            for (var line = 0; line < lines.Length; line++)
                foreach (Match found in RaceComponent().Matches(lines[line]))
                {
                    var named = RaceNamed().Match(found.Groups["rest"].Value);
                    var problem =
                        found.Groups["sprint"].Success
                            ? $"the sprint's own {found.Groups["sprint"].Value}; the further races' is Race{found.Groups["sprint"].Value}"
                        : !named.Success ? $"a {found.Groups["shared"].Value} that names no race"
                        : named.Groups[1].Value != race.Name
                            ? $"a {found.Groups["shared"].Value} of the race '{named.Groups[1].Value}'"
                        : null;
                    if (problem is not null)
                        build.Report(
                            new Location(file, line + 1),
                            $"'{race.Type}' shows {problem}; name it {{race: {race.Name}}}, or its meter, countdown or button follows none or another"
                        );
                }
        }
    }

    [GeneratedRegex(
        """\b(?:VuvizuSprint(?<sprint>ProgressDisplay|TimeLabel|ActiveInstantiator)|(?<shared>Race(?:ProgressDisplay|TimeLabel|ActiveInstantiator)))\s*:(?<rest>.*)"""
    )]
    private static partial Regex RaceComponent();

    [GeneratedRegex("""^\s*\{[^}]*\brace\s*:\s*(\w+)""")]
    private static partial Regex RaceNamed();

    /// <summary>The line of each race's row by its type, where its row writes it out.</summary>
    private static Dictionary<string, Location> RowsAt(ContentBuild build)
    {
        var path = Path.Combine(build.Options.Root, Rows);
        if (!File.Exists(path))
            return [];
        var source = new SourceCode(Rows, File.ReadAllText(path));
        return RowStart()
            .Matches(source.Text)
            .GroupBy(match => match.Groups[1].Value, StringComparer.Ordinal)
            .ToDictionary(same => same.Key, same => source.At(same.First().Groups[1]), StringComparer.Ordinal);
    }

    [GeneratedRegex("""new\(\s*"([a-z0-9-]+)"\s*,""")]
    private static partial Regex RowStart();
}
