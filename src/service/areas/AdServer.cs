/*
 * Serves cross-promotion ads and records the clicks and impressions they bring. The three POST
 * routes go through Answer and Check, which verify the signature and the body before Configuration
 * or Ad runs; tracker calls go to Track, without that check. Ad reads what the device was shown
 * today from ad_requests, picks a game from the catalogue and adds a row, which the next request
 * then counts. The tables are prepared when the object is constructed, before any route can use
 * them.
 */
using System.Security.Cryptography;
using System.Text;
using Microsoft.AspNetCore.Http;

namespace Orvelind.Service;

/// <summary>
/// The maker's ad server, for the game's cross promotion: a protocol of its own, signed with its own key (the
/// HMAC-SHA256 of the path and the exact body), refused with a negative "returnCode" under HTTP 200 as the client
/// expects. It serves the sister games of sister-games.json: their configuration, and ads of a game that the device
/// has not installed and whose range holds the player's progress, the least shown to the device first, so many a
/// day, with a "no fill" now and then that is drawn from the device and the day. Every served ad is stored.
/// </summary>
internal sealed class AdServer(Database database, ServedFiles served, TimeProvider clock, Secrets secrets) : IArea
{
    /// <summary>
    /// The path is part of the signed bytes, so client and server must agree on these paths
    /// exactly, or the signature fails.
    /// </summary>
    public const string ConfigPath = "/api/ad/config-v3";
    public const string InterstitialPath = "/api/ad/interstitial/request-v3";
    public const string RewardedPath = "/api/ad/rewarded/request-v3";
    public const string SecretId = "corvane";

    /// <summary>
    /// Only the beginning of a host name, which Track compares without regard to case.
    /// </summary>
    public const string TrackerHost = "track.";

    /// <summary>
    /// Covers all the header checks in Check, not just the signature itself.
    /// </summary>
    public const int BadSignature = -10;
    /// <summary>
    /// Covers a method other than POST, text that is not Unicode, a body that is not a JSON object,
    /// a missing device and fields of the wrong kind.
    /// </summary>
    public const int BadBody = -7;

    /// <summary>
    /// The initialiser runs the migration during construction; the value itself carries no
    /// information.
    /// </summary>
    private readonly object migrated = Migrate(database);

    /// <summary>Whether an ad request has lately written, which the storage learns as it runs them.</summary>
    private readonly Writes adWrites = new("ad request");

    public void Map(Routes routes)
    {
        routes.Raw(ConfigPath, http => Answer(http, (_, _) => Task.FromResult(Configuration())));
        routes.Raw(InterstitialPath, http => Answer(http, (device, body) => Ad(device, body, "interstitial")));
        routes.Raw(RewardedPath, http => Answer(http, (device, body) => Ad(device, body, "rewarded")));
        // The trackers' paths are a campaign's token at the root of their own host; any other host's unknown path is
        // answered as the routes answer one.
        routes.Raw("/", Track);
    }

    /// <summary>A click ("/TOKEN?...") or an impression ("/impression/TOKEN?...") of a served ad, kept and answered at once.</summary>
    private Task Track(HttpContext http)
    {
        var request = http.Request;
        var path = request.Path.Value ?? "";
        // "/impression/abc" gives an impression with token "abc", and "/abc" gives a click with
        // the same token. A bare "/impression/" leaves an empty token, which is refused below.
        var (kind, token) = path.StartsWith("/impression/", StringComparison.Ordinal)
            ? ("impression", path["/impression/".Length..])
            : ("click", path[1..]);
        // Everything is checked before the insert: a host with the tracker prefix, a GET, and a
        // token of 1 to 64 characters in a single path segment. Anything else gets the ordinary
        // not-found reply and leaves no row.
        if (
            !request.Host.Host.StartsWith(TrackerHost, StringComparison.OrdinalIgnoreCase)
            || !HttpMethods.IsGet(request.Method)
            || token.Length is 0 or > 64
            || token.Contains('/', StringComparison.Ordinal)
        )
            return Routes.Reply(http, new Refusal(ReturnCode.NotFound, "No such endpoint.").ToReply());
        var query = request.Query;
        database.Execute(
            "INSERT INTO ad_tracking (token, kind, request_id, campaign, device, at) VALUES (?1, ?2, ?3, ?4, ?5, ?6)",
            token,
            kind,
            Short(query["request_id"]),
            Short(query["campaign_id"]),
            Short(query["device_id"]),
            clock.GetUtcNow().ToUnixTimeSeconds()
        );
        return Routes.Reply(http, new JsonObject { ["returnCode"] = 0 });

        // Turns a missing parameter into an empty string, since the columns are NOT NULL, and cuts
        // a long one to its first 128 characters.
        static string Short(string? value) => value is { Length: > 128 } ? value[..128] : value ?? "";
    }

