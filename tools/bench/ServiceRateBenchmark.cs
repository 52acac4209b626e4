/*
 * Measures how many patches a second the in-process service answers when a hundred clients send
 * them at once. Run publishes the ids, Join logs each client in and creates its settings, and only
 * then does the watch start, so setup is not timed. Patch sends one client's patches in turn.
 */
using System.Diagnostics;
using System.Text.Json;
using Orvelind.Service;
using Orvelind.Service.Tests;

namespace Orvelind.Tools.Bench;

/// <summary>Signed settings patches a second from a hundred loopback clients. Fails if one of them is lost.</summary>
public sealed class ServiceRateBenchmark : IBenchmark
{
    private const int Clients = 100;
    private const int PatchesEach = 200;

    public string Name => "service_requests_per_s";

    public double Measure() => ServiceRate.Measure("orvelind-service", Run);

    private static async Task<double> Run(GameService service)
    {
        var ids = Enumerable.Range(0, Clients).Select(number => $"{number}").ToList();
        service.Served.Put(
            "people.json",
            JsonSerializer.SerializeToUtf8Bytes(new { people = ids.Select(id => new { id }) })
        );
        var clients = await Task.WhenAll(ids.Select(id => Join(service, id)));

        var watch = Stopwatch.StartNew();
        await Task.WhenAll(clients.Select(Patch));
        // 100 clients with 200 patches each make 20,000 requests, so 4 seconds would give 5,000 a
        // second.
        return Clients * PatchesEach / watch.Elapsed.TotalSeconds;
    }

    private static async Task<WireClient> Join(GameService service, string id)
    {
        var client = new WireClient(service);
        await client.LogIn(id);
        await client.Call("/game/v1/user-settings/create", """{"userSettings":{}}""", asUser: true);
        return client;
    }

    private static async Task Patch(WireClient client)
    {
        using (client)
            for (var version = 1; version <= PatchesEach; version++)
            {
                // The coin takes the version's number, so each reply differs from the one before
                // and a stale value shows.
                var patch = $$$"""{"version":{{{version}}},"set":{"privateSettings.in.it.Coin":{{{version}}}}}""";
                var reply = await client.Call("/game/v2/user-settings/patch", patch, asUser: true);
                // A missing field reads as null, which also differs from the version, so an error
                // reply stops the benchmark too.
                if ((int?)reply["userSettings"]?["privateSettings"]?["in"]?["it"]?["Coin"] != version)
                    throw new InvalidOperationException($"A patch was lost: {reply["errorInfo"]}");
            }
    }
}
