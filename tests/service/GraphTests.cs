/*
 * Tests a social graph API over HTTP: batches, tokens and permissions, requests between friends,
 * and portraits. Each test opens its own client on the shared `service` and starts with `LogIn`,
 * which trades a person's id for a token and grants permissions to it. That token then travels
 * with the calls, in the query through `Get` or as a form field through `Form`. Both helpers hand
 * back status and parsed body without judging them, so a test can examine a refusal as easily as a
 * success.
 */
using System.Net;

namespace Orvelind.Service.Tests;

public sealed class GraphTests : ServiceRig
{
    [Fact]
    public async Task ABatchAnswersEachCallInOrderWithItsOwnErrors()
    {
        using var client = new WireClient(service);
        var token = await LogIn(client, "1001", "public_profile,email");
        var (status, reply) = await Form(
            client,
            "/v2.8/",
            ("access_token", token),
            (
                "batch",
                """
                [{"method":"GET","relative_url":"v2.8/me/permissions"},
                 {"method":"GET","relative_url":"v2.8/me?fields=id,name,first_name,last_name,gender,email"},
                 {"method":"GET","relative_url":"v2.8/me/friends?fields=id,name,installed"}]
                """
            )
        );

        Assert.Equal(HttpStatusCode.OK, status);
        // Each entry carries its body as a string of JSON, not as nested JSON, so it is parsed a
        // second time.
        var bodies = reply.AsArray().Select(call => JsonNode.Parse((string)call!["body"]!)!).ToList();
        Assert.Equal(3, bodies.Count);
        var permissions = bodies[0]["data"]!.AsArray().Select(p => $"{p!["permission"]}:{p["status"]}");
        // The order differs from the one the permissions were granted in, `public_profile,email`.
        Assert.Equal(["email:granted", "public_profile:granted"], permissions);
        Assert.Equal("Hazel", (string?)bodies[1]["first_name"]);
        // The token was never granted `user_friends`, so the friends call fails with 200 inside
        // its own body while the batch as a whole still answers OK.
        Assert.Equal(200, (int)bodies[2]["error"]!["code"]!);
    }

    /// <summary>A batched call of another kind than the batch's calls, or whose text is not Unicode, is an error of its own.</summary>
    [Theory]
    [InlineData("""[{"method":"GET","relative_url":7}]""", "A batched call needs a relative_url.")]
    [InlineData("""[{"method":["GET"],"relative_url":"v2.8/me"},"me"]""", "A batched call needs a relative_url.")]
    [InlineData("""[{"method":"GET","relative_url":"v2.8/me\ud800"}]""", "The batch must hold")]
    public async Task ABatchedCallThatIsNotACallIsRefusedAndNoFault(string batch, string error)
    {
        using var client = new WireClient(service);
        var token = await LogIn(client, "1001", "public_profile");
        var (_, reply) = await Form(client, "/v2.8/", ("access_token", token), ("batch", batch));
        // A refusal comes in two shapes: an array when the batch was run, with the error in a
        // call's body, or one error object for the whole batch. The last call is the one read, so
        // the row with two calls is judged by its bare string "me".
        var message = reply is JsonArray calls
            ? (string?)JsonNode.Parse((string)calls[^1]!["body"]!)!["error"]!["message"]
            : (string?)reply["error"]!["message"];
        Assert.StartsWith(error, message, StringComparison.Ordinal);
    }

    [Fact]
    public async Task ABadOrRevokedTokenIsRefusedWithTheLogoutCode()
    {
        using var client = new WireClient(service);
        var token = await LogIn(client, "1002", "public_profile,user_friends");
        // Shows that the token works before it is revoked, so that the 401 below can only come
        // from the revocation.
        Assert.Equal(HttpStatusCode.OK, (await Get(client, $"/v2.8/me?access_token={token}")).Status);
        Assert.Equal(
            HttpStatusCode.OK,
            (await Get(client, $"/v2.8/me/permissions?method=DELETE&access_token={token}")).Status
        );

        // The first address carries the token just revoked, the second one that was never given
        // out; both must fail alike.
        foreach (var address in new[] { $"/v2.8/me?access_token={token}", "/v2.8/me/friends?access_token=nonsense" })
        {
            // Asked directly and not through `Get`, which drops the headers that are checked here.
            using var response = await client.Http.GetAsync(address);
            Assert.Equal(HttpStatusCode.Unauthorized, response.StatusCode);
            Assert.Contains("invalid_token", response.Headers.WwwAuthenticate.ToString());
            var body = JsonNode.Parse(await response.Content.ReadAsStringAsync())!;
            Assert.Equal(190, (int)body["error"]!["code"]!);
        }
    }

