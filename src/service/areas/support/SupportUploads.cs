/*
 * Handles support pictures from the signed form to the served file. IssueForm writes a JSON
 * policy, signs its Base64 text and hands both to the game. A POST to the route goes through
 * Receive to Store, which recomputes the signature and then takes the key prefix, device, expiry
 * and size limit from the policy, so no pending form has to be looked up. Other requests go to
 * Send, which reads the stored bytes by key. The database holds what these steps share: the
 * signing secret, the issued forms counted for the hourly limit, and the pictures.
 */
using System.Globalization;
using System.Security.Cryptography;
using System.Text;
using System.Text.RegularExpressions;
using Microsoft.AspNetCore.Http;

namespace Orvelind.Service;

/// <summary>
/// Pictures that players send to support. The game first asks for a form, a policy that this installation signs with
/// a secret of its own (a key prefix for this device, an expiry, a type and a size), then posts the picture with it
/// as a browser form, as object storage would take it; the route checks the form and that the file is a sound PNG,
/// keeps it, and serves it back under its address.
/// </summary>
/// <remarks>The form's fields are never logged: they are the proof that an upload was allowed.</remarks>
internal sealed partial class SupportUploads(Database database, TimeProvider clock, Func<int> formsPerHour)
{
    public const string Route = "/support-uploads/";
    /// <summary>
    /// Ends in the slash of Route, so this plus a key is a picture's full address; IsOwn cuts the
    /// same prefix off to get the key back.
    /// </summary>
    public const string PostUrl = "https://files." + ServiceOptions.Domain + Route;
    public const string AccessKey = "orvelind-support";
    private const int LargestFile = 5 * 1024 * 1024;
    private const int WidestSide = 1024;
    private static readonly TimeSpan FormLife = TimeSpan.FromMinutes(15);

    public void Map(Routes routes) =>
        routes.Raw(
            Route,
            async http =>
            {
                if (HttpMethods.IsPost(http.Request.Method))
                    await Receive(http);
                else
                    await Send(http);
            }
        );

    /// <summary>
    /// The prefix test must come first: it ensures that the slice starts exactly at the key under
    /// which Store saved the row.
    /// </summary>
    public bool IsOwn(string deviceId, string url) =>
        url.StartsWith(PostUrl, StringComparison.Ordinal)
        && database.Text("SELECT device_id FROM support_uploads WHERE key = ?1", url[PostUrl.Length..]) == deviceId;

    public JsonObject IssueForm(GameCall call)
    {
        var now = clock.GetUtcNow();
        var recent = database.Text(
            "SELECT count(*) FROM support_forms WHERE device_id = ?1 AND created > ?2",
            call.DeviceId,
            now.AddHours(-1).ToUnixTimeSeconds()
        );
        // Counts forms issued, whether or not a picture followed. With a limit of 5, five rows
        // from the last hour refuse the sixth request, and since the refusal comes before the
        // insert, it does not count itself.
        if (int.Parse(recent!, CultureInfo.InvariantCulture) >= formsPerHour())
            throw new Refusal(ReturnCode.NotAllowed, "Too many pictures in a short while. Please try again later.");
        var id = Secrets.NewId();
        database.Execute("INSERT INTO support_forms VALUES (?1, ?2, ?3)", id, call.DeviceId, now.ToUnixTimeSeconds());
        // The key becomes part of the picture's address, so it carries a sixteen-digit hex hash in
        // place of the device id; the new id sets each form apart.
        var key = $"support/{StableHash.Of("support-uploads", call.DeviceId):x16}/{id}";
        var policy = Convert.ToBase64String(
            Encoding.UTF8.GetBytes(
                new JsonObject
                {
                    ["expiration"] = (now + FormLife).ToUnixTimeSeconds(),
                    ["key"] = key,
                    ["device"] = call.DeviceId,
                    ["contentType"] = "image/png",
                    ["maxBytes"] = LargestFile,
                }.ToJsonString()
            )
        );
        return new()
        {
            ["result"] = new JsonObject
            {
                ["partialRequest"] = new JsonObject
                {
                    ["AWSAccessKeyId"] = AccessKey,
                    ["policy"] = policy,
                    ["signature"] = Sign(policy),
                    ["acl"] = "public-read",
                    ["Cache-Control"] = "max-age=31536000",
                    ["key"] = key,
                },
                ["postUrl"] = PostUrl,
            },
        };
    }

    private async Task Receive(HttpContext http)
    {
        var (status, code, reason) = await Store(http.Request);
        http.Response.StatusCode = status;
        // A null code marks success, and the 204 goes out without a body.
        if (code is null)
            return;
        // The reason is escaped because it lands inside XML: the apostrophe in "The picture's
        // name" goes out as an entity. The length below is taken from the encoded bytes, not the
        // characters.
        var xml = Encoding.UTF8.GetBytes(
            $"<?xml version=\"1.0\" encoding=\"UTF-8\"?><Error><Code>{code}</Code><Message>{System.Security.SecurityElement.Escape(reason)}</Message></Error>"
        );
        http.Response.ContentType = "application/xml";
        http.Response.ContentLength = xml.Length;
        await http.Response.Body.WriteAsync(xml);
    }

