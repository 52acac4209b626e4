namespace Orvelind.Service;

/// <summary>Public profiles and their inboxes. A profile starts as a device's and becomes the user's at a login.</summary>
internal sealed class Profiles(Database database, Func<string> newId) : IArea
{
    private const int LongestName = 64;

    private readonly Database database = database.Migrate(
        "profiles",
        [
            new(
                1,
                """
                CREATE TABLE IF NOT EXISTS profiles (
                  id TEXT PRIMARY KEY, device_id TEXT NOT NULL REFERENCES devices,
                  user_id TEXT UNIQUE REFERENCES users ON DELETE CASCADE, document TEXT NOT NULL);
                CREATE INDEX IF NOT EXISTS profiles_by_device ON profiles (device_id);
                CREATE TABLE IF NOT EXISTS inbox (
                  id TEXT PRIMARY KEY, profile_id TEXT NOT NULL REFERENCES profiles ON DELETE CASCADE, document TEXT NOT NULL)
                """
            ),
        ]
    );
    private readonly List<Action<string>> beforeInboxRead = [];

    public void Map(Routes routes)
    {
        routes.Game("/profile/v1/get", Access.Device, call => Reply(Find(call)));
        routes.Game("/profile/v1/create", Access.Device, Create);
        routes.Game("/profile/v1/update", Access.Device, Update);
        routes.Game("/profile/v1/inbox/get", Access.Device, Inbox);
        routes.Command("/profile/v1/inbox/useItem", Access.Device, UseItem);
    }

    /// <summary>
    /// The most bytes of public data, as JSON. The game publishes its level progress alone, some 35 bytes; this leaves
    /// room for a hundred times that, while a team's read, which repeats the profile of each of its thirty members,
    /// stays within some 120 KB of it.
    /// </summary>
    public const int LargestPublicData = 4096;

    /// <summary>The most bytes of an avatar: the game's name a picture and a frame, some 70 bytes.</summary>
    public const int LargestAvatar = 1024;

    private static readonly string[] Described = ["userName", "avatar", "publicData"];

    private static JsonObject Describe(GameCall call)
    {
        if (!CheckName(call.Body))
            throw new Refusal(ReturnCode.ValidationError, BadName);
        CheckRest(call.Body);
        return call.Body.Only(Described);
    }

    private const string BadName = "The name is blank, too long or holds control characters.";

    /// <summary>
    /// Every name is drawn in teammates' games: control characters, NUL among them, have no place there, and a name of
    /// zero-width spaces or other characters that show nothing is as blank as one of spaces.
    /// </summary>
    private static bool CheckName(JsonObject body) =>
        body.OptionalText("userName") is { Length: <= LongestName } name
        && VisibleText.In(name)
        && !name.Any(char.IsControl);

    /// <summary>
    /// The avatar and the public data, each a table of a size that the game writes: every reply that carries the
    /// profile repeats them, a team's chat once for every line.
    /// </summary>
    private static void CheckRest(JsonObject body)
    {
        Check("avatar", LargestAvatar);
        Check("publicData", LargestPublicData);

        void Check(string key, int largest)
        {
            if (body[key] is not { } value)
                return;
            if (value is not JsonObject)
                throw new Refusal(ReturnCode.InvalidBody, $"'{key}' is not a table.");
            if (value.HoldsNul())
                throw new Refusal(ReturnCode.InvalidBody, $"'{key}' holds a NUL character.");
            if (ReplyJson.Render(value).Length > largest)
                throw new Refusal(ReturnCode.ValidationError, $"'{key}' is larger than {largest} bytes.");
        }
    }

    private JsonObject Create(GameCall call)
    {
        if (Find(call) is { } existing)
        {
            // A league joined before the player chose a name made the profile without one: creating names it.
            var document = database.Document("SELECT document FROM profiles WHERE id = ?1", existing) ?? [];
            if (document.OptionalText("userName") is { Length: > 0 })
                throw new Refusal(ReturnCode.NotAllowed, "The player has a profile already.");
            database.Execute("UPDATE profiles SET document = ?2 WHERE id = ?1", existing, Describe(call));
            return Reply(existing);
        }
        database.Execute("INSERT INTO profiles VALUES (?1, ?2, NULL, ?3)", newId(), call.DeviceId, Describe(call));
        return Reply(Find(call));
    }

