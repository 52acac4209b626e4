using System.Data.Common;
using System.Globalization;
using System.Text.Json;

namespace Orvelind.Service;

/// <summary>
/// The team area's requests for help: lives, boosters in tiers and levels, each with what teammates gave, and when each
/// player last asked for lives or boosters.
/// </summary>
internal sealed class TeamHelpStore
{
    /// <summary>A request for lives shows, and takes lives, for a day.</summary>
    public static readonly TimeSpan LivesOpen = TimeSpan.FromDays(1);

    private readonly Database database;
    private readonly TeamStore store;
    private readonly Requests<LivesRequest, Gift> lives;
    private readonly Requests<TierRequest, Gift> tiers;
    private readonly Requests<LevelRequest, Attempt> levels;

    public TeamHelpStore(Database database, TeamStore store)
    {
        (this.database, this.store) = (database, store);
        database.Migrate(
            "team_helps",
            [
                new(
                    1,
                    """
                    CREATE TABLE team_life_requests (
                      id TEXT PRIMARY KEY, team_id TEXT NOT NULL REFERENCES teams ON DELETE CASCADE,
                      profile_id TEXT NOT NULL, amount INTEGER NOT NULL, created INTEGER NOT NULL);
                    CREATE TABLE team_life_gifts (
                      request_id TEXT NOT NULL REFERENCES team_life_requests ON DELETE CASCADE, sender_id TEXT NOT NULL,
                      sent INTEGER NOT NULL, PRIMARY KEY (request_id, sender_id));
                    CREATE TABLE team_tier_requests (
                      id TEXT PRIMARY KEY, team_id TEXT NOT NULL REFERENCES teams ON DELETE CASCADE,
                      profile_id TEXT NOT NULL, type TEXT NOT NULL, tiers TEXT NOT NULL, created INTEGER NOT NULL,
                      claimed INTEGER NOT NULL DEFAULT 0);
                    CREATE TABLE team_tier_helps (
                      request_id TEXT NOT NULL REFERENCES team_tier_requests ON DELETE CASCADE, sender_id TEXT NOT NULL,
                      sent INTEGER NOT NULL, PRIMARY KEY (request_id, sender_id));
                    CREATE TABLE team_level_requests (
                      id TEXT PRIMARY KEY, team_id TEXT NOT NULL REFERENCES teams ON DELETE CASCADE,
                      profile_id TEXT NOT NULL, level_id INTEGER NOT NULL, level_database_id TEXT NOT NULL,
                      attempts INTEGER NOT NULL, created INTEGER NOT NULL, updated INTEGER NOT NULL,
                      claimed INTEGER NOT NULL DEFAULT 0);
                    CREATE TABLE team_level_attempts (
                      request_id TEXT NOT NULL REFERENCES team_level_requests ON DELETE CASCADE, profile_id TEXT NOT NULL,
                      at INTEGER NOT NULL, passed INTEGER NOT NULL, PRIMARY KEY (request_id, profile_id));
                    CREATE TABLE team_help_asked (profile_id TEXT PRIMARY KEY, at INTEGER NOT NULL)
                    """
                ),
                // A team's open requests and a player's own, which a chat read and a help look for, without reading
                // every request ever made.
                new(
                    2,
                    """
                    CREATE INDEX team_life_requests_by_team ON team_life_requests (team_id);
                    CREATE INDEX team_life_requests_by_profile ON team_life_requests (profile_id);
                    CREATE INDEX team_tier_requests_by_team ON team_tier_requests (team_id);
                    CREATE INDEX team_tier_requests_by_profile ON team_tier_requests (profile_id);
                    CREATE INDEX team_level_requests_by_team ON team_level_requests (team_id);
                    CREATE INDEX team_level_requests_by_profile ON team_level_requests (profile_id)
                    """
                ),
                // A team's open requests alone, as its claimed ones and its old requests for lives stay: read by the
                // team, a team's chat read went through all of them for the few that were open (under the mixed load
                // a thousand requests for boosters a team, 975 of them claimed).
                new(
                    3,
                    """
                    CREATE INDEX team_life_requests_by_age ON team_life_requests (team_id, created);
                    CREATE INDEX team_tier_requests_open ON team_tier_requests (team_id) WHERE claimed = 0;
                    CREATE INDEX team_level_requests_open ON team_level_requests (team_id) WHERE claimed = 0
                    """
                ),
                // The id a game sent with its claim of boosters, so that the same claim sent again after the game was
                // stopped before the answer came is answered again rather than refused.
                new(
                    4,
                    """
                    CREATE TABLE team_tier_claims (
                      request_id TEXT PRIMARY KEY REFERENCES team_tier_requests ON DELETE CASCADE,
                      claim_id TEXT NOT NULL)
                    """
                ),
                // The device whose claim closed a level request, whose game may ask again when the answer was lost;
                // none for a request claimed before this was kept, or by the neighbourhood, which reads as claimed
                // elsewhere.
                new(5, "ALTER TABLE team_level_requests ADD COLUMN claimed_by TEXT"),
            ]
        );
        // A request for lives is open for a day; the others until their asker claims them.
        lives = new(
            database,
            "team_life_requests",
            LivesColumns,
            LivesRequest,
            "created > ?2",
            new("team_life_gifts", "sender_id, sent", Service.Gift.Order, Gift),
            (request, gifts) => request with { Gifts = gifts }
        );
        tiers = new(
            database,
            "team_tier_requests",
            TierColumns,
            TierRequest,
            "claimed = 0",
            new("team_tier_helps", "sender_id, sent", Service.Gift.Order, Gift),
            (request, helps) => request with { Helps = helps }
        );
        levels = new(
            database,
            "team_level_requests",
            LevelColumns,
            LevelRequest,
            "claimed = 0",
            new(
                "team_level_attempts",
                "profile_id, at, passed",
                Service.Attempt.Order,
                (row, at) => new Attempt(row.GetString(at), row.GetInt64(at + 1), row.GetInt64(at + 2) != 0)
            ),
            (request, attempts) => request with { Helpers = attempts }
        );
    }

