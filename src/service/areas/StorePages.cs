/*
 * Answers GET requests for one details path on hosts that begin with the store or social prefix,
 * and logs the lookups in a table. Serve turns the host and query into a lookup, Page searches the
 * served JSON files, and the outcome is written to page_visits before the reply goes out. Requests
 * refused for their host, method or id never reach the lookup or the table. The table is created
 * while the object is constructed, so it exists before any request is served.
 */
using Microsoft.AspNetCore.Http;

namespace Orvelind.Service;

/// <summary>
/// The store's and the social network's pages of this game and of the sister games, which the game shows itself: a
/// small record of the title, the icon, a picture and a text, built from the catalogue. Every visit is kept.
/// </summary>
internal sealed class StorePages(Database database, ServedFiles served, TimeProvider clock) : IArea
{
    public const string DetailsPath = "/details";
    public const string StoreHost = "store.";
    public const string SocialHost = "social.";

    private const string Files = "https://files.orvelind.localhost/files/crosspromotion/";

    /// <summary>
    /// The initializer is what runs the migration, at construction; the value it holds carries no
    /// information.
    /// </summary>
    private readonly object migrated = Migrate(database);

    public void Map(Routes routes) => routes.Raw(DetailsPath, Serve);

    private static object Migrate(Database database)
    {
        database.Migrate(
            "storepages",
            [
                new(
                    1,
                    "CREATE TABLE IF NOT EXISTS page_visits (host TEXT NOT NULL, page TEXT NOT NULL, found INTEGER NOT NULL, at INTEGER NOT NULL)"
                ),
            ]
        );
        return true;
    }

    private Task Serve(HttpContext http)
    {
        _ = migrated;
        var request = http.Request;
        // Only the prefix counts, in any letter case and without the port: "Store.x:8080" gives
        // "store". The short name is also what the page entries and the visit rows are matched and
        // stored by.
        var host =
            request.Host.Host.StartsWith(StoreHost, StringComparison.OrdinalIgnoreCase) ? "store"
            : request.Host.Host.StartsWith(SocialHost, StringComparison.OrdinalIgnoreCase) ? "social"
            : null;
        // A missing id reads as an empty string, which the length check below refuses.
        var id = request.Query["id"].ToString();
        // The key's presence decides, whatever its value.
        var review = request.Query.ContainsKey("review");
        if (host == null || !HttpMethods.IsGet(request.Method) || id.Length is 0 or > 128)
            return Routes.Reply(http, new Refusal(ReturnCode.NotFound, "No such endpoint.").ToReply());
        var page = Page(host, id, review);
        // Misses are recorded too, with found 0. The suffix keeps the two pages of one id apart:
        // "abc" with review is stored as "abc#review".
        database.Execute(
            "INSERT INTO page_visits (host, page, found, at) VALUES (?1, ?2, ?3, ?4)",
            host,
            review ? id + "#review" : id,
            page == null ? 0 : 1,
            clock.GetUtcNow().ToUnixTimeSeconds()
        );
        return Routes.Reply(
            http,
            page ?? new JsonObject { ["returnCode"] = (int)ReturnCode.NotFound, ["clientError"] = "No such page." }
        );
    }

    /// <summary>A sister game's store page from the ad server's catalogue; this game's pages from the pages' file.</summary>
    private JsonObject? Page(string host, string id, bool review)
    {
        var pages = served.Read("store-pages.json") ?? new JsonObject();
        var note = pages.OptionalText("note") ?? "";
        // Host, id and review flag must all match, and an entry without the flag counts as not a
        // review. The first match wins, also over a sister game with the same id.
        if (
            pages
                .Tables("pages")
                .FirstOrDefault(page =>
                    page.Text("host") == host
                    && page.Text("id") == id
                    && (page["review"]?.GetValue<bool>() ?? false) == review
                ) is
            { } own
        )
            return new()
            {
                ["returnCode"] = 0,
                ["kind"] = host,
                ["title"] = own.Text("title"),
                ["text"] = own.Text("text"),
                ["note"] = note,
            };
        // The catalogue describes plain store pages only, so a social or review page without its
        // own entry is not found.
        if (host != "store" || review)
            return null;
        var game = (served.Read("sister-games.json") ?? new JsonObject())
            .Tables("games")
            .FirstOrDefault(game => game.Text("packageName") == id);
        return game == null
            ? null
            : new()
            {
                ["returnCode"] = 0,
                ["kind"] = host,
                ["title"] = game.Text("name"),
                ["text"] = game.OptionalText("pitch") ?? "",
                ["icon"] = game.Text("icon"),
                ["picture"] = Files + game["image"]!.AsObject().Text("name"),
                ["note"] = note,
            };
    }
}
