using System.Globalization;
using System.Text.Json;
using System.Text.Json.Nodes;
using System.Text.RegularExpressions;
using CorvaneModules.BriskUi;
using Orvelind.Desktop;
using Orvelind.Engine.Input;
using Orvelind.Service;
using Orvelind.Tools.Events;

namespace Orvelind.Tools.Driver;

/// <summary>
/// What a long drive measures of the live world as the player met it: the events that ran, the player's place on the
/// boards of the week, and how fast the team answered. Each reads what the game reported to the service's collector,
/// what its service stored, or what its screen shows, and keeps what it needs across the drive's starts in the profile.
/// </summary>
internal static class LiveWorld
{
    public static string ServiceFolder => ServiceLink.DataFolderIn(Application.PersistentDataPath);

    public static string KeptFile(string name) => Path.Combine(Application.PersistentDataPath, name);

    public static SqliteDatabase OpenStore() =>
        File.Exists(Path.Combine(ServiceFolder, "service.db"))
            ? new SqliteDatabase(Path.Combine(ServiceFolder, "service.db"))
            : throw new DriverException($"No service has kept anything in {ServiceFolder}.");

    /// <summary>The driven clock's date, as a label of what a day of the drive measured.</summary>
    public static string Date(GameDriver driver) =>
        driver.Clock.GetUtcNow().ToString("ddd d MMM", CultureInfo.InvariantCulture);

    public static string Minutes(double minutes) => minutes.ToString("0.#", CultureInfo.InvariantCulture);

    public static double Median(List<double> values)
    {
        var sorted = values.Order().ToList();
        return sorted.Count % 2 == 1
            ? sorted[sorted.Count / 2]
            : (sorted[(sorted.Count / 2) - 1] + sorted[sorted.Count / 2]) / 2;
    }
}

/// <summary>
/// Prints which events ran on the day: every feature that the game reported active with what it sent since the last
/// such line, and the day of the daily gift it gave. <c>events-ran check FEATURE-TYPE...</c> fails unless each of those
/// started, showed its entry and gave its reward, as the game reported to the collector over the whole drive.
/// </summary>
public sealed class EventsRanVerb : IDriverVerb
{
    private const string Mark = "driver-events-ran.json";

    /// <summary>
    /// For each event, the views that are its entry and the tags of its rewards (or the names of the events that report
    /// what it gave), each a prefix. The daily gift has no feature instance: its first view stands for its start.
    /// </summary>
    private static readonly Dictionary<string, (string[] Views, string[] Rewards)> Proofs = FeatureKind
        .All.Where(kind => kind is { Views: not null, Rewards: not null })
        .DistinctBy(kind => kind.Type)
        .ToDictionary(kind => kind.Type, kind => (kind.Views!, kind.Rewards!));

    public string Usage => "events-ran LABEL, or events-ran check FEATURE-TYPE...";

    public void Run(GameDriver driver, ScriptLine line)
    {
        if (line.Words.Length == 0)
            throw new DriverException($"Expected: {Usage}");
        if (line.Words[0] == "check")
        {
            Check(driver, line.Words[1..]);
            return;
        }
        var kept = File.Exists(LiveWorld.KeptFile(Mark))
            ? JsonNode.Parse(File.ReadAllText(LiveWorld.KeptFile(Mark))) as JsonObject ?? []
            : [];
        var from = (long?)kept["row"] ?? 0;
        var rows = Collected(from);
        SortedSet<string> running = [];
        SortedSet<string> gifts = [];
        foreach (var (_, document) in rows)
        {
            // A view's event names the features running as it showed, and a start names its own.
            var name = Text(document, "eventName");
            if (name == "viewShown")
                running.UnionWith(Text(document, "s_param2").Split(',', StringSplitOptions.RemoveEmptyEntries));
            if (name == "featureStarted" && Text(document, "s_param5") is { Length: > 0 } started)
                running.Add(started);
            foreach (var tag in Tags(document))
                if (tag.StartsWith("dailyreward_", StringComparison.Ordinal))
                    gifts.Add("the daily gift of day " + tag["dailyreward_".Length..]);
        }
        if (gifts.Count > 0)
            running.Add("daily-reward");
        kept["row"] = rows.Count > 0 ? rows[^1].Row : from;
        File.WriteAllText(LiveWorld.KeptFile(Mark), kept.ToJsonString());
        driver.Output.WriteLine(
            $"{line.Text} ({LiveWorld.Date(driver)}): events ran: {(running.Count > 0 ? string.Join(", ", running) : "none")}"
                + (gifts.Count > 0 ? $"; {string.Join(", ", gifts)}" : "")
        );
    }

