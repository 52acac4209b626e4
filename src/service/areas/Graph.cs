/*
 * Answers a small part of a social graph API from local data: people come from SocialAccounts,
 * while permissions and app requests live in two tables. Serve merges query and form fields, then
 * hands a POST to the root to Batch and the rest to Call; Batch runs Call for each entry that has
 * a URL. Call first resolves the token to its owner, then picks a handler by method and path, and
 * Serve writes out the resulting Answer. Portraits take a separate route, reached through the URLs
 * that PictureData builds. Granted permissions also decide who counts as a player.
 */
using System.Globalization;
using System.Security.Cryptography;
using Microsoft.AspNetCore.Http;
using Microsoft.AspNetCore.WebUtilities;

namespace Orvelind.Service;

/// <summary>
/// Stands where the social graph would: the own user, friends who play, granted permissions, portraits and the app
/// requests friends send each other, single or batched, for the people of <see cref="SocialAccounts"/>.
/// </summary>
/// <remarks>
/// A token that is unknown, expired or revoked is refused with 401 and the header that tells the client to log out;
/// every other error rides in a successful reply as an error record with its code, as a batch carries it too.
/// </remarks>
internal sealed class Graph(Database database, SocialAccounts social, TimeProvider clock) : IArea
{
    /// <summary>
    /// Serves both as the route and as the prefix that Serve cuts off by length, so it must keep
    /// its closing slash.
    /// </summary>
    public const string Root = "/v2.8/";
    public const string PicturesRoot = "/graph-pictures/";
    /// <summary>
    /// Lacks the leading slash of Root because Batch strips slashes from a relative_url before
    /// comparing.
    /// </summary>
    private const string Version = "v2.8/";
    private const int LargestBatch = 50;
    private const int LongestData = 255;

    private readonly Database database = database.Migrate(
        "graph",
        [
            new(
                1,
                """
                CREATE TABLE IF NOT EXISTS graph_permissions (
                  person TEXT NOT NULL, permission TEXT NOT NULL, status TEXT NOT NULL, PRIMARY KEY (person, permission));
                CREATE TABLE IF NOT EXISTS graph_app_requests (
                  id TEXT PRIMARY KEY, sender TEXT NOT NULL, receiver TEXT NOT NULL, message TEXT NOT NULL,
                  data TEXT NOT NULL, created INTEGER NOT NULL)
                """
            ),
        ]
    );

    public void Map(Routes routes)
    {
        routes.Raw(Root, Serve);
        routes.Raw(PicturesRoot, ServePicture);
    }

    /// <summary>One call's answer: its HTTP status and its JSON reply.</summary>
    internal readonly record struct Answer(int Status, JsonNode Body)
    {
        public static Answer Ok(JsonNode body) => new(200, body);
    }

    private async Task Serve(HttpContext http)
    {
        var request = http.Request;
        var relative = request.Path.Value![Root.Length..];
        var query = QueryHelpers.ParseQuery(request.QueryString.Value);
        var form = request.Method == "POST" ? await ReadForm(request) : [];
        // Form fields are joined after the query, so when a name is in both, the form's value
        // wins.
        var fields = query
            .Concat(form)
            .GroupBy(pair => pair.Key)
            .ToDictionary(g => g.Key, g => g.Last().Value.ToString());
        var host = $"https://{request.Host}";
        // A method field overrides the HTTP verb, so a GET with method=delete is routed as DELETE.
        // A batch is recognised by the real verb alone.
        var answer =
            relative.Length == 0 && request.Method == "POST"
                ? Batch(fields, host)
                : Call(
                    fields.GetValueOrDefault("method")?.ToUpperInvariant() ?? request.Method,
                    relative,
                    fields,
                    host
                );
        http.Response.StatusCode = answer.Status;
        if (answer.Status == 401)
            http.Response.Headers.WWWAuthenticate = "OAuth \"Graph\", error=\"invalid_token\"";
        await Routes.Reply(http, answer.Body);
    }

