using System.Globalization;
using System.Text.RegularExpressions;

namespace Orvelind.Service;

/// <summary>
/// The invented teams of <c>teams.json</c>, with the talk (<c>team-talk.json</c>) and the pace (<c>team-pace.json</c>)
/// of their members. The teams are placed once, on the first start; what happens to them after is the rules'.
/// </summary>
internal sealed class TeamPopulation
{
    private readonly JsonObject talk;
    private readonly JsonObject pace;

    public TeamPopulation(ServedFiles served, Action<Exception> onFault)
    {
        var teams = served.Read("teams.json") ?? throw new InvalidDataException("teams.json is missing.");
        Banners = [.. teams.Texts("banners")];
        Teams = [.. teams.Tables("teams")];
        talk = Optional(served, "team-talk.json");
        pace = Optional(served, "team-pace.json");
        // A line of chatter is its text alone, said at any time, or a text with the conditions that make it true: one
        // named, or a list of them that must all hold.
        Chatter =
        [
            .. (talk["chatter"] as JsonArray ?? [])
                .Select(line =>
                    line is JsonObject said
                        ? new ChatterLine(
                            said.OptionalText("text") ?? "",
                            said["when"] is JsonArray all ? [.. all.OfType<JsonValue>().Select(each => each.ToString())]
                                : said.OptionalText("when") is { Length: > 0 } one ? [one]
                                : []
                        )
                        : new ChatterLine(line?.ToString() ?? "", [])
                )
                .Where(line => line.Text.Length > 0),
        ];
        Times = ReadTimes(talk["times"] as JsonObject);
        Welcomes = talk.Texts("welcomes");
        JoinerGreetings = talk.Texts("joinerGreetings");
        LateOpeners = talk.Texts("lateOpeners");
        GreetingOpeners = talk.Texts("greetingOpeners");
        Fallback = talk.Texts("fallback");
        Replies =
        [
            .. talk.Tables("replies")
                .Select(group => new ReplyGroup(
                    group.OptionalText("kind") ?? "",
                    [.. group.Texts("keywords").Select(word => word.ToLowerInvariant())],
                    [.. group.Texts("unless").Select(word => word.ToLowerInvariant())],
                    group.Texts("lines"),
                    group.Texts("gave"),
                    group.Texts("played"),
                    group.Texts("notYet"),
                    group.Texts("agree"),
                    group.Texts("unmet")
                )),
        ];
        Goals =
        [
            .. talk.Tables("goals")
                .Select(goal => new GoalTips(
                    [.. goal.Texts("words").Select(word => word.ToLowerInvariant())],
                    goal.Texts("tips"),
                    goal.Texts("pieces"),
                    goal.OptionalText("name") ?? ""
                ))
                .Where(goal => goal.Words.Count > 0 && goal.Tips.Count > 0),
        ];
        LevelGoals = ReadLevelGoals(served, onFault);
    }

    /// <summary>
    /// The pieces of each main level's goals. Without the file, teammates know no level's goals and ask the player for
    /// them; a file that is no JSON, or holds something other than lists of names, is reported and left out whole, so
    /// that a tip never names the goals of another level.
    /// </summary>
    private static List<IReadOnlyList<string>> ReadLevelGoals(ServedFiles served, Action<Exception> onFault)
    {
        try
        {
            if (served.Read(LevelGoalsFile) is not { } file)
                return [];
            if (file["main"] is not JsonArray main)
                throw new InvalidDataException($"{LevelGoalsFile} has no list of levels under \"main\".");
            return
            [
                .. main.Select(
                    (level, index) =>
                        level is JsonArray pieces
                        && pieces.All(piece => piece is JsonValue value && value.TryGetValue(out string? _))
                            ? (IReadOnlyList<string>)[.. pieces.Select(piece => (string)piece!)]
                            : throw new InvalidDataException(
                                $"{LevelGoalsFile} gives level {index + 1} no list of pieces' names."
                            )
                ),
            ];
        }
        catch (InvalidDataException fault)
        {
            onFault(
                new InvalidDataException(
                    $"The levels' goals are left out, and teammates ask for them: {fault.Message}",
                    fault
                )
            );
            return [];
        }
    }

    /// <summary>
    /// The times of day that chatter may name, each from a local hour to another (past midnight when it ends earlier
    /// than it starts). A time whose hours are not "hh:mm" is left out: a line that names it is never said.
    /// </summary>
    private static Dictionary<string, LocalHours> ReadTimes(JsonObject? times)
    {
        var read = new Dictionary<string, LocalHours>(StringComparer.Ordinal);
        foreach (var (name, span) in times ?? [])
            if (
                span is JsonObject hours
                && TimeSpan.TryParseExact(
                    hours.OptionalText("from"),
                    @"hh\:mm",
                    CultureInfo.InvariantCulture,
                    out var from
                )
                && TimeSpan.TryParseExact(hours.OptionalText("to"), @"hh\:mm", CultureInfo.InvariantCulture, out var to)
                && from < TimeSpan.FromDays(1)
                && to < TimeSpan.FromDays(1)
            )
                read[name] = new(from, to);
        return read;
    }

