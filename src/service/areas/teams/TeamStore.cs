using System.Globalization;
using System.Text.Json;

namespace Orvelind.Service;

/// <summary>The team area's tables: teams, their members, requests to join, invitations, the join log, chat and presence.</summary>
internal sealed class TeamStore(Database database, TeamPeople people, Func<string> newId)
{
    public const int MostMembers = 30;

    /// <summary>A new id for a record of the area's: a team, a line, a request and what it was given.</summary>
    public string NewId() => newId();

    /// <summary>A real player counts as online for this long after their last team request.</summary>
    public static readonly TimeSpan Presence = TimeSpan.FromMinutes(5);

    /// <summary>The oldest mark of a player online at that time, whose last request may have come a while after it.</summary>
    public static long SeenSince(DateTimeOffset at) => (at - Presence - SeenAgain).UtcTicks;

    /// <summary>
    /// How long after being marked seen a player is not marked again: a tenth of <see cref="Presence"/>, as every mark
    /// is a write that a teammate's count of who is online, read meanwhile, must then be ordered with.
    /// </summary>
    private static readonly TimeSpan SeenAgain = TimeSpan.FromSeconds(30);

    private readonly Database database = database.Migrate(
        "teams",
        [
            new(
                1,
                """
                CREATE TABLE teams (
                  id TEXT PRIMARY KEY, invented INTEGER NOT NULL, name TEXT NOT NULL, description TEXT NOT NULL,
                  type TEXT NOT NULL, banner TEXT NOT NULL, required_level INTEGER NOT NULL, owner TEXT NOT NULL,
                  country TEXT NOT NULL, created INTEGER NOT NULL);
                CREATE TABLE team_members (
                  profile_id TEXT PRIMARY KEY, team_id TEXT NOT NULL REFERENCES teams ON DELETE CASCADE,
                  invented INTEGER NOT NULL, joined INTEGER NOT NULL, helps INTEGER NOT NULL DEFAULT 0,
                  weekly_helps INTEGER NOT NULL DEFAULT 0, helps_week INTEGER NOT NULL DEFAULT 0);
                CREATE INDEX team_members_by_team ON team_members (team_id, joined);
                CREATE TABLE team_join_requests (
                  id TEXT PRIMARY KEY, team_id TEXT NOT NULL REFERENCES teams ON DELETE CASCADE,
                  profile_id TEXT NOT NULL, created INTEGER NOT NULL, UNIQUE (team_id, profile_id));
                CREATE TABLE team_invites (
                  id TEXT PRIMARY KEY, team_id TEXT NOT NULL REFERENCES teams ON DELETE CASCADE,
                  profile_id TEXT NOT NULL, inviter_id TEXT NOT NULL, created INTEGER NOT NULL);
                CREATE INDEX team_invites_by_profile ON team_invites (profile_id);
                CREATE TABLE team_join_log (profile_id TEXT NOT NULL, at INTEGER NOT NULL);
                CREATE TABLE team_chat (
                  id TEXT PRIMARY KEY, team_id TEXT NOT NULL REFERENCES teams ON DELETE CASCADE,
                  created INTEGER NOT NULL, type TEXT NOT NULL, text TEXT NOT NULL, sender_id TEXT, meta TEXT);
                CREATE INDEX team_chat_by_team ON team_chat (team_id, created);
                CREATE TABLE team_presence (profile_id TEXT PRIMARY KEY, seen INTEGER NOT NULL);
                CREATE TABLE team_players (profile_id TEXT PRIMARY KEY, first_look INTEGER NOT NULL);
                CREATE TABLE team_population (key TEXT PRIMARY KEY, value TEXT NOT NULL)
                """
            ),
        ]
    );

    public TeamPeople People { get; } = people;

    public DateTimeOffset Now => People.Neighbourhood.Now;

    /// <summary>ISO 8601 in UTC with milliseconds, which the game parses and compares.</summary>
    public static string Stamp(long ticks) =>
        new DateTime(ticks, DateTimeKind.Utc).ToString("yyyy-MM-dd'T'HH:mm:ss.fff'Z'", CultureInfo.InvariantCulture);

