using System.Collections.Concurrent;
using System.Data.Common;
using System.Globalization;
using System.Text.Json;

namespace Orvelind.Service;

/// <summary>Tournaments between profiles: a player joins a running instance and lands in a bucket of its tier and level
/// band, submits totals, reads the standings and, once the instance has ended, has its result presented once.</summary>
/// <remarks>The game reads some refusals by their text, and a -404 (or -7 with the text below) as "this tournament is
/// gone", at which it hands out the consolation and closes the instance: so no passing fault may answer so.</remarks>
internal sealed class Tournaments : IArea
{
    public const string NotRunning = "No tournament is currently running";
    public const string Ended = "Tournament has ended";
    public const string NoEntry = "Could not find tournament entry for device/user";
    private const int HighestScore = 1_000_000;
    private const int HighestTier = 20;
    private readonly Database database;
    private readonly ServedFiles served;
    private readonly TimeProvider clock;
    private readonly TournamentRivals rivals;
    private readonly Profiles profiles;
    private readonly Dictionary<string, TournamentKind> kinds;
    private readonly Action<Exception> onFault;

    /// <summary>The stored profiles found unreadable, each told of once.</summary>
    private readonly HashSet<string> unreadable = [];

    /// <summary>Profiles kept as a board shows them to other players, each with the document it was written from.</summary>
    private const int MostShown = 10_000;

    private readonly ConcurrentDictionary<string, (string Stored, ShownProfile Shown)> shown = new(
        StringComparer.Ordinal
    );

    public Tournaments(
        Database database,
        ServedFiles served,
        TimeProvider clock,
        Neighbourhood neighbourhood,
        Profiles profiles,
        IReadOnlyList<TournamentKind> kinds,
        Action<Exception> onFault
    )
    {
        (this.database, this.served, this.clock, this.profiles, this.onFault) = (
            database,
            served,
            clock,
            profiles,
            onFault
        );
        this.kinds = kinds.ToDictionary(kind => kind.Type);
        rivals = new(served, neighbourhood);
        database.Migrate(
            "tournaments",
            [
                new(
                    1,
                    """
                    CREATE TABLE tournament_buckets (
                      id INTEGER PRIMARY KEY, feature_id TEXT NOT NULL, kind TEXT NOT NULL, tier INTEGER NOT NULL,
                      band INTEGER NOT NULL, number INTEGER NOT NULL, seed INTEGER NOT NULL,
                      start_at INTEGER NOT NULL, end_at INTEGER NOT NULL, created INTEGER NOT NULL,
                      UNIQUE (feature_id, tier, band, number));
                    CREATE TABLE tournament_entries (
                      id TEXT PRIMARY KEY, feature_id TEXT NOT NULL, profile_id TEXT NOT NULL REFERENCES profiles ON DELETE CASCADE,
                      bucket INTEGER NOT NULL REFERENCES tournament_buckets, slot INTEGER NOT NULL, score INTEGER NOT NULL,
                      presented INTEGER NOT NULL, created INTEGER NOT NULL, updated INTEGER NOT NULL,
                      UNIQUE (feature_id, profile_id), UNIQUE (bucket, slot))
                    """
                ),
                // When an instance taken off the schedule before its end was first seen gone.
                new(2, "ALTER TABLE tournament_buckets ADD COLUMN closed_at INTEGER"),
                // The highest running total of a collection league's pieces that the player's game has reported.
                new(3, "ALTER TABLE tournament_entries ADD COLUMN reported INTEGER NOT NULL DEFAULT 0"),
                // A player's entries of every instance, such as those ended and not yet presented.
                new(4, "CREATE INDEX tournament_entries_by_profile ON tournament_entries (profile_id)"),
                // The device that a result was presented to, which may ask again when its answer was lost; none for a
                // result presented before this was kept, which reads as presented elsewhere.
                new(5, "ALTER TABLE tournament_entries ADD COLUMN presented_to TEXT"),
            ]
        );
    }

