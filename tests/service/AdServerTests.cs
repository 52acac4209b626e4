/*
 * Sends signed ad requests and plain tracker requests to the service over HTTP and checks the JSON
 * that comes back. The signed requests go through Post, which signs, sends, insists on HTTP 200
 * and returns the parsed object, so the tests tell success from refusal by returnCode. The tracker
 * test skips Post: it sends unsigned GETs through the client's Http and then reads the service's
 * database to see what was kept.
 */
using System.Net.Http.Headers;
using System.Text;

namespace Orvelind.Service.Tests;

/// <summary>
/// The ad server answers only requests signed with its own key over the exact bytes sent, refuses the rest under HTTP
/// 200 with a negative code, and serves each device the sister games it has not installed, least shown first.
/// </summary>
public sealed class AdServerTests : ServiceRig
{
    /// <summary>
    /// Post signs with this by default, so it must match the key that the service checks against,
    /// or the accepted cases would be refused too. The "other key" case lower-cases it and so
    /// relies on its having capitals.
    /// </summary>
    private const string Key = "Orv3lindAdS3rverKeyR9mQ2xT7vW4pL8nB5cZ1hJ6kF3sD0gY2uE7iA9oP4qXwM";

    [Fact]
    public async Task TheConfigurationListsTheSisterGamesForTheHub()
    {
        using var client = new WireClient(service);
        var reply = await Post(
            client,
            AdServer.ConfigPath,
            """{"deviceId":"d1","packageName":"com.corvanegames.orvelind"}"""
        );
        Assert.Equal(0, reply["returnCode"]!.GetValue<int>());
        Assert.Equal(3, reply["hub"]!.AsArray().Count);
        Assert.Equal("com.corvanegames.lanternreef", reply["availableApps"]![0]!["packageName"]!.GetValue<string>());
        Assert.Equal(0, reply["clientConfiguration"]!["maxInterstitialAdsPerSession"]!.GetValue<int>());
    }

    /// <summary>
    /// The cases with -10 send a readable body with a wrong signature or a missing header; those
    /// with -7 are signed correctly, so only the body can be at fault. The label alone picks the
    /// fault: one that matches no comparison below sends the good body, correctly signed.
    /// </summary>
    [Theory]
    [InlineData("tampered", -10)]
    [InlineData("other key", -10)]
    [InlineData("no client header", -10)]
    [InlineData("not json", -7)]
    [InlineData("no device", -7)]
    [InlineData("wrong kinds", -7)]
    [InlineData("a device that is not Unicode", -7)]
    [InlineData("a device with a NUL", -7)]
    public async Task ARequestThatIsNotSignedAlikeOrNotReadableIsRefused(string fault, int code)
    {
        using var client = new WireClient(service);
        var body = fault switch
        {
            "not json" => "{not json",
            "no device" => """{"installedApps":[]}""",
            "wrong kinds" => """{"deviceId":"d1","installedApps":"all","userProgress":"far"}""",
            "a device that is not Unicode" => """{"deviceId":"d\ud800","installedApps":[],"userProgress":20}""",
            "a device with a NUL" => """{"deviceId":"d\u0000","installedApps":[],"userProgress":20}""",
            _ => """{"deviceId":"d1","installedApps":[],"userProgress":20}""",
        };
        // The signature is made over userProgress 99 while the body sent still says 20.
        var signedBody = fault == "tampered" ? body.Replace("20", "99", StringComparison.Ordinal) : body;
        var reply = await Post(
            client,
            AdServer.RewardedPath,
            body,
            key: fault == "other key" ? Key.ToLowerInvariant() : Key,
            signedBody: signedBody,
            clientHeader: fault != "no client header"
        );
        Assert.Equal(code, reply["returnCode"]!.GetValue<int>());
        Assert.False(string.IsNullOrEmpty(reply["clientError"]?.GetValue<string>()));
    }