    /// <summary>
    /// Returns a value only so that a field initialiser can call it. Steps 2 and 3 have no IF NOT
    /// EXISTS, so they rely on being run once per database.
    /// </summary>
    private static object Migrate(Database database)
    {
        database.Migrate(
            "adserver",
            [
                new(
                    1,
                    "CREATE TABLE IF NOT EXISTS ad_requests (request_id TEXT PRIMARY KEY, device TEXT NOT NULL, campaign TEXT NOT NULL, kind TEXT NOT NULL, day INTEGER NOT NULL, at INTEGER NOT NULL)"
                ),
                new(
                    2,
                    "CREATE TABLE ad_tracking (token TEXT NOT NULL, kind TEXT NOT NULL, request_id TEXT NOT NULL, campaign TEXT NOT NULL, device TEXT NOT NULL, at INTEGER NOT NULL)"
                ),
                // Each request counts what the device was shown today, which read every request ever made without it.
                new(3, "CREATE INDEX ad_requests_by_device ON ad_requests (device, day)"),
            ]
        );
        return true;
    }

    private async Task Answer(HttpContext http, Func<string, JsonObject, Task<JsonObject>> handle)
    {
        _ = migrated;
        // Any method but POST is left without a body and so gets the BadBody refusal, not an HTTP
        // error.
        var body = HttpMethods.IsPost(http.Request.Method) ? await Routes.ReadBody(http.Request) : null;
        var reply =
            body == null ? Refuse(BadBody, "A POST with a JSON body is expected.") : await Check(http, body, handle);
        await Routes.Reply(http, reply);
    }

    /// <summary>
    /// The order matters: the signature is checked over the raw bytes before they are parsed, since
    /// JSON written out again could differ from what the client signed. The handler runs only when
    /// the body is a JSON object that names a device.
    /// </summary>
    private async Task<JsonObject> Check(
        HttpContext http,
        byte[] body,
        Func<string, JsonObject, Task<JsonObject>> handle
    )
    {
        var headers = http.Request.Headers;
        // The content type is compared by its beginning, so "application/json; charset=utf-8"
        // passes too.
        var signed =
            headers["x-corvane-secret-id"] == SecretId
            && headers["x-client"] == "true"
            && (headers.ContentType.ToString()).StartsWith("application/json", StringComparison.Ordinal)
            && Secrets.IsSigned(
                Signed(http.Request.Path.Value ?? "", body),
                secrets.AdServer,
                headers["x-corvane-signature"]
            );
        if (!signed)
            return Refuse(BadSignature, "The request is not signed with the ad server's key.");
        // Text that is not Unicode parses, and throws only where it is read.
        if (!SoundText.Holds(body))
            return Refuse(BadBody, SoundText.Refused);
        JsonObject request;
        try
        {
            // The JSON text "null" parses to a null node and is turned into a FormatException,
            // while an array or a plain value makes AsObject throw InvalidOperationException. Both
            // end in the same refusal as malformed JSON.
            request = JsonNode.Parse(body)?.AsObject() ?? throw new FormatException("not an object");
        }
        catch (Exception fault)
            when (fault is System.Text.Json.JsonException or FormatException or InvalidOperationException)
        {
            return Refuse(BadBody, "The body is not a JSON object.");
        }
        if (request.OptionalText("deviceId") is not { Length: > 0 } device)
            return Refuse(BadBody, "The body names no device.");
        try
        {
            // The await must stay inside the try: returning the task itself would let faults that
            // the handler raises later escape the catch below.
            return await handle(device, request);
        }
        catch (Exception fault)
            when (fault is InvalidOperationException or FormatException or KeyNotFoundException or UnkeepableText)
        {
            return Refuse(BadBody, "The body's fields are not of the kinds expected.");
        }
    }

