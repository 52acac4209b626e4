/*
 * Serves the support conversation, whose state lives in support_messages. Submit checks and stores
 * the player's message, then Answer has the SupportAgent write a reply, and Store saves it at once
 * with a created time that may lie ahead and queues a push for that moment. Messages leaves out
 * rows whose created time has not come, and the routes that read, claim or move a backup go
 * through it. Opening the conversation or checking for unread messages first runs Welcome. Gifts
 * and the state of a backup are JSON inside the message row, rewritten by Claim and MoveBackup.
 */
using System.Globalization;
using System.IO.Compression;
using System.Text;

namespace Orvelind.Service;

/// <summary>
/// The support desk: one conversation per device between the player and the desk's staff, whose answers the
/// <see cref="SupportAgent"/> writes as a message arrives, to show a little later. Answers carry gifts that are
/// claimed once, files, and backups of the player's own devices that the player applies or dismisses.
/// </summary>
/// <remarks>A message's meta (the device, the whole settings, an e-mail) is kept for the desk and never logged.</remarks>
internal sealed class Support : IArea
{
    public const string Prefix = "/game/v1/user-support-conversations/";
    public const string EngagementContext = "facebook_engagement_reward";
    /// <summary>
    /// The only context a player may send; it gets thanks once per device instead of a regular
    /// answer.
    /// </summary>
    public const string ReviewContext = "review";
    public const string AnsweredEvent = "newSupportMessage";
    private const int LongestBody = 5_000;
    private const int LongestName = 50;
    private const int MostFiles = 5;
    /// <summary>
    /// Compared with the length of the JSON text, so it counts UTF-16 characters, not bytes.
    /// </summary>
    private const int LargestMeta = 2 * 1024 * 1024;
    /// <summary>
    /// Bounds how many backups are unpacked for one offer; an older one that differs is not found.
    /// </summary>
    private const int BackupsLookedAt = 20;
    private const int LongestClaimId = 64;

    private readonly Database database;
    private readonly TimeProvider clock;
    private readonly SupportAgent agent;
    private readonly PushNotifications pushes;
    private readonly SupportUploads uploads;

    // The messages' ids, from which the invented staff's choices and waits are seeded.
    private readonly Func<string> newId;

    public Support(
        Database database,
        ServedFiles served,
        TimeProvider clock,
        Neighbourhood neighbourhood,
        PushNotifications pushes,
        Func<string> newId
    )
    {
        (this.database, this.clock, this.pushes, this.newId) = (database, clock, pushes, newId);
        agent = new(served, neighbourhood);
        // Step 3 alters the table that step 1 creates, so the order must hold. Its columns are
        // null in rows written before, and FirstAnswer passes those over because it matches a rule
        // by name.
        database.Migrate(
            "support",
            [
                new(
                    1,
                    """
                    CREATE TABLE support_messages (
                      id TEXT PRIMARY KEY, device_id TEXT NOT NULL, created INTEGER NOT NULL, updated INTEGER NOT NULL,
                      sender TEXT NOT NULL, staff TEXT, sender_name TEXT NOT NULL, sender_email TEXT NOT NULL,
                      body TEXT NOT NULL, body_translated TEXT NOT NULL, context TEXT, read INTEGER NOT NULL,
                      attachments TEXT NOT NULL, files TEXT NOT NULL, backup TEXT, meta TEXT);
                    CREATE INDEX support_messages_by_device ON support_messages (device_id, created);
                    CREATE TABLE support_uploads (
                      key TEXT PRIMARY KEY, device_id TEXT NOT NULL, bytes BLOB NOT NULL, created INTEGER NOT NULL);
                    CREATE TABLE support_forms (id TEXT PRIMARY KEY, device_id TEXT NOT NULL, created INTEGER NOT NULL);
                    CREATE TABLE support_engagements (user_id TEXT PRIMARY KEY, message_id TEXT NOT NULL);
                    CREATE TABLE support_keys (name TEXT PRIMARY KEY, value TEXT NOT NULL)
                    """
                ),
                new(
                    2,
                    """
                    CREATE TABLE support_claims (
                      device_id TEXT NOT NULL, claim_id TEXT NOT NULL, created INTEGER NOT NULL, claimed TEXT NOT NULL,
                      PRIMARY KEY (device_id, claim_id))
                    """
                ),
                // Which rule wrote an answer, and the first answer by it that a repeat refers to.
                new(
                    3,
                    """
                    ALTER TABLE support_messages ADD COLUMN rule TEXT;
                    ALTER TABLE support_messages ADD COLUMN repeat_of TEXT
                    """
                ),
            ]
        );
        // The limit goes in as a function, so it is read when it is needed and not fixed at
        // construction.
        uploads = new(database, clock, () => agent.Rules.UploadFormsPerHour);
    }