    /// <summary>
    /// Parses the body as URL-encoded text whatever its content type says; a body that ReadBody
    /// does not yield counts as no fields.
    /// </summary>
    private static async Task<Dictionary<string, Microsoft.Extensions.Primitives.StringValues>> ReadForm(
        HttpRequest request
    ) =>
        await Routes.ReadBody(request) is { } body
            ? QueryHelpers.ParseQuery(System.Text.Encoding.UTF8.GetString(body))
            : [];

    /// <summary>Answers each call of a batch in order, each with its own status and its reply as JSON text.</summary>
    internal Answer Batch(IReadOnlyDictionary<string, string> fields, string host)
    {
        // An absent, unreadable, empty or overlong batch (51 calls, for instance) is refused as a
        // whole, before a call runs.
        if (ParseArray(fields.GetValueOrDefault("batch")) is not { Count: > 0 and <= LargestBatch } calls)
            return Error(400, 100, $"The batch must hold 1 to {LargestBatch} calls.", "GraphBatchException");
        var token = fields.GetValueOrDefault("access_token");
        var replies = new JsonArray();
        foreach (var call in calls)
        {
            // A call of another kind, or whose members are, names no call.
            var (method, url) = call is JsonObject named
                ? (named.OptionalText("method") ?? "GET", named.OptionalText("relative_url"))
                : ("GET", null);
            if (url is null)
            {
                // The bad entry gets an error of its own and the loop goes on, so replies keep the
                // positions of their calls.
                replies.Add(Reply(Error(400, 100, "A batched call needs a relative_url.", "GraphMethodException")));
                continue;
            }
            url = url.TrimStart('/');
            // Versioned and bare URLs end up alike: /v2.8/me/friends and me/friends both become
            // me/friends.
            url = url.StartsWith(Version, StringComparison.Ordinal) ? url[Version.Length..] : url;
            // The question mark stays with the query, which ParseQuery accepts: me?fields=id
            // splits into me and ?fields=id.
            var (path, callQuery) = url.IndexOf('?') is var mark and >= 0 ? (url[..mark], url[mark..]) : (url, "");
            var callFields = QueryHelpers
                .ParseQuery(callQuery)
                .ToDictionary(pair => pair.Key, pair => pair.Value.ToString());
            // The batch's token is only a fallback; a token in the call's own URL stays, so one
            // batch can act for several people.
            callFields.TryAdd("access_token", token ?? "");
            replies.Add(
                Reply(
                    Call(callFields.GetValueOrDefault("method")?.ToUpperInvariant() ?? method, path, callFields, host)
                )
            );
        }
        // The batch itself succeeds with 200 even when calls in it fail; their statuses are in the
        // code members.
        return Answer.Ok(replies);

        static JsonObject Reply(Answer answer) =>
            new()
            {
                ["code"] = answer.Status,
                ["headers"] = new JsonArray(),
                ["body"] = answer.Body.ToJsonString(),
            };
    }

    /// <summary>Answers one call on behalf of the token's owner.</summary>
    internal Answer Call(string method, string path, IReadOnlyDictionary<string, string> fields, string host)
    {
        // Checked before the path, so an unsupported call with a bad token gets 401 and not 400.
        // From here on, me is the id of the person the handlers act for.
        if (social.OwnerOf(fields.GetValueOrDefault("access_token") ?? "") is not { } me)
            return Error(
                401,
                190,
                "Error validating access token: the session is invalid or has expired.",
                "OAuthException"
            );
        var parts = path.Trim('/').Split('/');
        // Arms match on the number of parts too: DELETE me/permissions revokes, whereas DELETE
        // with a single part takes that part as a request id.
        return (method, parts) switch
        {
            ("GET", ["me"]) => Answer.Ok(Person(me, Requested(fields), host)),
            ("GET", ["me", "friends"]) => Friends(me, Requested(fields), host),
            ("GET", ["me", "invitable_friends"]) => Invitable(me, Requested(fields), host),
            ("GET", ["me", "permissions"]) => Answer.Ok(new JsonObject { ["data"] = Permissions(me) }),
            ("POST", ["me", "permissions"]) => Grant(me, fields.GetValueOrDefault("permission") ?? ""),
            ("DELETE", ["me", "permissions"]) => Revoke(me),
            ("GET", ["me", "apprequests"]) => Answer.Ok(new JsonObject { ["data"] = Received(me) }),
            ("POST", ["me", "apprequests"]) => Send(me, fields),
            ("GET", [var id, "picture"]) => Picture(id, host),
            ("DELETE", [var id]) => Delete(me, id),
            _ => Error(400, 100, $"Unsupported {method.ToLowerInvariant()} request.", "GraphMethodException"),
        };
    }