    public void Map(Routes routes)
    {
        const string prefix = "/game/v3/generic-tournament/";
        routes.Game(prefix + "join", Access.Device, Join);
        routes.Command(prefix + "submit", Access.Device, Submit);
        routes.Game(prefix + "status", Access.Device, Standings);
        routes.Game(prefix + "present", Access.Device, Present);
        routes.Game(prefix + "get-past-unclaimed", Access.Device, PastUnclaimed);
    }

    private long Now => clock.GetUtcNow().ToUnixTimeSeconds();

    private JsonObject Join(GameCall call)
    {
        var (featureId, now) = (call.Body.Text("featureId"), Now);
        // A repeated join, such as one whose reply was lost, keeps the entry and its score as they are.
        if (Profile(call) is { } existing && FindEntry(featureId, existing, now) is { } known)
            return Status(known, now);
        if (
            Schedule.Find(served, now, featureId) is not { } instance
            || !kinds.TryGetValue(instance.OptionalText("type") ?? "", out var kind)
            || !Schedule.IsOpen(instance, now)
        )
            throw new Refusal(ReturnCode.NotAllowed, NotRunning);
        // The leagues join without asking for a name first; the older tournaments come after the profile's creation.
        var profile = kind.League
            ? profiles.FindOrCreate(call)
            : Profile(call) ?? throw new Refusal(ReturnCode.NotAllowed, "The player has no profile.");

        var hints = call.Body["joinparams"] as JsonObject ?? [];
        var tier = (int)Math.Clamp(hints.OptionalNumber("tier") ?? 0, 0, HighestTier);
        var band = (int)Math.Max(0, (hints.OptionalNumber("level") ?? 0) / rivals.LevelBand);
        var bucket = OpenBucket(instance, tier, band, now);
        var slot = database
            .All(row => row.GetInt32(0), "SELECT slot FROM tournament_entries WHERE bucket = ?1", bucket.Id)
            .ToHashSet();
        var open = Enumerable
            .Range(0, rivals.BucketSizeFor(bucket.Kind))
            .Where(index => !slot.Contains(index))
            .ToList();
        // A player who goes by a rival's name takes that rival's place, so that the rival need not change its name.
        var free = (rivals.Enabled ? rivals.SlotGoingBy(bucket, ProfileName(profile), open) : null) ?? open[0];
        var id = Secrets.NewId();
        var score = call.Body["score"] as JsonObject;
        database.Execute(
            """
            INSERT INTO tournament_entries (id, feature_id, profile_id, bucket, slot, score, presented, created, updated,
              reported) VALUES (?1, ?2, ?3, ?4, ?5, ?6, 0, ?7, ?7, ?8)
            """,
            id,
            featureId,
            profile,
            bucket.Id,
            free,
            score is not null && Pieces(score) is { } pieces ? pieces : 0,
            now,
            score is not null && Points(score, "total") is { } total ? total : 0
        );
        return Status(FindEntry(featureId, profile, now)!, now);
    }