    private DateTimeOffset Now => clock.GetUtcNow();

    /// <summary>
    /// The routes listed here ask only for a device, so UserId may be empty in their methods;
    /// Welcome and the queries that look at the user's other devices guard against that.
    /// </summary>
    public void Map(Routes routes)
    {
        routes.Game(Prefix + "get-all", Access.Device, call => new() { ["messages"] = Conversation(call) });
        routes.Game(Prefix + "check-unread", Access.Device, CheckUnread);
        routes.Game(Prefix + "submit", Access.Device, Submit);
        routes.Command(Prefix + "set-conversation-read", Access.Device, SetRead);
        routes.Game(Prefix + "claim-attachments", Access.Device, ClaimAttachments);
        routes.Game(Prefix + "claim-all-attachments", Access.Device, ClaimAll);
        routes.Command(Prefix + "apply-backup", Access.Device, call => MoveBackup(call, "applied"));
        routes.Command(Prefix + "dismiss-backup", Access.Device, call => MoveBackup(call, "dismissed"));
        routes.Game(Prefix + "generate-partial-upload-request", Access.Device, uploads.IssueForm);
        uploads.Map(routes);
    }

    private JsonArray Conversation(GameCall call)
    {
        // This comes before the read so that a welcome stored now, which has no wait, is in the
        // same reply.
        Welcome(call);
        return Messages(call.DeviceId, "TRUE").Select(Wire).ToJsonArray();
    }

    private JsonObject CheckUnread(GameCall call)
    {
        Welcome(call);
        var unread = Messages(call.DeviceId, "sender = 'support' AND read = 0");
        return new() { ["unread"] = unread.Count, ["messages"] = unread.Select(Wire).ToJsonArray() };
    }

    private void SetRead(GameCall call)
    {
        // Only an explicit false is ignored; a missing flag marks the conversation read, and no
        // message goes back to unread here.
        if (call.Body.OptionalFlag("read") == false)
            return;
        // The time limit skips answers that are not shown yet; otherwise they would appear as read
        // already.
        database.Execute(
            "UPDATE support_messages SET read = 1 WHERE device_id = ?1 AND sender = 'support' AND created <= ?2",
            call.DeviceId,
            Now.ToUnixTimeMilliseconds()
        );
    }

