using System.Net.Http.Headers;
using System.Runtime.CompilerServices;
using System.Security.Cryptography;
using System.Text;
using System.Text.RegularExpressions;

namespace Orvelind.Service.Tests;

/// <summary>
/// The replies of the requests that the service answers most, byte for byte as the game reads them: a chat with its
/// lines, senders and open requests of every kind, a tournament's standings, settings, support and ads, refusals
/// among them. Ids, secrets and nonces are drawn anew in each run, so each is written as the order in which it first
/// appeared; everything else must stay as it is in <c>replies/most-asked.txt</c>. A change meant to alter a reply
/// writes the file again with <c>ORVELIND_WRITE_REPLIES=1</c>, and the difference is read in review.
/// </summary>
public sealed partial class ReplyBytesTests : TeamWorld
{
    private const string Tournament = "bytes-week";
    private readonly StringBuilder written = new();

    [Fact]
    public async Task TheMostAskedRepliesKeepTheirBytes()
    {
        ServeWeekTournament();
        served.Put("people.json", Encoding.UTF8.GetBytes("""{"people":[{"id":"saver"}]}"""));
        var ada = await Player("Ada \"Ö\" <&> \u2713", progress: 40);
        var bea = await Player("Bea");
        var cy = await Player("Cy");

        await Record(ada, "/team/v1/chat/get");
        // A team of real players alone, whose chat the invented ones do not join in.
        var team = Id(
            await Record(
                ada,
                "/team/v1/create",
                """{"team":{"name":"Ada's Team","description":"<all> welcome","type":"open","banner":"bee","requiredLevel":0}}"""
            ),
            "team"
        );
        var join = $$"""{"teamId":"{{team}}"}""";
        await Record(bea, "/team/v1/join", join);
        await Record(ada, "/team/v1/chat/send", """{"text":"Hello \"team\" \u2713 <b>&amp;</b>"}""");
        clock.Move(TimeSpan.FromSeconds(7));
        await Record(bea, "/team/v1/chat/send", """{"text":"Hi Ada"}""");
        clock.Move(TimeSpan.FromMinutes(2));
        var lives = await Record(ada, "/team/v1/lives/request", """{"amount":5}""");
        await Record(bea, "/team/v1/lives/send", $$"""{"lifeRequestId":"{{Id(lives, "livesRequest")}}"}""");
        var boosters = await Record(
            bea,
            "/team/v2/helps/request",
            """{"type":"BoosterBomb_Unlimited","tiers":[{"helps":2,"reward":15},{"helps":5,"reward":30}]}"""
        );
        await Record(
            ada,
            "/team/v2/helps/send",
            $$"""{"inventoryItemRequestId":"{{Id(boosters, "inventoryItemRequest")}}"}"""
        );
        await Record(cy, "/team/v1/join", join);
        var level = await Record(
            cy,
            "/team/v1/level-help/request",
            """{"levelDatabaseId":"main","levelId":12,"attempts":2}"""
        );
        await Record(
            bea,
            "/team/v1/level-help/attempt-update",
            $$"""{"levelHelpRequestId":"{{Id(level, "levelHelpRequest")}}","passedLevel":false}"""
        );
        clock.Move(TimeSpan.FromMinutes(20));
        var chat = await Record(ada, "/team/v1/chat/get");
        var lines = chat["messages"]!.AsArray();
        await Record(bea, "/team/v1/chat/get", $$"""{"lastReceivedMessageId":"{{lines[^2]!["_id"]}}"}""");
        await Record(bea, "/team/v1/chat/get", """{"lastReceivedMessageId":"not-a-line"}""");

        foreach (var (who, tier) in new[] { (ada, 1), (bea, 1), (cy, 1) })
            await Record(
                who,
                "/game/v3/generic-tournament/join",
                $$$"""{"featureId":"{{{Tournament}}}","joinparams":{"tier":{{{tier}}},"level":20},"score":{}}"""
            );
        await Record(
            ada,
            "/game/v3/generic-tournament/submit",
            $$$"""{"featureId":"{{{Tournament}}}","score":{"pieces":120}}"""
        );
        await Record(
            bea,
            "/game/v3/generic-tournament/submit",
            $$$"""{"featureId":"{{{Tournament}}}","score":{"pieces":7}}"""
        );
        clock.Move(TimeSpan.FromMinutes(5));
        await Record(ada, "/game/v3/generic-tournament/status", $$"""{"featureId":"{{Tournament}}"}""");
        await Record(cy, "/game/v3/generic-tournament/status", $$"""{"featureId":"{{Tournament}}"}""");
        await Record(cy, "/game/v3/generic-tournament/status", "{}");

        var saver = new WireClient(service);
        await saver.LogIn("saver");
        await Record(saver, "/game/v1/user-settings/get", asUser: true);
        await Record(saver, "/game/v1/user-settings/create", """{"userSettings":{"privateSettings":{"a":1}}}""", true);
        await Record(
            saver,
            "/game/v2/user-settings/patch",
            """{"version":1,"set":{"privateSettings.load.n":5,"publicSettings.name":"Sé"},"unset":{"privateSettings.a":true}}""",
            true
        );
        await Record(saver, "/game/v2/user-settings/patch", """{"version":1,"set":{"privateSettings.b":2}}""", true);
        await Record(saver, "/game/v1/user-settings/get", asUser: true);

        await Record(ada, Support.Prefix + "check-unread");
        await Record(
            ada,
            Support.Prefix + "submit",
            """{"message":{"body":"My hearts are gone \u2764","senderName":"Ada","senderEmail":"","fileAttachments":[],"meta":{"DeviceLanguage":"English"}}}"""
        );
        await Record(ada, Support.Prefix + "check-unread");
        // A device of a fixed uid, as whether an ad is given draws on it.
        foreach (var device in new[] { "device-one", "device-two" })
        {
            await Ad(ada, device, "/api/ad/rewarded/request-v3");
            await Ad(ada, device, "/api/ad/interstitial/request-v3");
        }

        var expected = Path.Combine(AppContext.BaseDirectory, "replies", "most-asked.txt");
        if (Environment.GetEnvironmentVariable("ORVELIND_WRITE_REPLIES") == "1")
        {
            File.WriteAllText(Path.Combine(SourceFolder(), "replies", "most-asked.txt"), written.ToString());
            return;
        }
        // Beside the expected replies, for a look at the difference.
        if (File.ReadAllText(expected) != written.ToString())
            File.WriteAllText(expected + ".actual", written.ToString());
        Assert.Equal(File.ReadAllText(expected), written.ToString());
    }