    private static void Check(GameDriver driver, string[] types)
    {
        var documents = Collected(0).Select(row => row.Document).ToList();
        List<string> failures = [];
        foreach (var type in types)
        {
            if (!Proofs.TryGetValue(type, out var proof))
                throw new DriverException(
                    $"There is no check for '{type}'; there are {string.Join(", ", Proofs.Keys)}."
                );
            var started =
                type == "daily-reward"
                || documents.Exists(document =>
                    Text(document, "eventName") == "featureStarted" && Text(document, "s_param5") == type
                );
            var entry = documents.Exists(document =>
                Text(document, "eventName") == "viewShown"
                && proof.Views.Any(view => Text(document, "s_param6").StartsWith(view, StringComparison.Ordinal))
            );
            var reward = documents.Exists(document =>
                proof.Rewards.Any(tag =>
                    tag.StartsWith("event:", StringComparison.Ordinal)
                        ? Text(document, "eventName") == tag["event:".Length..]
                        : Text(document, "eventName") is "coinsReceived" or "itemsReceived"
                            && Tags(document).Any(given => given.StartsWith(tag, StringComparison.Ordinal))
                )
            );
            List<string> lacking =
            [
                .. started ? [] : new[] { "never started" },
                .. entry ? [] : new[] { "showed no entry" },
                .. reward ? [] : new[] { "gave no reward" },
            ];
            driver.Output.WriteLine(
                $"{type}: {(lacking.Count == 0 ? "started, showed its entry and gave its reward" : string.Join(", ", lacking))}"
            );
            if (lacking.Count > 0)
                failures.Add($"{type} {string.Join(", ", lacking)}");
        }
        if (failures.Count > 0)
            throw new DriverException($"Not every event of the schedule ran: {string.Join("; ", failures)}.");
    }

    private static List<(long Row, JsonObject Document)> Collected(long after)
    {
        using var store = LiveWorld.OpenStore();
        return
        [
            .. store
                .All(
                    row => (row.GetInt64(0), row.GetString(1)),
                    "SELECT rowid, document FROM collected WHERE kind = 'event' AND rowid > ?1 ORDER BY rowid",
                    after
                )
                .Select(row => (row.Item1, JsonNode.Parse(row.Item2) as JsonObject))
                .Where(row => row.Item2 is not null)
                .Select(row => (row.Item1, row.Item2!)),
        ];
    }

    private static string Text(JsonObject document, string field) =>
        document[field] is JsonValue value && value.TryGetValue<string>(out var text) ? text : "";

    /// <summary>The tags that say where what an event gave came from.</summary>
    private static IEnumerable<string> Tags(JsonObject document) =>
        new[] { "s_param7", "s_param8" }.Select(field => Text(document, field)).Where(tag => tag.Length > 0);
}

/// <summary>
/// Reads the player's rank on the map buttons of the attempts tournament and of the leagues, and opens each board the
/// player ranks on to see who stands beside them; <c>standings evening</c> keeps the ranks as the day's last, and
/// <c>standings report</c> prints each evening's ranks and how often the rows beside the player changed from one look to
/// the next.
/// </summary>
public sealed class StandingsVerb : IDriverVerb
{
    private const string Kept = "driver-standings.json";

    private static readonly (string Board, string Button, string Item)[] Boards =
    [
        .. FeatureKind.All.Where(kind => kind.Board is not null).Select(kind => kind.Board!.Value),
    ];

    public string Usage => "standings [evening LABEL | report]";

    public void Run(GameDriver driver, ScriptLine line)
    {
        var kept = File.Exists(LiveWorld.KeptFile(Kept))
            ? JsonNode.Parse(File.ReadAllText(LiveWorld.KeptFile(Kept))) as JsonObject ?? []
            : [];
        if (line.Words is ["report"])
        {
            Report(driver, kept);
            return;
        }
        // A day's play that waited for lives may run into the next date: the evening names its own.
        var evening = line.Words is ["evening", .. var words]
            ? $"{string.Join(' ', words)} ({LiveWorld.Date(driver)})"
            : null;
        if (line.Words.Length > 0 && evening is null)
            throw new DriverException($"Expected: {Usage}");
        var looks = kept["looks"] as JsonObject ?? [];
        kept["looks"] = looks;
        List<string> said = [];
        foreach (var (board, button, item) in Boards)
        {
            if (RankLabel(button) is not { } label)
            {
                // A league's button shows a check, and no rank, to a player who is in with no run on the board yet.
                if (InWithoutRank(button))
                {
                    AddLook(looks, board, driver, null, null, evening);
                    said.Add($"{board}: in, with no run on the board");
                }
                continue;
            }
            var (beside, rank) = Beside(driver, label, button, item);
            AddLook(looks, board, driver, rank, beside, evening);
            said.Add(
                $"{board} #{rank}"
                    + (beside is null ? " (board not read)" : $" between {string.Join(" and ", beside.Select(Quoted))}")
            );
        }
        File.WriteAllText(
            LiveWorld.KeptFile(Kept),
            kept.ToJsonString(new JsonSerializerOptions { WriteIndented = true })
        );
        driver.Output.WriteLine(
            $"Standings{(evening is null ? "" : $" on the evening of {evening}")}: {(said.Count > 0 ? string.Join("; ", said) : "on no board yet")}"
        );
    }