    /// <summary>
    /// A member of that name with the time as <see cref="Stamp(long)"/> gives it, without a string of its own, written
    /// digit by digit: a full chat writes several hundred of them, and the format's general reading took a sixtieth of
    /// the service's processor time.
    /// </summary>
    public static void WriteStamp(Utf8JsonWriter writer, string name, long ticks)
    {
        Span<byte> text = stackalloc byte[24];
        FormatStamp(text, ticks);
        writer.WriteString(name, text);
    }

    /// <summary>The 24 characters of <see cref="Stamp(long)"/>, the milliseconds cut rather than rounded.</summary>
    internal static void FormatStamp(Span<byte> text, long ticks)
    {
        new DateTime(ticks, DateTimeKind.Utc).Deconstruct(out int year, out int month, out int day);
        var time = ticks % TimeSpan.TicksPerDay;
        Digits(text[..4], year);
        text[4] = (byte)'-';
        Digits(text[5..7], month);
        text[7] = (byte)'-';
        Digits(text[8..10], day);
        text[10] = (byte)'T';
        Digits(text[11..13], (int)(time / TimeSpan.TicksPerHour));
        text[13] = (byte)':';
        Digits(text[14..16], (int)(time / TimeSpan.TicksPerMinute % 60));
        text[16] = (byte)':';
        Digits(text[17..19], (int)(time / TimeSpan.TicksPerSecond % 60));
        text[19] = (byte)'.';
        Digits(text[20..23], (int)(time / TimeSpan.TicksPerMillisecond % 1000));
        text[23] = (byte)'Z';
    }

    private static void Digits(Span<byte> into, int value)
    {
        for (var i = into.Length - 1; i >= 0; i--, value /= 10)
            into[i] = (byte)('0' + value % 10);
    }

    public static DateTimeOffset? ParseStamp(string? text) =>
        DateTimeOffset.TryParse(
            text,
            CultureInfo.InvariantCulture,
            DateTimeStyles.AssumeUniversal | DateTimeStyles.AdjustToUniversal,
            out var at
        )
            ? at
            : null;

    public Team? Find(string teamId) =>
        database
            .All(Team.Read, $"SELECT {Team.Columns} FROM teams WHERE id = ?1", teamId)
            .FirstOrDefault(team => People.Neighbourhood.Enabled || !team.Invented);

    public List<Team> All() =>
        database
            .All(Team.Read, $"SELECT {Team.Columns} FROM teams ORDER BY created, id")
            .Where(team => People.Neighbourhood.Enabled || !team.Invented)
            .ToList();

    public string? TeamOf(string profileId) =>
        database.Text("SELECT team_id FROM team_members WHERE profile_id = ?1", profileId);

    /// <summary>The members, longest first; while the neighbours are off, the real ones only.</summary>
    public List<Member> Members(string teamId) =>
        database
            .All(
                Member.Read,
                "SELECT profile_id, invented, joined, helps, weekly_helps, helps_week FROM team_members WHERE team_id = ?1 ORDER BY joined, profile_id",
                teamId
            )
            .Where(member => People.Neighbourhood.Enabled || !member.Invented)
            .ToList();

    /// <summary>The invented members' profiles, longest first; none while the neighbours are off.</summary>
    public List<string> InventedMembers(string teamId) =>
        People.Neighbourhood.Enabled
            ? database.All(
                row => row.GetString(0),
                "SELECT profile_id FROM team_members WHERE team_id = ?1 AND invented <> 0 ORDER BY joined, profile_id",
                teamId
            )
            : [];

    public void Insert(Team team)
    {
        Unsettle();
        database.Execute(
            "INSERT INTO teams VALUES (?1, ?2, ?3, ?4, ?5, ?6, ?7, ?8, ?9, ?10)",
            team.Id,
            team.Invented ? 1 : 0,
            team.Name,
            team.Description,
            team.Type,
            team.Banner,
            team.RequiredLevel,
            team.Owner,
            team.Country,
            team.Created
        );
    }