    /// <summary>
    /// The team's open requests of each kind, as <see cref="OpenLivesRequests"/>, <see cref="OpenTierRequests"/> and
    /// <see cref="OpenLevelRequests"/> give them, as statements that may be read with others.
    /// </summary>
    public OpenRequests OpenRequestsRead(string teamId, DateTimeOffset now)
    {
        var (open, tier, level) = (
            lives.OpenInTeamRead(teamId, (now - LivesOpen).UtcTicks),
            tiers.OpenInTeamRead(teamId),
            levels.OpenInTeamRead(teamId)
        );
        return new(
            [open.Reading, tier.Reading, level.Reading],
            () => open.Requests,
            () => tier.Requests,
            () => level.Requests
        );
    }

    /// <summary>A team's open requests of each kind, once their statements are read.</summary>
    public sealed class OpenRequests(
        Reading[] readings,
        Func<List<LivesRequest>> lives,
        Func<List<TierRequest>> tiers,
        Func<List<LevelRequest>> levels
    )
    {
        public Reading[] Readings => readings;
        public List<LivesRequest> Lives => lives();
        public List<TierRequest> Tiers => tiers();
        public List<LevelRequest> Levels => levels();
    }

    // ---- lives

    public LivesRequest? LivesRequest(string? id) => lives.One(id);

    /// <summary>The request when it was made in the team and its asker is in the team still; else null.</summary>
    public LivesRequest? LivesRequestInTeam(string? id, string teamId) => lives.OneInTeam(id, teamId);

    /// <summary>
    /// The team's requests of the last day, oldest first. Here and below, a request counts only while its asker is
    /// in the team where it was made: one left behind is neither shown nor helped, nor does it hold back a new one.
    /// </summary>
    public List<LivesRequest> OpenLivesRequests(string teamId, DateTimeOffset now) =>
        lives.OpenInTeam(teamId, (now - LivesOpen).UtcTicks);

    /// <summary>The player's request of the last day that still waits for lives.</summary>
    public LivesRequest? OpenLivesRequestOf(string profileId, DateTimeOffset now) =>
        lives
            .OpenOf(profileId, (now - LivesOpen).UtcTicks)
            .FirstOrDefault(request => request.Gifts.Count < request.Amount);