    private static void AddLook(
        JsonObject looks,
        string board,
        GameDriver driver,
        int? rank,
        List<string>? beside,
        string? evening
    )
    {
        var history = looks[board] as JsonArray ?? [];
        looks[board] = history;
        history.Add(
            new JsonObject
            {
                ["at"] = driver.Clock.GetUtcNow().ToString("O", CultureInfo.InvariantCulture),
                ["rank"] = rank,
                ["beside"] = beside is null ? null : new JsonArray([.. beside.Select(name => (JsonNode)name)]),
                ["evening"] = evening,
            }
        );
    }

    private static string Quoted(string name) => $"'{name}'";

    /// <summary>Whether the board's map button shows the check of a player who is in, in place of a rank.</summary>
    private static bool InWithoutRank(string button) =>
        SceneLoop
            .FindAll<UISprite>()
            .Any(sprite => sprite.IsActiveAndEnabled && InPath(button).IsMatch(sprite.SceneObject.Path));

    private static Regex InPath(string button) =>
        new($"(^|/){Regex.Escape(button)}(\\(Clone\\))*/Face/Ranked/In$", RegexOptions.CultureInvariant);

    /// <summary>The rank that the board's map button shows once the player is in, and where it shows.</summary>
    private static ScreenTarget? RankLabel(string button) =>
        ScreenReader
            .Texts()
            .Find(text =>
                text.Object?.Path is { } path
                && RankPath(button).IsMatch(path)
                && int.TryParse(text.Name.TrimStart('#'), NumberStyles.None, CultureInfo.InvariantCulture, out _)
            );

    // The button's copy carries a "(Clone)" for each template that it was made from.
    private static Regex RankPath(string button) =>
        new($"(^|/){Regex.Escape(button)}(\\(Clone\\))*/Face/Ranked/Rank$", RegexOptions.CultureInvariant);

    /// <summary>
    /// Opens the board with a tap on the button's rank and reads the names of the rows just above and below the
    /// player's, then closes it as a player would; with the rank that the button shows once the board has brought the
    /// standings up to now, which the rank before the tap may lag behind. No names when the button opened something
    /// else or the board showed no rows beside the player's in time.
    /// </summary>
    private static (List<string>? Beside, int Rank) Beside(
        GameDriver driver,
        ScreenTarget label,
        string button,
        string item
    )
    {
        var rank = Rank(label);
        if (label.Obstacle() is not null)
            return (null, rank);
        driver.Tap(label.Point);
        List<string>? beside = null;
        int Now() => RankLabel(button) is { } shown ? Rank(shown) : rank;
        // The player's row slides to its rank as the board opens, in front of the rows that it passes and that the list
        // scrolls under it: it is read once the rows have stood still for half a second, as a player reads them.
        driver.TryWait(() => (beside = Neighbours(Rows(item), Now())) is { Count: > 0 }, 8);
        var (still, last) = (0, "");
        driver.TryWait(
            () =>
            {
                var now = string.Join(
                    ";",
                    Rows(item).OrderBy(row => row.Name, StringComparer.Ordinal).Select(row => $"{row.Name}@{row.Y:0}")
                );
                still = now == last ? still + 1 : 0;
                last = now;
                return still >= 30;
            },
            8
        );
        rank = Now();
        beside = Neighbours(Rows(item), rank) ?? beside;
        for (var presses = 0; presses < 4 && ScreenReader.FindTappable("MainMapButtonsView/Play") is null; presses++)
        {
            driver.Press(Key.Escape);
            driver.Wait(1.5f);
        }
        // A board that gives its group goals' gifts as it closes leaves their views, which have no way back: they are
        // opened and taken as a story player does, so that the next board's button is in sight again.
        if (ScreenReader.FindTappable("MainMapButtonsView/Play") is null)
            RestUntilVerb.CloseRest(driver, null);
        return (beside is { Count: > 0 } ? beside : null, rank);
    }