    /// <summary>The newest bucket of the instance, tier and band that has a slot without a real player; else a new one.</summary>
    private TournamentBucket OpenBucket(JsonObject instance, int tier, int band, long now)
    {
        var featureId = instance.Text("id");
        var open = database.Text(
            """
            SELECT b.id FROM tournament_buckets b WHERE b.feature_id = ?1 AND b.tier = ?2 AND b.band = ?3
              AND (SELECT count(*) FROM tournament_entries e WHERE e.bucket = b.id) < ?4
            ORDER BY b.number DESC LIMIT 1
            """,
            featureId,
            tier,
            band,
            rivals.BucketSizeFor(instance.Text("type"))
        );
        if (open != null)
            return Bucket(long.Parse(open, CultureInfo.InvariantCulture));
        var number =
            long.Parse(
                database.Text(
                    "SELECT coalesce(max(number), -1) FROM tournament_buckets WHERE feature_id = ?1 AND tier = ?2 AND band = ?3",
                    featureId,
                    tier,
                    band
                ) ?? "-1",
                CultureInfo.InvariantCulture
            ) + 1;
        var seed = unchecked(
            (long)
                StableHash.Of(
                    featureId,
                    tier.ToString(CultureInfo.InvariantCulture),
                    band.ToString(CultureInfo.InvariantCulture),
                    number.ToString(CultureInfo.InvariantCulture)
                )
        );
        database.Execute(
            "INSERT INTO tournament_buckets (feature_id, kind, tier, band, number, seed, start_at, end_at, created) VALUES (?1, ?2, ?3, ?4, ?5, ?6, ?7, ?8, ?9)",
            featureId,
            instance.Text("type"),
            tier,
            band,
            number,
            seed,
            instance.Number("startAt"),
            instance.Number("endAt") is var end and > 0 ? end : long.MaxValue,
            now
        );
        return Bucket(
            long.Parse(
                database.Text(
                    "SELECT id FROM tournament_buckets WHERE feature_id = ?1 AND tier = ?2 AND band = ?3 AND number = ?4",
                    featureId,
                    tier,
                    band,
                    number
                )!,
                CultureInfo.InvariantCulture
            )
        );
    }

    private void Submit(GameCall call)
    {
        var now = Now;
        var entry = RequireEntry(call, now);
        if (now >= entry.EndsAt)
            throw new Refusal(ReturnCode.NotAllowed, Ended);
        var score = call.Body.Table("score");
        var pieces = Pieces(score) ?? throw Invalid("pieces");
        // The collection league sends the pieces won since its last accepted submit, which add up; the others send
        // their best or total, and a late copy of an older one must not lower it. With the pieces the collection
        // league's game sends its running total, the pieces it has sent so far with these: what that adds to the
        // highest total reported before is what is new, so a submit sent again after its reply was lost, with or
        // without pieces won since, counts once. A game that sends no total has its pieces added as they are.
        var adds = kinds.GetValueOrDefault(entry.Bucket.Kind)?.Adds ?? false;
        if (adds && score.ContainsKey("total"))
            database.ExecuteAtEnd(
                """
                UPDATE tournament_entries SET score = min(score + max(?2 - reported, 0), ?4),
                  reported = max(reported, ?2), updated = ?3 WHERE id = ?1
                """,
                entry.Id,
                Points(score, "total") ?? throw Invalid("total"),
                now,
                HighestScore
            );
        else
            database.ExecuteAtEnd(
                adds
                    ? "UPDATE tournament_entries SET score = min(score + ?2, ?4), updated = ?3 WHERE id = ?1"
                    : "UPDATE tournament_entries SET score = max(score, ?2), updated = ?3 WHERE id = ?1",
                entry.Id,
                pieces,
                now,
                HighestScore
            );
    }

    private static Refusal Invalid(string key) =>
        new(ReturnCode.ValidationError, $"The score's {key} must be a whole number from 0 to {HighestScore}.");

    /// <remarks>A result is presented once, to one device; that device's game may have been closed, or lost the
    /// answer, before it kept it, so the same device asking again is answered "presented" again, and its game, which
    /// keeps what it gave, gives nothing twice. Any other device, the account's others too, reads "presented
    /// before".</remarks>
    private JsonObject Present(GameCall call)
    {
        var (now, profile) = (Now, Profile(call));
        if (profile == null || FindEntry(call.Body.Text("featureId"), profile, now) is not { } entry)
            return new() { ["presentResult"] = -1 };
        var device = call.DeviceId is { Length: > 0 } id ? id : null;
        var result =
            now < entry.EndsAt ? 0
            : !entry.Presented ? 1
            : device is not null
            && database.Text("SELECT presented_to FROM tournament_entries WHERE id = ?1", entry.Id) == device
                ? 1
            : 2;
        if (result == 1 && !entry.Presented)
            database.Execute(
                "UPDATE tournament_entries SET presented = 1, presented_to = ?3, updated = ?2 WHERE id = ?1",
                entry.Id,
                now,
                device
            );
        var reply = Status(entry with { Presented = entry.Presented || result == 1 }, now);
        reply["presentResult"] = result;
        return reply;
    }