    private async Task<(int Status, string? Code, string Reason)> Store(HttpRequest request)
    {
        if (!request.HasFormContentType || await Routes.ReadBody(request) is not { } content)
            return (400, "MalformedPOSTRequest", "The upload is not a form, or it is too large.");
        IFormCollection form;
        // ReadBody has already consumed the request stream, so the form reader needs a fresh one
        // over the same bytes.
        request.Body = new MemoryStream(content);
        try
        {
            form = await request.ReadFormAsync();
        }
        catch (Exception malformed) when (malformed is InvalidDataException or IOException)
        {
            return (400, "MalformedPOSTRequest", "The upload form could not be read.");
        }
        var policyText = form["policy"].ToString();
        // Must stay ahead of ReadPolicy: the signature shows that the fields used below are the
        // ones IssueForm wrote.
        if (form["AWSAccessKeyId"] != AccessKey || !Secrets.Match(Sign(policyText), form["signature"].ToString()))
            return (403, "AccessDenied", "The upload form is not signed by this service.");
        var policy = ReadPolicy(policyText);
        if (policy is null)
            return (403, "AccessDenied", "The upload form is not signed by this service.");
        // The last second still counts: a form issued at 1000 expires at 1900, so it is accepted
        // at 1900 and refused at 1901.
        if (clock.GetUtcNow().ToUnixTimeSeconds() > policy.Number("expiration"))
            return (403, "AccessDenied", "The upload form has expired. Please try again.");
        // The posted key is longer than the signed one. For a policy key ending in an id, the game
        // adds an underscore, a lower-case GUID and ".png", 41 characters that ImageName checks
        // once the prefix has matched.
        var key = form["key"].ToString();
        if (
            !key.StartsWith(policy.Text("key") + "_", StringComparison.Ordinal)
            || !ImageName().IsMatch(key[policy.Text("key").Length..])
        )
            return (403, "AccessDenied", "The picture's name is not the one the form allows.");
        if (form.Files["file"] is not { } file || file.Length == 0)
            return (400, "MalformedPOSTRequest", "The upload holds no picture.");
        // A file of exactly 5,242,880 bytes still passes.
        if (file.Length > policy.Number("maxBytes"))
            return (400, "EntityTooLarge", "The picture is too large.");
        using var bytes = new MemoryStream();
        await file.CopyToAsync(bytes);
        if (!Png.IsSound(bytes.ToArray(), WidestSide))
            return (400, "InvalidArgument", "Only PNG pictures can be sent.");
        // The device comes from the signed policy, as the post itself has no GameCall to name it.
        // A key already present leaves the first picture untouched and changes no row, which gives
        // the 409.
        var stored = database.Execute(
            "INSERT INTO support_uploads VALUES (?1, ?2, ?3, ?4) ON CONFLICT (key) DO NOTHING",
            key,
            policy.Text("device"),
            bytes.ToArray(),
            clock.GetUtcNow().ToUnixTimeSeconds()
        );
        return stored == 1 ? (204, null, "") : (409, "AccessDenied", "That picture was sent already.");
    }

    private async Task Send(HttpContext http)
    {
        var key = http.Request.Path.Value![Route.Length..];
        var bytes = database
            .All(row => (byte[])row[0], "SELECT bytes FROM support_uploads WHERE key = ?1", key)
            .FirstOrDefault();
        if (bytes is null)
        {
            http.Response.StatusCode = StatusCodes.Status404NotFound;
            return;
        }
        http.Response.ContentType = "image/png";
        http.Response.ContentLength = bytes.Length;
        // HEAD gets the same type and length as GET, but no bytes.
        if (!HttpMethods.IsHead(http.Request.Method))
            await http.Response.Body.WriteAsync(bytes);
    }

    private static JsonObject? ReadPolicy(string policy)
    {
        try
        {
            return ServedFiles.Parse(Convert.FromBase64String(policy));
        }
        catch (FormatException)
        {
            // Text that is not Base64 becomes null, which Store answers like a bad signature.
            return null;
        }
    }

    /// <summary>
    /// Signs the Base64 text as it stands, not the decoded JSON, so the game must post the policy
    /// back character for character.
    /// </summary>
    private string Sign(string policy) =>
        Convert.ToHexStringLower(HMACSHA256.HashData(Encoding.UTF8.GetBytes(Secret), Encoding.UTF8.GetBytes(policy)));

    /// <summary>This installation's own key for upload forms, made once.</summary>
    private string Secret
    {
        get
        {
            // Inserting before reading lets the first caller create the secret and later ones keep
            // it, since a conflict changes nothing. The value must be read back because the one
            // just generated may not be the one stored. Replacing the row would invalidate forms
            // still outstanding.
            database.Execute(
                "INSERT INTO support_keys VALUES ('uploads', ?1) ON CONFLICT (name) DO NOTHING",
                Secrets.NewSecret()
            );
            return database.Text("SELECT value FROM support_keys WHERE name = 'uploads'")!;
        }
    }

    [GeneratedRegex("^_[0-9a-f]{8}-[0-9a-f]{4}-[0-9a-f]{4}-[0-9a-f]{4}-[0-9a-f]{12}\\.png$")]
    private static partial Regex ImageName();
}