    private static int Rank(ScreenTarget label) =>
        int.Parse(label.Name.TrimStart('#'), NumberStyles.None, CultureInfo.InvariantCulture);

    /// <summary>One row of a board as the screen shows it; a rank of 0 for a row that shows none, as a medal's or the
    /// one-life league's pending run's. <paramref name="Pinned"/>: the player's row that follows its place in the list;
    /// <paramref name="Pending"/>: the one-life league's row of the player's pending run, outlined.</summary>
    private sealed record Row(int Rank, string Name, float Y, bool Pinned, bool Pending);

    /// <summary>
    /// The names of the rows next to the player's on the screen, one above and one below. Players with the same score
    /// share a rank, so the player's row is the one pinned to follow its place in the list, or else the pending run's,
    /// or else the first of its rank; a row farther off than the next place is not beside it (the pinned row waits at
    /// the list's edge).
    /// </summary>
    private static List<string>? Neighbours(List<Row> rows, int rank)
    {
        var ordered = rows.OrderBy(row => row.Y).ToList();
        // The rows' own spacing, from those that stand apart; rows still sliding into place may overlap.
        var gaps = ordered.Zip(ordered.Skip(1), (upper, lower) => lower.Y - upper.Y).Where(gap => gap > 1).ToList();
        if (gaps.Count == 0)
            return null;
        var spacing = gaps.Min();
        bool Next(Row row, Row of, int side) => (row.Y - of.Y) * side > 1 && (row.Y - of.Y) * side < spacing * 1.5f;
        if (
            (rows.Find(row => row.Pinned) ?? rows.Find(row => row.Pending) ?? ordered.Find(row => row.Rank == rank))
            is not { } own
        )
            return null;
        // The player's committed row and its pending run are both the player's: when they stand together, the rows
        // beside the pair are the ones beside the player.
        var mine = ordered.Where(row => row == own || row.Pinned || row.Pending).ToList();
        var others = ordered.Where(row => !mine.Contains(row)).ToList();
        if (others.Count < 2)
            return null;
        Row Farthest(int side)
        {
            var end = own;
            while (mine.Find(row => Next(row, end, side)) is { } next)
                end = next;
            return end;
        }
        var (top, bottom) = (Farthest(-1), Farthest(1));
        var above = others.LastOrDefault(row => Next(row, top, -1));
        var below = others.FirstOrDefault(row => Next(row, bottom, 1));
        return [.. new[] { above, below }.OfType<Row>().Select(row => row.Name)];
    }

    /// <summary>The board's rows that show a name, of the row's template or of its narrow form, which a board that
    /// shares its view with something beside the list takes.</summary>
    private static List<Row> Rows(string item)
    {
        Dictionary<SceneObject, (int? Rank, string? Name, float Y)> found = [];
        foreach (var text in ScreenReader.Texts())
        {
            if (
                text.Object?.Transform.Parent?.SceneObject is not { } row
                || !(
                    row.Name.StartsWith(item + "(", StringComparison.Ordinal)
                    || row.Name.StartsWith(item + "Narrow(", StringComparison.Ordinal)
                )
            )
                continue;
            var (rank, name, y) = found.GetValueOrDefault(row);
            if (text.Object.Name == "Rank" && int.TryParse(text.Name, out var number))
                (rank, y) = (number, text.Point.Y);
            else if (text.Object.Name == "Name")
                (name, y) = (text.Name, y == 0 ? text.Point.Y : y);
            found[row] = (rank, name, y);
        }
        return
        [
            .. found
                .Where(pair => pair.Value is { Name.Length: > 0 })
                .Select(pair => new Row(
                    pair.Value.Rank ?? 0,
                    pair.Value.Name!,
                    pair.Value.Y,
                    // The pinned row that waits at the list's edge, its place out of sight, stands beside no one.
                    pair.Key.Get<CorvaneModules.Tournaments.FollowTransformWithinBounds>()
                        is { target: { } place }
                        && MathF.Abs(place.Position.Y - pair.Key.Transform.Position.Y) < 1,
                    pair.Key.Transform.Find("Outline")?.SceneObject.ActiveInHierarchy == true
                )),
        ];
    }