    private JsonObject PastUnclaimed(GameCall call)
    {
        var (kind, now) = (call.Body.Text("kind"), Now);
        if (Profile(call) is not { } profile)
            return [];
        // The newest that has ended by the schedule as it stands now, which may have ended it early; the schedule is
        // read once for them all.
        var scheduled = Schedule
            .Instances(served, now)
            .GroupBy(instance => instance.OptionalText("id") ?? "")
            .ToDictionary(group => group.Key, group => group.First());
        var ended = Entries("e.profile_id = ?1 AND b.kind = ?2 AND e.presented = 0", profile, kind)
            .Select(entry =>
                entry with
                {
                    EndsAt = EndOf(entry.Bucket, now, scheduled.GetValueOrDefault(entry.Bucket.FeatureId)),
                }
            )
            .Where(entry => entry.EndsAt <= now)
            .MaxBy(entry => entry.EndsAt);
        return ended == null ? [] : Status(ended, now);
    }

    /// <summary>
    /// The caller's standings. The caller's entry and its bucket's are read in one statement, with the caller's
    /// profile, where it is one that the caller's user or device has already.
    /// </summary>
    private JsonObject Standings(GameCall call)
    {
        var now = Now;
        // A request without its feature is refused as before, after the look for the caller's profile.
        if (call.Body.OptionalText("featureId") is not { Length: > 0 } featureId)
            return Status(RequireEntry(call, now), now);
        var (own, key) = Profiles.Own(call, 2);
        // Every row names the caller's entry and the one bucket: each is read from the first row alone.
        string? ownId = null;
        TournamentBucket? bucket = null;
        var board = database.All(
            row =>
            {
                ownId ??= row.GetString(EntryColumnCount);
                var entry = ShownEntry(row, ownId, bucket);
                bucket = entry.Bucket;
                return (Entry: entry, Own: ownId);
            },
            $"""
            SELECT {EntryColumns}, o.id
            FROM (SELECT id, bucket FROM tournament_entries WHERE feature_id = ?1 AND profile_id = {own}) AS o
              JOIN tournament_entries e ON e.bucket = o.bucket
              JOIN tournament_buckets b ON b.id = e.bucket
              LEFT JOIN profiles p ON p.id = e.profile_id
            ORDER BY e.slot
            """,
            featureId,
            key
        );
        // Not found so: a device's profile that a user is to take, or no entry, as the profiles and the entries say.
        if (board.FirstOrDefault(row => row.Entry.Id == row.Own).Entry is not { } entry)
            return Status(RequireEntry(call, now, looked: true), now);
        return Status(Settled(entry, now), now, [.. board.Select(row => row.Entry)]);
    }

