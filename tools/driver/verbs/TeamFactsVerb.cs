using System.Globalization;
using Orvelind.Service;

namespace Orvelind.Tools.Driver;

/// <summary>
/// Every line that an invented player said in any team, as the service stored it, held against what the storage holds
/// of its speaker at the moment it was said (<see cref="ChatterFacts"/>): fails on the first lines that state a fact
/// of the game that the storage does not make true, and otherwise prints how many lines stated such facts, by kind.
/// </summary>
public sealed class TeamFactsVerb : IDriverVerb
{
    public string Usage => "team-facts";

    public void Run(GameDriver driver, ScriptLine line)
    {
        using var store = LiveWorld.OpenStore();
        var firstDay = store.Text("SELECT value FROM neighbourhood_world WHERE key = 'firstDay'") is { } stored
            ? new DateTimeOffset(DateTime.Parse(stored, CultureInfo.InvariantCulture, DateTimeStyles.RoundtripKind))
            : throw new DriverException("The service has kept no invented world.");
        var population = Population.Read(new ServedFiles(LiveWorld.ServiceFolder, []), "");
        var lines = store.All(
            row => (At: row.GetInt64(0), Sender: row.GetString(1), Text: row.GetString(2), Team: row.GetString(3)),
            "SELECT created, sender_id, text, team_id FROM team_chat WHERE type = 'message' AND sender_id IS NOT NULL ORDER BY created"
        );
        // The teams of the real players, whose lines the player saw.
        var seen = store
            .All(row => row.GetString(0), "SELECT team_id FROM team_members WHERE invented = 0")
            .ToHashSet(StringComparer.Ordinal);
        Dictionary<string, ChatterFacts.Speaker> speakers = [];
        ChatterFacts.Speaker SpeakerOf(Neighbour person) =>
            speakers.TryGetValue(person.Id, out var known)
                ? known
                : speakers[person.Id] = new(
                    at => person.ProgressOn((int)Math.Floor((at - firstDay).TotalDays)),
                    Moments(
                        store,
                        "SELECT g.sent FROM team_life_gifts g JOIN team_life_requests r ON r.id = g.request_id WHERE r.profile_id = ?1",
                        person.Id
                    ),
                    Moments(store, "SELECT sent FROM team_life_gifts WHERE sender_id = ?1", person.Id),
                    Moments(store, "SELECT created FROM team_life_requests WHERE profile_id = ?1", person.Id),
                    Moments(
                        store,
                        "SELECT h.sent FROM team_tier_helps h JOIN team_tier_requests r ON r.id = h.request_id WHERE r.profile_id = ?1",
                        person.Id
                    ),
                    Moments(
                        store,
                        """
                        SELECT sent FROM team_life_gifts WHERE sender_id = ?1
                        UNION ALL SELECT sent FROM team_tier_helps WHERE sender_id = ?1
                        UNION ALL SELECT at FROM team_level_attempts WHERE profile_id = ?1
                        """,
                        person.Id
                    )
                );
        driver.Output.WriteLine(
            Held(lines, sender => population.Find(sender) is { } person ? (person.Name, SpeakerOf(person)) : null, seen)
        );
    }

    /// <summary>
    /// Holds each line against its speaker's history, for those of invented players (whom <paramref name="speakerOf"/>
    /// knows, with their names), and says how many stated a fact, by kind; fails on those that the history does not make
    /// true, and where nothing was held: no line of an invented player, or none that stated a fact.
    /// </summary>
    /// <param name="seen">The teams of the real players, whose lines the player saw.</param>
    public static string Held(
        IReadOnlyCollection<(long At, string Sender, string Text, string Team)> lines,
        Func<string, (string Name, ChatterFacts.Speaker Speaker)?> speakerOf,
        IReadOnlySet<string> seen
    )
    {
        var invented = 0;
        var stating = 0;
        var statingSeen = 0;
        SortedDictionary<string, int> byKind = new(StringComparer.Ordinal);
        List<string> false_ = [];
        SortedDictionary<string, int> falseByKind = new(StringComparer.Ordinal);
        foreach (var (ticks, sender, text, team) in lines)
        {
            if (speakerOf(sender) is not { } known)
                continue;
            var (name, speaker) = known;
            invented++;
            var claims = ChatterFacts.Claims(text);
            if (claims.Count == 0)
                continue;
            stating++;
            if (seen.Contains(team))
                statingSeen++;
            var at = new DateTimeOffset(ticks, TimeSpan.Zero);
            foreach (var claim in claims)
            {
                byKind[claim.Kind] = byKind.GetValueOrDefault(claim.Kind) + 1;
                if (ChatterFacts.Unbacked(claim, speaker, at) is { } why)
                {
                    falseByKind[claim.Kind] = falseByKind.GetValueOrDefault(claim.Kind) + 1;
                    false_.Add($"'{text}' by {name} at {at:ddd d MMM HH:mm} UTC ({claim.Kind}): {why}");
                }
            }
        }
        if (false_.Count > 0)
            throw new DriverException(
                $"{false_.Count} facts of the game stated by invented players, of {stating} lines that state one, are not"
                    + $" true by the storage ({Counts(falseByKind)}):\n  "
                    + string.Join("\n  ", false_.Take(10))
            );
        // A storage whose teams said nothing, or nothing that a line could be wrong about, has shown nothing.
        if (stating == 0)
            throw new DriverException(
                invented == 0
                    ? $"The service kept no line of an invented player in a team, of {lines.Count} lines, to hold against its storage."
                    : $"None of the {invented} lines of invented players stated a fact of the game to hold against the storage."
            );
        return $"Team facts: {stating} of {invented} lines of invented players state a fact of the game, {statingSeen} of"
            + $" them in the player's team, each true by the storage for its speaker then ({Counts(byKind)})";
    }

    private static string Counts(SortedDictionary<string, int> byKind) =>
        string.Join(", ", byKind.Select(kind => $"{kind.Key} {kind.Value}"));

    private static List<long> Moments(SqliteDatabase store, string sql, string profileId) =>
        store.All(row => row.GetInt64(0), sql, profileId);
}