    private JsonObject Submit(GameCall call)
    {
        var message = call.Body.Table("message");
        var body = message.OptionalText("body") ?? "";
        var name = message.OptionalText("senderName") ?? "";
        var context = message.OptionalText("context");
        var files = message["fileAttachments"] as JsonArray ?? [];
        var meta = message["meta"];
        // The checks run before the insert, so a refused message leaves no row and does not count
        // against the hourly limit.
        if (body.Length > LongestBody)
            throw new Refusal(ReturnCode.ValidationError, $"A message holds at most {LongestBody} characters.");
        if (string.IsNullOrWhiteSpace(body) && files.Count == 0)
            throw new Refusal(ReturnCode.ValidationError, "The message is empty.");
        if (name.Length > LongestName)
            throw new Refusal(ReturnCode.ValidationError, $"A name holds at most {LongestName} characters.");
        if (context is not (null or ReviewContext))
            throw new Refusal(ReturnCode.ValidationError, "The message's context is unknown.");
        if (files.Count > MostFiles)
            throw new Refusal(ReturnCode.ValidationError, $"A message carries at most {MostFiles} files.");
        if (meta is not (null or JsonObject))
            throw new Refusal(ReturnCode.ValidationError, "The meta must be a table.");
        var metaText = meta?.ToJsonString();
        if (metaText?.Length > LargestMeta)
            throw new Refusal(ReturnCode.ValidationError, "The meta is too large.");
        // OwnUpload refuses the whole message over one bad file and strips each accepted one to
        // the fields that are kept.
        var ownFiles = files.Select(file => OwnUpload(call, file)).ToJsonArray();

        var now = Now.ToUnixTimeMilliseconds();
        // The hour slides: 3,600,000 ms back from now. With a limit of 5, the sixth message is
        // refused until the first of the five is an hour old.
        var lastHour = database.Text(
            "SELECT count(*) FROM support_messages WHERE device_id = ?1 AND sender = 'user' AND created > ?2",
            call.DeviceId,
            now - 3_600_000
        );
        if (int.Parse(lastHour!, CultureInfo.InvariantCulture) >= agent.Rules.SubmitsPerHour)
            throw new Refusal(ReturnCode.NotAllowed, "That is a lot of messages at once. Please write again later.");

        var id = newId();
        database.ExecuteAtEnd(
            """
            INSERT INTO support_messages (id, device_id, created, updated, sender, staff, sender_name, sender_email, body,
              body_translated, context, read, attachments, files, backup, meta)
            VALUES (?1, ?2, ?3, ?3, 'user', NULL, ?4, '', ?5, '', ?6, 1, '[]', ?7, NULL, ?8)
            """,
            id,
            call.DeviceId,
            now,
            name,
            body,
            context,
            ownFiles,
            metaText
        );
        if (agent.Enabled)
            Answer(call, id, body, name, context, ownFiles.Count > 0, meta as JsonObject ?? []);
        return new() { ["_id"] = id, ["conversationId"] = ConversationId(call.DeviceId) };
    }

    private void Answer(
        GameCall call,
        string id,
        string body,
        string name,
        string? context,
        bool hasImage,
        JsonObject meta
    )
    {
        // customData is JSON inside a text. When it is missing or does not parse to a table, an
        // empty one stands in, and the level and device tier fall back to their defaults.
        var custom = ServedFiles.Parse(Encoding.UTF8.GetBytes(meta.OptionalText("customData") ?? "")) ?? [];
        var settings = meta.OptionalText("userSettings");
        // One past the farthest completed level: 41 completed gives 42, and no number gives 1.
        var level = (int)(custom.OptionalNumber("FarthestCompletedLevelHumanNumber") ?? 0) + 1;
        var now = Now;
        // Counts messages with gifts, not gifts, over the last 24 hours. Answers not yet shown
        // count too, as their created time lies ahead, so several questions in quick succession
        // stay within the daily limit.
        var giftsToday = database.Text(
            "SELECT count(*) FROM support_messages WHERE device_id = ?1 AND sender = 'support' AND attachments <> '[]' AND created > ?2",
            call.DeviceId,
            now.AddDays(-1).ToUnixTimeMilliseconds()
        );
        // The flag after hasImage says whether another gift is allowed: with a limit of 2, yes
        // after 0 or 1 gift messages, no after 2. The last argument names the features whose place
        // in the settings Holds finds filled.
        var question = new SupportQuestion(
            id,
            body,
            name,
            meta.OptionalText("DeviceLanguage") ?? SupportStaff.English,
            level,
            custom.OptionalText("deviceTier") ?? "",
            hasImage,
            int.Parse(giftsToday!, CultureInfo.InvariantCulture) < agent.Rules.GiftMessagesPerDay,
            [.. agent.Rules.FeatureStates.Where(state => Holds(settings, state.Value)).Select(state => state.Key)]
        )
        {
            Facts = Facts(meta),
            Asked = now,
        };
        // The backup and the earlier answer go in as functions, so the unpacking and the queries
        // run only if the agent asks for them.
        SupportAnswer answer;
        if (context == ReviewContext)
        {
            // Thanks not yet shown count as well. A second review is stored by Submit but gets no
            // answer.
            var thanked = database.Text(
                "SELECT count(*) FROM support_messages WHERE device_id = ?1 AND sender = 'support' AND context = ?2",
                call.DeviceId,
                ReviewContext
            );
            if (thanked != "0")
                return;
            answer = agent.ThankForReview(question);
        }
        else
            answer = agent.Answer(question, () => OfferedBackup(call, settings), rule => FirstAnswer(call, rule));
        // This becomes the answer's created time. If the wait gives 12:03:00 but the answer it
        // refers to shows at 12:05:00, it moves to 12:05:01.
        var shown = now + agent.Wait(id);
        // A repeat never shows before the answer it refers to.
        if (answer.RepeatOf is { } first && FirstShown(first) is { } firstShown && firstShown >= shown)
            shown = firstShown.AddSeconds(1);
        Store(call.DeviceId, newId(), shown, answer, context);
    }

