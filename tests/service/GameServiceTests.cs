/*
 * Drives a running GameService over HTTP and checks the return code and content of its replies:
 * signatures and nonces, logins, settings, the feature schedule, configuration and the event
 * collector. WireClient holds a device's and a user's credentials and signs requests, while
 * ServiceRig supplies the service and its folder. Tests of what outlives a restart dispose the
 * service and call InitializeAsync, after which the service field is used again with the data of
 * before. Serve changes a served file while the service runs.
 */
using System.Net;
using System.Security.Cryptography;
using System.Text;

namespace Orvelind.Service.Tests;

public sealed class GameServiceTests : ServiceRig
{
    private const string Get = "/game/v1/user-settings/get";
    private const string Create = "/game/v1/user-settings/create";
    private const string Patch = "/game/v2/user-settings/patch";
    /// <summary>
    /// One private and one public part, so that tests can tell which of the two a reply gives away.
    /// </summary>
    private const string Settings =
        """{"userSettings":{"privateSettings":{"a":{"b":1,"c":2}},"publicSettings":{"level":7}}}""";

    [Fact]
    public async Task ARequestPassesOnlyOnceAndOnlyAsSigned()
    {
        using var client = new WireClient(service);
        Assert.Equal(-3, Code(await client.Call("/profile/v1/get")));
        await client.Register();
        // Both are signed before either is sent, so each has its own nonce and the order of
        // sending is the test's to choose.
        var (first, second) = (client.Sign("/profile/v1/get"), client.Sign("/profile/v1/get"));

        // The body changes after signing, so the signature no longer fits. The refusal does not
        // use up the nonce, as the unchanged request passes next.
        Assert.Equal(-10, Code(await client.Send(first with { Json = first.Json.Replace("1.0.0", "9.0.0") })));
        Assert.Equal(0, Code(await client.Send(first)));
        Assert.Equal(0, Code(await client.Send(second)));
        Assert.Equal(-11, Code(await client.Send(first)));
    }

    [Fact]
    public async Task AKeptNoncePassesAfterARestartAndNoRequestOfBeforeDoes()
    {
        using var client = await LoggedIn("1001");
        var used = client.Sign(Get, asUser: true);
        Assert.Equal(0, Code(await client.Send(used)));
        // Signed before the restart but not sent, so its nonce is still unused when the service
        // comes back.
        var unsent = client.Sign(Get, asUser: true);

        await service.DisposeAsync();
        await InitializeAsync();
        using var again = WireClient.Again(service, client);
        Assert.Equal(-11, Code(await again.Send(used)));
        // This client has the same credentials but not the nonce that the first one kept, and its
        // request is refused like a repeated one.
        using (var without = new WireClient(service, new(client.DeviceUid, client.UserId, client.UserSecret)))
            Assert.Equal(-11, Code(await without.Send(without.Sign(Get, asUser: true))));
        // The kept nonce passes once, even after the two refusals, and sending the same request
        // again fails.
        Assert.Equal(0, Code(await again.Send(unsent)));
        Assert.Equal(-11, Code(await again.Send(unsent)));
        Assert.Equal(0, Code(await again.Send(again.Sign(Get, asUser: true))));
    }

    [Fact]
    public async Task ALogoutAndADeletedUserHoldAtOnceWhereMadeAndSoonOnAnotherServiceOfTheStorage()
    {
        // A second service on the same folder: the two share stored data but run side by side.
        await using var other = await GameService.Start(TestStorage.Options(Folder) with { OnFault = faults.Add });
        using var here = new WireClient(service);
        await here.LogIn("1001");
        Assert.Equal(0, Code(await here.Call("/profile/v1/create", """{"userName":"Ana"}""")));
        using var there = new WireClient(other, new(here.DeviceUid, here.UserId, here.UserSecret));
        // HasProfile signs as the device alone and Settings as the user too, so the two show
        // separately whether the device's login and the user still hold.
        async Task<bool> HasProfile(WireClient client) => (await client.Call("/profile/v1/get"))["profile"] is not null;
        async Task<int> Settings(WireClient client) => Code(await client.Call(Get, asUser: true));
        // Each service has checked the device's and the user's signatures more than once.
        for (var i = 0; i < 3; i++)
        {
            Assert.True(await HasProfile(here));
            Assert.True(await HasProfile(there));
            Assert.Equal(0, await Settings(here));
            Assert.Equal(0, await Settings(there));
        }

        await here.Call("/users/v1/logout-from-current-device", asUser: true);
        Assert.False(await HasProfile(here));
        // The logout was made on the first service, so the second may show the old state for a
        // while and is polled.
        await Eventually(async () => !await HasProfile(there));

        await here.LogIn("1001");
        Assert.True(await HasProfile(here));
        await Eventually(() => HasProfile(there));

        // The roles are swapped: the deletion is made on the second service, which must show it at
        // once, and the first one follows. It is signed with the id and secret copied before the
        // logout, which therefore still hold after the new login.
        Assert.Equal(0, Code(await there.Call("/users/v1/delete", asUser: true)));
        Assert.Equal(-4, await Settings(there));
        Assert.False(await HasProfile(there));
        await Eventually(async () => await Settings(here) == -4 && !await HasProfile(here));
    }

