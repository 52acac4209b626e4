using System.Text.Json;

namespace Orvelind.Service;

/// <summary>A team's chat, which only its members read and write.</summary>
internal sealed class TeamChat(TeamArea area) : IArea
{
    public const int LongestLine = 300;
    private const int FullChat = 100;

    // The count of lines is written into the statements, not bound: SQLite compiles a statement again at every run
    // whose bound limit of a query in its FROM may change the plan, which was the chat read's costliest statement.
    private static readonly string Latest =
        $"SELECT * FROM team_chat WHERE team_id = ?1 ORDER BY created DESC LIMIT {FullChat}";
    private static readonly string After =
        $"SELECT * FROM team_chat WHERE team_id = ?1 AND created > ?2 ORDER BY created LIMIT {FullChat}";

    // Each sender's profile with the line, rather than a statement for each. On SQLite a row's document is read only
    // when the row is asked for it, which the reply does at a sender's first line alone.
    private static readonly (string Latest, string After) EveryLine = (EveryLineOf(Latest), EveryLineOf(After));

    private static string EveryLineOf(string chosen) =>
        "SELECT c.id, c.created, c.type, c.text, c.sender_id, c.meta, p.document "
        + $"FROM ({chosen}) AS c LEFT JOIN profiles AS p ON p.id = c.sender_id ORDER BY c.created";

    // PostgreSQL sends every column of every row, and the service copies each out of the reader: there the lines come
    // alone, newest first as the team's index gives them, and the senders' profiles with the team's members, read in
    // the same round trip (a sender who has left is looked up afterwards). Joined to the lines, a sender's profile
    // had taken a window over the senders, a look-up for each one's earliest line and two sorts of the hundred lines,
    // which PostgreSQL planned at every run as the plan follows the team's number of lines: 0.23 ms of the server's
    // processor time a full chat against 0.08 for the lines and 0.04 for the members' profiles.
    private static readonly (string Latest, string After) LinesAlone = (
        $"SELECT id, created, type, text, sender_id, meta FROM team_chat WHERE team_id = ?1 ORDER BY created DESC LIMIT {FullChat}",
        $"SELECT id, created, type, text, sender_id, meta FROM team_chat WHERE team_id = ?1 AND created > ?2 ORDER BY created LIMIT {FullChat}"
    );

    private TeamStore Store => area.Store;

    public void Map(Routes routes)
    {
        routes.Game("/team/v1/chat/get", Access.Device, Get);
        routes.Command("/team/v1/chat/send", Access.Device, Send);
    }

