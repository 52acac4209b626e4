/*
 * Loads the invented teams, their chat lines and their pace settings from JSON, and writes the
 * teams and members into the database a single time. Only teams.json is required; without the pace
 * file, Number and Span give the defaults that their callers pass. Place works on tables that
 * TeamStore's migration creates, so the store must be constructed first.
 */
namespace Orvelind.Service;

/// <summary>
/// The invented teams of <c>teams.json</c>, with the talk (<c>team-talk.json</c>) and the pace (<c>team-pace.json</c>)
/// of their members. The teams are placed once, on the first start; what happens to them after is the rules'.
/// </summary>
internal sealed class TeamPopulation
{
    private readonly JsonObject talk;
    private readonly JsonObject pace;

    public TeamPopulation(ServedFiles served)
    {
        var teams = served.Read("teams.json") ?? throw new InvalidDataException("teams.json is missing.");
        Banners = [.. teams.Texts("banners")];
        Teams = [.. teams.Tables("teams")];
        talk = served.Read("team-talk.json") ?? [];
        pace = served.Read("team-pace.json") ?? [];
        Chatter = talk.Texts("chatter");
        Welcomes = talk.Texts("welcomes");
        Fallback = talk.Texts("fallback");
        Replies = [.. talk.Tables("replies").Select(group => (group.Texts("keywords"), group.Texts("lines")))];
    }

    public IReadOnlyList<string> Banners { get; }
    public IReadOnlyList<JsonObject> Teams { get; }
    public IReadOnlyList<string> Chatter { get; }
    public IReadOnlyList<string> Welcomes { get; }
    public IReadOnlyList<string> Fallback { get; }
    public IReadOnlyList<(List<string> Keywords, List<string> Lines)> Replies { get; }

    /// <summary>
    /// The default covers a missing key only; a value that is not a number throws.
    /// </summary>
    public double Number(string key, double otherwise) => pace[key]?.GetValue<double>() ?? otherwise;

    /// <summary>
    /// Each end falls back on its own: with defaults of 30 and 600 seconds, an entry holding only a
    /// least of 60 gives 60 to 600.
    /// </summary>
    public (TimeSpan Least, TimeSpan Most) Span(string key, Func<double, TimeSpan> unit, double least, double most) =>
        pace[key] is JsonObject span
            ? (unit(span["least"]?.GetValue<double>() ?? least), unit(span["most"]?.GetValue<double>() ?? most))
            : (unit(least), unit(most));

    /// <summary>Puts the invented teams in place, unless they were placed before.</summary>
    public void Place(Database database, TeamStore store, Neighbourhood neighbourhood)
    {
        // Once this mark exists, later changes to teams.json no longer reach the stored teams.
        if (database.Text("SELECT value FROM team_population WHERE key = 'placed'") != null)
            return;
        var people = neighbourhood.Population;
        foreach (var entry in Teams)
        {
            var id = entry.Text("id");
            // Members unknown to the population are dropped. The first one left becomes the owner,
            // so a team with none is skipped.
            var members = entry.Texts("members").Where(people.IsInvented).ToList();
            if (members.Count == 0)
                continue;
            // Seeded by the team's id, so the order of the draws below matters: adding or moving
            // one changes the values after it.
            var random = SeededRandom.For("teams", id, "founded");
            var founded = neighbourhood.FirstDay - TimeSpan.FromDays(random.Next(20, 400));
            var country = entry.Text("country") is "@home" ? Devices.Country : entry.Text("country");
            // The team goes in before its members, whose rows refer to it.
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
                // The first member joins at the founding. Later ones need not follow list order:
                // the second with a draw of 50 joins after 50 hours, the third with a draw of 10
                // after 20.
                var joined = founded + TimeSpan.FromHours(i * random.Next(1, 200));
                // Written directly rather than through AddMember, so no joins are logged or chat
                // lines posted. Joining is capped at the first day: 30 days after founding, a
                // sixth member's 5 × 150 = 750 hours would overshoot it by 30.
                database.Execute(
                    "INSERT INTO team_members (profile_id, team_id, invented, joined, helps) VALUES (?1, ?2, 1, ?3, ?4)",
                    members[i],
                    id,
                    Earlier(joined, neighbourhood.FirstDay).UtcTicks,
                    random.Next(0, 400)
                );
            }
        }
        // Set last, so that a run failing earlier does not reach the mark.
        database.Execute("INSERT INTO team_population VALUES ('placed', ?1)", neighbourhood.Now.UtcTicks);
    }

    private static DateTimeOffset Earlier(DateTimeOffset a, DateTimeOffset b) => a < b ? a : b;
}
