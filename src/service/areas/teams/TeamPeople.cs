using System.Collections.Concurrent;

namespace Orvelind.Service;

/// <summary>
/// Who players are to their teammates, real or invented: a public profile in the service's own ids, and how far they
/// have played. A real player's device and user ids, the secrets that sign, never leave here.
/// </summary>
internal sealed class TeamPeople(Database database, Neighbourhood neighbourhood)
{
    /// <summary>Profiles written as JSON that are kept, each with the document that it was written from.</summary>
    private const int MostShown = 10_000;

    private readonly ConcurrentDictionary<string, (string Stored, byte[] Json)> shown = new();

    public Neighbourhood Neighbourhood => neighbourhood;

    public bool IsInvented(string profileId) => neighbourhood.Population.IsInvented(profileId);

    public Neighbour? Neighbour(string profileId) => neighbourhood.Population.Find(profileId);

    /// <summary>The public profile; null for one that does not exist (any more).</summary>
    public JsonObject? Profile(string profileId) =>
        Neighbour(profileId) is null
            ? Profile(profileId, database.Text("SELECT document FROM profiles WHERE id = ?1", profileId))
            : Profile(profileId, null);

    /// <summary>The public profile from its stored document, read with what names it; null for one that does not exist.</summary>
    public JsonObject? Profile(string profileId, string? stored)
    {
        if (Neighbour(profileId) is { } invented)
            return invented.ToProfile(neighbourhood.ProgressOf(invented, neighbourhood.Now));
        if (stored is null)
            return null;
        var profile = JsonNode.Parse(stored)!.AsObject().Only("userName", "avatar", "publicData");
        profile["_id"] = profileId;
        profile["country"] = Devices.Country;
        return profile;
    }

    /// <summary>
    /// The public profile as JSON, as a team's chat and requests show it; a nameless one for a player who is gone. A
    /// real player's is written once for each document stored, as a full chat shows the same few players again and again.
    /// </summary>
    public byte[] Shown(string profileId) =>
        Neighbour(profileId) is null
            ? Shown(profileId, database.Text("SELECT document FROM profiles WHERE id = ?1", profileId))
            : Shown(profileId, null);

    /// <summary>The same from the stored document, read with what names it.</summary>
    public byte[] Shown(string profileId, string? stored)
    {
        if (stored is null || Neighbour(profileId) is not null)
            return ReplyJson.Render(
                Profile(profileId, stored) ?? new JsonObject { ["_id"] = profileId, ["userName"] = "" }
            );
        if (shown.TryGetValue(profileId, out var known) && known.Stored == stored)
            return known.Json;
        var json = ReplyJson.Render(Profile(profileId, stored)!);
        if (shown.Count >= MostShown)
            shown.Clear();
        shown[profileId] = (stored, json);
        return json;
    }

    public int Progress(string profileId) => Progress(profileId, neighbourhood.Now);

    /// <summary>How far a player is at a moment: an invented one's as their days have it then, a real one's as their
    /// profile says now.</summary>
    public int Progress(string profileId, DateTimeOffset at)
    {
        if (Neighbour(profileId) is { } invented)
            return neighbourhood.ProgressOf(invented, at);
        return Progress(Profile(profileId));
    }

    public static int Progress(JsonObject? profile) =>
        profile?["publicData"]?["userProgression"]?["progress"] is JsonValue value
        && value.TryGetValue(out int progress)
            ? progress
            : 0;

    public string Name(string profileId) => Profile(profileId)?.OptionalText("userName") ?? "";

    public string Country(string profileId) => Neighbour(profileId)?.Country ?? Devices.Country;

    /// <summary>
    /// The team's members, each with whether a real one was seen lately enough to be online at that moment: a
    /// statement that may be read with others, for <see cref="OnlineCount"/>. On PostgreSQL each member's stored
    /// profile comes with them, for a chat read to show its senders and askers from (null for one that has none).
    /// </summary>
    public Reading<Member> MembersSeen(string teamId, DateTimeOffset at) =>
        new(
            row => new(row.GetString(0), row.GetInt64(1) != 0, row.GetInt64(2) != 0, StoredProfile(row)),
            database is PostgresDatabase ? MembersSeenOnPostgres : MembersSeenJoined,
            teamId,
            TeamStore.SeenSince(at)
        );

    private static string? StoredProfile(System.Data.Common.DbDataReader row) =>
        row.FieldCount > 3 && !row.IsDBNull(3) ? row.GetString(3) : null;

    private const string MembersSeenJoined =
        "SELECT m.profile_id, m.invented, CASE WHEN p.seen >= ?2 THEN 1 ELSE 0 END FROM team_members AS m LEFT JOIN team_presence AS p ON p.profile_id = m.profile_id WHERE m.team_id = ?1";

    // Each member's mark looked up by its key: PostgreSQL planned the join as a hash of the members that it read every
    // mark of the table to probe, which took longer to run and twice as long to plan (0.084 and 0.076 ms against 0.060
    // and 0.035 for a team of 25 among 512 players). The profile is looked up by its key the same way.
    private const string MembersSeenOnPostgres =
        "SELECT m.profile_id, m.invented, CASE WHEN (SELECT seen FROM team_presence AS p WHERE p.profile_id = m.profile_id) >= ?2 THEN 1 ELSE 0 END, (SELECT document FROM profiles AS d WHERE d.id = m.profile_id) FROM team_members AS m WHERE m.team_id = ?1";

    /// <summary>A member as <see cref="MembersSeen"/> reads them.</summary>
    /// <param name="Document">The stored profile, where the statement brings it.</param>
    public sealed record Member(string Profile, bool Invented, bool Seen, string? Document);

    /// <summary>How many of the members that <see cref="MembersSeen"/> read are online; while the neighbours are off,
    /// the real ones only are members. The caller, marked seen by their request, is online whether or not the members'
    /// read came after the mark.</summary>
    public int OnlineCount(IEnumerable<Member> members, DateTimeOffset at, string caller) =>
        members
            .Where(member => neighbourhood.Enabled || !member.Invented)
            .Count(member =>
                Neighbour(member.Profile) is { } invented
                    ? neighbourhood.Enabled && invented.IsOnline(at)
                    : member.Seen || member.Profile == caller
            );

    public bool IsOnline(string profileId, DateTimeOffset at) =>
        Neighbour(profileId) is { } invented
            ? neighbourhood.Enabled && invented.IsOnline(at)
            : database.Text(
                "SELECT seen FROM team_presence WHERE profile_id = ?1 AND seen >= ?2",
                profileId,
                TeamStore.SeenSince(at)
            ) != null;
}