    private static string[] Requested(IReadOnlyDictionary<string, string> fields) =>
        fields.GetValueOrDefault("fields") is { Length: > 0 } asked ? asked.Split(',') : ["id", "name"];

    private JsonObject? Find(string id) => social.People.FirstOrDefault(person => person.Text("id") == id);

    private JsonObject Person(string id, string[] requested, string? host = null)
    {
        // An id without an account, such as the sender of a stored request, still gets a record,
        // with its id as the name.
        var person = Find(id) ?? new JsonObject { ["id"] = id, ["name"] = id };
        var name = person.Text("name");
        // Splits at the first space: Ann Lee Moss gives Ann and Lee Moss. A name without a space,
        // or starting with one, goes whole into the first name.
        var (first, last) = name.IndexOf(' ') is var space and > 0 ? (name[..space], name[(space + 1)..]) : (name, "");
        var all = new JsonObject
        {
            ["id"] = id,
            ["name"] = name,
            ["first_name"] = first,
            ["last_name"] = last,
            ["gender"] = person.OptionalText("gender"),
            ["email"] = $"{first}.{last}".Trim('.').ToLowerInvariant() + "@people.orvelind.localhost",
            ["installed"] = HasPlayed(id),
            ["picture"] = host is null ? null : new JsonObject { ["data"] = PictureData(id, host) },
        };
        var reply = new JsonObject();
        // The id is added even when not asked for, and unknown or null fields are left out.
        // DeepClone is needed because a JsonNode can have only one parent, and value still belongs
        // to all.
        foreach (var field in requested.Append("id").Distinct())
            if (all[field] is { } value)
                reply[field] = value.DeepClone();
        return reply;
    }

    /// <summary>Someone plays once they have granted the game anything at all.</summary>
    private bool HasPlayed(string id) =>
        database.Text("SELECT person FROM graph_permissions WHERE person = ?1 AND status = 'granted' LIMIT 1", id)
            is not null;

    /// <summary>
    /// A declined permission and one never asked for both count as not granted.
    /// </summary>
    private bool IsGranted(string id, string permission) =>
        database.Text(
            "SELECT person FROM graph_permissions WHERE person = ?1 AND permission = ?2 AND status = 'granted'",
            id,
            permission
        )
            is not null;

    private List<string> FriendsOf(string id) => Find(id) is { } person ? person.Texts("friends") : [];

    /// <summary>Only friends who play are listed, and only with the permission to see them.</summary>
    private Answer Friends(string me, string[] requested, string host)
    {
        // The first 200 is the HTTP status, the second the error code in the body.
        if (!IsGranted(me, "user_friends"))
            return Error(200, 200, "(#200) Requires the user_friends permission.", "OAuthException");
        var friends = FriendsOf(me).Where(HasPlayed).Select(friend => (JsonNode)Person(friend, requested, host));
        // With five friends of whom two play, data holds two people while total_count says five.
        return Answer.Ok(
            new JsonObject
            {
                ["data"] = friends.ToJsonArray(),
                ["summary"] = new JsonObject { ["total_count"] = FriendsOf(me).Count },
            }
        );
    }

    /// <summary>The friends who do not play yet, whom an invitation can reach.</summary>
    private Answer Invitable(string me, string[] requested, string host) =>
        IsGranted(me, "user_friends")
            ? Answer.Ok(
                new JsonObject
                {
                    ["data"] = FriendsOf(me)
                        .Where(friend => !HasPlayed(friend))
                        .Select(friend => (JsonNode)Person(friend, requested, host))
                        .ToJsonArray(),
                }
            )
            : Error(200, 200, "(#200) Requires the user_friends permission.", "OAuthException");