    /// <summary>The texts of a message's meta, such as "UserIsPaying"; its settings and custom data are tables.</summary>
    private static Dictionary<string, string> Facts(JsonObject meta) =>
        meta.Where(pair =>
                pair.Value is JsonValue value && value.GetValueKind() == System.Text.Json.JsonValueKind.String
            )
            .ToDictionary(pair => pair.Key, pair => pair.Value!.GetValue<string>(), StringComparer.Ordinal);

    /// <summary>
    /// The newest answer by a rule that was not itself a repeat, written within the time that repeats are told apart,
    /// to this device or to another device of the same user, shown already or still to show.
    /// </summary>
    private SupportEarlierAnswer? FirstAnswer(GameCall call, string rule) =>
        database
            .All(
                row => new SupportEarlierAnswer(
                    row.GetString(0),
                    DateTimeOffset.FromUnixTimeMilliseconds(row.GetInt64(1)),
                    row.GetString(2) != "[]"
                )
                {
                    OnOtherDevice = row.GetString(3) != call.DeviceId,
                },
                """
                SELECT id, created, attachments, device_id FROM support_messages
                WHERE sender = 'support' AND rule = ?3 AND repeat_of IS NULL AND created > ?4 AND (device_id = ?1
                  OR device_id IN (SELECT l.device_id FROM logins l WHERE l.user_id = ?2 AND ?2 <> ''))
                ORDER BY created DESC, rowid DESC LIMIT 1
                """,
                call.DeviceId,
                call.UserId,
                rule,
                (Now - agent.Rules.RepeatsWithin).ToUnixTimeMilliseconds()
            )
            .FirstOrDefault();

    /// <summary>
    /// The cast to a nullable type lets FirstOrDefault give null for an unknown id; without it, the
    /// result would be the earliest date there is.
    /// </summary>
    private DateTimeOffset? FirstShown(string id) =>
        database
            .All(
                row => (DateTimeOffset?)DateTimeOffset.FromUnixTimeMilliseconds(row.GetInt64(0)),
                "SELECT created FROM support_messages WHERE id = ?1",
                id
            )
            .FirstOrDefault();

    /// <summary>The welcome of a user who has connected an account, once per user, whichever device asks first.</summary>
    private void Welcome(GameCall call)
    {
        // With the agent off nothing is recorded, so the user still gets the welcome once it is on
        // again.
        if (call.UserId.Length == 0 || !agent.Enabled)
            return;
        var id = newId();
        // The insert decides who welcomes: for a user with a row it changes nothing and returns 0,
        // and the method ends. It comes before the message is written, which uses the same id.
        var added = database.Execute(
            "INSERT INTO support_engagements VALUES (?1, ?2) ON CONFLICT (user_id) DO NOTHING",
            call.UserId,
            id
        );
        if (added == 0)
            return;
        var name = database.Text("SELECT display_name FROM users WHERE id = ?1", call.UserId) ?? "";
        // Only the part of the name before the first space is passed on. The question carries the
        // user's id in place of a message id, and the welcome is shown at once.
        var answer = agent.Welcome(
            new(call.UserId, "", name.Split(' ')[0], SupportStaff.English, 0, "", false, true, [])
        );
        Store(call.DeviceId, id, Now, answer, EngagementContext);
    }