    // Only what the body names changes: an update of the public data alone keeps the name and the avatar.
    private JsonObject Update(GameCall call)
    {
        var id = Require(call);
        if (call.Body["userName"] != null && !CheckName(call.Body))
            throw new Refusal(ReturnCode.ValidationError, BadName);
        CheckRest(call.Body);
        var document = database.Document("SELECT document FROM profiles WHERE id = ?1", id) ?? [];
        foreach (var (key, value) in call.Body.Only(Described))
            document[key] = value?.DeepClone();
        database.Execute("UPDATE profiles SET document = ?2 WHERE id = ?1", id, document);
        return Reply(id);
    }

    /// <summary>
    /// Lets an area put in what it owes a profile's inbox by now, such as the lives that invented teammates have sent
    /// since anybody last looked at the team, before the inbox is read.
    /// </summary>
    public void BeforeInboxRead(Action<string> bringUpToDate) => beforeInboxRead.Add(bringUpToDate);

    private JsonObject Inbox(GameCall call)
    {
        var id = Require(call);
        foreach (var bringUpToDate in beforeInboxRead)
            bringUpToDate(id);
        return new()
        {
            ["profileInbox"] = database
                .Documents("SELECT json_set(document, '$._id', id) FROM inbox WHERE profile_id = ?1 ORDER BY rowid", id)
                .ToJsonArray(),
        };
    }

    private void UseItem(GameCall call)
    {
        if (
            database.Execute(
                "DELETE FROM inbox WHERE id = ?1 AND profile_id = ?2",
                call.Body.Text("inboxItemId"),
                Require(call)
            ) == 0
        )
            throw new Refusal(ReturnCode.NotAllowed, "The item is not in the inbox.");
    }

    private string Require(GameCall call) =>
        Find(call) ?? throw new Refusal(ReturnCode.NotFound, "The player has no profile.");

    /// <summary>The caller's profile; a device without one gets an unnamed one, as a tournament that needs no name joins
    /// before the player has chosen one.</summary>
    internal string FindOrCreate(GameCall call)
    {
        if (Find(call) is { } known)
            return known;
        database.Execute("INSERT INTO profiles VALUES (?1, ?2, NULL, ?3)", newId(), call.DeviceId, new JsonObject());
        return Find(call)!;
    }

    /// <summary>
    /// The caller's profile: the user's, or else the device's that no user has yet, which the user then takes (see
    /// <see cref="Claim"/>). Read as one statement with <see cref="Found"/>.
    /// </summary>
    internal string? Find(GameCall call)
    {
        var found = database.All(
            row => (Id: row.GetString(0), User: row.IsDBNull(1) ? null : row.GetString(1)),
            $"SELECT id, user_id FROM profiles WHERE id = {Found}",
            call.UserId,
            call.DeviceId
        );
        if (found is not [var profile])
            return null;
        Claim(call, profile.Id, profile.User);
        return profile.Id;
    }

    /// <summary>
    /// The id of the caller's profile in a statement whose <c>?1</c> is the caller's user id and <c>?2</c> their
    /// device's: the user's own profile, or else the device's that no user has.
    /// </summary>
    internal const string Found =
        "coalesce((SELECT id FROM profiles WHERE user_id = ?1), (SELECT id FROM profiles WHERE device_id = ?2 AND user_id IS NULL LIMIT 1))";

    /// <summary>
    /// The id of the caller's profile where it needs no taking (<see cref="Claim"/>), in a statement whose value at
    /// <paramref name="at"/> is the key given with it: the user's own profile, or, for a device without a user, the
    /// device's. Null for a user who has none yet, whose device's profile <see cref="Find"/> gives the user.
    /// </summary>
    internal static (string Sql, string Key) Own(GameCall call, int at) =>
        call.UserId != ""
            ? ($"(SELECT id FROM profiles WHERE user_id = ?{at})", call.UserId)
            : ($"(SELECT id FROM profiles WHERE device_id = ?{at} AND user_id IS NULL LIMIT 1)", call.DeviceId);

    /// <summary>
    /// A device's profile found for a user who has signed in on it becomes the user's, so that the account's other
    /// devices meet it; <paramref name="user"/> is the user whose it is already, if any.
    /// </summary>
    internal void Claim(GameCall call, string profileId, string? user)
    {
        if (user is null && call.UserId != "")
            database.Execute("UPDATE profiles SET user_id = ?2 WHERE id = ?1", profileId, call.UserId);
    }

    private JsonObject Reply(string? id) =>
        database.Document(
            """
            SELECT json_object('profile', json_set(document, '$._id', id, '$.deviceId', device_id, '$.userId', user_id, '$.country', ?2))
            FROM profiles WHERE id = ?1
            """,
            id,
            Devices.Country
        ) ?? [];
}
