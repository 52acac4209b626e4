using System.Text.Json.Nodes;
using Npgsql;
using Orvelind.Service.Tests;
using Orvelind.Tools.Service;

namespace Orvelind.Tools.Tests;

/// <summary>
/// Three service processes on one PostgreSQL behind a balancer that sends each request to the next process in turn,
/// so that each installation's requests go to one process after another, as a balancer that keeps nobody on one
/// process does.
/// </summary>
public sealed class BalancedServicesTests
{
    private const string Support = "/game/v1/user-support-conversations/";
    private const int Players = 6;

    [Fact]
    public async Task DevicesPlayThroughThreeProcessesInTurnOneRestartedMidwayAndEachWriteIsKeptOnce()
    {
        var given = Environment.GetEnvironmentVariable("ORVELIND_TEST_POSTGRES") is { Length: > 0 } server
            ? server
            : null;
        using var local = given is null ? LocalPostgres.Start() : null;
        using var services = BalancedServices.Start(given ?? local!.ConnectionString, 3);
        var players = Enumerable.Range(0, Players).Select(_ => services.Installation()).ToArray();
        List<(WireClient Who, SignedRequest Request)> answered = [];
        try
        {
            string? team = null;
            foreach (var (player, i) in players.Select((player, i) => (player, i)))
            {
                await player.Register();
                Must(await player.Call("/profile/v1/create", $$"""{"userName":"Player {{i}}"}"""));
                team ??= (string)
                    Must(
                        await player.Call(
                            "/team/v1/create",
                            """{"team":{"name":"Round Robin","description":"","type":"open","banner":"bee","requiredLevel":0}}"""
                        )
                    )["team"]!["_id"]!;
                if (i > 0)
                    Must(await player.Call("/team/v1/join", $$"""{"teamId":"{{team}}"}"""));
            }

            await Round(0, players, answered);
            // In the middle of the next round, once its lines are sent: the installations hold nonces that it handed
            // out and it had noted uses, and the rest of the round goes through it again. Begun beside the round, the
            // restart would kill it only after the round's last request, as a round is shorter than its half second.
            await Round(1, players, answered, midway: () => Task.Run(() => services.Restart(1)));
            await Round(2, players, answered);

            // Every request that was answered is refused again by every process, the one restarted among them.
            for (var process = 0; process < services.Count; process++)
                foreach (var (who, request) in answered)
                {
                    using var replayer = services.At(process, who);
                    Assert.Equal(-11, Code(await replayer.Send(request)));
                }
            Assert.All(players, player => Assert.Equal(0, player.NonceRefusals));
            Assert.Equal(0, services.Faults);
            KeptOnce(services.Postgres, players.Length, rounds: 3);
        }
        finally
        {
            foreach (var player in players)
                player.Dispose();
        }
    }