    /// <param name="id">The request's id, where the caller makes it: an invented asker's follows from the happening.</param>
    public string AddLivesRequest(string teamId, string profileId, int amount, DateTimeOffset at, string? id = null) =>
        Insert(
            id,
            "INSERT INTO team_life_requests VALUES (?1, ?2, ?3, ?4, ?5)",
            teamId,
            profileId,
            amount,
            Milliseconds(at)
        );

    /// <summary>
    /// A life given counts as a help of the giver's, and goes to the asker's profile inbox, from where the game takes
    /// it, with the giver's name and picture; an invented asker has no inbox.
    /// </summary>
    public void GiveLife(LivesRequest request, string senderId, DateTimeOffset at)
    {
        Help("team_life_gifts", request.Id, senderId, at);
        if (store.People.IsInvented(request.ProfileId))
            return;
        var sender = store.People.Profile(senderId) ?? [];
        database.Execute(
            "INSERT INTO inbox SELECT ?1, id, ?3 FROM profiles WHERE id = ?2",
            store.NewId(),
            request.ProfileId,
            new JsonObject { ["type"] = "life", ["sender"] = sender.Only("userName", "avatar") }
        );
    }

    // ---- boosters in tiers

    public TierRequest? TierRequest(string? id) => tiers.One(id);

    /// <summary>The request when it was made in the team and its asker is in the team still; else null.</summary>
    public TierRequest? TierRequestInTeam(string? id, string teamId) => tiers.OneInTeam(id, teamId);

    public List<TierRequest> OpenTierRequests(string teamId) => tiers.OpenInTeam(teamId);

    public TierRequest? OpenTierRequestOf(string profileId) => tiers.OpenOf(profileId).FirstOrDefault();

    /// <summary>The player's requests made in the team after a moment (in ticks), claimed or not, oldest first.</summary>
    public List<TierRequest> TierRequestsSince(string profileId, string teamId, long since) =>
        tiers.MadeSince(profileId, teamId, since);

    public string AddTierRequest(
        string teamId,
        string profileId,
        string type,
        JsonArray tiers,
        DateTimeOffset at,
        string? id = null
    ) =>
        Insert(
            id,
            "INSERT INTO team_tier_requests (id, team_id, profile_id, type, tiers, created) VALUES (?1, ?2, ?3, ?4, ?5, ?6)",
            teamId,
            profileId,
            type,
            tiers.ToJsonString(),
            Milliseconds(at)
        );

    public void GiveBoosterHelp(TierRequest request, string senderId, DateTimeOffset at) =>
        Help("team_tier_helps", request.Id, senderId, at);

    /// <summary>Closes the request; the game's id of the claim, when it sent one, is kept to know the claim again.</summary>
    public void ClaimTierRequest(string requestId, string? claimId = null)
    {
        tiers.Claim(requestId);
        if (!string.IsNullOrEmpty(claimId))
            database.Execute(
                "INSERT INTO team_tier_claims VALUES (?1, ?2) ON CONFLICT (request_id) DO UPDATE SET claim_id = ?2",
                requestId,
                claimId
            );
    }

    /// <summary>The id of the claim that closed the request, when its game sent one.</summary>
    public string? TierClaimId(string requestId) =>
        database.Text("SELECT claim_id FROM team_tier_claims WHERE request_id = ?1", requestId);

    // ---- levels

    public LevelRequest? LevelRequest(string? id) => levels.One(id);

    public List<LevelRequest> OpenLevelRequests(string teamId) => levels.OpenInTeam(teamId);

    public LevelRequest? OpenLevelRequestOf(string profileId) => levels.OpenOf(profileId).FirstOrDefault();

    public string AddLevelRequest(
        string teamId,
        string profileId,
        int levelId,
        string levelDatabaseId,
        int attempts,
        DateTimeOffset at,
        string? id = null
    ) =>
        Insert(
            id,
            "INSERT INTO team_level_requests (id, team_id, profile_id, level_id, level_database_id, attempts, created, updated) VALUES (?1, ?2, ?3, ?4, ?5, ?6, ?7, ?7)",
            teamId,
            profileId,
            levelId,
            levelDatabaseId,
            attempts,
            Milliseconds(at)
        );

