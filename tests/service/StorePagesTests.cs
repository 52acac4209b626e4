/*
 * Asks the running service for /details pages, checks the JSON answers, and reads the page_visits
 * table for what was recorded. Requests go through Get, which names the wanted site in the Host
 * header, so that one service answers for the store, social and game hosts. The rig starts a fresh
 * service for each test, so the table holds just the visits that the test itself made.
 */
namespace Orvelind.Service.Tests;

/// <summary>The store's and the social network's pages of this game and the sister games, each visit kept.</summary>
public sealed class StorePagesTests : ServiceRig
{
    [Theory]
    // host, query, title, has pictures
    [InlineData("store.orvelind.localhost", "id=com.corvanegames.pebblepost", "Pebble Post", true)]
    [InlineData("store.orvelind.localhost", "id=com.corvanegames.orvelind", "Orvelind", false)]
    [InlineData("store.orvelind.localhost", "id=com.corvanegames.orvelind&review=1", "Rate Orvelind", false)]
    [InlineData("social.orvelind.localhost", "id=orvelind", "Orvelind's garden club", false)]
    public async Task AKnownPageIsServedWithItsNote(string host, string query, string title, bool pictures)
    {
        using var client = new WireClient(service);
        var page = await Get(client, host, "/details?" + query);

        Assert.Equal(0, page["returnCode"]!.GetValue<int>());
        Assert.Equal(title, page["title"]!.GetValue<string>());
        Assert.Equal("A local page: no store or network is reached", page["note"]!.GetValue<string>());
        // A page without pictures has no picture value at all, so the flag is compared with the
        // presence of the key.
        Assert.Equal(pictures, page["picture"] != null);
        if (pictures)
            Assert.StartsWith(
                "https://files.orvelind.localhost/files/crosspromotion/",
                page["icon"]!.GetValue<string>(),
                StringComparison.Ordinal
            );
    }

    [Fact]
    public async Task EveryVisitIsKeptAndAnUnknownPageOrHostIsRefused()
    {
        using var client = new WireClient(service);
        Assert.Equal(
            -404,
            (await Get(client, "store.orvelind.localhost", "/details?id=com.nobody.game"))[
                "returnCode"
            ]!.GetValue<int>()
        );
        Assert.True(
            (await Get(client, "social.orvelind.localhost", "/details?id=com.corvanegames.pebblepost"))[
                "returnCode"
            ]!.GetValue<int>() < 0
        );
        Assert.True(
            (await Get(client, "game.orvelind.localhost", "/details?id=com.corvanegames.pebblepost"))[
                "returnCode"
            ]!.GetValue<int>() < 0
        );
        await Get(client, "store.orvelind.localhost", "/details?id=com.corvanegames.pebblepost");

        // Four visits leave three rows: the one to the game host is refused without a row, while
        // the unknown game and the page asked of the wrong site are kept with found 0.
        Assert.Equal(
            ["social com.corvanegames.pebblepost 0", "store com.corvanegames.pebblepost 1", "store com.nobody.game 0"],
            service.Database.All(
                row => $"{row.GetString(0)} {row.GetString(1)} {row.GetInt64(2)}",
                "SELECT host, page, found FROM page_visits ORDER BY host, page"
            )
        );
    }

    /// <summary>
    /// The path stays relative and the site is named in the header alone, so the request reaches
    /// the test's own service without looking the site's name up.
    /// </summary>
    private static async Task<JsonObject> Get(WireClient client, string host, string path)
    {
        using var get = new HttpRequestMessage(HttpMethod.Get, path);
        get.Headers.Host = host;
        using var reply = await client.Http.SendAsync(get);
        return JsonNode.Parse(await reply.Content.ReadAsStringAsync())!.AsObject();
    }
}