    /// <summary>
    /// The last hundred lines, or those after the line the caller has, with the open requests (lives for a day, boosters
    /// and levels until claimed) and how many members are online. An id that the team's chat does not hold gets the whole chat again.
    /// </summary>
    /// <remarks>
    /// The lines and requests are written into the reply as they were read, and each profile that they show is written
    /// once for all of them: a full chat shows the same few players a hundred times and more.
    /// </remarks>
    private JsonObject Get(GameCall call)
    {
        var (caller, team) = area.CallerInTeam(call);
        var after = call.Body.OptionalText("lastReceivedMessageId") is { Length: > 0 } known
            ? area
                .Database.All(
                    row => (long?)row.GetInt64(0),
                    "SELECT created FROM team_chat WHERE id = ?1 AND team_id = ?2",
                    known,
                    team.Id
                )
                .FirstOrDefault()
            : null;
        var profiles = new Dictionary<string, byte[]>();
        var now = Store.Now;
        // On PostgreSQL the senders' profiles come with the members (LinesAlone), on SQLite with the lines.
        var withMembers = area.Database is PostgresDatabase;
        var (latest, since) = withMembers ? LinesAlone : EveryLine;
        var lines = new Reading<Line>(
            row =>
            {
                var sender = row.IsDBNull(4) ? null : row.GetString(4);
                // A sender's profile is read from the first of its lines alone, the one that brings it.
                if (!withMembers && sender is not null && !profiles.ContainsKey(sender))
                    profiles[sender] = Store.People.Shown(sender, row.IsDBNull(6) ? null : row.GetString(6));
                return new Line(
                    row.GetString(0),
                    row.GetInt64(1),
                    row.GetString(2),
                    row.GetString(3),
                    sender,
                    row.IsDBNull(5) ? null : row.GetString(5)
                );
            },
            after is null ? latest : since,
            team.Id,
            after
        );
        var open = area.Helps.OpenRequestsRead(team.Id, now);
        var members = Store.People.MembersSeen(team.Id, now);
        // The lines, the open requests and the members' presence, sent together, and the last that must agree: the
        // profiles read after them are only shown.
        area.Database.AllAtOnceLast([lines, .. open.Readings, members]);
        if (withMembers && after is null)
            lines.Rows.Reverse();
        var (lives, tiers, levels) = (open.Lives, open.Tiers, open.Levels);
        var stored = withMembers
            ? members.Rows.ToDictionary(member => member.Profile, member => member.Document)
            : null;
        // The requests' askers and helpers are mostly the lines' senders (and on PostgreSQL members, whose profiles
        // came with them); the others are read now, as the reply is written after the work.
        var shownSenders = withMembers ? lines.Rows.Select(line => line.Sender).OfType<string>() : [];
        foreach (
            var shown in shownSenders.Concat(
                lives.Concat<IHelpRequest>(tiers).Concat(levels).SelectMany(TeamHelpStore.ProfilesShown)
            )
        )
            if (!profiles.ContainsKey(shown))
                profiles[shown] =
                    stored is not null && stored.TryGetValue(shown, out var document)
                        ? Store.People.Shown(shown, document)
                        : Store.People.Shown(shown);
        var teamId = team.Id;
        return new()
        {
            ["messages"] = ReplyJson.Written(writer =>
            {
                writer.WriteStartArray();
                foreach (var line in lines.Rows)
                    line.Write(writer, teamId, profiles);
                writer.WriteEndArray();
            }),
            ["lifeRequests"] = Requests(lives, profiles),
            // Untiered booster requests are an older kind that nobody asks for any more.
            ["helpRequests"] = new JsonArray(),
            ["tierHelpRequests"] = Requests(tiers, profiles),
            ["levelHelpRequests"] = Requests(levels, profiles),
            ["fullRefresh"] = after is null,
            ["onlineMembersCount"] = Store.People.OnlineCount(members.Rows, now, caller),
        };
    }

    private static JsonNode Requests(IEnumerable<IHelpRequest> requests, Dictionary<string, byte[]> profiles) =>
        ReplyJson.Written(writer =>
        {
            writer.WriteStartArray();
            foreach (var request in requests)
                TeamHelpStore.Write(writer, request, profileId => profiles[profileId]);
            writer.WriteEndArray();
        });

    /// <summary>A line as it was read, which writes itself as the game reads it.</summary>
    private sealed record Line(string Id, long Created, string Type, string Text, string? Sender, string? Meta)
    {
        public void Write(Utf8JsonWriter writer, string teamId, Dictionary<string, byte[]> profiles)
        {
            writer.WriteStartObject();
            writer.WriteString("_id", Id);
            writer.WriteString("text", Text);
            writer.WriteString("team", teamId);
            writer.WriteString("type", Type);
            TeamStore.WriteStamp(writer, "createdAt", Created);
            if (Meta is not null)
            {
                // As the service stored it.
                writer.WritePropertyName("meta");
                writer.WriteRawValue(Meta);
            }
            if (Sender is not null)
            {
                writer.WritePropertyName("sender");
                writer.WriteRawValue(profiles[Sender], skipInputValidation: true);
            }
            writer.WriteEndObject();
        }
    }

    private void Send(GameCall call)
    {
        var (caller, team) = area.CallerInTeam(call);
        var text = new string([.. (call.Body.OptionalText("text") ?? "").Where(c => !char.IsControl(c))]).Trim();
        if (text.Length is 0 or > LongestLine)
            throw new Refusal(ReturnCode.InvalidBody, $"A line holds 1 to {LongestLine} characters.");
        // As for names: a line of zero-width or blank-drawn characters would show the team an empty line of the caller.
        if (!VisibleText.In(text))
            throw new Refusal(ReturnCode.InvalidBody, "A line holds a character that shows.");
        var now = Store.Now;
        var id = Store.Post(team.Id, now, "message", text, caller);
        area.Rules.AnswerLine(team.Id, caller, text, id, now);
    }
}
