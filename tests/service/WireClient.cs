using System.Security.Cryptography;
using System.Text;
using System.Text.Json;
// The benches compile this file too, without the service tests' global usings.
#pragma warning disable IDE0005
using System.Text.Json.Nodes;
#pragma warning restore IDE0005

namespace Orvelind.Service.Tests;

/// <summary>One installation speaking the service's wire format without the game, for load and for tests.</summary>
/// <param name="endPoint">Where the service listens.</param>
/// <param name="fingerprint">The SHA-256 of the service's certificate, which the client pins.</param>
/// <param name="spread">A balancer that sends each request to one of several services instead; none sends all to the one.</param>
public sealed class WireClient(System.Net.IPEndPoint endPoint, string fingerprint, RoundRobin? spread = null)
    : IDisposable
{
    public WireClient(GameService service)
        : this(service.EndPoint, service.Fingerprint) { }

    /// <summary>An installation that has registered before, and perhaps logged in.</summary>
    public WireClient(GameService service, Identity who)
        : this(service) => (DeviceUid, UserId, UserSecret) = (who.DeviceUid, who.UserId, who.Secret);

    /// <summary>The same installation, with the nonce it kept, speaking to a service that has started again.</summary>
    public static WireClient Again(GameService service, WireClient before) =>
        new(service)
        {
            DeviceUid = before.DeviceUid,
            UserId = before.UserId,
            UserSecret = before.UserSecret,
            nonce = before.nonce,
        };

    private readonly string sharedSecret = Secrets.FromEnvironment().Game;
    private JsonNode? nonce;

    /// <summary>The nonce that the installation signs its next request with, as the last reply gave it.</summary>
    public JsonNode? Nonce
    {
        get => nonce;
        set => nonce = value;
    }

    public HttpClient Http { get; } = Client(endPoint, fingerprint, spread);

    private static HttpClient Client(System.Net.IPEndPoint endPoint, string fingerprint, RoundRobin? spread)
    {
        var pinned = new HttpClientHandler
        {
            UseProxy = false,
            ServerCertificateCustomValidationCallback = (_, certificate, _, _) =>
                fingerprint.Equals(
                    certificate?.GetCertHashString(HashAlgorithmName.SHA256),
                    StringComparison.OrdinalIgnoreCase
                ),
        };
        return new(spread is null ? pinned : new RoundRobin.Spreading(spread, pinned))
        {
            BaseAddress = new($"https://{endPoint}"),
        };
    }

    public string DeviceUid { get; init; } = Guid.NewGuid().ToString("N");
    public string? UserId { get; set; }
    public string UserSecret { get; set; } = "";

    public Task<JsonNode> Register() =>
        Call("/devices/v1/create-or-update", $$$"""{"device":{"uid":"{{{DeviceUid}}}"}}""");

    /// <summary>Registers the device and logs it in as one of the service's people.</summary>
    public async Task LogIn(string person, params string[] friends)
    {
        await Register();
        var login = await Post("/social/login", $$"""{"id":"{{person}}"}""");
        var account = new JsonObject
        {
            ["accountType"] = "facebook",
            ["externalId"] = person,
            ["accessToken"] = (string?)login["accessToken"],
            ["friendIds"] = new JsonArray([.. friends]),
        };
        var user = (await Call("/users/v4/create-or-update", new JsonObject { ["user"] = account }.ToJsonString()))[
            "user"
        ]!;
        (UserId, UserSecret) = ((string?)user["_id"], (string)user["authSecret"]!);
    }

    /// <summary>
    /// The nonce refusals that the calls which try once more met: a sound installation on a sound service meets none,
    /// but where its nonce went out of date.
    /// </summary>
    public int NonceRefusals => nonceRefusals;

    private int nonceRefusals;

    private bool Retries(int code)
    {
        if (code != -11)
            return false;
        Interlocked.Increment(ref nonceRefusals);
        return true;
    }

    /// <summary>A signed request, tried once more if its nonce is refused.</summary>
    public async Task<JsonNode> Call(string path, string fields = "{}", bool asUser = false)
    {
        var reply = await Send(Sign(path, fields, asUser));
        return Retries((int)reply["returnCode"]!) ? await Send(Sign(path, fields, asUser)) : reply;
    }

    public SignedRequest Sign(string path, string fields = "{}", bool asUser = false)
    {
        var value = (string?)nonce?["value"] ?? "";
        var body = JsonNode.Parse(fields)!;
        body["nonceSession"] = (string?)nonce?["session"];
        body["nonceValue"] = value;
        body["cnonce"] = RandomNumberGenerator.GetInt32(int.MaxValue);
        body["context"] = new JsonObject
        {
            ["deviceUid"] = DeviceUid,
            ["userId"] = UserId,
            ["versionName"] = "1.0.0",
        };
        var json = body.ToJsonString();
        var own = asUser ? UserSecret : DeviceUid;
        var key =
            own[..(own.Length / 2)]
            + sharedSecret[..(sharedSecret.Length / 2)]
            + value
            + own[(own.Length / 2)..]
            + sharedSecret[(sharedSecret.Length / 2)..];
        return new(
            path,
            json,
            Convert.ToHexStringLower(
                HMACSHA256.HashData(Encoding.UTF8.GetBytes(key), Encoding.UTF8.GetBytes(path + json))
            )
        );
    }

    /// <summary>
    /// A signed request whose own members are bytes as they stand, such as text that is not Unicode, which no string
    /// can carry; tried once more if its nonce is refused.
    /// </summary>
    public async Task<JsonNode> CallWith(string path, byte[] members)
    {
        var reply = await SendBytes(path, members);
        return Retries((int)reply["returnCode"]!) ? await SendBytes(path, members) : reply;
    }

    private async Task<JsonNode> SendBytes(string path, byte[] members)
    {
        // The envelope of a request without members, with these put in front of its own.
        var envelope = Sign(path).Json;
        byte[] body = [.. "{"u8, .. members, .. ","u8, .. Encoding.UTF8.GetBytes(envelope[1..])];
        var value = (string?)nonce?["value"] ?? "";
        var key =
            DeviceUid[..(DeviceUid.Length / 2)]
            + sharedSecret[..(sharedSecret.Length / 2)]
            + value
            + DeviceUid[(DeviceUid.Length / 2)..]
            + sharedSecret[(sharedSecret.Length / 2)..];
        byte[] signed = [.. Encoding.UTF8.GetBytes(path), .. body];
        var signature = Convert.ToHexStringLower(HMACSHA256.HashData(Encoding.UTF8.GetBytes(key), signed));
        using var content = new ByteArrayContent(body) { Headers = { { "x-cloud-signature", signature } } };
        using var response = await Http.PostAsync(path, content);
        var reply = JsonNode.Parse(await response.EnsureSuccessStatusCode().Content.ReadAsByteArrayAsync())!;
        nonce = reply["nonce"] ?? nonce;
        return reply;
    }

    /// <summary>A signed request's reply as the bytes that came, tried once more if its nonce is refused.</summary>
    public async Task<byte[]> Bytes(string path, string fields = "{}", bool asUser = false)
    {
        var reply = await BytesSigned(Sign(path, fields, asUser));
        return Retries((int)JsonNode.Parse(reply)!["returnCode"]!)
            ? await BytesSigned(Sign(path, fields, asUser))
            : reply;
    }

    private async Task<byte[]> BytesSigned(SignedRequest request)
    {
        using var content = new StringContent(request.Json)
        {
            Headers = { { "x-cloud-signature", request.Signature } },
        };
        using var response = await Http.PostAsync(request.Path, content);
        var bytes = await response.EnsureSuccessStatusCode().Content.ReadAsByteArrayAsync();
        nonce = JsonNode.Parse(bytes)!["nonce"] ?? nonce;
        return bytes;
    }

    public async Task<JsonNode> Send(SignedRequest request)
    {
        var reply = await Post(request.Path, request.Json, request.Signature);
        nonce = reply["nonce"] ?? nonce;
        return reply;
    }

    /// <summary>
    /// A signed request whose reply is read as a document on pooled memory, for a caller that looks at a few of its
    /// members and then disposes of it, as a load of many installations does; tried once more if its nonce is refused.
    /// </summary>
    public async Task<JsonDocument> Read(string path, string fields = "{}", bool asUser = false)
    {
        var reply = await ReadSigned(Sign(path, fields, asUser));
        if (!reply.RootElement.TryGetProperty("returnCode", out var code) || !Retries(code.GetInt32()))
            return reply;
        reply.Dispose();
        return await ReadSigned(Sign(path, fields, asUser));
    }

    private async Task<JsonDocument> ReadSigned(SignedRequest request)
    {
        using var content = new StringContent(request.Json)
        {
            Headers = { { "x-cloud-signature", request.Signature } },
        };
        using var response = await Http.PostAsync(request.Path, content);
        var reply = JsonDocument.Parse(await response.EnsureSuccessStatusCode().Content.ReadAsByteArrayAsync());
        // A copy of its own, as the document's memory goes back to the pool.
        if (reply.RootElement.TryGetProperty("nonce", out var issued))
            nonce = JsonNode.Parse(issued.GetRawText());
        return reply;
    }

    public async Task<JsonNode> Post(string path, string json, string signature = "")
    {
        using var content = new StringContent(json) { Headers = { { "x-cloud-signature", signature } } };
        using var response = await Http.PostAsync(path, content);
        // From the bytes as they came: a team's chat as text would be twice their size, too large for the young heap.
        return JsonNode.Parse(await response.EnsureSuccessStatusCode().Content.ReadAsByteArrayAsync())!;
    }

    public void Dispose() => Http.Dispose();

    public sealed record Identity(string DeviceUid, string? UserId, string Secret);
}

public sealed record SignedRequest(string Path, string Json, string Signature);