    public void Update(Team team)
    {
        Unsettle();
        database.Execute(
            "UPDATE teams SET name = ?2, description = ?3, type = ?4, banner = ?5, required_level = ?6, owner = ?7 WHERE id = ?1",
            team.Id,
            team.Name,
            team.Description,
            team.Type,
            team.Banner,
            team.RequiredLevel,
            team.Owner
        );
    }

    public void Delete(string teamId)
    {
        Unsettle();
        database.Execute("DELETE FROM teams WHERE id = ?1", teamId);
    }

    /// <summary>The invented players' comings and goings follow the teams and their owners.</summary>
    private void Unsettle() => People.Neighbourhood.Unsettle("teams", TeamNeighbours.MembershipScope);

    /// <summary>Adds a member and says so in the chat; the caller has made every check.</summary>
    /// <param name="founding">The owner of a new team: neither counted as a join nor said in the chat.</param>
    /// <param name="lineId">The chat line's id, where the caller makes it: an invented player's follows from what they did.</param>
    public void AddMember(
        string teamId,
        string profileId,
        DateTimeOffset at,
        bool founding = false,
        string? lineId = null
    )
    {
        database.Execute(
            "INSERT INTO team_members (profile_id, team_id, invented, joined) VALUES (?1, ?2, ?3, ?4)",
            profileId,
            teamId,
            People.IsInvented(profileId) ? 1 : 0,
            at.UtcTicks
        );
        database.Execute("DELETE FROM team_join_requests WHERE profile_id = ?1", profileId);
        database.Execute("DELETE FROM team_invites WHERE profile_id = ?1 AND team_id = ?2", profileId, teamId);
        if (founding)
            return;
        database.Execute("INSERT INTO team_join_log VALUES (?1, ?2)", profileId, at.UtcTicks);
        Post(teamId, at, "system", "", profileId, new JsonObject { ["trigger"] = "profile-added" }, lineId);
    }

    /// <summary>
    /// Takes a member out and says so. An owner who leaves hands the team to the member who has been in it longest;
    /// a team left empty is gone.
    /// </summary>
    public void RemoveMember(string teamId, string profileId, DateTimeOffset at, string? lineId = null)
    {
        database.Execute("DELETE FROM team_members WHERE profile_id = ?1 AND team_id = ?2", profileId, teamId);
        var rest = database.All(
            row => row.GetString(0),
            "SELECT profile_id FROM team_members WHERE team_id = ?1 ORDER BY joined, profile_id",
            teamId
        );
        if (rest.Count == 0)
        {
            Delete(teamId);
            return;
        }
        if (Find(teamId) is { } team && team.Owner == profileId)
            Update(team with { Owner = rest[0] });
        Post(teamId, at, "system", "", profileId, new JsonObject { ["trigger"] = "profile-removed" }, lineId);
    }

    /// <summary>Times that a client gets as text and sends back are kept to the millisecond that the text holds.</summary>
    private static long Milliseconds(DateTimeOffset at) => at.UtcTicks - at.UtcTicks % TimeSpan.TicksPerMillisecond;

    public List<string> TeamsAskedBy(string profileId) =>
        database.All(
            row => row.GetString(0),
            "SELECT team_id FROM team_join_requests WHERE profile_id = ?1",
            profileId
        );

    public HashSet<string> AllMemberIds() =>
        [.. database.All(row => row.GetString(0), "SELECT profile_id FROM team_members")];

    public string AddJoinRequest(string teamId, string profileId, DateTimeOffset at, string? id = null)
    {
        id ??= NewId();
        database.Execute(
            "INSERT INTO team_join_requests VALUES (?1, ?2, ?3, ?4)",
            id,
            teamId,
            profileId,
            Milliseconds(at)
        );
        return id;
    }

    public JoinRequest? JoinRequest(string requestId) =>
        database
            .All(
                row => new JoinRequest(row.GetString(0), row.GetString(1), row.GetString(2), row.GetInt64(3)),
                "SELECT id, team_id, profile_id, created FROM team_join_requests WHERE id = ?1",
                requestId
            )
            .FirstOrDefault();