    private JsonArray Permissions(string me) =>
        database
            .All(
                row => (JsonNode)new JsonObject { ["permission"] = row.GetString(0), ["status"] = row.GetString(1) },
                "SELECT permission, status FROM graph_permissions WHERE person = ?1 ORDER BY permission",
                me
            )
            .ToJsonArray();

    /// <summary>What the login dialog grants; anything it did not list is declined.</summary>
    private Answer Grant(string me, string permissions)
    {
        var granted = permissions.Split(',', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
        if (granted.Any(permission => permission.Length > 64))
            return Error(200, 100, "A permission name is too long.", "GraphMethodException");
        database.Transaction(() =>
        {
            // Declining all rows first and then granting the listed ones leaves the rest declined.
            // If email and user_friends were granted and only email is listed now, user_friends
            // ends up declined. The transaction keeps a failure between the two steps from leaving
            // everything declined.
            database.Execute("UPDATE graph_permissions SET status = 'declined' WHERE person = ?1", me);
            // public_profile is added to each grant, so even an empty list makes the person a
            // player.
            foreach (var permission in granted.Append("public_profile").Distinct())
                database.Execute(
                    "INSERT INTO graph_permissions VALUES (?1, ?2, 'granted') ON CONFLICT (person, permission) DO UPDATE SET status = 'granted'",
                    me,
                    permission
                );
            return 0;
        });
        return Answer.Ok(new JsonObject { ["success"] = true });
    }

    /// <summary>Takes every permission back and ends the person's sessions.</summary>
    private Answer Revoke(string me)
    {
        // With no rows left, HasPlayed turns false, so friends see this person under
        // invitable_friends again rather than friends.
        database.Execute("DELETE FROM graph_permissions WHERE person = ?1", me);
        social.Revoke(me);
        return Answer.Ok(new JsonObject { ["success"] = true });
    }

    private Answer Picture(string id, string host)
    {
        // Unlike in Person, an unknown id is an error here, so no URL is handed out that
        // ServePicture would answer with 404.
        if (Find(id) is null)
            return Error(
                200,
                100,
                $"Unsupported get request. Object with ID '{id}' does not exist.",
                "GraphMethodException"
            );
        return Answer.Ok(new JsonObject { ["data"] = PictureData(id, host) });
    }

    /// <summary>
    /// The URL must mirror what ServePicture takes apart: the PicturesRoot prefix, the escaped id
    /// and the .png ending.
    /// </summary>
    private static JsonObject PictureData(string id, string host) =>
        new()
        {
            ["height"] = GraphPictures.Size,
            ["width"] = GraphPictures.Size,
            ["is_silhouette"] = false,
            ["url"] = $"{host}{PicturesRoot}{Uri.EscapeDataString(id)}.png",
        };

    private async Task ServePicture(HttpContext http)
    {
        var name = http.Request.Path.Value![PicturesRoot.Length..];
        // Cuts the four characters of .png and unescapes the rest, so that the id compares equal
        // to the stored one.
        var id = name.EndsWith(".png", StringComparison.Ordinal) ? Uri.UnescapeDataString(name[..^4]) : "";
        if (Find(id) is null)
        {
            http.Response.StatusCode = 404;
            return;
        }
        var png = GraphPictures.Portrait(id);
        http.Response.ContentType = "image/png";
        http.Response.ContentLength = png.Length;
        await http.Response.Body.WriteAsync(png);
    }

    /// <summary>Sends a request to friends of the sender, one record per receiver.</summary>
    private Answer Send(string me, IReadOnlyDictionary<string, string> fields)
    {
        // Distinct matters beyond tidiness: a receiver named twice would yield the same row id
        // twice and break the primary key.
        var to = (fields.GetValueOrDefault("to") ?? "")
            .Split(',', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries)
            .Distinct()
            .ToList();
        var (message, data) = (fields.GetValueOrDefault("message") ?? "", fields.GetValueOrDefault("data") ?? "");
        if (to.Count == 0)
            return Error(200, 100, "A request needs at least one receiver.", "GraphMethodException");
        // One stranger refuses the whole send, and the reply names the first found.
        if (to.Except(FriendsOf(me)).FirstOrDefault() is { } stranger)
            return Error(200, 100, $"'{stranger}' is not a friend of the sender.", "GraphMethodException");
        if (data.Length > LongestData || message.Length > 1000)
            return Error(200, 100, "The request's message or data is too long.", "GraphMethodException");
        // One id covers the whole send and each row appends its receiver: 123456789012 sent to 7
        // and 8 is stored as 123456789012_7 and 123456789012_8. The first digit is drawn from 1 to
        // 9, so the id has no leading zero.
        var request = NewId();
        var now = clock.GetUtcNow().ToUnixTimeSeconds();
        database.Transaction(() =>
        {
            foreach (var receiver in to)
                database.Execute(
                    "INSERT INTO graph_app_requests VALUES (?1, ?2, ?3, ?4, ?5, ?6)",
                    $"{request}_{receiver}",
                    me,
                    receiver,
                    message,
                    data,
                    now
                );
            return 0;
        });
        // The sender gets the shared id; the row ids appear in Received, and Delete expects those.
        return Answer.Ok(
            new JsonObject { ["request"] = request, ["to"] = to.Select(id => (JsonNode)id).ToJsonArray() }
        );
    }

    /// <summary>
    /// Reads the requests addressed to this person, oldest first, with the id breaking ties since
    /// created holds whole seconds. Person is called without a host, as only id and name are
    /// wanted. Times come out in UTC with a +00:00 offset.
    /// </summary>
    private JsonArray Received(string me) =>
        database
            .All(
                row =>
                    (JsonNode)
                        new JsonObject
                        {
                            ["id"] = row.GetString(0),
                            ["from"] = Person(row.GetString(1), ["id", "name"]),
                            ["to"] = Person(me, ["id", "name"]),
                            ["message"] = row.GetString(2),
                            ["data"] = row.GetString(3),
                            ["created_time"] = DateTimeOffset
                                .FromUnixTimeSeconds(row.GetInt64(4))
                                .ToString("yyyy-MM-dd'T'HH:mm:ssK", CultureInfo.InvariantCulture),
                        },
                "SELECT id, sender, message, data, created FROM graph_app_requests WHERE receiver = ?1 ORDER BY created, id",
                me
            )
            .ToJsonArray();

    /// <summary>Only the receiver may delete a request.</summary>
    private Answer Delete(string me, string id) =>
        database.Execute("DELETE FROM graph_app_requests WHERE id = ?1 AND receiver = ?2", id, me) > 0
            ? Answer.Ok(new JsonObject { ["success"] = true })
            : Error(
                200,
                100,
                $"Unsupported delete request. Object with ID '{id}' does not exist.",
                "GraphMethodException"
            );

    /// <summary>
    /// Missing text, malformed JSON and JSON of another kind, such as an object, all come back as
    /// null, so Batch has a single case to refuse.
    /// </summary>
    private static JsonArray? ParseArray(string? text)
    {
        try
        {
            // Text that is not Unicode parses, and throws only where it is read.
            return text is null || !SoundText.Holds(System.Text.Encoding.UTF8.GetBytes(text))
                ? null
                : JsonNode.Parse(text) as JsonArray;
        }
        catch (System.Text.Json.JsonException)
        {
            return null;
        }
    }

    // Twelve digits, as the social network's own ids; drawn afresh, since the service's ids must not repeat after a
    // restart as a seeded generator's would.
    private static string NewId() =>
        RandomNumberGenerator.GetString("123456789", 1) + RandomNumberGenerator.GetString("0123456789", 11);

    /// <summary>
    /// The status becomes the HTTP status and code the number inside the error record. They are
    /// independent: an unknown picture gives status 200 with code 100.
    /// </summary>
    internal static Answer Error(int status, int code, string message, string type) =>
        new(
            status,
            new JsonObject
            {
                ["error"] = new JsonObject
                {
                    ["message"] = message,
                    ["type"] = type,
                    ["code"] = code,
                },
            }
        );
}