    private void Store(string deviceId, string id, DateTimeOffset shown, SupportAnswer answer, string? context)
    {
        var attachments = answer
            .Gifts.Select(gift =>
                (JsonNode)
                    new JsonObject
                    {
                        ["name"] = gift.Name,
                        ["amount"] = gift.Amount,
                        ["claimed"] = false,
                    }
            )
            .ToJsonArray();
        // The backup's whole text is stored with the answer, so the offer does not depend on the
        // backups table afterwards. MoveBackup moves the state on from pending.
        var backup = answer.Backup is { } offer
            ? new JsonObject
            {
                ["state"] = "pending",
                ["data"] = offer.Data,
                ["lastModified"] = offer.Received.UtcDateTime.ToString("O", CultureInfo.InvariantCulture),
            }
            : null;
        database.Execute(
            """
            INSERT INTO support_messages (id, device_id, created, updated, sender, staff, sender_name, sender_email, body,
              body_translated, context, read, attachments, files, backup, meta, rule, repeat_of)
            VALUES (?1, ?2, ?3, ?3, 'support', ?4, ?5, ?6, ?7, ?8, ?9, 0, ?10, ?11, ?12, NULL, ?13, ?14)
            """,
            id,
            deviceId,
            shown.ToUnixTimeMilliseconds(),
            answer.Staff.Id,
            answer.Staff.Name,
            answer.Staff.Email,
            answer.Body,
            answer.BodyTranslated,
            context,
            attachments,
            answer.Files.Select(file => (JsonNode)file.DeepClone()).ToJsonArray(),
            backup,
            answer.Rule,
            answer.RepeatOf
        );
        // Counts what will be unread when this answer shows: itself, inserted just above, and
        // earlier unread answers, including ones still waiting with an earlier time. Answers due
        // later are left out.
        var unread = database.Text(
            "SELECT count(*) FROM support_messages WHERE device_id = ?1 AND sender = 'support' AND read = 0 AND created <= ?2",
            deviceId,
            shown.ToUnixTimeMilliseconds()
        );
        // A body over 80 characters is cut to 77 plus three dots, which makes 80 again; one of
        // exactly 80 stays whole.
        pushes.Queue(
            deviceId,
            shown,
            answer.Staff.Name,
            answer.Body.Length > 80 ? answer.Body[..77] + "..." : answer.Body,
            new JsonObject
            {
                ["event"] = AnsweredEvent,
                ["unreadMessages"] = int.Parse(unread!, CultureInfo.InvariantCulture),
            }
        );
    }

    private JsonObject ClaimAttachments(GameCall call)
    {
        // The lookup stands outside Remembered, so an unknown message id is refused even when the
        // claim id was answered before.
        var message = OwnSupportMessage(call);
        var names = call.Body.Texts("attachmentNames");
        return new()
        {
            ["claimedAttachments"] = Remembered(call, () => Claim(message, gift => names.Contains(gift.Text("name")))),
        };
    }

    private JsonObject ClaimAll(GameCall call) =>
        new()
        {
            ["claimedAttachments"] = Remembered(
                call,
                () =>
                {
                    // The messages shown so far are gone through, and the claimed gifts are joined
                    // in one list that is stored under a single claim id. Each gift is cloned
                    // because it still belongs to the array that Claim returned.
                    JsonArray claimed = [];
                    foreach (var message in Messages(call.DeviceId, "sender = 'support' AND attachments <> '[]'"))
                    foreach (var gift in Claim(message, _ => true).ToList())
                        claimed.Add(gift!.DeepClone());
                    return claimed;
                }
            ),
        };