    public List<JoinRequest> JoinRequests(string teamId) =>
        database.All(
            row => new JoinRequest(row.GetString(0), row.GetString(1), row.GetString(2), row.GetInt64(3)),
            "SELECT id, team_id, profile_id, created FROM team_join_requests WHERE team_id = ?1 ORDER BY created, id",
            teamId
        );

    public void DeleteJoinRequest(string requestId) =>
        database.Execute("DELETE FROM team_join_requests WHERE id = ?1", requestId);

    public bool HasJoinRequest(string teamId, string profileId) =>
        database.Text("SELECT id FROM team_join_requests WHERE team_id = ?1 AND profile_id = ?2", teamId, profileId)
        != null;

    public void AddInvite(string teamId, string profileId, string inviterId, DateTimeOffset at, string? id = null) =>
        database.Execute(
            "INSERT INTO team_invites VALUES (?1, ?2, ?3, ?4, ?5)",
            id ?? NewId(),
            teamId,
            profileId,
            inviterId,
            Milliseconds(at)
        );

    public bool HasInvite(string teamId, string profileId) =>
        database.Text("SELECT id FROM team_invites WHERE team_id = ?1 AND profile_id = ?2", teamId, profileId) != null;

    public List<Invite> Invites(string profileId) =>
        database.All(
            row => new Invite(row.GetString(0), row.GetString(1), row.GetString(2), row.GetString(3), row.GetInt64(4)),
            "SELECT id, team_id, profile_id, inviter_id, created FROM team_invites WHERE profile_id = ?1 ORDER BY created, id",
            profileId
        );

    public void DeleteInvite(string inviteId) => database.Execute("DELETE FROM team_invites WHERE id = ?1", inviteId);

    public int JoinsSince(string profileId, DateTimeOffset since) =>
        int.Parse(
            database.Text(
                "SELECT count(*) FROM team_join_log WHERE profile_id = ?1 AND at > ?2",
                profileId,
                since.UtcTicks
            ) ?? "0",
            CultureInfo.InvariantCulture
        );

    /// <summary>The senders and texts of a team's messages since a moment, oldest first.</summary>
    public List<(string? Sender, string Text)> MessagesSince(string teamId, DateTimeOffset since) =>
        database.All(
            reader => (reader.IsDBNull(0) ? null : reader.GetString(0), reader.GetString(1)),
            "SELECT sender_id, text FROM team_chat WHERE team_id = ?1 AND type = 'message' AND created > ?2 ORDER BY created",
            teamId,
            since.UtcTicks
        );

    /// <summary>The texts of a team's newest lines of one type, newest first.</summary>
    public List<string> RecentTexts(string teamId, string type, int count) =>
        database.All(
            reader => reader.GetString(0),
            "SELECT text FROM team_chat WHERE team_id = ?1 AND type = ?2 ORDER BY created DESC LIMIT ?3",
            teamId,
            type,
            count
        );

    /// <summary>
    /// Appends a line to a team's chat. Its time is the happening's, but never at or before the newest line's, so
    /// that the times in one team increase strictly and a client can ask for what came after one.
    /// </summary>
    public string Post(
        string teamId,
        DateTimeOffset at,
        string type,
        string text,
        string? senderId,
        JsonObject? meta = null,
        string? id = null
    )
    {
        id ??= NewId();
        // A millisecond after the team's newest line when that is not older, so that the lines keep their order. The
        // statement finds the newest itself, so that the work reads nothing that the team's other lines change.
        database.ExecuteAtEnd(
            """
            INSERT INTO team_chat SELECT ?1, ?2, max(?3, coalesce((SELECT max(created) FROM team_chat WHERE team_id = ?2) + ?8, ?3)),
              ?4, ?5, ?6, ?7 WHERE true ON CONFLICT (id) DO NOTHING
            """,
            id,
            teamId,
            Milliseconds(at),
            type,
            text,
            senderId,
            meta,
            TimeSpan.TicksPerMillisecond
        );
        return id;
    }

    /// <summary>
    /// Marks the player as seen now. A player seen in the last five seconds is not marked again: presence counts in minutes,
    /// and a request that only reads then writes nothing, so that it can be answered beside the storage's writer.
    /// </summary>
    public void Seen(string profileId) =>
        Seen(
            profileId,
            database
                .All(row => (long?)row.GetInt64(0), "SELECT seen FROM team_presence WHERE profile_id = ?1", profileId)
                .FirstOrDefault()
        );