    /// <summary>The pieces that each main level's goals ask for, in the levels' order.</summary>
    public const string LevelGoalsFile = "level-goals.json";

    public IReadOnlyList<string> Banners { get; }
    public IReadOnlyList<JsonObject> Teams { get; }
    public IReadOnlyList<ChatterLine> Chatter { get; }

    /// <summary>The times of day by the names that chatter gives them, in the speaker's own hours.</summary>
    public IReadOnlyDictionary<string, LocalHours> Times { get; }
    public IReadOnlyList<string> Welcomes { get; }

    /// <summary>What somebody who joins a real player's team says to its owner.</summary>
    public IReadOnlyList<string> JoinerGreetings { get; }

    /// <summary>How a teammate who comes online begins an answer to a line that waited for them.</summary>
    public IReadOnlyList<string> LateOpeners { get; }

    /// <summary>How an answer begins when the line greeted as well as asked.</summary>
    public IReadOnlyList<string> GreetingOpeners { get; }

    public IReadOnlyList<string> Fallback { get; }

    /// <summary>The kinds of line that teammates answer, the most particular first: the first that fits is answered.</summary>
    public IReadOnlyList<ReplyGroup> Replies { get; }

    /// <summary>What a teammate can say of a kind of goal that a line names.</summary>
    public IReadOnlyList<GoalTips> Goals { get; }

    /// <summary>The pieces of each main level's goals, the first level's first.</summary>
    public IReadOnlyList<IReadOnlyList<string>> LevelGoals { get; }

    /// <summary>The tips for the goals of a main level (numbered from 1), in the order of its goals; none for a level
    /// the service does not know.</summary>
    public List<GoalTips> GoalsOfLevel(int level) =>
        level >= 1 && level <= LevelGoals.Count
            ?
            [
                .. LevelGoals[level - 1]
                    .SelectMany(piece => Goals.Where(goal => goal.Pieces.Contains(piece)))
                    .Distinct(),
            ]
            : [];

    /// <summary>The pace's number under the key; a key that the file leaves out, or holds no finite number under, keeps
    /// the usual.</summary>
    public double Number(string key, double otherwise) => Finite(pace[key]) ?? otherwise;

    /// <summary>The pace's span under the key, each end as <see cref="Number"/> reads it; an end too far for a time
    /// keeps the usual.</summary>
    public (TimeSpan Least, TimeSpan Most) Span(string key, Func<double, TimeSpan> unit, double least, double most)
    {
        var span = pace[key] as JsonObject;
        TimeSpan End(string end, double usual)
        {
            try
            {
                return unit(Finite(span?[end]) ?? usual);
            }
            catch (Exception fault) when (fault is OverflowException or ArgumentException)
            {
                return unit(usual);
            }
        }
        return (End("least", least), End("most", most));
    }

    /// <summary>A served file that the teams can do without: one that is missing or is no JSON object is left out,
    /// and its lines or pace are the usual.</summary>
    private static JsonObject Optional(ServedFiles served, string name)
    {
        try
        {
            return served.Read(name) ?? [];
        }
        catch (InvalidDataException)
        {
            return [];
        }
    }

    private static double? Finite(JsonNode? node) =>
        node is JsonValue value && value.TryGetValue(out double number) && double.IsFinite(number) ? number : null;

    /// <summary>Whether the invented teams were found placed by a transaction that did not place them itself, so that the
    /// placing was committed: it is never taken out, and is not looked for again.</summary>
    private volatile bool placed;

    /// <summary>The population whose teams this thread's transaction last placed, and the moment it wrote, which its own
    /// reads find before the commit (as do those of the transactions that share SQLite's writer's commit, on the
    /// writer's thread): a placing found with another moment was another transaction's, and committed.</summary>
    [ThreadStatic]
    private static (TeamPopulation Population, string At)? placing;

