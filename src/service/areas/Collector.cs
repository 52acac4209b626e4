/*
 * Gathers JSON records from three routes into one table, told apart by their kind. Events and
 * counts share Take, which checks the caller and answers with a numeric rc, while TakeCrash checks
 * a plain secret and answers through the HTTP status. Both end in Store, which writes the records
 * and trims the table in one transaction. The limit spans all kinds, so many events can push out
 * older crash reports.
 */
using Microsoft.AspNetCore.Http;

namespace Orvelind.Service;

/// <summary>Takes in analytics events, their daily counts and crash reports. Only the newest are kept.</summary>
internal sealed class Collector(Database database, ServiceOptions options) : IArea
{
    private const string AppId = "moravel";
    private const string SecretId = "corvane";

    // The service usually runs on the player's own machine, where this table must not grow for ever.
    private const int KeptRecords = 50_000;

    private readonly Database database = database.Migrate(
        "collector",
        [
            new(
                1,
                "CREATE TABLE IF NOT EXISTS collected (kind TEXT NOT NULL, host TEXT NOT NULL, received INTEGER NOT NULL, document TEXT NOT NULL)"
            ),
        ]
    );

    /// <summary>
    /// These numbers go out as rc in the reply, so clients see a changed value.
    /// </summary>
    private enum Outcome
    {
        NoError = 0,
        MissingBody = -1,
        InvalidAppId = -2,
        MissingHeaders = -3,
        InvalidSecretId = -4,
        InvalidSignature = -5,
    }

    public void Map(Routes routes)
    {
        routes.Json(
            "/collect/v3/",
            (request, content) =>
                new() { ["rc"] = (int)Take(request, content, "event", body => body.Tables("eventList")) }
        );
        routes.Json(
            "/count/v1/",
            (request, content) => new() { ["rc"] = (int)Take(request, content, "count", body => [body]) }
        );
        routes.Json("/logs", TakeCrash);
    }

    private Outcome Take(
        HttpRequest request,
        byte[]? content,
        string kind,
        Func<JsonObject, IEnumerable<JsonObject>> records
    )
    {
        string? secretId = request.Headers["x-corvane-analytics-secret-id"];
        string? signature = request.Headers["x-corvane-analytics-signature"];
        // The last path segment names the app, as in /collect/v3/moravel. The first failed check
        // decides the answer, so a wrong id here gives -2 even when the headers are missing as
        // well.
        if (Path.GetFileName(request.Path.Value) != AppId)
            return Outcome.InvalidAppId;
        if (secretId == null || signature == null)
            return Outcome.MissingHeaders;
        if (secretId != SecretId)
            return Outcome.InvalidSecretId;
        if (ServedFiles.Parse(content) is not { } body)
            return Outcome.MissingBody;
        // The signature is checked over the raw bytes, since parsing and writing the JSON again
        // could change them.
        if (!Secrets.IsSigned(content, options.Secrets.Analytics, signature))
            return Outcome.InvalidSignature;
        Store(request, kind, records(body));
        return Outcome.NoError;
    }

    private JsonObject TakeCrash(HttpRequest request, byte[]? content)
    {
        var response = request.HttpContext.Response;
        if (!Secrets.Match(options.Secrets.Crashes, request.Headers["App-Secret"]))
            response.StatusCode = StatusCodes.Status401Unauthorized;
        else if (ServedFiles.Parse(content) is { } report)
            Store(request, "crash", [report]);
        else
            response.StatusCode = StatusCodes.Status400BadRequest;
        // The body is an empty object in all cases; only the status tells them apart.
        return [];
    }

    private void Store(HttpRequest request, string kind, IEnumerable<JsonObject> records) =>
        database.Transaction(() =>
        {
            var now = options.Clock.GetUtcNow().ToUnixTimeSeconds();
            foreach (var record in records)
                database.Execute("INSERT INTO collected VALUES (?1, ?2, ?3, ?4)", kind, request.Host.Host, now, record);
            // Row ids grow with each insert, so the cut-off follows the newest: after row 50,003,
            // rows 1 to 3 go.
            return database.Execute("DELETE FROM collected WHERE rowid <= last_insert_rowid() - ?1", KeptRecords);
        });
}