    /// <summary>Every attempt counts as a help of the helper's, won or not.</summary>
    public void Attempt(LevelRequest request, string helperId, bool passed, DateTimeOffset at)
    {
        database.Execute(
            "INSERT INTO team_level_attempts VALUES (?1, ?2, ?3, ?4)",
            request.Id,
            helperId,
            Milliseconds(at),
            passed ? 1 : 0
        );
        database.Execute("UPDATE team_level_requests SET updated = ?2 WHERE id = ?1", request.Id, Milliseconds(at));
        store.AddHelps(helperId, 1, at);
    }

    /// <summary>Closes the request; the device whose claim closed it, when it is known, is kept to know it again.</summary>
    public void ClaimLevelRequest(string requestId, string? deviceId = null) =>
        database.Execute(
            "UPDATE team_level_requests SET claimed = 1, claimed_by = ?2 WHERE id = ?1",
            requestId,
            string.IsNullOrEmpty(deviceId) ? null : deviceId
        );

    /// <summary>The device whose claim closed the request, when it was kept.</summary>
    public string? LevelClaimedBy(string requestId) =>
        database.Text("SELECT claimed_by FROM team_level_requests WHERE id = ?1", requestId);

    // ---- the wait between two requests of lives or boosters

    public DateTimeOffset? LastAsked(string profileId) =>
        database.Text("SELECT at FROM team_help_asked WHERE profile_id = ?1", profileId) is { } ticks
            ? new DateTimeOffset(long.Parse(ticks, CultureInfo.InvariantCulture), TimeSpan.Zero)
            : null;

    public void Asked(string profileId, DateTimeOffset at) =>
        database.Execute(
            "INSERT INTO team_help_asked VALUES (?1, ?2) ON CONFLICT (profile_id) DO UPDATE SET at = ?2",
            profileId,
            at.UtcTicks
        );

    // ---- as the game reads them

    /// <summary>A level request as the game reads it, its asker's and helpers' profiles read now.</summary>
    public JsonNode Describe(LevelRequest request)
    {
        Dictionary<string, byte[]> profiles = [];
        byte[] ProfileOf(string profileId) =>
            profiles.TryGetValue(profileId, out var known)
                ? known
                : profiles[profileId] = store.People.Shown(profileId);
        return ReplyJson.Raw(ReplyJson.Render(writer => Write(writer, request, ProfileOf)));
    }

    /// <summary>The profiles that a request shows: its asker's, and a level's helpers'.</summary>
    public static IEnumerable<string> ProfilesShown(IHelpRequest request) =>
        request is LevelRequest level
            ? level.Helpers.Select(helper => helper.ProfileId).Prepend(level.ProfileId)
            : [request.ProfileId];

    /// <summary>
    /// Writes a request as the game reads it; <paramref name="profileOf"/> gives each profile shown, written already,
    /// as the same few players are shown again and again.
    /// </summary>
    public static void Write(Utf8JsonWriter writer, IHelpRequest request, Func<string, byte[]> profileOf)
    {
        writer.WriteStartObject();
        writer.WriteString("_id", request.Id);
        switch (request)
        {
            case LivesRequest lives:
                WriteProfile(writer, "profile", profileOf(lives.ProfileId));
                writer.WriteNumber("amount", lives.Amount);
                WriteGifts(writer, "receivedLives", lives.Gifts);
                TeamStore.WriteStamp(writer, "createdAt", lives.Created);
                break;
            case TierRequest tier:
                WriteProfile(writer, "profile", profileOf(tier.ProfileId));
                writer.WriteNumber("amount", tier.Helps.Count);
                WriteGifts(writer, "receivedItems", tier.Helps);
                TeamStore.WriteStamp(writer, "createdAt", tier.Created);
                writer.WriteString("type", tier.Type);
                // As the service stored them, from the tiers that it checked.
                writer.WritePropertyName("tiers");
                writer.WriteRawValue(tier.Tiers);
                break;
            case LevelRequest level:
                writer.WriteNumber("attempts", level.Attempts);
                writer.WriteString("levelDatabaseId", level.LevelDatabaseId);
                writer.WriteNumber("levelId", level.LevelId);
                writer.WriteString("team", level.TeamId);
                writer.WriteBoolean("claimed", level.Claimed);
                WriteProfile(writer, "profile", profileOf(level.ProfileId));
                writer.WriteStartArray("helpers");
                foreach (var helper in level.Helpers)
                {
                    writer.WriteStartObject();
                    WriteProfile(writer, "profile", profileOf(helper.ProfileId));
                    TeamStore.WriteStamp(writer, "attemptedAt", helper.At);
                    writer.WriteBoolean("passedLevel", helper.Passed);
                    writer.WriteEndObject();
                }
                writer.WriteEndArray();
                TeamStore.WriteStamp(writer, "createdAt", level.Created);
                TeamStore.WriteStamp(writer, "updatedAt", level.Updated);
                break;
        }
        writer.WriteEndObject();
    }