    private static void Report(GameDriver driver, JsonObject kept)
    {
        if (kept["looks"] is not JsonObject looks || looks.Count == 0)
        {
            driver.Output.WriteLine("Standings: the player ranked on no board.");
            return;
        }
        foreach (var (board, node) in looks)
        {
            var history = (node as JsonArray ?? []).OfType<JsonObject>().ToList();
            var evenings = history
                .Where(look => (string?)look["evening"] is not null)
                .Select(look =>
                    $"{(string?)look["evening"]} {((int?)look["rank"] is { } rank ? $"#{rank}" : "in, no run on the board")}"
                );
            var compared = 0;
            var changed = 0;
            for (var i = 1; i < history.Count; i++)
            {
                // Within a day of play only: overnight the whole board moves on.
                if (
                    history[i - 1]["beside"] is not JsonArray before
                    || history[i]["beside"] is not JsonArray after
                    || At(history[i]) - At(history[i - 1]) > TimeSpan.FromHours(5)
                )
                    continue;
                compared++;
                if (!before.Select(name => (string?)name).SequenceEqual(after.Select(name => (string?)name)))
                    changed++;
            }
            driver.Output.WriteLine($"Standings of the {board}, each evening: {string.Join(", ", evenings)}");
            driver.Output.WriteLine(
                $"Rows beside the player in the {board}: changed in {changed} of {compared} looks three or four hours after the last"
            );
        }
    }

    private static DateTimeOffset At(JsonObject look) =>
        DateTimeOffset.Parse((string?)look["at"] ?? "", CultureInfo.InvariantCulture);
}

/// <summary>
/// What the service stored of the player's team: for each line the player wrote, the minutes until another member's
/// next line, and for each lives request the minutes until its first and its last life. Fails when the player wrote
/// nothing or asked for nothing, as then there is nothing to measure.
/// </summary>
public sealed class TeamTimesVerb : IDriverVerb
{
    public string Usage => "team-times";

    public void Run(GameDriver driver, ScriptLine line)
    {
        using var store = LiveWorld.OpenStore();
        var player = store
            .All(
                row => (row.GetString(0), row.GetString(1)),
                "SELECT profile_id, team_id FROM team_members WHERE invented = 0"
            )
            .FirstOrDefault()
            is ({ } profile, { } team)
            ? (Profile: profile, Team: team)
            : throw new DriverException("The player is in no team.");
        var lines = store.All(
            row => (At: row.GetInt64(0), Sender: row.IsDBNull(1) ? null : row.GetString(1)),
            "SELECT created, sender_id FROM team_chat WHERE team_id = ?1 AND type = 'message' ORDER BY created",
            player.Team
        );
        List<double> answers = [];
        var unanswered = 0;
        for (var i = 0; i < lines.Count; i++)
        {
            if (lines[i].Sender != player.Profile)
                continue;
            var answer = lines
                .Skip(i + 1)
                .TakeWhile(later => later.Sender != player.Profile)
                .FirstOrDefault(later => later.Sender is not null);
            if (answer.Sender is null)
                unanswered++;
            else
                answers.Add((answer.At - lines[i].At) / (double)TimeSpan.TicksPerMinute);
        }
        var requests = store.All(
            row => (Id: row.GetString(0), At: row.GetInt64(1)),
            "SELECT id, created FROM team_life_requests WHERE profile_id = ?1 ORDER BY created",
            player.Profile
        );
        List<(double First, double Last, int Lives)> lives = [];
        var ungiven = 0;
        foreach (var request in requests)
        {
            var sent = store.All(
                row => row.GetInt64(0),
                "SELECT sent FROM team_life_gifts WHERE request_id = ?1 ORDER BY sent",
                request.Id
            );
            // The service keeps its times as ticks.
            if (sent.Count == 0)
                ungiven++;
            else
                lives.Add(
                    (
                        (sent[0] - request.At) / (double)TimeSpan.TicksPerMinute,
                        (sent[^1] - request.At) / (double)TimeSpan.TicksPerMinute,
                        sent.Count
                    )
                );
        }
        if (answers.Count + unanswered == 0)
            throw new DriverException("The player wrote no line in the team's chat.");
        if (lives.Count + ungiven == 0)
            throw new DriverException("The player asked the team for no lives.");
        driver.Output.WriteLine(
            $"Team chat: {answers.Count + unanswered} lines of the player, {unanswered} never answered"
                + (
                    answers.Count > 0
                        ? $"; a teammate's answer after {LiveWorld.Minutes(LiveWorld.Median(answers))} minutes (median), {LiveWorld.Minutes(answers.Max())} at worst"
                        : ""
                )
        );
        foreach (var (first, last, count) in lives)
            driver.Output.WriteLine(
                $"Lives request: the first life after {LiveWorld.Minutes(first)} minutes, the last ({count}) after {LiveWorld.Minutes(last)}"
            );
        if (ungiven > 0)
            driver.Output.WriteLine($"Lives requests that got no life: {ungiven}");
    }
}
