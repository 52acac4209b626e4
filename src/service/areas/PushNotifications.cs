using System.Text.Json;

namespace Orvelind.Service;

/// <summary>
/// Stands where the push notification service would: it gives each installation a player id and a push token,
/// keeps the tags that it sends, and hands it the pushes of pushes.json that it has not had, broadcast or for
/// players whose tags match. A push is delivered to an installation only if it was sent after it registered.
/// Besides, each installation has a queue of its own, of pushes that other areas address to it alone (an answer of
/// support), each delivered once it is due; the game counts them apart, so they never hide a push of the file.
/// </summary>
internal sealed class PushNotifications(Database database, ServedFiles served, TimeProvider clock) : IArea
{
    public const string Pushes = "pushes.json";

    private readonly Database database = database.Migrate(
        "push_notifications",
        [
            new(
                1,
                """
                CREATE TABLE IF NOT EXISTS push_players (
                  device_id TEXT PRIMARY KEY, player_id TEXT NOT NULL, token TEXT NOT NULL, tags TEXT NOT NULL,
                  registered INTEGER NOT NULL)
                """
            ),
            new(
                2,
                """
                CREATE TABLE push_queue (
                  id INTEGER PRIMARY KEY, device_id TEXT NOT NULL, due INTEGER NOT NULL, title TEXT NOT NULL,
                  body TEXT NOT NULL, data TEXT NOT NULL);
                CREATE INDEX push_queue_by_device ON push_queue (device_id, id)
                """
            ),
        ]
    );

    public void Map(Routes routes)
    {
        routes.Game("/push/v1/register", Access.Device, Register);
        routes.Command("/push/v1/tags", Access.Device, SaveTags);
        routes.Game("/push/v1/poll", Access.Device, Poll);
    }

    /// <summary>Addresses a push to one installation, to be delivered from a time on; within the caller's transaction.</summary>
    public void Queue(string deviceId, DateTimeOffset due, string title, string body, JsonObject data) =>
        database.Execute(
            "INSERT INTO push_queue (device_id, due, title, body, data) VALUES (?1, ?2, ?3, ?4, ?5)",
            deviceId,
            due.ToUnixTimeSeconds(),
            title,
            body,
            data
        );

    private JsonObject Register(GameCall call)
    {
        var player = database.Document(
            """
            INSERT INTO push_players (device_id, player_id, token, tags, registered) VALUES (?1, ?2, ?3, '{}', ?4)
            ON CONFLICT (device_id) DO UPDATE SET device_id = push_players.device_id
            RETURNING json_object('playerId', player_id, 'pushToken', token)
            """,
            call.DeviceId,
            Secrets.NewId(),
            Secrets.NewId(),
            clock.GetUtcNow().ToUnixTimeSeconds()
        );
        return player ?? throw new Refusal(ReturnCode.UnexpectedError, "The push player could not be stored.");
    }

    private void SaveTags(GameCall call)
    {
        var tags = call.Body.TableCopy("tags");
        if (tags.Any(tag => tag.Value is not JsonValue value || value.GetValueKind() != JsonValueKind.String))
            throw new Refusal(ReturnCode.ValidationError, "Every tag must be a text.");
        if (database.Execute("UPDATE push_players SET tags = ?2 WHERE device_id = ?1", call.DeviceId, tags) == 0)
            throw new Refusal(ReturnCode.ValidationError, "The device has not registered for pushes.");
    }

    private JsonObject Poll(GameCall call)
    {
        var after = call.Body.OptionalNumber("after") ?? 0;
        var player = database.Document(
            "SELECT json_object('tags', json(tags), 'registered', registered) FROM push_players WHERE device_id = ?1",
            call.DeviceId
        );
        if (player is null)
            throw new Refusal(ReturnCode.ValidationError, "The device has not registered for pushes.");
        var tags = player.TableCopy("tags");
        var registered = player.Number("registered");
        var due = served
            .Read(Pushes)
            .Tables("pushes")
            .Where(push => push.Number("id") > after && push.Number("sentAt") >= registered)
            .Where(push =>
                push.TableCopy("filters").All(filter => tags[filter.Key]?.ToString() == filter.Value?.ToString())
            )
            .Select(push => (JsonNode)push.Only("id", "title", "body", "launchURL", "additionalData"));
        // In order and up to the first that is not due, since the game goes on from the last one it had.
        var now = clock.GetUtcNow().ToUnixTimeSeconds();
        var own = database
            .Documents(
                """
                SELECT json_object('id', id, 'due', due, 'title', title, 'body', body, 'additionalData', json(data))
                FROM push_queue WHERE device_id = ?1 AND id > ?2 ORDER BY id
                """,
                call.DeviceId,
                call.Body.OptionalNumber("afterOwn") ?? 0
            )
            .TakeWhile(push => push.Number("due") <= now)
            .Select(push => (JsonNode)push.Only("id", "title", "body", "additionalData"));
        return new() { ["notifications"] = due.ToJsonArray(), ["ownNotifications"] = own.ToJsonArray() };
    }
}