    /// <summary>
    /// A claim that names its id is answered alike however often it is asked: the game writes the id down before it
    /// asks, and asks again at its next start when it was ended before the answer came, which would otherwise leave
    /// the gifts counted claimed here and never granted there. Without an id a claim is answered once.
    /// </summary>
    private JsonArray Remembered(GameCall call, Func<JsonArray> claim)
    {
        // Without an id nothing is recorded, and a repeat finds the gifts claimed and returns an
        // empty list.
        if (call.Body.OptionalText("claimId") is not { } id)
            return claim();
        if (id.Length is 0 or > LongestClaimId)
            throw new Refusal(ReturnCode.ValidationError, $"A claim's id holds 1 to {LongestClaimId} characters.");
        // The pair of device and id decides alone: a repeat that names other gifts still gets the
        // first result, and claim is not run.
        var earlier = database.Text(
            "SELECT claimed FROM support_claims WHERE device_id = ?1 AND claim_id = ?2",
            call.DeviceId,
            id
        );
        if (earlier is not null)
            return JsonNode.Parse(earlier) as JsonArray ?? [];
        // The claim must run before the insert, since its result is what is stored. An empty
        // result is remembered too.
        var claimed = claim();
        database.Execute(
            "INSERT INTO support_claims VALUES (?1, ?2, ?3, ?4)",
            call.DeviceId,
            id,
            Now.ToUnixTimeMilliseconds(),
            claimed
        );
        return claimed;
    }

    /// <summary>Marks the chosen gifts that were not claimed yet as claimed, and returns them.</summary>
    private JsonArray Claim(JsonObject message, Func<JsonObject, bool> chosen)
    {
        // The gift objects are still part of this array, so marking one below changes what the
        // update writes back.
        var gifts = message["attachments"] as JsonArray ?? [];
        JsonArray claimed = [];
        foreach (var gift in gifts.OfType<JsonObject>())
            if (gift.OptionalFlag("claimed") != true && chosen(gift))
            {
                gift["claimed"] = true;
                // Cloned because a node can have only one parent; being taken after the mark, the
                // copy says claimed.
                claimed.Add(gift.DeepClone());
            }
        if (claimed.Count > 0)
            database.Execute(
                "UPDATE support_messages SET attachments = ?2, updated = ?3 WHERE id = ?1",
                message.Text("_id"),
                gifts,
                Now.ToUnixTimeMilliseconds()
            );
        return claimed;
    }

    /// <summary>A pending backup becomes applied or dismissed; asking for the same again succeeds, as a retry.</summary>
    private void MoveBackup(GameCall call, string target)
    {
        var message = OwnSupportMessage(call);
        if (message["backup"] is not JsonObject backup)
            throw new Refusal(ReturnCode.ValidationError, "The message offers no backup.");
        var state = backup.OptionalText("state");
        // Must come before the test for pending, or the retry of a finished move would be refused.
        // The only moves are from pending to applied or to dismissed; neither turns into the
        // other.
        if (state == target)
            return;
        if (state != "pending")
            throw new Refusal(ReturnCode.ValidationError, $"The backup was {state} already.");
        backup["state"] = target;
        database.Execute(
            "UPDATE support_messages SET backup = ?2, updated = ?3 WHERE id = ?1",
            message.Text("_id"),
            backup,
            Now.ToUnixTimeMilliseconds()
        );
    }

    /// <summary>A shown message of the desk in the caller's conversation; any other id is not found.</summary>
    private JsonObject OwnSupportMessage(GameCall call)
    {
        var id = call.Body.Text("messageId");
        // The id is ?3 because Messages fills ?1 and ?2 with the device and the time. An answer
        // not shown yet, one of the player's own messages and one on another device are all not
        // found.
        return Messages(call.DeviceId, "sender = 'support' AND id = ?3", id).FirstOrDefault()
            ?? throw new Refusal(ReturnCode.NotFound, "There is no such message in this conversation.");
    }