    /// <summary>The standings as every reply but submit's carries them; after the end they stand as they did at it.</summary>
    /// <param name="real">The entries of the bucket, where they were read with the caller's.</param>
    private JsonObject Status(TournamentEntry own, long now, List<TournamentEntry>? real = null)
    {
        var bucket = own.Bucket;
        var moment = Math.Min(now, own.EndsAt);
        // Other players of the bucket are shown by name and picture only, never by their device or account.
        real ??= Shown(own.Id, "e.bucket = ?1", [bucket.Id]);
        var taken = real.Select(entry => entry.Slot).ToHashSet();
        List<(RivalTimeline Rival, int Score, JsonObject Profile)> invented = [];
        // With the neighbours off a bucket holds its real players alone; a rival never goes by a real player's name.
        var free = rivals.Enabled
            ? Enumerable.Range(0, rivals.BucketSizeFor(bucket.Kind)).Where(slot => !taken.Contains(slot)).ToList()
            : [];
        var names = rivals.ShownNames(bucket, free, [.. real.Select(entry => entry.Profile?.Name ?? "")]);
        foreach (var slot in free)
        {
            var rival = rivals.Rival(bucket, slot);
            invented.Add((rival, rival.ScoreAt(moment), rival.Profile(names[slot])));
        }
        // The real players' profiles as the storage put them together, and the standings written as they were read.
        void WriteCompetitors(Utf8JsonWriter writer)
        {
            writer.WriteStartObject();
            writer.WriteStartArray("entries");
            foreach (var entry in real)
                WriteEntry(writer, entry.Id, entry.ProfileId, entry.Score);
            foreach (var (rival, score, _) in invented)
                WriteEntry(writer, rival.ProfileId, rival.ProfileId, score);
            writer.WriteEndArray();
            writer.WriteStartArray("profiles");
            foreach (var entry in real)
                if (entry.Profile is { } profile)
                    writer.WriteRawValue(profile.Json, skipInputValidation: true);
            foreach (var (_, _, profile) in invented)
                profile.WriteTo(writer);
            writer.WriteEndArray();
            writer.WriteEndObject();
        }
        var endAt = own.EndsAt == long.MaxValue ? 0 : own.EndsAt;
        var mine = EntryJson(own.Id, own.ProfileId, own.Score);
        mine["__v"] = 0;
        mine["type"] = bucket.Kind;
        mine["updatedAt"] = Date(own.Updated);
        mine["tournamentTier"] = bucket.Tier;
        mine["presented"] = own.Presented;
        mine["createdAt"] = Date(own.Created);
        mine["featureId"] = bucket.FeatureId;
        mine["tournamentId"] = bucket.Id;
        return new()
        {
            ["entry"] = mine,
            ["competitors"] = ReplyJson.Written(WriteCompetitors),
            // The same standings again.
            ["rawCompetitors"] = ReplyJson.Written(WriteCompetitors),
            ["featureId"] = bucket.FeatureId,
            ["endAt"] = (int)Math.Min(endAt, int.MaxValue),
        };
    }

    /// <summary>The name that the stored profile goes by; none when it has none or cannot be read.</summary>
    private string ProfileName(string profile)
    {
        var document = database.Text("SELECT document FROM profiles WHERE id = ?1", profile);
        try
        {
            return RealName(document is null ? null : JsonNode.Parse(document) as JsonObject);
        }
        catch (JsonException)
        {
            return "";
        }
    }

    private static string RealName(JsonObject? profile) =>
        profile?["userName"] is JsonValue name && name.TryGetValue(out string? text) ? text : "";

    private static JsonObject EntryJson(string id, string profile, int score) =>
        new()
        {
            ["_id"] = id,
            ["profile"] = profile,
            ["score"] = new JsonObject { ["pieces"] = score },
        };

    private static void WriteEntry(Utf8JsonWriter writer, string id, string profile, int score)
    {
        writer.WriteStartObject();
        writer.WriteString("_id", id);
        writer.WriteString("profile", profile);
        writer.WriteStartObject("score");
        writer.WriteNumber("pieces", score);
        writer.WriteEndObject();
        writer.WriteEndObject();
    }

    private static string Date(long seconds) =>
        DateTimeOffset
            .FromUnixTimeSeconds(seconds)
            .UtcDateTime.ToString("yyyy-MM-dd'T'HH:mm:ss'Z'", CultureInfo.InvariantCulture);

    private static int? Pieces(JsonObject score) => Points(score, "pieces");

    /// <summary>A whole number of points within the range, or null.</summary>
    private static int? Points(JsonObject score, string key) =>
        score[key] is JsonValue value
        && value.TryGetValue(out double pieces)
        && pieces == Math.Floor(pieces)
        && pieces is >= 0 and <= HighestScore
            ? (int)pieces
            : null;

