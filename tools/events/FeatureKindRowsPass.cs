using System.Text.RegularExpressions;
using CorvaneModules.CollectionLeague;
using Orvelind.Tools.Content;
using Orvelind.Tools.Lint;

namespace Orvelind.Tools.Events;

/// <summary>
/// The rows of <see cref="FeatureKind"/> as a maintainer writes them: one row for each type, and for a tournament or
/// league kind every fact without which it would run half-made, each reported at its row. Such a kind starts and ends
/// by its runnables at the map's rest, opens from its map button, speaks by its interface of the game's tournament text
/// provider, fills its buckets with the service's rivals and gives its rank rewards from its section or its instances.
/// The board's progress badges are not among them: the game gives them to the collection league, the endgame
/// tournament and the one-life league alone, and a further league has none.
/// </summary>
public sealed partial class FeatureKindRowsPass : ILintPass
{
    public const string Rows = "tools/events/FeatureKinds.cs";
    public const string Rivals = "src/service/defaults/tournament-rivals.json";
    public const string TextProvider = "TournamentTextProvider";
    public const string ServiceRows = "src/service/areas/TournamentKind.cs";

    /// <summary>The game's rows from which the tools make theirs: the further leagues of the collection league's
    /// rules and the further families of popup offers.</summary>
    public static readonly string[] GameRows =
    [
        "src/game/events/leagues/collection/CollectionLeagueKind.cs",
        "src/game/monetization/offers/special/SpecialOffersSystemBuilder.cs",
    ];

    public bool NeedsWholeGame => false;

    public void Check(ContentBuild build) => Check(build, FeatureKind.All);

    public static void Check(ContentBuild build, IReadOnlyList<FeatureKind> kinds)
    {
        var rows = RowsAt(build);
        var (texts, rivals, served) = (TextsGiven(build), RivalsOf(build), ServedKinds(build));
        // Content without any tournament's section, as a throw-away repository's, leaves rank rewards unchecked; in
        // one that holds some, a kind whose section is missing and that no instance gives rewards has none.
        var sectioned = kinds.Any(kind =>
            kind.RewardSources is not null
            && kind.Section is not null
            && ConfigFiles.Read(build, kind.Section + ".config.yaml").Any()
        );
        var seen = new Dictionary<string, int>(StringComparer.Ordinal);
        foreach (var kind in kinds)
        {
            var count = seen[kind.Type] = seen.GetValueOrDefault(kind.Type) + 1;
            var at = rows.GetValueOrDefault(kind.Type) is { Count: > 0 } lines
                ? lines[Math.Min(count, lines.Count) - 1]
                : new Location(Rows, 1);
            if (count == 2)
                build.Report(at, $"'{kind.Type}' has a second row; only the first is read, so give it one");
            else if (count == 1 && kind.RewardSources is not null)
                build.Guard(at, () => CheckTournament(build, kind, at, texts, rivals, served, sectioned));
        }
        CheckServiceRows(build);
        CheckLeagueNames(build, CollectionLeagueKind.All, rows);
    }

    /// <summary>Reports a league of the collection league's rules that takes another's name, and with it that one's
    /// saved preferences, runnable, button and rewards' tags, at its row.</summary>
    public static void CheckLeagueNames(
        ContentBuild build,
        IEnumerable<CollectionLeagueKind> leagues,
        IReadOnlyDictionary<string, List<Location>> rows
    )
    {
        var named = new Dictionary<string, string>(StringComparer.Ordinal);
        foreach (var league in leagues)
            if (!named.TryAdd(league.Name, league.Type) && named[league.Name] != league.Type)
                build.Report(
                    rows.GetValueOrDefault(league.Type) is [var at, ..] ? at : new Location(GameRows[0], 1),
                    $"'{league.Type}' is named '{league.Name}' as '{named[league.Name]}' is; give it a name of its own, which its saved preferences, runnable, button and rewards are named by"
                );
    }

    /// <summary>Reports a second row of one type among the service's kinds, which would keep the service from
    /// starting, at its line.</summary>
    private static void CheckServiceRows(ContentBuild build)
    {
        var path = Path.Combine(build.Options.Root, ServiceRows);
        if (!File.Exists(path))
            return;
        var source = new SourceCode(ServiceRows, File.ReadAllText(path));
        foreach (
            var second in ServiceRowStart()
                .Matches(source.Text)
                .GroupBy(match => match.Groups[1].Value, StringComparer.Ordinal)
                .SelectMany(same => same.Skip(1))
        )
            build.Report(
                source.At(second.Groups[1]),
                $"'{second.Groups[1].Value}' has a second row among the service's kinds, which the service refuses as it starts; give it one"
            );
    }