    /// <summary>The messages of a conversation that are shown by now, oldest first, as stored.</summary>
    private List<JsonObject> Messages(string deviceId, string where, params object[] more) =>
        database.Documents(
            $"""
            SELECT json_object('_id', id, 'created', created, 'updated', updated, 'sender', sender,
              'senderName', sender_name, 'senderEmail', sender_email, 'body', body, 'bodyTranslated', body_translated,
              'context', context, 'read', read, 'attachments', json(attachments), 'fileAttachments', json(files),
              'backup', json(backup), 'device', device_id)
            FROM support_messages WHERE device_id = ?1 AND created <= ?2 AND ({where}) ORDER BY created, rowid
            """,
            [deviceId, Now.ToUnixTimeMilliseconds(), .. more]
        );

    /// <summary>A stored message as the game reads it.</summary>
    private static JsonNode Wire(JsonObject stored)
    {
        var wire = stored.Only(
            "_id",
            "sender",
            "senderName",
            "senderEmail",
            "body",
            "bodyTranslated",
            "context",
            "attachments",
            "fileAttachments",
            "backup",
            "device"
        );
        wire["createdAt"] = Date(stored.Number("created"));
        wire["updatedAt"] = Date(stored.Number("updated"));
        wire["read"] = stored.Number("read") != 0;
        wire["conversationId"] = ConversationId(stored.Text("device"));
        return wire;
    }

    /// <summary>
    /// Three digits of milliseconds in UTC with a literal Z: 0 gives 1970-01-01T00:00:00.000Z.
    /// </summary>
    private static string Date(long milliseconds) =>
        DateTimeOffset
            .FromUnixTimeMilliseconds(milliseconds)
            .UtcDateTime.ToString("yyyy-MM-dd'T'HH:mm:ss.fff'Z'", CultureInfo.InvariantCulture);

    /// <summary>
    /// Worked out from the device id and not stored, so the messages of a device share one
    /// conversation id, padded to 16 hex digits. Changing the label would change the id of existing
    /// conversations.
    /// </summary>
    private static string ConversationId(string deviceId) =>
        StableHash.Of("support-conversation", deviceId).ToString("x16", CultureInfo.InvariantCulture);

    /// <summary>A file of a message must be an image that this device uploaded here.</summary>
    private JsonNode OwnUpload(GameCall call, JsonNode? file)
    {
        if (file is not JsonObject table || table.OptionalText("url") is not { } url)
            throw new Refusal(ReturnCode.ValidationError, "A file needs its address.");
        // The type must match exactly, and the address must be one that uploads knows as this
        // device's.
        if (table.OptionalText("fileType") != "image/png" || !uploads.IsOwn(call.DeviceId, url))
            throw new Refusal(ReturnCode.ValidationError, "Only pictures uploaded from this device can be sent.");
        return table.Only("url", "fileType", "fileName");
    }

    /// <summary>
    /// The newest backup of this device, or of another device of the same user, whose progress differs from the
    /// progress that the message's settings show; never one of another player.
    /// </summary>
    private SupportBackupOffer? OfferedBackup(GameCall call, string? currentSettings)
    {
        // Null when the message shows no progression; then the first readable backup that holds
        // one counts as different.
        var current = Progress(currentSettings);
        var candidates = database.All(
            row => (Gzip: (byte[])row[0], Received: row.GetInt64(1)),
            """
            SELECT gzip, received FROM backups WHERE device_uid IN (
              SELECT uid FROM devices WHERE id = ?1
              UNION SELECT d.uid FROM devices d JOIN logins l ON l.device_id = d.id WHERE l.user_id = ?2 AND ?2 <> '')
            ORDER BY received DESC, rowid DESC LIMIT ?3
            """,
            call.DeviceId,
            call.UserId,
            BackupsLookedAt
        );
        // Newest first, so the first that fits wins: with current progress 12 and backups at 12,
        // 12 and 9, the one at 9 is offered. Backups that do not unpack or hold no progression are
        // skipped.
        foreach (var (gzip, received) in candidates)
        {
            var data = Unpack(gzip);
            if (data is null || Progress(data) is not { } progress || progress == current)
                continue;
            return new(data, DateTimeOffset.FromUnixTimeSeconds(received));
        }
        return null;
    }