    /// <summary>The path's bytes, then the body's, as the client signs them.</summary>
    public static byte[] Signed(string path, ReadOnlySpan<byte> body) => [.. Encoding.UTF8.GetBytes(path), .. body];

    /// <summary>
    /// The result is 64 lower-case hex digits, for the 32 bytes of the HMAC; the key is used as its
    /// UTF-8 bytes.
    /// </summary>
    public static string Signature(string key, string path, ReadOnlySpan<byte> body) =>
        Convert.ToHexStringLower(HMACSHA256.HashData(Encoding.UTF8.GetBytes(key), Signed(path, body)));

    /// <summary>The reason goes under both keys: "errorInfo" is the one the game's client logs.</summary>
    private static JsonObject Refuse(int code, string why) =>
        new()
        {
            ["returnCode"] = code,
            ["clientError"] = why,
            ["errorInfo"] = why,
        };

    /// <summary>
    /// A null read becomes an empty object, so callers can look fields up without a null check.
    /// </summary>
    private JsonObject Catalogue() => served.Read("sister-games.json") ?? new JsonObject();

    private JsonObject Configuration()
    {
        var catalogue = Catalogue();
        var games = catalogue.Tables("games").ToList();
        // The client configuration is cloned because a JSON node can have only one parent; adding
        // the catalogue's own node to the reply would throw.
        return new()
        {
            ["returnCode"] = 0,
            ["clientConfiguration"] = catalogue["clientConfiguration"]?.DeepClone() ?? new JsonObject(),
            ["availableApps"] = games
                .Select(game =>
                    (JsonNode)
                        new JsonObject
                        {
                            ["packageName"] = game.Text("packageName"),
                            ["schemeUrl"] = game.Text("schemeUrl"),
                        }
                )
                .ToJsonArray(),
            ["hub"] = games
                .Select(game =>
                    (JsonNode)
                        new JsonObject
                        {
                            ["name"] = game.Text("name"),
                            ["iconUrl"] = game.Text("icon"),
                            ["packageName"] = game.Text("packageName"),
                            ["schemeUrl"] = game.Text("schemeUrl"),
                            ["facebookAppId"] = "",
                            ["iTunesConnectId"] = game.Text("iTunesConnectId"),
                            ["adjustTrackerToken"] = game.Text("adjustToken"),
                        }
                )
                .ToJsonArray(),
        };
    }