    /// <summary>Reports each fact that the tournament's or league's row, or the content it names, leaves out.</summary>
    private static void CheckTournament(
        ContentBuild build,
        FeatureKind kind,
        Location at,
        HashSet<string>? texts,
        HashSet<string>? rivals,
        HashSet<string>? served,
        bool sectioned
    )
    {
        if (served is not null && !served.Contains(kind.Type))
            build.Report(
                at,
                $"'{kind.Type}' is none of the service's kinds in {ServiceRows}, which refuses its joins; give it its row there"
            );
        if (kind.Placements is not { Length: > 0 })
            build.Report(
                at,
                $"'{kind.Type}' has no runnable at the map's rest to start and end it; name it in its row"
            );
        if (kind.Button is null)
            build.Report(at, $"'{kind.Type}' has no map button; name it and its categories in its row");
        if (kind.Texts is null)
            build.Report(at, $"'{kind.Type}' has no texts; name the interface of the {TextProvider} that gives them");
        else if (texts is not null && !texts.Contains(kind.Texts))
            build.Report(at, $"'{kind.Type}' speaks by '{kind.Texts}', which the {TextProvider} does not implement");
        if (rivals is not null && !rivals.Contains(kind.Type))
            build.Report(at, $"'{kind.Type}' has no rivals in {Rivals}: its buckets would hold its players alone");
        if (kind.Section is not null && GivesRankRewards(build, kind, sectioned) == false)
            build.Report(
                at,
                $"'{kind.Type}' gives no rank rewards: neither its section '{kind.Section}' nor its instances list any"
                    + (kind.RanksByTier ? " in their tiers" : "")
            );
    }

    /// <summary>Where each row stands, by its type: the tools' rows in their file's order, then the game's rows that
    /// the tools make theirs from; none without the files.</summary>
    public static Dictionary<string, List<Location>> RowsAt(ContentBuild build) =>
        new[] { Rows }
            .Concat(GameRows)
            .Select(file => (file, path: Path.Combine(build.Options.Root, file)))
            .Where(found => File.Exists(found.path))
            .Select(found => new SourceCode(found.file, File.ReadAllText(found.path)))
            .SelectMany(source => RowStart().Matches(source.Text).Select(match => (match, source)))
            .GroupBy(found => found.match.Groups[1].Value, StringComparer.Ordinal)
            .ToDictionary(
                same => same.Key,
                same => same.Select(found => found.source.At(found.match.Groups[1])).ToList()
            );

    /// <summary>The interfaces that the game's text provider lists among its bases; none where the game has no such
    /// class.</summary>
    private static HashSet<string>? TextsGiven(ContentBuild build)
    {
        foreach (var code in SourceCode.Of(build))
            if (TextProviderBases().Match(code.Text) is { Success: true } match)
                return [.. match.Groups[1].Value.Split(',').Select(name => name.Trim())];
        return null;
    }

    /// <summary>The types of the service's kinds, with the further leagues of the collection league's rules that the
    /// game hands the service from its rows; none without the service's file.</summary>
    private static HashSet<string>? ServedKinds(ContentBuild build)
    {
        var path = Path.Combine(build.Options.Root, ServiceRows);
        if (!File.Exists(path))
            return null;
        var leagues = Path.Combine(build.Options.Root, GameRows[0]);
        return
        [
            .. ServiceRowStart().Matches(File.ReadAllText(path)).Select(match => match.Groups[1].Value),
            .. File.Exists(leagues)
                ? RowStart().Matches(File.ReadAllText(leagues)).Select(match => match.Groups[1].Value)
                : [],
        ];
    }

    /// <summary>The kinds that the rivals' rules score, apart or by their points; none without the file.</summary>
    private static HashSet<string>? RivalsOf(ContentBuild build)
    {
        var path = Path.Combine(build.Options.Root, Rivals);
        if (!File.Exists(path))
            return null;
        var rules = YamlReader.Read(File.ReadAllText(path), Rivals).Single();
        return
        [
            .. new[] { "leagues", "points" }.SelectMany(key =>
                rules[key] is MapNode map ? map.Pairs.Select(pair => pair.Key) : []
            ),
        ];
    }

    /// <summary>Whether its packed section or one of the default schedule's instances lists a rank's rewards; none
    /// where the content has neither its section nor an instance of it, nor any other kind's section, which leaves
    /// nothing to give.</summary>
    private static bool? GivesRankRewards(ContentBuild build, FeatureKind kind, bool sectioned)
    {
        bool Lists(Node table) =>
            kind.RanksByTier
                ? (table["Tiers"]?.Items ?? []).Any(tier => tier["RankRewards"]?.Items is { Count: > 0 })
                : table["RankRewards"]?.Items is { Count: > 0 };
        var sections = ConfigFiles.Read(build, kind.Section + ".config.yaml").ToList();
        if (sections.Any(Lists))
            return true;
        var (instances, found) = (0, false);
        DefaultSchedule.CheckEach(
            build,
            kind.Type,
            meta =>
            {
                instances++;
                found |= Lists(meta);
            }
        );
        return found ? true
            : sections.Count == 0 && instances == 0 && !sectioned ? null
            : false;
    }

    [GeneratedRegex("""new\(\s*"([a-z0-9-]+)"\s*,""")]
    private static partial Regex RowStart();

    [GeneratedRegex("""new\(\s*"([a-z0-9-]+)"\s*[,)]""")]
    private static partial Regex ServiceRowStart();

    [GeneratedRegex("""class\s+TournamentTextProvider\b[^:{]*:([^{]+)\{""")]
    private static partial Regex TextProviderBases();
}
