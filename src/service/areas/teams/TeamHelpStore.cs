using System.Globalization;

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
            ]
        );
    }

    // ---- lives

    public LivesRequest? LivesRequest(string? id) =>
        id is null
            ? null
            : database
                .All(LivesRequest, $"SELECT {LivesColumns} FROM team_life_requests WHERE id = ?1", id)
                .FirstOrDefault();

    /// <summary>
    /// The team's requests of the last day, oldest first. Here and below, a request counts only while its asker is
    /// in the team where it was made: one left behind is neither shown nor helped, nor does it hold back a new one.
    /// </summary>
    public List<LivesRequest> OpenLivesRequests(string teamId, DateTimeOffset now) =>
        database.All(
            LivesRequest,
            $"SELECT {LivesColumns} FROM team_life_requests WHERE team_id = ?1 AND created > ?2 AND profile_id IN (SELECT profile_id FROM team_members WHERE team_id = ?1) ORDER BY created, id",
            teamId,
            (now - LivesOpen).UtcTicks
        );

    /// <summary>The player's request of the last day that still waits for lives.</summary>
    public LivesRequest? OpenLivesRequestOf(string profileId, DateTimeOffset now) =>
        database
            .All(
                LivesRequest,
                $"SELECT {LivesColumns} FROM team_life_requests WHERE profile_id = ?1 AND created > ?2 AND team_id = (SELECT team_id FROM team_members WHERE profile_id = ?1)",
                profileId,
                (now - LivesOpen).UtcTicks
            )
            .FirstOrDefault(request => request.Gifts.Count < request.Amount);

    public string AddLivesRequest(string teamId, string profileId, int amount, DateTimeOffset at)
    {
        var id = store.NewId();
        database.Execute(
            "INSERT INTO team_life_requests VALUES (?1, ?2, ?3, ?4, ?5)",
            id,
            teamId,
            profileId,
            amount,
            Milliseconds(at)
        );
        return id;
    }

    public void AddLifeGift(string requestId, string senderId, DateTimeOffset at) =>
        database.Execute("INSERT INTO team_life_gifts VALUES (?1, ?2, ?3)", requestId, senderId, Milliseconds(at));

    /// <summary>
    /// A life given counts as a help of the giver's, and goes to the asker's profile inbox, from where the game takes
    /// it, with the giver's name and picture; an invented asker has no inbox.
    /// </summary>
    public void GiveLife(LivesRequest request, string senderId, DateTimeOffset at)
    {
        AddLifeGift(request.Id, senderId, at);
        store.AddHelps(senderId, 1, at);
        var sender = store.People.Profile(senderId) ?? [];
        database.Execute(
            "INSERT INTO inbox SELECT ?1, id, ?3 FROM profiles WHERE id = ?2",
            store.NewId(),
            request.ProfileId,
            new JsonObject { ["type"] = "life", ["sender"] = sender.Only("userName", "avatar") }
        );
    }

    // ---- boosters in tiers

    public TierRequest? TierRequest(string? id) =>
        id is null
            ? null
            : database
                .All(TierRequest, $"SELECT {TierColumns} FROM team_tier_requests WHERE id = ?1", id)
                .FirstOrDefault();

    public List<TierRequest> OpenTierRequests(string teamId) =>
        database.All(
            TierRequest,
            $"SELECT {TierColumns} FROM team_tier_requests WHERE team_id = ?1 AND claimed = 0 AND profile_id IN (SELECT profile_id FROM team_members WHERE team_id = ?1) ORDER BY created, id",
            teamId
        );

    public TierRequest? OpenTierRequestOf(string profileId) =>
        database
            .All(
                TierRequest,
                $"SELECT {TierColumns} FROM team_tier_requests WHERE profile_id = ?1 AND claimed = 0 AND team_id = (SELECT team_id FROM team_members WHERE profile_id = ?1)",
                profileId
            )
            .FirstOrDefault();

    public string AddTierRequest(string teamId, string profileId, string type, JsonArray tiers, DateTimeOffset at)
    {
        var id = store.NewId();
        database.Execute(
            "INSERT INTO team_tier_requests (id, team_id, profile_id, type, tiers, created) VALUES (?1, ?2, ?3, ?4, ?5, ?6)",
            id,
            teamId,
            profileId,
            type,
            tiers.ToJsonString(),
            Milliseconds(at)
        );
        return id;
    }

    public void AddTierHelp(string requestId, string senderId, DateTimeOffset at) =>
        database.Execute("INSERT INTO team_tier_helps VALUES (?1, ?2, ?3)", requestId, senderId, Milliseconds(at));

    public void GiveBoosterHelp(TierRequest request, string senderId, DateTimeOffset at)
    {
        AddTierHelp(request.Id, senderId, at);
        store.AddHelps(senderId, 1, at);
    }

    public void ClaimTierRequest(string requestId) =>
        database.Execute("UPDATE team_tier_requests SET claimed = 1 WHERE id = ?1", requestId);

    // ---- levels

    public LevelRequest? LevelRequest(string? id) =>
        id is null
            ? null
            : database
                .All(LevelRequest, $"SELECT {LevelColumns} FROM team_level_requests WHERE id = ?1", id)
                .FirstOrDefault();

    public List<LevelRequest> OpenLevelRequests(string teamId) =>
        database.All(
            LevelRequest,
            $"SELECT {LevelColumns} FROM team_level_requests WHERE team_id = ?1 AND claimed = 0 AND profile_id IN (SELECT profile_id FROM team_members WHERE team_id = ?1) ORDER BY created, id",
            teamId
        );

    public LevelRequest? OpenLevelRequestOf(string profileId) =>
        database
            .All(
                LevelRequest,
                $"SELECT {LevelColumns} FROM team_level_requests WHERE profile_id = ?1 AND claimed = 0 AND team_id = (SELECT team_id FROM team_members WHERE profile_id = ?1)",
                profileId
            )
            .FirstOrDefault();

    public string AddLevelRequest(
        string teamId,
        string profileId,
        int levelId,
        string levelDatabaseId,
        int attempts,
        DateTimeOffset at
    )
    {
        var id = store.NewId();
        database.Execute(
            "INSERT INTO team_level_requests (id, team_id, profile_id, level_id, level_database_id, attempts, created, updated) VALUES (?1, ?2, ?3, ?4, ?5, ?6, ?7, ?7)",
            id,
            teamId,
            profileId,
            levelId,
            levelDatabaseId,
            attempts,
            Milliseconds(at)
        );
        return id;
    }

    /// <summary>Every attempt counts as a help of the helper's, won or not.</summary>
    public void Attempt(LevelRequest request, string helperId, bool passed, DateTimeOffset at)
    {
        AddAttempt(request.Id, helperId, passed, at);
        store.AddHelps(helperId, 1, at);
    }

    public void AddAttempt(string requestId, string profileId, bool passed, DateTimeOffset at)
    {
        database.Execute(
            "INSERT INTO team_level_attempts VALUES (?1, ?2, ?3, ?4)",
            requestId,
            profileId,
            Milliseconds(at),
            passed ? 1 : 0
        );
        database.Execute("UPDATE team_level_requests SET updated = ?2 WHERE id = ?1", requestId, Milliseconds(at));
    }

    public void ClaimLevelRequest(string requestId) =>
        database.Execute("UPDATE team_level_requests SET claimed = 1 WHERE id = ?1", requestId);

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

    public JsonObject Describe(LivesRequest request) =>
        new()
        {
            ["_id"] = request.Id,
            ["profile"] = Profile(request.ProfileId),
            ["amount"] = request.Amount,
            ["receivedLives"] = request.Gifts.Select(Gift).ToJsonArray(),
            ["createdAt"] = TeamStore.Stamp(request.Created),
        };

    public JsonObject Describe(TierRequest request) =>
        new()
        {
            ["_id"] = request.Id,
            ["profile"] = Profile(request.ProfileId),
            ["amount"] = request.Helps.Count,
            ["receivedItems"] = request.Helps.Select(Gift).ToJsonArray(),
            ["createdAt"] = TeamStore.Stamp(request.Created),
            ["type"] = request.Type,
            ["tiers"] = JsonNode.Parse(request.Tiers),
        };

    public JsonObject Describe(LevelRequest request) =>
        new()
        {
            ["_id"] = request.Id,
            ["attempts"] = request.Attempts,
            ["levelDatabaseId"] = request.LevelDatabaseId,
            ["levelId"] = request.LevelId,
            ["team"] = request.TeamId,
            ["claimed"] = request.Claimed,
            ["profile"] = Profile(request.ProfileId),
            ["helpers"] = request
                .Helpers.Select(helper =>
                    (JsonNode)
                        new JsonObject
                        {
                            ["profile"] = Profile(helper.ProfileId),
                            ["attemptedAt"] = TeamStore.Stamp(helper.At),
                            ["passedLevel"] = helper.Passed,
                        }
                )
                .ToJsonArray(),
            ["createdAt"] = TeamStore.Stamp(request.Created),
            ["updatedAt"] = TeamStore.Stamp(request.Updated),
        };

    private const string LivesColumns = "id, team_id, profile_id, amount, created";
    private const string TierColumns = "id, team_id, profile_id, type, tiers, created, claimed";
    private const string LevelColumns =
        "id, team_id, profile_id, level_id, level_database_id, attempts, created, updated, claimed";

    private LivesRequest LivesRequest(System.Data.Common.DbDataReader row)
    {
        var id = row.GetString(0);
        return new(
            id,
            row.GetString(1),
            row.GetString(2),
            row.GetInt32(3),
            row.GetInt64(4),
            Gifts("team_life_gifts", id)
        );
    }

    private TierRequest TierRequest(System.Data.Common.DbDataReader row)
    {
        var id = row.GetString(0);
        return new(
            id,
            row.GetString(1),
            row.GetString(2),
            row.GetString(3),
            row.GetString(4),
            row.GetInt64(5),
            row.GetInt64(6) != 0,
            Gifts("team_tier_helps", id)
        );
    }

    private LevelRequest LevelRequest(System.Data.Common.DbDataReader row)
    {
        var id = row.GetString(0);
        return new(
            id,
            row.GetString(1),
            row.GetString(2),
            row.GetInt32(3),
            row.GetString(4),
            row.GetInt32(5),
            row.GetInt64(6),
            row.GetInt64(7),
            row.GetInt64(8) != 0,
            database.All(
                helper => new Attempt(helper.GetString(0), helper.GetInt64(1), helper.GetInt64(2) != 0),
                "SELECT profile_id, at, passed FROM team_level_attempts WHERE request_id = ?1 ORDER BY at, profile_id",
                id
            )
        );
    }

    private List<Gift> Gifts(string table, string requestId) =>
        database.All(
            row => new Gift(row.GetString(0), row.GetInt64(1)),
            $"SELECT sender_id, sent FROM {table} WHERE request_id = ?1 ORDER BY sent, sender_id",
            requestId
        );

    private static JsonNode Gift(Gift gift) =>
        new JsonObject { ["sender"] = gift.SenderId, ["sendDate"] = TeamStore.Stamp(gift.Sent) };

    private JsonObject Profile(string profileId) =>
        store.People.Profile(profileId) ?? new JsonObject { ["_id"] = profileId, ["userName"] = "" };

    private static long Milliseconds(DateTimeOffset at) => at.UtcTicks - at.UtcTicks % TimeSpan.TicksPerMillisecond;
}

/// <summary>One gift on a request: who gave and when.</summary>
internal sealed record Gift(string SenderId, long Sent);

/// <summary>A request for lives, open for a day.</summary>
internal sealed record LivesRequest(
    string Id,
    string TeamId,
    string ProfileId,
    int Amount,
    long Created,
    List<Gift> Gifts
)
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
)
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
)
{
    public bool IsWon => Helpers.Any(helper => helper.Passed);
    public bool IsDone => IsWon || Helpers.Count >= Attempts;
}

/// <summary>One helper's attempt at a teammate's level.</summary>
internal sealed record Attempt(string ProfileId, long At, bool Passed);