    /// <summary>What another service of the storage comes to see within a few seconds, as the change reaches it.</summary>
    private static async Task Eventually(Func<Task<bool>> seen)
    {
        // Asks at once and then about every 20 ms. The time is checked only after a failed look,
        // so a change seen late still passes.
        var clock = System.Diagnostics.Stopwatch.StartNew();
        while (!await seen())
        {
            Assert.True(clock.Elapsed < TimeSpan.FromSeconds(10), "Another service never saw the change.");
            await Task.Delay(20);
        }
    }

    [Fact]
    public async Task BadRequestsGetAnErrorReply()
    {
        using var client = new WireClient(service);
        // In turn: no content, an array instead of an object, an unclosed object, a context that
        // is not an object, a repeated key, nesting 5000 deep, and five million characters of
        // blanks.
        string[] bodies =
        [
            "",
            "[]",
            "{",
            """{"context":4}""",
            """{"a":1,"a":2}""",
            new('[', 5000),
            new(' ', 5_000_000),
        ];
        foreach (var body in bodies)
            Assert.Equal(-7, Code(await client.Post(Get, body)));
        Assert.Equal(-404, Code(await client.Post("/nothing", "{}")));
        // The slashes are percent-encoded, so the client does not resolve the parent steps itself
        // and the path reaches the service as written.
        Assert.Equal(HttpStatusCode.NotFound, (await client.Http.GetAsync("/files/..%2F..%2Fservice.db")).StatusCode);
    }

    [Fact]
    public async Task PatchesApplyWholeToTheVersionTheyNameAndOutliveARestart()
    {
        using var client = await LoggedIn("1001");
        await client.Call(Create, Settings, asUser: true);
        const string Change =
            """{"version":1,"set":{"privateSettings.x.y":[3]},"unset":{"privateSettings.a.c":true}}""";

        // One of the two keys may not be set, so the whole patch is refused. That nothing of it
        // was applied shows below: version 1 is still current for the next patch, and z is missing
        // from the stored settings.
        Assert.Equal(
            -9,
            Code(await client.Call(Patch, """{"version":1,"set":{"privateSettings.z":1,"userId":"x"}}""", asUser: true))
        );
        Assert.Equal(0, Code(await client.Call(Patch, Change, asUser: true)));
        var stale = await client.Call(Patch, Change, asUser: true);
        // The first use raised the version to 2, so a patch naming version 1 no longer fits. The
        // refusal brings the current settings along.
        Assert.Equal((-8, 2), (Code(stale), (int)stale["userSettings"]!["version"]!));

        var fingerprint = service.Fingerprint;
        await service.DisposeAsync();
        await InitializeAsync();
        using var other = await LoggedIn("1001");
        var stored = (await other.Call(Get, asUser: true))["userSettings"]!["privateSettings"]!;
        // Setting x.y created the missing x, and unsetting a.c left a with b alone.
        Assert.Equal("""{"a":{"b":1},"x":{"y":[3]}}""", stored.ToJsonString());
        Assert.Equal(fingerprint, service.Fingerprint);

        Serve("compatibility.json", """{"minCompatibleVersion":"1.2.0"}""");
        // The minimum is above the version that the client reports, and it applies without a
        // restart.
        Assert.Equal(-20, Code(await other.Call(Get, asUser: true)));
    }

    [Fact]
    public async Task NobodyReachesAnotherPlayersPrivateData()
    {
        using var owner = await LoggedIn("1001");
        await owner.Call(Create, Settings, asUser: true);
        await owner.Call("/profile/v1/create", """{"userName":"Hazel"}""");
        using var friend = await LoggedIn("1002", "1001");

        // The two replies are joined so that the checks for private data cover both.
        var seen =
            (await friend.Call("/game/v1/user-settings/get-friends", asUser: true)).ToJsonString()
            + await friend.Call("/game/v1/user-settings/get-other", $$"""{"userId":"{{owner.UserId}}"}""");
        Assert.Contains("\"level\":7", seen);
        Assert.DoesNotContain("privateSettings", seen);
        Assert.DoesNotContain(owner.UserSecret, seen);

        // The friend now claims the owner's id but still signs with their own secret, so the user
        // signature fails, and the device, not logged in as the owner, gets no profile.
        friend.UserId = owner.UserId;
        Assert.Equal(-10, Code(await friend.Call(Get, asUser: true)));
        Assert.Null((await friend.Call("/profile/v1/get"))["profile"]);
        const string Forged = """{"user":{"accountType":"facebook","externalId":"1001","accessToken":"guess"}}""";
        Assert.Equal(-13, Code(await friend.Call("/users/v4/create-or-update", Forged)));
    }