    private Task<JsonObject> Ad(string device, JsonObject request, string kind)
    {
        // A missing list counts as nothing installed, and a missing progress as 0. Values of the
        // wrong kind throw here, before the transaction starts, and Check turns that into a
        // BadBody refusal.
        var installed =
            request["installedApps"]?.AsArray().Select(app => app?.GetValue<string>() ?? "").ToHashSet() ?? [];
        var progress = request["userProgress"]?.GetValue<long>() ?? 0;
        var catalogue = Catalogue();
        var now = clock.GetUtcNow();
        // Whole days since the Unix epoch, so the daily count starts again at midnight UTC: second
        // 172805 falls in day 2.
        var day = now.ToUnixTimeSeconds() / 86400;
        // The counting, the choice and the insert belong to one transaction, as both the cap and
        // the order of candidates rest on the counts read in it.
        return database.TransactionAsync(
            () =>
            {
                // The kind is not part of the query, so interstitial and rewarded ads count
                // towards the same daily cap.
                var shownToday = database.All(
                    row => (Campaign: row.GetString(0), Count: row.GetInt64(1)),
                    "SELECT campaign, COUNT(*) FROM ad_requests WHERE device = ?1 AND day = ?2 GROUP BY campaign",
                    device,
                    day
                );
                var total = shownToday.Sum(static shown => shown.Count);
                // The draw is reduced to 0 to 99 and compared with the percentage: at 20, draws of
                // 0 to 19 give no ad, at 0 none do. The seed holds the device, the day and the
                // count, so the same three give the same result.
                var noFill = (catalogue.OptionalNumber("noFillPercent") ?? 0) > Draw($"{device}:{day}:{total}") % 100;
                // Return code 0 without any ad fields is the "no fill" answer, not a refusal. With
                // the default cap of 6, a device that has six rows today gets no seventh ad.
                if (total >= (catalogue.OptionalNumber("dailyCapPerDevice") ?? 6) || noFill)
                    return new JsonObject { ["returnCode"] = 0 };
                // The progress range includes both ends, so [10, 50] holds 10 and 50; a game
                // without exactly two bounds is left out. A campaign not shown today is missing
                // from the counts, where the default tuple gives it 0 and puts it first. Equal
                // counts are settled by id, which keeps the choice repeatable.
                var candidates = catalogue
                    .Tables("games")
                    .Where(game => !installed.Contains(game.Text("packageName")))
                    .Where(game =>
                        game["progress"]?.AsArray() is [var low, var high]
                        && low!.GetValue<long>() <= progress
                        && progress <= high!.GetValue<long>()
                    )
                    .OrderBy(game => shownToday.FirstOrDefault(shown => shown.Campaign == game.Text("id")).Count)
                    .ThenBy(game => game.Text("id"), StringComparer.Ordinal)
                    .ToList();
                if (candidates is not [var chosen, ..])
                    return new JsonObject { ["returnCode"] = 0 };
                var requestId = Secrets.NewId();
                // The campaign column takes the game's id, the value that later requests compare
                // with when they order the candidates. The request id stored here is the one that
                // the reply carries.
                database.ExecuteAtEnd(
                    "INSERT INTO ad_requests (request_id, device, campaign, kind, day, at) VALUES (?1, ?2, ?3, ?4, ?5, ?6)",
                    requestId,
                    device,
                    chosen.Text("id"),
                    kind,
                    day,
                    now.ToUnixTimeSeconds()
                );
                return AdOf(chosen, requestId, kind);
            },
            adWrites
        );
    }

    /// <summary>
    /// Needs an "image" object in the game's entry and, for a rewarded ad, a "video" object with a
    /// duration. The creative name joins kind and id, as in "rewarded-g1".
    /// </summary>
    private static JsonObject AdOf(JsonObject game, string requestId, string kind)
    {
        var id = game.Text("id");
        var image = game["image"]!.AsObject();
        var reply = new JsonObject
        {
            ["returnCode"] = 0,
            ["requestId"] = requestId,
            ["campaignId"] = id,
            ["packageName"] = game.Text("packageName"),
            ["schemeUrl"] = game.Text("schemeUrl"),
            ["adjustToken"] = game.Text("adjustToken"),
            ["adjustCreativeName"] = kind + "-" + id,
            ["iTunesConnectId"] = game.Text("iTunesConnectId"),
            ["assetImage"] = new JsonObject { ["portrait"] = Creative(id + "-image", image, null) },
        };
        // Interstitials are a picture alone; a rewarded ad is a video with the picture as its end card.
        if (kind == "rewarded")
            reply["assetVideo"] = new JsonObject
            {
                ["portrait"] = Creative(
                    id + "-video",
                    game["video"]!.AsObject(),
                    game["video"]!["duration"]!.GetValue<long>()
                ),
            };
        return reply;
    }

    private static JsonObject Creative(string id, JsonObject file, long? duration)
    {
        var creative = new JsonObject
        {
            ["id"] = id,
            ["url"] = "https://files.orvelind.localhost/files/crosspromotion/" + file.Text("name"),
            ["name"] = file.Text("name"),
            ["resolution"] = new JsonObject { ["width"] = file.Number("width"), ["height"] = file.Number("height") },
        };
        // Images are passed a null duration, so their creatives have no "duration" key at all.
        if (duration is { } milliseconds)
            creative["duration"] = milliseconds;
        return creative;
    }

    /// <summary>
    /// Takes the first four bytes of the seed's SHA-256 as a number, so it looks random yet needs
    /// no stored state: equal seeds give equal draws, even after a restart.
    /// </summary>
    private static uint Draw(string seed) => BitConverter.ToUInt32(SHA256.HashData(Encoding.UTF8.GetBytes(seed)));
}