    [Fact]
    public async Task AdsSkipInstalledGamesAndThoseBeyondTheProgressAndRotateTheLeastShown()
    {
        // A copy of the default catalogue with noFillPercent at 0 is put in place before the first
        // request, because the requests below count on getting an ad. The replacement is textual:
        // if the defaults spell that setting differently, the copy is written unchanged.
        var catalogue = Path.Combine(Folder, "served", "sister-games.json");
        Directory.CreateDirectory(Path.GetDirectoryName(catalogue)!);
        var defaults = await File.ReadAllTextAsync(
            Path.Combine(Root(), "src", "service", "defaults", "sister-games.json")
        );
        await File.WriteAllTextAsync(
            catalogue,
            defaults.Replace("\"noFillPercent\": 10", "\"noFillPercent\": 0", StringComparison.Ordinal)
        );
        using var client = new WireClient(service);

        var campaigns = new List<string>();
        for (var i = 0; i < 3; i++)
        {
            var ad = await Post(
                client,
                AdServer.RewardedPath,
                """{"deviceId":"d2","installedApps":["com.corvanegames.lanternreef"],"userProgress":25}"""
            );
            Assert.True(ad["campaignId"] != null, ad.ToJsonString());
            campaigns.Add(ad["campaignId"]!.GetValue<string>());
            Assert.EndsWith(
                ".mp4",
                ad["assetVideo"]!["portrait"]!["url"]!.GetValue<string>(),
                StringComparison.Ordinal
            );
        }
        // With lantern-reef's game installed, two campaigns remain at progress 25. Kettle goes
        // first, pebble second as it has been shown 0 times against 1, and at 1 each the turn
        // returns to kettle.
        Assert.Equal(["kettle-and-crumb", "pebble-post", "kettle-and-crumb"], campaigns);

        // Below the progress of every game not installed: no ad, the return code alone.
        var none = await Post(
            client,
            AdServer.InterstitialPath,
            """{"deviceId":"d3","installedApps":["com.corvanegames.lanternreef","com.corvanegames.pebblepost"],"userProgress":10}"""
        );
        Assert.Equal(["returnCode"], none.Select(pair => pair.Key));
        // The same device and progress as before, but with nothing installed, so an ad is found
        // again; here it carries a picture and no video.
        var picture = await Post(
            client,
            AdServer.InterstitialPath,
            """{"deviceId":"d3","installedApps":[],"userProgress":10}"""
        );
        Assert.Null(picture["assetVideo"]);
        Assert.NotNull(picture["assetImage"]);

        // A new player's first request comes at the start of the game: it is filled, and the answer is kept until the
        // tenth level lets the video double a win's coins, as no request follows an empty answer for an hour.
        var first = await Post(
            client,
            AdServer.RewardedPath,
            """{"deviceId":"d4","installedApps":[],"userProgress":0}"""
        );
        Assert.Equal("lantern-reef", first["campaignId"]?.GetValue<string>());
        Assert.NotNull(first["assetVideo"]);
    }

    [Fact]
    public async Task TheTrackersKeepClicksAndImpressionsAndNothingElse()
    {
        using var client = new WireClient(service);
        foreach (
            var path in new[]
            {
                "/kcrumb?request_id=r1&campaign_id=kettle-and-crumb&device_id=d4",
                "/impression/kcrumb?request_id=r1&device_id=d4",
            }
        )
        {
            using var get = new HttpRequestMessage(HttpMethod.Get, path);
            // Only the Host header changes, not the address connected to; the last request of this
            // test leaves it out and gets a negative code for the same path.
            get.Headers.Host = "track.orvelind.localhost";
            using var tracked = await client.Http.SendAsync(get);
            Assert.Equal(0, JsonNode.Parse(await tracked.Content.ReadAsStringAsync())!["returnCode"]!.GetValue<int>());
        }
        // Sorting by kind fixes the order, and reading the whole table makes an extra row fail the
        // test. The impression named no campaign, hence the two spaces after r1.
        Assert.Equal(
            ["click r1 kettle-and-crumb d4", "impression r1  d4"],
            service.Database.All(
                row => $"{row.GetString(0)} {row.GetString(1)} {row.GetString(2)} {row.GetString(3)}",
                "SELECT kind, request_id, campaign, device FROM ad_tracking ORDER BY kind"
            )
        );
        // On the game's own host an unknown path is still no endpoint.
        var unknown = JsonNode.Parse(await client.Http.GetStringAsync("/kcrumb"))!;
        Assert.True(unknown["returnCode"]!.GetValue<int>() < 0);
    }

    private static async Task<JsonObject> Post(
        WireClient client,
        string path,
        string body,
        string key = Key,
        string? signedBody = null,
        bool clientHeader = true
    )
    {
        using var request = new HttpRequestMessage(HttpMethod.Post, path)
        {
            Content = new ByteArrayContent(Encoding.UTF8.GetBytes(body)),
        };
        request.Content.Headers.ContentType = new MediaTypeHeaderValue("application/json");
        request.Headers.Add("x-corvane-secret-id", "corvane");
        if (clientHeader)
            request.Headers.Add("x-client", "true");
        // The signature covers the path as well as the body. Without signedBody it is made over
        // the same UTF-8 bytes that are sent.
        request.Headers.Add(
            "x-corvane-signature",
            AdServer.Signature(key, path, Encoding.UTF8.GetBytes(signedBody ?? body))
        );
        using var response = await client.Http.SendAsync(request);
        Assert.Equal(System.Net.HttpStatusCode.OK, response.StatusCode);
        return JsonNode.Parse(await response.Content.ReadAsStringAsync())!.AsObject();
    }

    private static string Root()
    {
        var folder = AppContext.BaseDirectory;
        // Climbs from the test's output folder to the one that holds the solution file. If no
        // parent has it, GetDirectoryName ends in null and Path.Combine throws.
        while (!File.Exists(Path.Combine(folder, "Orvelind.slnx")))
            folder = Path.GetDirectoryName(folder)!;
        return folder;
    }
}