    [Fact]
    public async Task ARequestReachesOnlyItsFriendWhoAloneMayDeleteIt()
    {
        using var sender = new WireClient(service);
        using var receiver = new WireClient(service);
        var sent = await LogIn(sender, "1001", "public_profile,user_friends");
        var got = await LogIn(receiver, "1003", "public_profile,user_friends");

        var (_, reply) = await Form(
            sender,
            "/v2.8/me/apprequests",
            ("access_token", sent),
            ("to", "1003"),
            ("message", "Have a life!"),
            ("data", """{"c":"cloud1","t":"life","s":"Hazel"}""")
        );
        Assert.Equal(["1003"], reply["to"]!.AsArray().Select(id => (string)id!));
        // 1002 is listed below as invitable, not as a friend, so this request must fail with 100.
        var (_, stranger) = await Form(sender, "/v2.8/me/apprequests", ("access_token", sent), ("to", "1002,9999"));
        Assert.Equal(100, (int)stranger["error"]!["code"]!);

        var listed = (await Get(receiver, $"/v2.8/me/apprequests?access_token={got}")).Body["data"]!.AsArray();
        var request = Assert.Single(listed)!;
        Assert.Equal("1001", (string?)request["from"]!["id"]);
        Assert.Equal("""{"c":"cloud1","t":"life","s":"Hazel"}""", (string?)request["data"]);
        var id = (string)request["id"]!;

        // The sender's attempt has to come before the receiver's: once the request is deleted, a
        // refusal would no longer show who may delete it.
        var byOther = (await Get(sender, $"/v2.8/{id}?method=DELETE&access_token={sent}")).Body;
        Assert.Equal(100, (int)byOther["error"]!["code"]!);
        Assert.True((bool)(await Get(receiver, $"/v2.8/{id}?method=DELETE&access_token={got}")).Body["success"]!);
        Assert.Empty((await Get(receiver, $"/v2.8/me/apprequests?access_token={got}")).Body["data"]!.AsArray());

        var friends = (await Get(sender, $"/v2.8/me/friends?fields=id,installed&access_token={sent}")).Body["data"]!;
        Assert.Equal(["1003"], friends.AsArray().Select(friend => (string)friend!["id"]!));
        var invitable = (
            await Get(sender, $"/v2.8/me/invitable_friends?fields=id,name,picture&access_token={sent}")
        ).Body["data"]!.AsArray();
        Assert.Equal(["1002", "1004"], invitable.Select(friend => (string)friend!["id"]!));
        Assert.EndsWith("/graph-pictures/1002.png", (string)invitable[0]!["picture"]!["data"]!["url"]!);
    }

    [Fact]
    public async Task APortraitIsDescribedAndServedAsAPicture()
    {
        using var client = new WireClient(service);
        var token = await LogIn(client, "1004", "public_profile");
        // With `redirect=false` the answer is a JSON description, which `Get` can parse; the image
        // itself is fetched as bytes below.
        var data = (
            await Get(client, $"/v2.8/1002/picture?redirect=false&width=128&height=128&access_token={token}")
        ).Body["data"]!;
        // Only the path and query are used, so the picture is asked of the client's own service
        // whatever host the address names.
        var url = new Uri((string)data["url"]!);
        var png = await client.Http.GetByteArrayAsync(url.PathAndQuery);
        // The first four bytes of the PNG signature.
        Assert.Equal([0x89, (byte)'P', (byte)'N', (byte)'G'], png[..4]);
        Assert.Equal(png, await client.Http.GetByteArrayAsync(url.PathAndQuery));
        // The slash is escaped so that `..%2Fx` stays one path segment and arrives in the place of
        // a person's id.
        var unknown = (await Get(client, $"/v2.8/..%2Fx/picture?access_token={token}")).Body;
        Assert.Equal(100, (int)unknown["error"]!["code"]!);
    }

    /// <summary>
    /// Takes the permissions as one comma-separated string and grants them in a second call with
    /// the new token. A failed grant stops the test here, not at a later, unrelated assertion.
    /// </summary>
    private static async Task<string> LogIn(WireClient client, string person, string permissions)
    {
        var token = (string)(await client.Post("/social/login", $$"""{"id":"{{person}}"}"""))["accessToken"]!;
        var (status, _) = await Form(
            client,
            "/v2.8/me/permissions",
            ("access_token", token),
            ("permission", permissions)
        );
        Assert.Equal(HttpStatusCode.OK, status);
        return token;
    }

    /// <summary>
    /// The body must be JSON whatever the status, since anything else makes the parse throw.
    /// </summary>
    private static async Task<(HttpStatusCode Status, JsonNode Body)> Get(WireClient client, string address)
    {
        using var response = await client.Http.GetAsync(address);
        return (response.StatusCode, JsonNode.Parse(await response.Content.ReadAsStringAsync())!);
    }

    /// <summary>
    /// Sends the fields URL-encoded, so JSON such as a batch can be passed as plain text.
    /// </summary>
    private static async Task<(HttpStatusCode Status, JsonNode Body)> Form(
        WireClient client,
        string address,
        params (string Name, string Value)[] fields
    )
    {
        using var content = new FormUrlEncodedContent(
            fields.Select(field => KeyValuePair.Create(field.Name, field.Value))
        );
        using var response = await client.Http.PostAsync(address, content);
        return (response.StatusCode, JsonNode.Parse(await response.Content.ReadAsStringAsync())!);
    }
}