    private static void WriteProfile(Utf8JsonWriter writer, string name, byte[] profile)
    {
        writer.WritePropertyName(name);
        writer.WriteRawValue(profile, skipInputValidation: true);
    }

    private static void WriteGifts(Utf8JsonWriter writer, string name, List<Gift> gifts)
    {
        writer.WriteStartArray(name);
        foreach (var gift in gifts)
        {
            writer.WriteStartObject();
            writer.WriteString("sender", gift.SenderId);
            TeamStore.WriteStamp(writer, "sendDate", gift.Sent);
            writer.WriteEndObject();
        }
        writer.WriteEndArray();
    }

    private const string LivesColumns = "id, team_id, profile_id, amount, created";
    private const string TierColumns = "id, team_id, profile_id, type, tiers, created, claimed";
    private const string LevelColumns =
        "id, team_id, profile_id, level_id, level_database_id, attempts, created, updated, claimed";

    // Without what was given, which the requests read for all their rows at once.
    private static LivesRequest LivesRequest(DbDataReader row) =>
        new(row.GetString(0), row.GetString(1), row.GetString(2), row.GetInt32(3), row.GetInt64(4), []);

    private static TierRequest TierRequest(DbDataReader row) =>
        new(
            row.GetString(0),
            row.GetString(1),
            row.GetString(2),
            row.GetString(3),
            row.GetString(4),
            row.GetInt64(5),
            row.GetInt64(6) != 0,
            []
        );

    private static LevelRequest LevelRequest(DbDataReader row) =>
        new(
            row.GetString(0),
            row.GetString(1),
            row.GetString(2),
            row.GetInt32(3),
            row.GetString(4),
            row.GetInt32(5),
            row.GetInt64(6),
            row.GetInt64(7),
            row.GetInt64(8) != 0,
            []
        );

    private static Gift Gift(DbDataReader row, int at) => new(row.GetString(at), row.GetInt64(at + 1));

    /// <summary>Adds a request under its id, or a new one, as the first value; returns the id.</summary>
    private string Insert(string? id, string sql, params object?[] values)
    {
        id ??= store.NewId();
        database.Execute(sql, [id, .. values]);
        return id;
    }

    /// <summary>A gift on a request, which counts as a help of the giver's.</summary>
    private void Help(string table, string requestId, string senderId, DateTimeOffset at)
    {
        database.ExecuteAtEnd($"INSERT INTO {table} VALUES (?1, ?2, ?3)", requestId, senderId, Milliseconds(at));
        store.AddHelps(senderId, 1, at);
    }

    private static long Milliseconds(DateTimeOffset at) => at.UtcTicks - at.UtcTicks % TimeSpan.TicksPerMillisecond;

    /// <summary>
    /// What teammates gave on the requests of one kind: their table, whose <c>request_id</c> names the request, the
    /// columns that <paramref name="Read"/> takes from the one at its second argument on, and their order.
    /// </summary>
    private sealed record Parts<TPart>(
        string Table,
        string Columns,
        Comparison<TPart> Order,
        Func<DbDataReader, int, TPart> Read
    )
    {
        /// <summary>The columns, or the order, of the table by that name in a statement's FROM.</summary>
        public static string Of(string table, string columns) =>
            string.Join(", ", columns.Split(", ").Select(column => $"{table}.{column}"));
    }