    /// <summary>
    /// Gives back the text itself, not the parsed table, because the offer carries it as text. Text
    /// without both halves as tables gives null, as do bytes that GZipStream rejects as invalid.
    /// </summary>
    private static string? Unpack(byte[] gzip)
    {
        try
        {
            using var input = new GZipStream(new MemoryStream(gzip), CompressionMode.Decompress);
            using var text = new StreamReader(input, Encoding.UTF8);
            var data = text.ReadToEnd();
            return
                ServedFiles.Parse(Encoding.UTF8.GetBytes(data)) is { } table
                && table["publicSettings"] is JsonObject
                && table["privateSettings"] is JsonObject
                ? data
                : null;
        }
        catch (InvalidDataException)
        {
            return null;
        }
    }

    /// <summary>The main progression that settings in the form of a backup hold; null when they hold none.</summary>
    internal static int? Progress(string? settings)
    {
        if (settings is null || ServedFiles.Parse(Encoding.UTF8.GetBytes(settings)) is not { } table)
            return null;
        // The public half is searched first and wins. With depth 3, the half and three levels of
        // tables below it are looked at. A progression without a number gives 0, which differs
        // from null, none found.
        foreach (var half in new[] { "publicSettings", "privateSettings" })
            if (Find(table[half], "userProgression", depth: 3) is JsonObject progression)
                return (int)(progression.OptionalNumber("progress") ?? 0);
        return null;
    }

    /// <summary>Whether settings in the form of a backup hold something at this place in either half: a list or table
    /// that is not empty, true, a text or a number other than 0. The game sends no list of its running features;
    /// their states in its settings say which run.</summary>
    internal static bool Holds(string? settings, IReadOnlyList<string> path)
    {
        if (path.Count == 0 || settings is null || ServedFiles.Parse(Encoding.UTF8.GetBytes(settings)) is not { } table)
            return false;
        foreach (var half in new[] { "publicSettings", "privateSettings" })
        {
            var node = table[half];
            // Each step first opens a table kept as text. A missing key or a plain value on the
            // way gives null, which counts as nothing held.
            foreach (var key in path)
                node = (Opened(node) as JsonObject)?[key];
            // The value's type decides: the text 0 counts as held while the number 0 does not. The
            // end of the path is opened as well, so an empty table kept as text counts as empty.
            if (
                Opened(node) switch
                {
                    JsonArray list => list.Count > 0,
                    JsonObject inner => inner.Count > 0,
                    JsonValue value when value.TryGetValue(out bool flag) => flag,
                    JsonValue value when value.TryGetValue(out string? text) => text.Length > 0,
                    JsonValue value => value.TryGetValue(out double number) && number != 0,
                    _ => false,
                }
            )
                return true;
        }
        return false;
    }

    /// <summary>
    /// Text that does not parse to a table comes back as it is, so Holds can still judge it as
    /// text.
    /// </summary>
    private static JsonNode? Opened(JsonNode? node) =>
        node is JsonValue text && text.TryGetValue(out string? json) && Parsed(json) is { } table ? table : node;

    /// <summary>
    /// Looks in the table itself before its children, depth first, and does not enter lists. The
    /// depth falls by one per level, opened texts included, and the search ends below 0.
    /// </summary>
    private static JsonNode? Find(JsonNode? node, string key, int depth)
    {
        if (node is not JsonObject table || depth < 0)
            return null;
        // A value under the key that is no table is passed over, and the search goes on below.
        if (table[key] is JsonObject found)
            return found;
        foreach (var (_, value) in table)
            if (
                Find(
                    value is JsonValue text && text.TryGetValue(out string? json) ? Parsed(json) : value,
                    key,
                    depth - 1
                ) is
                { } inner
            )
                return inner;
        return null;
    }

    // Settings may hold a table as its JSON text.
    private static JsonNode? Parsed(string? json) =>
        json is ['{', ..] ? ServedFiles.Parse(Encoding.UTF8.GetBytes(json)) : null;
}