    /// <summary>
    /// The caller's entry, read with the caller's profile in one statement where the profile is one that the caller's
    /// user or device has already; else the profiles find it (a device's profile becomes a user's there).
    /// </summary>
    /// <param name="looked">Whether that statement was read already, and found nothing.</param>
    private TournamentEntry RequireEntry(GameCall call, long now, bool looked = false)
    {
        var (own, key) = Profiles.Own(call, 2);
        if (
            !looked
            && call.Body.OptionalText("featureId") is { Length: > 0 } featureId
            && Entries($"e.feature_id = ?1 AND e.profile_id = {own}", featureId, key).FirstOrDefault() is { } found
        )
            return Settled(found, now);
        return Profile(call) is { } profile && FindEntry(call.Body.Text("featureId"), profile, now) is { } entry
            ? entry
            : throw new Refusal(ReturnCode.InvalidBody, NoEntry);
    }

    private TournamentEntry? FindEntry(string featureId, string profile, long now) =>
        Entries("e.feature_id = ?1 AND e.profile_id = ?2", featureId, profile).FirstOrDefault() is { } entry
            ? Settled(entry, now)
            : null;

    /// <summary>The entry with the end that its instance has now.</summary>
    private TournamentEntry Settled(TournamentEntry entry, long now) =>
        entry with
        {
            EndsAt = EndOf(entry.Bucket, now, Schedule.Find(served, now, entry.Bucket.FeatureId)),
        };

    /// <summary>When a bucket's instance ends for its players: as the schedule has it now, so that an end brought
    /// forward (or put back) counts at once; an instance taken off the schedule before its end ended when that was first
    /// seen, and its board stands from there. The rivals keep the week they were drawn for.</summary>
    /// <param name="scheduled">The bucket's instance on the schedule now, or null when it has none.</param>
    private long EndOf(TournamentBucket bucket, long now, JsonObject? scheduled)
    {
        if (scheduled is { } instance)
            return instance.Number("endAt") is var end and > 0 ? end : long.MaxValue;
        if (bucket.EndAt <= now)
            return bucket.EndAt;
        database.Execute(
            "UPDATE tournament_buckets SET closed_at = ?2 WHERE feature_id = ?1 AND closed_at IS NULL",
            bucket.FeatureId,
            now
        );
        return long.Parse(
            database.Text("SELECT closed_at FROM tournament_buckets WHERE id = ?1", bucket.Id)!,
            CultureInfo.InvariantCulture
        );
    }

    /// <summary>As the profiles area finds it, which also gives a device's profile to the user who has signed in on
    /// it, so that the account's other devices meet the same entry.</summary>
    private string? Profile(GameCall call) => profiles.Find(call);

    private TournamentBucket Bucket(long id) =>
        database
            .All(
                ReadBucket,
                "SELECT id, feature_id, kind, tier, seed, start_at, end_at, created FROM tournament_buckets WHERE id = ?1",
                id
            )
            .Single();

    private List<TournamentEntry> Entries(string where, params object?[] values) => Shown(null, where, values);

    /// <summary>
    /// The entries that meet the condition, each with its player's profile as JSON; only the entry
    /// <paramref name="shownTo"/>'s own profile holds its device and account.
    /// </summary>
    private List<TournamentEntry> Shown(string? shownTo, string where, object?[] values) =>
        database.All(
            row => ShownEntry(row, shownTo),
            $"""
            SELECT {EntryColumns}
            FROM tournament_entries e JOIN tournament_buckets b ON b.id = e.bucket
              LEFT JOIN profiles p ON p.id = e.profile_id
            WHERE {where} ORDER BY e.slot
            """,
            values
        );

    /// <summary>An entry's columns with its player's profile and its bucket, as <see cref="ShownEntry"/> reads them.</summary>
    private const string EntryColumns = """
        e.id, e.profile_id, e.slot, e.score, e.presented, e.created, e.updated,
          p.document, p.device_id, p.user_id,
          b.id, b.feature_id, b.kind, b.tier, b.seed, b.start_at, b.end_at, b.created
        """;