    /// <summary>
    /// The requests of one kind: their table, the columns that <paramref name="read"/> takes in order, the condition
    /// that keeps one open (its values from ?2 on), and what was given on them, which <paramref name="with"/> puts in.
    /// A request counts only while its asker is in the team where it was made.
    /// </summary>
    private sealed class Requests<T, TPart>(
        Database database,
        string table,
        string columns,
        Func<DbDataReader, T> read,
        string open,
        Parts<TPart> parts,
        Func<T, List<TPart>, T> with
    )
        where T : class, IHelpRequest
    {
        private readonly string table = table;
        private readonly string columns = columns;
        private readonly Func<DbDataReader, T> read = read;
        private readonly Parts<TPart> parts = parts;
        private readonly Func<T, List<TPart>, T> with = with;

        public T? One(string? id) => id is null ? null : Where("id = ?1", [id]).FirstOrDefault();

        /// <summary>The request, with its asker's membership in the same statement.</summary>
        public T? OneInTeam(string? id, string teamId) =>
            id is null
                ? null
                : Where(
                        $"id = ?1 AND team_id = ?2 AND (SELECT team_id FROM team_members WHERE profile_id = {table}.profile_id) = ?2",
                        [id, teamId]
                    )
                    .FirstOrDefault();

        /// <summary>The team's open requests, oldest first.</summary>
        public List<T> OpenInTeam(string teamId, params object?[] values)
        {
            var gathering = OpenInTeamRead(teamId, values);
            database.AllAtOnce(gathering.Reading);
            return gathering.Requests;
        }

        /// <summary>The player's open requests in the player's team, oldest first.</summary>
        public List<T> OpenOf(string profileId, params object?[] values) =>
            Where(
                $"profile_id = ?1 AND {open} AND team_id = (SELECT team_id FROM team_members WHERE profile_id = ?1)",
                [profileId, .. values]
            );

        /// <summary>The player's requests made in the team after a moment, open or not, oldest first.</summary>
        public List<T> MadeSince(string profileId, string teamId, long since) =>
            Where("profile_id = ?1 AND team_id = ?2 AND created > ?3", [profileId, teamId, since]);

        /// <summary>The columns of a request, which its parts' follow in a row of <see cref="Gathering"/>.</summary>
        private readonly int partsFrom = columns.Split(',').Length;

        /// <summary>The team's open requests as a statement that may be read with others; oldest first.</summary>
        public Gathering OpenInTeamRead(string teamId, params object?[] values) =>
            new(
                this,
                $"team_id = ?1 AND {open} AND profile_id IN (SELECT profile_id FROM team_members WHERE team_id = ?1)",
                [teamId, .. values]
            );

        private List<T> Where(string condition, object?[] values)
        {
            var gathering = new Gathering(this, condition, values);
            database.AllAtOnce(gathering.Reading);
            return gathering.Requests;
        }

        /// <summary>
        /// The requests that meet the condition, oldest first, and what was given on them, in one statement: each
        /// request's row once for each of its parts, or once without any. The rows come in no order, and are put in
        /// order here: sorting the joined rows had been a third of the statement's time on PostgreSQL, as each row
        /// carries its request's columns.
        /// </summary>
        public sealed class Gathering
        {
            private readonly Requests<T, TPart> of;
            private readonly Dictionary<string, (T Request, List<TPart> Given)> read = [];
            private List<T>? requests;

            public Gathering(Requests<T, TPart> of, string condition, object?[] values)
            {
                this.of = of;
                Reading = new(
                    Take,
                    $"""
                    SELECT r.*, g.request_id, {Parts<TPart>.Of("g", of.parts.Columns)}
                    FROM (SELECT {of.columns} FROM {of.table} WHERE {condition}) AS r
                      LEFT JOIN {of.parts.Table} AS g ON g.request_id = r.id
                    """,
                    values
                );
            }

            public Reading<int> Reading { get; }

            /// <summary>
            /// The requests, once the statement is read: oldest first, and those of one moment by id, each with its
            /// parts in their order; ids and names in the order of their characters' codes, as SQLite orders them.
            /// </summary>
            public List<T> Requests =>
                requests ??= [
                    .. read
                        .Values.Select(entry =>
                        {
                            entry.Given.Sort(of.parts.Order);
                            return of.with(entry.Request, entry.Given);
                        })
                        .OrderBy(request => request.Created)
                        .ThenBy(request => request.Id, StringComparer.Ordinal),
                ];

            private int Take(DbDataReader row)
            {
                var id = row.GetString(0);
                if (!read.TryGetValue(id, out var entry))
                    read[id] = entry = (of.read(row), []);
                if (!row.IsDBNull(of.partsFrom))
                    entry.Given.Add(of.parts.Read(row, of.partsFrom + 1));
                return 0;
            }
        }

        public void Claim(string requestId) =>
            database.Execute($"UPDATE {table} SET claimed = 1 WHERE id = ?1", requestId);
    }
}

