/*
 * Accepts a device's settings as a signed form upload and stores them as sent. Save has ReadForm
 * turn the body into a form, rebuilds the text that the sender signed, and touches the database
 * only once the signature holds. Each accepted upload adds a row, after which that device's rows
 * beyond the newest 20 are dropped. The result travels as a returnCode in the JSON reply.
 */
using System.Text;
using Microsoft.AspNetCore.Http;

namespace Orvelind.Service;

/// <summary>The backup service: keeps each device's latest compressed settings, for support to offer back.</summary>
internal sealed class Backups(Database database, ServiceOptions options) : IArea
{
    private const int KeptPerDevice = 20;

    private readonly Database database = database.Migrate(
        "backups",
        [
            new(
                1,
                "CREATE TABLE IF NOT EXISTS backups (device_uid TEXT NOT NULL, received INTEGER NOT NULL, gzip BLOB NOT NULL)"
            ),
        ]
    );

    public void Map(Routes routes) =>
        routes.Raw(
            "/save",
            async http => await Routes.Reply(http, new JsonObject { ["returnCode"] = (int)await Save(http.Request) })
        );

    private static async Task<IFormCollection?> ReadForm(HttpRequest request)
    {
        if (!request.HasFormContentType || await Routes.ReadBody(request) is not { } content)
            return null;
        // ReadFormAsync parses request.Body, so the bytes already taken from it are put back as a
        // fresh stream.
        request.Body = new MemoryStream(content);
        try
        {
            return await request.ReadFormAsync();
        }
        catch (Exception malformed) when (malformed is InvalidDataException or IOException)
        {
            return null;
        }
    }

    private async Task<ReturnCode> Save(HttpRequest request)
    {
        if (await ReadForm(request) is not { } form || form.Files["userSettings"] is not { } file)
            return ReturnCode.InvalidBody;
        using var gzip = new MemoryStream();
        await file.CopyToAsync(gzip);
        var uid = form["deviceUid"].ToString();
        // The signature covers this exact text, so the order of keys, the spacing and the base64
        // form must match the sender's byte for byte.
        var message =
            $$"""{"deviceUid":"{{uid}}","game":"{{form["game"]}}","userSettings":"{{Convert.ToBase64String(gzip.ToArray())}}"}""";
        if (
            !Secrets.IsSigned(
                Encoding.UTF8.GetBytes(message),
                options.Secrets.Backup,
                request.Headers["x-corvane-backup-signature"]
            )
        )
            return ReturnCode.AuthenticationFailed;

        database.Execute(
            "INSERT INTO backups VALUES (?1, ?2, ?3)",
            uid,
            options.Clock.GetUtcNow().ToUnixTimeSeconds(),
            gzip.ToArray()
        );
        // Skips the device's newest 20 rows and deletes the rest, LIMIT -1 meaning no upper bound:
        // a 21st backup pushes out the oldest.
        database.Execute(
            "DELETE FROM backups WHERE rowid IN (SELECT rowid FROM backups WHERE device_uid = ?1 ORDER BY rowid DESC LIMIT -1 OFFSET ?2)",
            uid,
            KeptPerDevice
        );
        return ReturnCode.NoError;
    }
}