    /// <summary>Puts the invented teams in place, unless they were placed before; true when they were placed now.</summary>
    public bool Place(Database database, TeamStore store, Neighbourhood neighbourhood)
    {
        if (placed)
            return false;
        if (database.Text("SELECT value FROM team_population WHERE key = 'placed'") is { } at)
        {
            if (placing != (this, at))
                placed = true;
            return false;
        }
        var now = neighbourhood.Now.UtcTicks;
        placing = (this, now.ToString(System.Globalization.CultureInfo.InvariantCulture));
        var people = neighbourhood.Population;
        foreach (var entry in Teams)
        {
            var id = entry.Text("id");
            var members = entry.Texts("members").Where(people.IsInvented).ToList();
            if (members.Count == 0)
                continue;
            var random = SeededRandom.For("teams", id, "founded");
            var founded = neighbourhood.FirstDay - TimeSpan.FromDays(random.Next(20, 400));
            var country = entry.Text("country") is "@home" ? Devices.Country : entry.Text("country");
            store.Insert(
                new(
                    id,
                    true,
                    entry.Text("name"),
                    entry.OptionalText("description") ?? "",
                    entry.Text("type"),
                    entry.Text("banner"),
                    (int)entry.Number("requiredLevel"),
                    members[0],
                    country,
                    founded.UtcTicks
                )
            );
            for (var i = 0; i < members.Count; i++)
            {
                var joined = founded + TimeSpan.FromHours(i * random.Next(1, 200));
                database.Execute(
                    "INSERT INTO team_members (profile_id, team_id, invented, joined, helps) VALUES (?1, ?2, 1, ?3, ?4)",
                    members[i],
                    id,
                    Earlier(joined, neighbourhood.FirstDay).UtcTicks,
                    random.Next(0, 400)
                );
            }
        }
        database.Execute("INSERT INTO team_population VALUES ('placed', ?1)", now);
        return true;
    }

    private static DateTimeOffset Earlier(DateTimeOffset a, DateTimeOffset b) => a < b ? a : b;
}

/// <summary>A line of chatter; <see cref="When"/> names what must all be true of the one who says it, or nothing.</summary>
internal sealed record ChatterLine(string Text, IReadOnlyList<string> When)
{
    /// <summary>The places in a line that the one who says it fills with a number of theirs.</summary>
    public static readonly IReadOnlyList<string> Places = ["{level}", "{next}", "{count}"];

    // Null for a line with no places, which is said as it stands.
    private readonly Regex? saying = Places.Any(place => Text.Contains(place, StringComparison.Ordinal))
        ? new Regex(
            @"\A" + string.Join("[0-9]+", Pieces(Text).Select(Regex.Escape)) + @"\z",
            RegexOptions.CultureInvariant
        )
        : null;

    /// <summary>
    /// Where a chat's newest lines first hold this one as somebody said it, whatever numbers they put in its places:
    /// "Level 31 done" and "Level 52 done" are one line told twice, "Level two done" or "Level 31 done!" are not.
    /// -1 when none does.
    /// </summary>
    public int NewestIn(IReadOnlyList<string> texts)
    {
        for (var at = 0; at < texts.Count; at++)
            if (saying?.IsMatch(texts[at]) ?? string.Equals(texts[at], Text, StringComparison.Ordinal))
                return at;
        return -1;
    }

    // The text between its places, which stand as they are.
    private static List<string> Pieces(string text)
    {
        List<string> pieces = [];
        var from = 0;
        for (var at = 0; at < text.Length; at++)
            if (
                Places.FirstOrDefault(place => text.AsSpan(at).StartsWith(place, StringComparison.Ordinal)) is { } place
            )
            {
                pieces.Add(text[from..at]);
                at += place.Length - 1;
                from = at + 1;
            }
        pieces.Add(text[from..]);
        return pieces;
    }
}

/// <summary>A time of day from one local hour to another, past midnight when it ends earlier than it starts.</summary>
internal sealed record LocalHours(TimeSpan From, TimeSpan To)
{
    public bool Contains(TimeSpan time) => From <= To ? time >= From && time < To : time >= From || time < To;
}

/// <summary>
/// A kind of line and its answers. A line is of the kind when it holds one of the keywords and none of the words (or
/// the mark) of <see cref="Unless"/>; a level's kind also needs the level's number, and the goals' kind a goal's word.
/// </summary>
/// <param name="Lines">What anybody may answer.</param>
/// <param name="Gave">What a teammate who gave the player something lately answers, such as "happy to help", which
/// nobody else may say.</param>
/// <param name="Played">How a teammate who is past the level begins; <see cref="NotYet"/> for one who is not.</param>
/// <param name="Agree">What a teammate who is past the level says after another has given every tip they had for it.</param>
/// <param name="Unmet">What a teammate says of goals that the line names and that no level they won had: they have not
/// met them, so they cannot say what works on them. <c>{goals}</c> stands for the goals' names.</param>
internal sealed record ReplyGroup(
    string Kind,
    List<string> Keywords,
    List<string> Unless,
    List<string> Lines,
    List<string> Gave,
    List<string> Played,
    List<string> NotYet,
    List<string> Agree,
    List<string> Unmet
);

/// <summary>The words by which a player names a kind of goal, the tips for it, the pieces of the levels' goals that are
/// of the kind, and how a teammate names the kind (the first of its words when the talk file gives no name).</summary>
internal sealed record GoalTips(List<string> Words, List<string> Tips, List<string> Pieces, string Name)
{
    public string Named => Name.Length > 0 ? Name : Words[0];
}