/// <summary>One gift on a request: who gave and when.</summary>
internal sealed record Gift(string SenderId, long Sent)
{
    /// <summary>The order of a request's gifts: the earliest first, and those of one moment by the giver's id.</summary>
    public static int Order(Gift one, Gift other) =>
        one.Sent != other.Sent ? one.Sent.CompareTo(other.Sent) : string.CompareOrdinal(one.SenderId, other.SenderId);
}

/// <summary>A request for lives, open for a day.</summary>
internal sealed record LivesRequest(
    string Id,
    string TeamId,
    string ProfileId,
    int Amount,
    long Created,
    List<Gift> Gifts
) : IHelpRequest
{
    public bool IsFull => Gifts.Count >= Amount;
}

/// <summary>A request for boosters whose tiers grant longer use the more teammates help; the tiers as the game sent them.</summary>
internal sealed record TierRequest(
    string Id,
    string TeamId,
    string ProfileId,
    string Type,
    string Tiers,
    long Created,
    bool Claimed,
    List<Gift> Helps
) : IClaimedRequest, IHelpRequest
{
    /// <summary>The helps of the last tier: no help beyond it is taken.</summary>
    public int MostHelps =>
        (JsonNode.Parse(Tiers) as JsonArray ?? [])
            .OfType<JsonObject>()
            .Select(t => (int)(t.OptionalNumber("helps") ?? 0))
            .DefaultIfEmpty(0)
            .Max();

    /// <summary>The helps of the first tier.</summary>
    public int FirstTierHelps =>
        (JsonNode.Parse(Tiers) as JsonArray ?? [])
            .OfType<JsonObject>()
            .Select(t => (int)(t.OptionalNumber("helps") ?? 0))
            .FirstOrDefault();
}

/// <summary>A request to beat a level, with the helpers' attempts.</summary>
internal sealed record LevelRequest(
    string Id,
    string TeamId,
    string ProfileId,
    int LevelId,
    string LevelDatabaseId,
    int Attempts,
    long Created,
    long Updated,
    bool Claimed,
    List<Attempt> Helpers
) : IClaimedRequest, IHelpRequest
{
    public bool IsWon => Helpers.Any(helper => helper.Passed);
    public bool IsDone => IsWon || Helpers.Count >= Attempts;
}

/// <summary>One helper's attempt at a teammate's level.</summary>
internal sealed record Attempt(string ProfileId, long At, bool Passed)
{
    /// <summary>The order of a request's attempts: the earliest first, and those of one moment by the helper's id.</summary>
    public static int Order(Attempt one, Attempt other) =>
        one.At != other.At ? one.At.CompareTo(other.At) : string.CompareOrdinal(one.ProfileId, other.ProfileId);
}

/// <summary>A request that its asker claims once: boosters in tiers, and levels.</summary>
internal interface IClaimedRequest
{
    string ProfileId { get; }
    bool Claimed { get; }
}

/// <summary>A request for help, by its id.</summary>
internal interface IHelpRequest
{
    string Id { get; }

    /// <summary>When it was asked, in ticks.</summary>
    long Created { get; }

    /// <summary>The asker.</summary>
    string ProfileId { get; }
}