    /// <summary>
    /// Each player says a line and reads everyone's; one asks for lives and another for boosters, the others give, the
    /// second claims; each writes to support and reads its conversation. The refusals are the rules' alone.
    /// </summary>
    /// <param name="midway">Done once the lines are sent, before anything else of the round.</param>
    private static async Task Round(
        int round,
        WireClient[] players,
        List<(WireClient, SignedRequest)> answered,
        Func<Task>? midway = null
    )
    {
        foreach (var (player, i) in players.Select((player, i) => (player, i)))
        {
            var line = player.Sign("/team/v1/chat/send", $$"""{"text":"Round {{round}}, player {{i}}"}""");
            Must(await player.Send(line));
            answered.Add((player, line));
        }
        if (midway is not null)
            await midway();
        foreach (var player in players)
        {
            var lines = Must(await player.Call("/team/v1/chat/get"))["messages"]!.AsArray();
            for (var i = 0; i < players.Length; i++)
                Assert.Single(lines, line => (string?)line!["text"] == $"Round {round}, player {i}");
        }

        var asker = players[round];
        var givers = players.Where(player => player != asker).ToArray();
        var lives = (string)
            Must(await asker.Call("/team/v1/lives/request", """{"amount":5}"""))["livesRequest"]!["_id"]!;
        var life = $$"""{"lifeRequestId":"{{lives}}"}""";
        foreach (var giver in givers)
        {
            var gift = giver.Sign("/team/v1/lives/send", life);
            Must(await giver.Send(gift));
            answered.Add((giver, gift));
        }
        Assert.Equal("Life already send to this request", Error(await givers[0].Call("/team/v1/lives/send", life)));
        Assert.Equal(
            "A player cannot send a life to their own request",
            Error(await asker.Call("/team/v1/lives/send", life))
        );

        // Another asks for boosters, as each waits a while between two requests of any kind.
        var booster = players[round + 3];
        var helpers = players.Where(player => player != booster).ToArray();
        var boosters = (string)
            Must(
                await booster.Call(
                    "/team/v2/helps/request",
                    """{"type":"BoosterBomb_Unlimited","tiers":[{"helps":2,"reward":15},{"helps":5,"reward":30}]}"""
                )
            )["inventoryItemRequest"]!["_id"]!;
        var help = $$"""{"inventoryItemRequestId":"{{boosters}}"}""";
        foreach (var helper in helpers)
            Must(await helper.Call("/team/v2/helps/send", help));
        Assert.Equal("Item already send to this request", Error(await helpers[^1].Call("/team/v2/helps/send", help)));
        var claimed = Must(await booster.Call("/team/v2/helps/claim", help));
        Assert.Equal(helpers.Length, (int)claimed["inventoryItemRequest"]!["receivedHelps"]!);
        Assert.Equal("Inventory item request already claimed", Error(await booster.Call("/team/v2/helps/claim", help)));

        foreach (var (player, i) in players.Select((player, i) => (player, i)))
        {
            var message = new JsonObject
            {
                ["message"] = new JsonObject
                {
                    ["body"] = $"Round {round}: player {i} has a question",
                    ["senderName"] = $"Player {i}",
                    ["senderEmail"] = "",
                    ["fileAttachments"] = new JsonArray(),
                    ["meta"] = new JsonObject { ["DeviceLanguage"] = "English" },
                },
            };
            var submit = player.Sign(Support + "submit", message.ToJsonString());
            Must(await player.Send(submit));
            answered.Add((player, submit));
            var conversation = Must(await player.Call(Support + "get-all"))["messages"]!.AsArray();
            Assert.Single(
                conversation,
                each =>
                    ((string?)each!["body"])?.Contains($"Round {round}: player {i}", StringComparison.Ordinal) == true
            );
            Must(await player.Call(Support + "check-unread"));
        }
    }

    /// <summary>Every line, life, help and support message that was answered is in the storage once.</summary>
    private static void KeptOnce(string postgres, int players, int rounds)
    {
        using var connection = new NpgsqlConnection(postgres);
        connection.Open();
        long[] Counts(string sql)
        {
            using var command = new NpgsqlCommand(sql, connection);
            using var rows = command.ExecuteReader();
            List<long> counts = [];
            while (rows.Read())
                counts.Add(rows.GetInt64(0));
            return [.. counts];
        }
        var lines = Counts("SELECT count(*) FROM team_chat WHERE text LIKE 'Round %' GROUP BY text");
        Assert.Equal(players * rounds, lines.Length);
        Assert.All(lines, count => Assert.Equal(1, count));
        Assert.Equal(
            Enumerable.Repeat((long)players - 1, rounds),
            Counts("SELECT count(*) FROM team_life_gifts GROUP BY request_id")
        );
        Assert.Equal(
            Enumerable.Repeat((long)players - 1, rounds),
            Counts("SELECT count(*) FROM team_tier_helps GROUP BY request_id")
        );
        Assert.Equal(
            Enumerable.Repeat((long)rounds, players),
            Counts("SELECT count(*) FROM support_messages WHERE sender = 'user' GROUP BY device_id")
        );
    }

    private static JsonNode Must(JsonNode reply) =>
        Code(reply) == 0 ? reply : throw new InvalidOperationException($"Refused: {reply.ToJsonString()}");

    private static int Code(JsonNode reply) => (int?)reply["returnCode"] ?? -1;

    private static string? Error(JsonNode reply) => (string?)reply["errorInfo"];
}