    /// <summary>Sends a request, writes its reply down, and gives it back as read.</summary>
    private async Task<JsonNode> Record(WireClient who, string path, string fields = "{}", bool asUser = false)
    {
        var bytes = await who.Bytes(path, fields, asUser);
        Write(path, bytes);
        clock.Move(TimeSpan.FromSeconds(1));
        return JsonNode.Parse(bytes)!;
    }

    private async Task Ad(WireClient who, string device, string path)
    {
        var body = Encoding.UTF8.GetBytes(
            $$"""{"deviceId":"{{device}}","packageName":"com.corvanegames.orvelind","installedApps":[],"userProgress":30}"""
        );
        using var request = new HttpRequestMessage(HttpMethod.Post, path) { Content = new ByteArrayContent(body) };
        request.Content.Headers.ContentType = new MediaTypeHeaderValue("application/json");
        request.Headers.Add("x-corvane-secret-id", "corvane");
        request.Headers.Add("x-client", "true");
        request.Headers.Add(
            "x-corvane-signature",
            Convert.ToHexStringLower(
                HMACSHA256.HashData(
                    Encoding.UTF8.GetBytes(Secrets.FromEnvironment().AdServer),
                    (byte[])[.. Encoding.UTF8.GetBytes(path), .. body]
                )
            )
        );
        using var response = await who.Http.SendAsync(request);
        Write(path, await response.Content.ReadAsByteArrayAsync());
    }

    private readonly Dictionary<string, string> names = [];

    /// <summary>The reply with each id, secret and nonce named by the order in which it first appeared.</summary>
    private void Write(string path, byte[] reply)
    {
        var text = Drawn()
            .Replace(
                Encoding.UTF8.GetString(reply),
                match =>
                    names.TryGetValue(match.Value, out var name) ? name : names[match.Value] = $"#{names.Count + 1}"
            );
        written.Append(path).Append('\n').Append(text).Append("\n\n");
    }

    private static string Id(JsonNode reply, string member) =>
        (string?)reply[member]?["_id"] ?? throw new InvalidOperationException($"No {member} in {reply.ToJsonString()}");

    private void ServeWeekTournament()
    {
        var now = clock.Now.ToUnixTimeSeconds();
        var schedule = new JsonObject
        {
            ["features"] = new JsonArray(
                new JsonObject
                {
                    ["id"] = Tournament,
                    ["type"] = "attempts-tournament",
                    ["startAt"] = now - 86400,
                    ["endAt"] = now + 5 * 86400,
                    ["metaVersion"] = 3,
                    ["meta"] = new JsonObject(),
                }
            ),
        };
        Put(served, "features.json", schedule);
    }

    private static string SourceFolder([CallerFilePath] string file = "") => Path.GetDirectoryName(file)!;

    /// <summary>Ids of 16 or 24 hexadecimal digits, device uids of 32 and secrets of 40.</summary>
    [GeneratedRegex("(?<![0-9a-f])(?:[0-9a-f]{40}|[0-9a-f]{32}|[0-9a-f]{24}|[0-9a-f]{16})(?![0-9a-f])")]
    private static partial Regex Drawn();
}
