namespace Orvelind.Service;

/// <summary>A team's chat, which only its members read and write.</summary>
internal sealed class TeamChat(TeamArea area) : IArea
{
    public const int LongestLine = 300;
    private const int FullChat = 100;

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
    private JsonObject Get(GameCall call)
    {
        var caller = area.Caller(call);
        var team = area.OwnTeam(caller);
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
        var lines = area.Database.All(
            row =>
                (
                    Id: row.GetString(0),
                    Created: row.GetInt64(1),
                    Type: row.GetString(2),
                    Text: row.GetString(3),
                    Sender: row.IsDBNull(4) ? null : row.GetString(4),
                    Meta: row.IsDBNull(5) ? null : row.GetString(5),
                    Profile: row.IsDBNull(6) ? null : row.GetString(6)
                ),
            // Each sender's profile with the line, rather than a statement for each.
            after is null
                ? "SELECT c.id, c.created, c.type, c.text, c.sender_id, c.meta, p.document FROM (SELECT * FROM team_chat WHERE team_id = ?1 ORDER BY created DESC LIMIT ?2) AS c LEFT JOIN profiles AS p ON p.id = c.sender_id ORDER BY c.created"
                : "SELECT c.id, c.created, c.type, c.text, c.sender_id, c.meta, p.document FROM (SELECT * FROM team_chat WHERE team_id = ?1 AND created > ?3 ORDER BY created LIMIT ?2) AS c LEFT JOIN profiles AS p ON p.id = c.sender_id ORDER BY c.created",
            team.Id,
            FullChat,
            after
        );
        var profiles = new Dictionary<string, JsonObject?>();
        var messages = lines.Select(line =>
        {
            var message = new JsonObject
            {
                ["_id"] = line.Id,
                ["text"] = line.Text,
                ["team"] = team.Id,
                ["type"] = line.Type,
                ["createdAt"] = TeamStore.Stamp(line.Created),
            };
            if (line.Meta is not null)
                message["meta"] = JsonNode.Parse(line.Meta);
            if (line.Sender is not null)
                message["sender"] = (
                    profiles.TryGetValue(line.Sender, out var profile)
                        ? profile
                        : profiles[line.Sender] =
                            Store.People.Profile(line.Sender, line.Profile)
                            ?? new JsonObject { ["_id"] = line.Sender, ["userName"] = "" }
                )?.DeepClone();
            return message;
        });
        // The requests' askers and helpers are mostly the lines' senders, read once.
        JsonObject ProfileOf(string profileId) =>
            (
                profiles.TryGetValue(profileId, out var profile)
                    ? profile
                    : profiles[profileId] =
                        Store.People.Profile(profileId) ?? new JsonObject { ["_id"] = profileId, ["userName"] = "" }
            )!
                .DeepClone()
                .AsObject();
        var now = Store.Now;
        return new()
        {
            ["messages"] = messages.ToJsonArray(),
            ["lifeRequests"] = area
                .Helps.OpenLivesRequests(team.Id, now)
                .Select(request => area.Helps.Describe(request, ProfileOf))
                .ToJsonArray(),
            // Untiered booster requests are an older kind that nobody asks for any more.
            ["helpRequests"] = new JsonArray(),
            ["tierHelpRequests"] = area
                .Helps.OpenTierRequests(team.Id)
                .Select(request => area.Helps.Describe(request, ProfileOf))
                .ToJsonArray(),
            ["levelHelpRequests"] = area
                .Helps.OpenLevelRequests(team.Id)
                .Select(request => area.Helps.Describe(request, ProfileOf))
                .ToJsonArray(),
            ["fullRefresh"] = after is null,
            ["onlineMembersCount"] = Store.People.OnlineCount(
                team.Id,
                Store.Members(team.Id).Select(member => member.ProfileId),
                now
            ),
        };
    }

    private void Send(GameCall call)
    {
        var caller = area.Caller(call);
        var team = area.OwnTeam(caller);
        var text = new string([.. (call.Body.OptionalText("text") ?? "").Where(c => !char.IsControl(c))]).Trim();
        if (text.Length is 0 or > LongestLine)
            throw new Refusal(ReturnCode.InvalidBody, $"A line holds 1 to {LongestLine} characters.");
        var now = Store.Now;
        var id = Store.Post(team.Id, now, "message", text, caller);
        area.Rules.AnswerLine(team.Id, caller, text, id, now);
    }
}
