/*
 * Measures how many tournament status replies a second the service gives to 100 clients asking at
 * once. Run sets up the tournament, lets all clients register, create a profile and join, and only
 * then starts the watch for the status calls. A failed join or a board without exactly 30 entries
 * throws, so no figure comes from bad replies.
 */
using System.Diagnostics;
using Orvelind.Service;
using Orvelind.Service.Tests;

namespace Orvelind.Tools.Bench;

/// <summary>Tournament standings a second from a hundred loopback clients in five buckets, each reply a board of thirty
/// with the rivals' scores worked out at the service's clock. Fails if a reply is not a full board.</summary>
public sealed class TournamentStatusRateBenchmark : IBenchmark
{
    private const int Clients = 100;
    private const int Buckets = 5;
    private const int StatusEach = 50;
    private const string Instance = "bench-week";

    public string Name => "tournament_status_per_s";

    public double Measure() => ServiceRate.Measure("orvelind-tournament", Run);

    private static async Task<double> Run(GameService service)
    {
        Service.MixedLoad.ServeWeekTournament(service, Instance);
        // Waits for all the joins, so that their cost stays out of the rate.
        var clients = await Task.WhenAll(Enumerable.Range(0, Clients).Select(number => Join(service, number)));

        var watch = Stopwatch.StartNew();
        await Task.WhenAll(clients.Select(Status));
        // 100 clients with 50 calls each make 5000 replies. A client awaits each reply before its
        // next call, so at most 100 calls are open at once.
        return Clients * StatusEach / watch.Elapsed.TotalSeconds;
    }

    private static async Task<WireClient> Join(GameService service, int number)
    {
        var client = new WireClient(service);
        await client.Register();
        await client.Call(
            "/profile/v1/create",
            $$$"""{"userName":"Player {{{number}}}","avatar":{"type":"game","value":"fox"}}"""
        );
        // The remainder spreads the clients evenly, 20 to a tier: client 7 asks for tier 2. The
        // three dollar signs let the JSON end in two closing braces.
        var joined = await client.Call(
            "/game/v3/generic-tournament/join",
            $$$"""{"featureId":"{{{Instance}}}","joinparams":{"tier":{{{number % Buckets}}},"level":10},"score":{}}"""
        );
        // A reply without a returnCode gives null, which also counts as a failure.
        if ((int?)joined["returnCode"] != 0)
            throw new InvalidOperationException($"A join failed: {joined["errorInfo"]}");
        return client;
    }

    private static async Task Status(WireClient client)
    {
        // Takes over the client and disposes it when its calls end or one throws, so it cannot be
        // used again.
        using (client)
            for (var i = 0; i < StatusEach; i++)
            {
                var reply = await client.Call(
                    "/game/v3/generic-tournament/status",
                    $$"""{"featureId":"{{Instance}}"}"""
                );
                // A missing board gives null, which differs from 30 and throws as well.
                if (reply["competitors"]?["entries"]?.AsArray().Count != 30)
                    throw new InvalidOperationException($"A board came back short: {reply["errorInfo"]}");
            }
    }
}