    private const int EntryColumnCount = 18;

    /// <summary>An entry read from its <see cref="EntryColumns"/>, shown to the player of <paramref name="shownTo"/>.</summary>
    /// <param name="bucket">The bucket of the row before, taken again where the row's is the same.</param>
    private TournamentEntry ShownEntry(DbDataReader row, string? shownTo, TournamentBucket? bucket = null)
    {
        var (id, profile) = (row.GetString(0), row.GetString(1));
        return new(
            id,
            profile,
            row.GetInt32(2),
            row.GetInt32(3),
            row.GetInt64(4) != 0,
            row.GetInt64(5),
            row.GetInt64(6),
            row.IsDBNull(7)
                ? null
                : ProfileShown(
                    profile,
                    row.GetString(7),
                    id == shownTo ? (row.GetString(8), row.IsDBNull(9) ? "" : row.GetString(9)) : null
                ),
            bucket is not null && bucket.Id == row.GetInt64(10) ? bucket : ReadBucket(row, 10)
        );
    }

    /// <summary>
    /// The stored profile as a board shows it, written as JSON once for each document stored for the players whom
    /// other players see, as every board shows each of its players to all the others.
    /// </summary>
    private ShownProfile ProfileShown(string id, string document, (string Device, string User)? own)
    {
        if (own is null && shown.TryGetValue(id, out var known) && known.Stored == document)
            return known.Shown;
        var profile = ProfileObject(id, document, own);
        var written = new ShownProfile(ReplyJson.Render(profile), RealName(profile));
        if (own is null)
        {
            if (shown.Count >= MostShown)
                shown.Clear();
            shown[id] = (document, written);
        }
        return written;
    }

    /// <summary>The stored profile as a board shows it: with its id and the service's country, and its device and
    /// account for its own player only (<paramref name="own"/>). A stored document that is not a JSON object is told
    /// of once and shown as a profile without a name or picture, so that its player keeps their row and the board its
    /// other rows.</summary>
    private JsonObject ProfileObject(string id, string document, (string Device, string User)? own)
    {
        JsonObject? profile;
        try
        {
            profile = JsonNode.Parse(document) as JsonObject;
        }
        catch (JsonException)
        {
            profile = null;
        }
        if (profile is null)
        {
            bool first;
            lock (unreadable)
                first = unreadable.Add(id);
            if (first)
                onFault(
                    new InvalidDataException(
                        $"The stored profile {id} is not a JSON object; its player is shown without a name or picture."
                    )
                );
            profile = [];
        }
        profile["_id"] = id;
        profile["deviceId"] = own?.Device ?? "";
        profile["userId"] = own?.User ?? "";
        profile["country"] = Devices.Country;
        return profile;
    }

    private static TournamentBucket ReadBucket(DbDataReader row) => ReadBucket(row, 0);

    private static TournamentBucket ReadBucket(DbDataReader row, int first) =>
        new(
            row.GetInt64(first),
            row.GetString(first + 1),
            row.GetString(first + 2),
            row.GetInt32(first + 3),
            row.GetInt64(first + 4),
            row.GetInt64(first + 5),
            row.GetInt64(first + 6),
            row.GetInt64(first + 7)
        );

    private sealed record TournamentEntry(
        string Id,
        string ProfileId,
        int Slot,
        int Score,
        bool Presented,
        long Created,
        long Updated,
        ShownProfile? Profile,
        TournamentBucket Bucket
    )
    {
        /// <summary>When the instance ends for the entry's player; the bucket's own end until it is settled.</summary>
        public long EndsAt { get; init; } = Bucket.EndAt;
    }

    /// <summary>A player's profile as a board shows it, written once, and the name it goes by.</summary>
    private sealed record ShownProfile(byte[] Json, string Name);
}