    /// <summary>The same where the player's mark was read already, in this transaction; null when there is none.</summary>
    public void Seen(string profileId, long? seen)
    {
        var now = Now.UtcTicks;
        if (seen <= now && now - seen < SeenAgain.Ticks)
            return;
        // A team request's answer counts its caller as online (TeamPeople.OnlineCount) whether or not its reads see
        // the mark, so that a chat read that marks its caller is still a reader with one write.
        database.ExecuteUnseen(
            "INSERT INTO team_presence VALUES (?1, ?2) ON CONFLICT (profile_id) DO UPDATE SET seen = ?2",
            profileId,
            now
        );
    }

    /// <summary>
    /// Counts helps given at <paramref name="at"/>. An invented teammate's help is worked out when somebody looks, and
    /// may be dated in a week that the member's count has left already: it counts in the total alone, and never sets
    /// the week's count back.
    /// </summary>
    public void AddHelps(string profileId, int helps, DateTimeOffset at)
    {
        var week = Week(at);
        database.ExecuteAtEnd(
            """
            UPDATE team_members SET helps = helps + ?2,
              weekly_helps = CASE WHEN helps_week = ?3 THEN weekly_helps + ?2 WHEN helps_week < ?3 THEN ?2 ELSE weekly_helps END,
              helps_week = CASE WHEN helps_week < ?3 THEN ?3 ELSE helps_week END
            WHERE profile_id = ?1
            """,
            profileId,
            helps,
            week
        );
    }

    /// <summary>Weeks start on Monday at midnight UTC; weekly helps count from there.</summary>
    public static long Week(DateTimeOffset at) =>
        (at.UtcDateTime.Date.AddDays(-(((int)at.UtcDateTime.DayOfWeek + 6) % 7)).Ticks) / TimeSpan.TicksPerDay;
}

/// <summary>A team as stored.</summary>
internal sealed record Team(
    string Id,
    bool Invented,
    string Name,
    string Description,
    string Type,
    string Banner,
    int RequiredLevel,
    string Owner,
    string Country,
    long Created
)
{
    public const string Columns =
        "id, invented, name, description, type, banner, required_level, owner, country, created";

    /// <summary>The same columns of the table by that name in a statement's FROM.</summary>
    public static string ColumnsOf(string table) =>
        string.Join(", ", Columns.Split(", ").Select(column => $"{table}.{column}"));

    public bool IsClosed => Type == "closed";

    public static Team Read(System.Data.Common.DbDataReader row) => Read(row, 0);

    /// <summary>The team from its <see cref="Columns"/> from the one at <paramref name="first"/> on.</summary>
    public static Team Read(System.Data.Common.DbDataReader row, int first) =>
        new(
            row.GetString(first),
            row.GetInt64(first + 1) != 0,
            row.GetString(first + 2),
            row.GetString(first + 3),
            row.GetString(first + 4),
            row.GetString(first + 5),
            row.GetInt32(first + 6),
            row.GetString(first + 7),
            row.GetString(first + 8),
            row.GetInt64(first + 9)
        );
}

/// <summary>One member of a team.</summary>
internal sealed record Member(string ProfileId, bool Invented, long Joined, int Helps, int WeeklyHelps, long HelpsWeek)
{
    public static Member Read(System.Data.Common.DbDataReader row) =>
        new(row.GetString(0), row.GetInt64(1) != 0, row.GetInt64(2), row.GetInt32(3), row.GetInt32(4), row.GetInt64(5));

    public int WeeklyHelpsIn(long week) => HelpsWeek == week ? WeeklyHelps : 0;
}

/// <summary>Somebody's request to join a closed team.</summary>
internal sealed record JoinRequest(string Id, string TeamId, string ProfileId, long Created);

/// <summary>An invitation of a player to a team.</summary>
internal sealed record Invite(string Id, string TeamId, string ProfileId, string InviterId, long Created);