    [Fact]
    public async Task TheScheduleOffersOneInstanceOfATypeAndPrefersTheRunningOne()
    {
        Serve("offer-schedule.json", """{"rules":[]}""");
        Serve(
            "features.json",
            """
            {"features":[
              {"id":"over","type":"t","startAt":0,"endAt":1},
              {"id":"new","type":"t","startAt":0,"endAt":"2999-01-01"},
              {"id":"mine","type":"t","startAt":0,"endAt":"2999-01-01"},
              {"id":"later","type":"t","startAt":"2998-01-01","endAt":"2999-01-01"},
              {"id":"newer","type":"t","metaVersion":2,"startAt":0,"endAt":"2999-01-01"}]}
            """
        );
        using var client = await LoggedIn("1001");

        var reply = await client.Call(
            "/game/v3/scheduled-features/get",
            """{"acceptedVersions":{"t":1},"running":["mine"]}"""
        );

        string[] lists = ["available", "unavailable", "upcoming", "unsupported"];
        // "mine" is available before "new", which is listed first, because the client already runs
        // it. "later" has not started, "newer" has version 2 where the client accepts 1, and
        // "over" has ended and is in none of the lists.
        Assert.Equal(
            ["mine", "new", "later", "newer"],
            lists.Select(list => (string?)Assert.Single(reply[list]!.AsArray())!["id"])
        );
    }

    [Fact]
    public async Task AnInstanceWithoutAnEndStaysOfferedAndANewerConfigurationGoesOnlyToOlderOnes()
    {
        Serve("features.json", """{"features":[{"id":"always","type":"t","startAt":0,"endAt":0}]}""");
        Serve("configuration.json", """{"Version":7,"LivesConfig":{"LoggedInMaxlives":9}}""");
        using var client = await LoggedIn("1002");

        var features = await client.Call(
            "/game/v3/scheduled-features/get",
            """{"acceptedVersions":{"t":0},"running":[]}"""
        );
        var older = await client.Call("/game/v3/configuration/get", """{"version":6}""");
        var same = await client.Call("/game/v3/configuration/get", """{"version":7}""");

        // An endAt of 0 means no end here, not an end in 1970.
        Assert.Equal("always", (string?)Assert.Single(features["available"]!.AsArray())!["id"]);
        Assert.Equal(9, (int)older["configuration"]!["LivesConfig"]!["LoggedInMaxlives"]!);
        // Version 7 asked with 7 gets code 1 and no configuration, while 6 got the whole of it
        // above.
        Assert.Equal((1, null), (Code(same), same["configuration"]));
    }

    [Theory]
    [InlineData(true, 0, "2")]
    [InlineData(false, -5, "0")]
    public async Task TheCollectorKeepsOnlySignedEvents(bool rightKey, int code, string kept)
    {
        using var client = new WireClient(service);
        var body = """{"eventList":[{"a":1},{"a":2}]}"""u8.ToArray();
        var key = Encoding.UTF8.GetBytes(rightKey ? Secrets.FromEnvironment().Analytics : "guess");
        using var content = new ByteArrayContent(body);
        content.Headers.Add("x-corvane-analytics-secret-id", "corvane");
        // The signature is a keyed hash of the exact bytes sent, in lower-case hexadecimal, so the
        // same array must be hashed and posted.
        content.Headers.Add("x-corvane-analytics-signature", Convert.ToHexStringLower(HMACSHA256.HashData(key, body)));

        using var response = await client.Http.PostAsync("/collect/v3/moravel", content);

        Assert.Equal($$"""{"rc":{{code}}}""", await response.Content.ReadAsStringAsync());
        // Each event of the list is a row of its own, hence 2 for one request; with the wrong key
        // nothing is stored.
        Assert.Equal(kept, service.Database.Text("SELECT count(*) FROM collected"));
    }

    /// <summary>
    /// IPAddress.Any would open the service to other machines. The options name no secrets, so
    /// Start must throw rather than listen; port 0 would let the system choose a port.
    /// </summary>
    [Fact]
    public Task DefaultSecretsKeepTheServiceOnThisMachine() =>
        Assert.ThrowsAsync<InvalidOperationException>(() =>
            GameService.Start(new(Folder) { Listen = new(IPAddress.Any, 0) })
        );

    /// <summary>
    /// The cast throws when a reply has no return code, so such a reply fails the test.
    /// </summary>
    private static int Code(JsonNode reply) => (int)reply["returnCode"]!;

    private void Serve(string name, string content) => service.Served.Put(name, Encoding.UTF8.GetBytes(content));

    /// <summary>
    /// The person stands for an account: a new client logged in as the same one reaches the same
    /// user's settings. The caller disposes the client.
    /// </summary>
    private async Task<WireClient> LoggedIn(string person, params string[] friends)
    {
        var client = new WireClient(service);
        await client.LogIn(person, friends);
        return client;
    }
}
