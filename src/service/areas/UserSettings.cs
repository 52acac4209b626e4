/*
 * Keeps one JSON document per user in the settings table and serves it to the game. A change loads
 * the caller's document through Own, edits it in memory and passes it to Save, which stores it
 * under the next version number and answers with it whole. Update and patch must name the stored
 * version, or they are refused and handed the current document. Settings of other players pass
 * through PublicPart, which leaves the private half out.
 */
namespace Orvelind.Service;

/// <summary>The cloud copy of each user's saved state. Every change names the version it was made against.</summary>
internal sealed class UserSettings(Database database, ServedFiles served) : IArea
{
    private const string Private = "privateSettings";
    private const string Public = "publicSettings";

    // Half of what the JSON reader allows, so that whatever is stored can be read again inside a reply.
    private const int DeepestValue = 32;

    private readonly Database database = database.Migrate(
        "user_settings",
        [
            new(
                1,
                "CREATE TABLE IF NOT EXISTS settings (user_id TEXT PRIMARY KEY REFERENCES users ON DELETE CASCADE, document TEXT NOT NULL)"
            ),
        ]
    );

    public void Map(Routes routes)
    {
        routes.Game("/game/v1/user-settings/get", Access.User, call => Reply(Own(call)));
        routes.Game("/game/v1/user-settings/create", Access.User, Create);
        routes.Game("/game/v1/user-settings/update", Access.User, Update);
        routes.Game("/game/v2/user-settings/patch", Access.User, Patch);
        // Deleting asks for no version and skips the check of the game's age in Own; a later
        // create starts again at version 1.
        routes.Command(
            "/game/v1/user-settings/delete",
            Access.User,
            call => database.Execute("DELETE FROM settings WHERE user_id = ?1", call.UserId)
        );
        routes.Game(
            "/game/v1/user-settings/get-other",
            Access.Device,
            call => Reply(PublicPart(call.Body.Text("userId")))
        );
        routes.Game("/game/v1/user-settings/get-friends", Access.User, Friends);
    }

    private static JsonObject Reply(JsonObject? document) =>
        document == null ? [] : new() { ["userSettings"] = document };

    /// <summary>
    /// Plain values and null count 0 and an empty table or list 1, so {a: {b: 5}} gives 2.
    /// DefaultIfEmpty supplies a 0 where Max would throw on an empty sequence.
    /// </summary>
    private static int Depth(JsonNode? node) =>
        node switch
        {
            JsonObject table => 1 + table.Select(member => Depth(member.Value)).DefaultIfEmpty().Max(),
            JsonArray list => 1 + list.Select(Depth).DefaultIfEmpty().Max(),
            _ => 0,
        };

    /// <summary>
    /// A path needs a half and at least one key below it, so a patch cannot swap a whole half or
    /// reach _id, userId or version. A key that itself holds a dot cannot be named.
    /// </summary>
    private static string[] Steps(string path) =>
        path.Split('.') is [Private or Public, _, ..] and { Length: <= DeepestValue } steps
            ? steps
            : throw new Refusal(ReturnCode.ValidationError, $"'{path}' is not a path into the settings.");

    private JsonObject Create(GameCall call)
    {
        if (Own(call) is { } existing)
            throw new Refusal(ReturnCode.NotLatestVersion, "The user has settings already.", Reply(existing));
        return Replace(call, new() { ["_id"] = Secrets.NewId(), ["userId"] = call.UserId }, version: 0);
    }

    private JsonObject Update(GameCall call)
    {
        var version = call.Body.Table("userSettings").Number("version");
        return Replace(call, OwnAt(call, version), version);
    }

    private JsonObject Replace(GameCall call, JsonObject document, long version)
    {
        var sent = call.Body.Table("userSettings");
        (document[Private], document[Public]) = (sent.TableCopy(Private), sent.TableCopy(Public));
        return Save(call, document, version + 1);
    }

    private JsonObject Patch(GameCall call)
    {
        var version = call.Body.Number("version");
        var document = OwnAt(call, version);
        // A set that is missing or no table counts as empty. Unsets run after sets, so a path
        // named in both ends up removed, and a refused path stops the call before Save.
        foreach (var (path, value) in call.Body["set"] as JsonObject ?? [])
        {
            var steps = Steps(path);
            // The walk ends at the table that takes the last key and builds what is missing. A
            // plain value on the way is replaced: setting publicSettings.a.b where a is 5 turns a
            // into a table.
            var table = steps[..^1]
                .Aggregate(
                    document,
                    (outer, key) => outer[key] as JsonObject ?? (JsonObject)(outer[key] = new JsonObject())
                );
            // The clone is needed because a JsonNode can have only one parent; a null is stored as
            // null, not removed.
            table[steps[^1]] = value?.DeepClone();
        }
        foreach (var (path, _) in call.Body["unset"] as JsonObject ?? [])
        {
            var steps = Steps(path);
            steps[..^1].Aggregate((JsonObject?)document, (outer, key) => outer?[key] as JsonObject)?.Remove(steps[^1]);
        }
        return Save(call, document, version + 1);
    }

    private JsonObject Friends(GameCall call)
    {
        var friends = database.Documents(
            """
            SELECT DISTINCT json_object(
              '_id', friend.id, 'accountType', friend.account_type, 'externalId', friend.external_id, 'displayName', friend.display_name)
            FROM users AS me, json_each(me.friend_ids) AS named
            JOIN users AS friend ON friend.account_type = me.account_type AND friend.external_id = named.value
            WHERE me.id = ?1
            """,
            call.UserId
        );
        // Friends without settings drop out, so the two lists can differ in length and must be
        // matched by user id.
        var settings = friends.Select(friend => PublicPart(friend.Text("_id"))).OfType<JsonObject>();
        return new() { ["friends"] = friends.ToJsonArray(), ["settings"] = settings.ToJsonArray() };
    }

    private JsonObject Save(GameCall call, JsonObject document, long version)
    {
        // The document itself counts as one level, so each half may have 31; a patch path of 32
        // steps that ends in a plain value just fits.
        if (Depth(document) > DeepestValue)
            throw new Refusal(ReturnCode.ValidationError, "The settings are nested too deeply.");
        document["version"] = version;
        database.ExecuteAtEnd(
            "INSERT INTO settings VALUES (?1, ?2) ON CONFLICT (user_id) DO UPDATE SET document = ?2",
            call.UserId,
            document
        );
        return Reply(document);
    }

    private JsonObject? Load(string userId) =>
        database.Document("SELECT document FROM settings WHERE user_id = ?1", userId);

    private JsonObject? PublicPart(string userId) => Load(userId)?.Only("_id", "userId", Public, "version");

    private JsonObject OwnAt(GameCall call, long version)
    {
        var document = Own(call) ?? throw new Refusal(ReturnCode.NotFound, "The user has no settings.");
        return document.Number("version") == version
            ? document
            : throw new Refusal(ReturnCode.NotLatestVersion, "The settings have changed.", Reply(document));
    }

    private JsonObject? Own(GameCall call)
    {
        // Without a stated minimum every game passes; with one, a missing or unreadable version
        // name counts as too old. Parts compare as numbers, so 1.10 passes a minimum of 1.9.
        var oldest = served.Read("compatibility.json")?.OptionalText("minCompatibleVersion");
        if (
            oldest != null
            && !(
                Version.TryParse(call.Context.OptionalText("versionName"), out var app) && app >= Version.Parse(oldest)
            )
        )
            throw new Refusal(
                ReturnCode.Incompatible,
                "The game is too old for these settings.",
                new() { ["minCompatibleVersion"] = oldest }
            );
        return Load(call.UserId);
    }
}
