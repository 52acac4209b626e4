using System.Diagnostics;
using System.Net.Http.Headers;
using System.Security.Cryptography;
using System.Text;
using System.Text.Json.Nodes;
using Orvelind.Service;
using Orvelind.Service.Tests;

namespace Orvelind.Tools.Bench;

/// <summary>
/// Signed rewarded-ad requests a second from fifty loopback clients, each a device of its own. Fails if one is refused
/// or answered without its return code.
/// </summary>
public sealed class AdServerRateBenchmark : IBenchmark
{
    private const string Path = "/api/ad/rewarded/request-v3";
    private const int Clients = 50;
    private const int RequestsEach = 100;

    public string Name => "ad_server_requests_per_s";

    public double Measure() => ServiceRate.Measure("orvelind-ad-server", Run);

    private static async Task<double> Run(GameService service)
    {
        var key = Secrets.FromEnvironment().AdServer;
        var clients = Enumerable.Range(0, Clients).Select(_ => new WireClient(service)).ToList();
        // One request each first, so that connections and the catalogue are warm before the clock runs.
        await Task.WhenAll(clients.Select(client => Ask(client, key, 1)));

        var watch = Stopwatch.StartNew();
        await Task.WhenAll(clients.Select(client => Ask(client, key, RequestsEach)));
        var rate = Clients * RequestsEach / watch.Elapsed.TotalSeconds;
        clients.ForEach(client => client.Dispose());
        return rate;
    }

    private static async Task Ask(WireClient client, string key, int count)
    {
        for (var i = 0; i < count; i++)
        {
            var body = Encoding.UTF8.GetBytes(
                $$"""{"deviceId":"{{client.DeviceUid}}","packageName":"com.corvanegames.orvelind","installedApps":[],"userProgress":{{20 + i % 40}}}"""
            );
            using var request = new HttpRequestMessage(HttpMethod.Post, Path) { Content = new ByteArrayContent(body) };
            request.Content.Headers.ContentType = new MediaTypeHeaderValue("application/json");
            request.Headers.Add("x-corvane-secret-id", "corvane");
            request.Headers.Add("x-client", "true");
            request.Headers.Add("x-corvane-signature", Sign(key, body));
            using var response = await client.Http.SendAsync(request);
            var reply = JsonNode.Parse(await response.Content.ReadAsStringAsync());
            if (reply?["returnCode"]?.GetValue<int>() is not >= 0)
                throw new InvalidOperationException($"The ad server refused a signed request: {reply?.ToJsonString()}");
        }
    }

    // As the game signs: the path's bytes, then the body's, under the ad server's own key.
    private static string Sign(string key, byte[] body) =>
        Convert.ToHexStringLower(
            HMACSHA256.HashData(Encoding.UTF8.GetBytes(key), (byte[])[.. Encoding.UTF8.GetBytes(Path), .. body])
        );
}
