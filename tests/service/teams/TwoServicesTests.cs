namespace Orvelind.Service.Tests;

/// <summary>
/// Two services on one storage serve the same players, as two processes on one PostgreSQL do (or on one SQLite file,
/// when the tests run on SQLite): what one writes the other reads, and a rule kept once is kept once between them.
/// </summary>
public sealed class TwoServicesTests : TeamWorld
{
    protected override NeighbourhoodSettings Neighbours => new(Enabled: false);

    [Fact]
    public async Task AChatLineWrittenThroughOneIsReadThroughTheOther()
    {
        var other = await Another();
        var ada = await Player("Ada");
        var bea = await Player("Bea");
        await Together(ada, bea);
        var beaElsewhere = Through(other, bea);

        Assert.Equal(0, Code(await ada.Call("/team/v1/chat/send", """{"text":"Morning, meadow!"}""")));
        Assert.Contains(await Chat(beaElsewhere), line => (string?)line!["text"] == "Morning, meadow!");
        Assert.Equal(0, Code(await beaElsewhere.Call("/team/v1/chat/send", """{"text":"Morning, Ada"}""")));
        Assert.Contains(await Chat(ada), line => (string?)line!["text"] == "Morning, Ada");
    }

    [Fact]
    public async Task AHelpSentOrClaimedTwiceAtOnceThroughBothIsGrantedOnce()
    {
        var other = await Another();
        var asker = await Player("Ada");
        var helper = await Player("Bea");
        await Together(asker, helper);
        // Three of each through each service, each with its nonce from its own service before the race.
        List<WireClient> askers = [asker, Through(service, asker), Through(service, asker)];
        List<WireClient> helpers = [helper, Through(service, helper), Through(service, helper)];
        askers.AddRange([.. askers.Select(client => Through(other, client))]);
        helpers.AddRange([.. helpers.Select(client => Through(other, client))]);
        foreach (var client in askers.Concat(helpers))
            await client.Call("/team/v1/chat/get");

        for (var round = 0; round < 12; round++)
        {
            var made = await asker.Call(
                "/team/v2/helps/request",
                """{"type":"BoosterBomb_Unlimited","tiers":[{"helps":1,"reward":15}]}"""
            );
            var id = (string)made["inventoryItemRequest"]!["_id"]!;
            var body = $$"""{"inventoryItemRequestId":"{{id}}"}""";

            var sent = await Task.WhenAll(helpers.Select(client => client.Call("/team/v2/helps/send", body)));
            Assert.Single(sent, reply => Code(reply) == 0);
            Assert.All(
                sent.Where(reply => Code(reply) != 0),
                reply => Assert.Equal("Item already send to this request", Error(reply))
            );

            var claimed = await Task.WhenAll(askers.Select(client => client.Call("/team/v2/helps/claim", body)));
            Assert.Single(claimed, reply => Code(reply) == 0);
            Assert.All(
                claimed.Where(reply => Code(reply) != 0),
                reply => Assert.Equal("Inventory item request already claimed", Error(reply))
            );
            Assert.Equal(1, (int)claimed.Single(reply => Code(reply) == 0)["inventoryItemRequest"]!["receivedHelps"]!);

            // The next request waits out the wait between two.
            clock.Move(TimeSpan.FromDays(1));
        }
    }

    /// <summary>
    /// Two devices of the player's claim a level help at once, each through both services: the claims of one device
    /// close it and are answered as claimed, as that device's claims again are; the other device's are refused.
    /// </summary>
    [Fact]
    public async Task ALevelHelpClaimedAtOnceByTwoDevicesIsClaimedByOne()
    {
        var other = await Another();
        var asker = await Player("Ada");
        await asker.LogIn("1003");
        await Together(asker, await Player("Bea"));
        using var second = new WireClient(service);
        await second.LogIn("1003");
        // Each device through each service, with its nonce from there before the race.
        List<(string Device, WireClient Client)> racers =
        [
            ("first", asker),
            ("first", Through(other, asker)),
            ("second", second),
            ("second", Through(other, second)),
        ];
        foreach (var (_, racer) in racers)
            await racer.Call("/team/v1/chat/get");

        for (var round = 0; round < 8; round++)
        {
            var made = await asker.Call(
                "/team/v1/level-help/request",
                $$"""{"levelDatabaseId":"main","levelId":{{12 + round}},"attempts":1}"""
            );
            var body = $$"""{"levelHelpRequestId":"{{(string)made["levelHelpRequest"]!["_id"]!}}"}""";

            var claimed = await Task.WhenAll(
                racers.Select(racer => racer.Client.Call("/team/v1/level-help/claim", body))
            );
            var answers = racers.Zip(claimed, (racer, reply) => (racer.Device, Code: Code(reply), Error: Error(reply)));
            var winner = Assert.Single(
                answers.Where(answer => answer.Code == 0).Select(answer => answer.Device).Distinct()
            );
            Assert.All(
                answers,
                answer =>
                    Assert.Equal(
                        answer.Device == winner
                            ? ((int, string?))(0, null)
                            : (-18, "Level help request already claimed"),
                        (answer.Code, answer.Error)
                    )
            );
        }
    }

    /// <summary>
    /// Teammates who each send the last help that a request needs, at once through both services, fill it once: one is
    /// thanked and the others are told that it has all it asked for, for lives and boosters alike.
    /// </summary>
    [Fact]
    public async Task TheLastHelpOfARequestSentByManyTeammatesAtOnceIsGivenOnce()
    {
        var other = await Another();
        var asker = await Player("Ada");
        List<WireClient> helpers = [];
        foreach (var name in new[] { "Bea", "Cy", "Dot", "Eli" })
            helpers.Add(await Player(name));
        var teamId = await Together(asker, helpers[0]);
        foreach (var helper in helpers.Skip(1))
            Assert.Equal(0, Code(await helper.Call("/team/v1/join", $$"""{"teamId":"{{teamId}}"}""")));
        // Each helper through each service, with its nonce from there before the race.
        List<WireClient> racers = [.. helpers.Select((helper, i) => i % 2 == 0 ? helper : Through(other, helper))];
        foreach (var racer in racers)
            await racer.Call("/team/v1/chat/get");

        (string Ask, string AskBody, string Answer, string Field, string Send, string Full)[] kinds =
        [
            (
                "/team/v1/lives/request",
                """{"amount":1}""",
                "livesRequest",
                "lifeRequestId",
                "/team/v1/lives/send",
                "Invalid lifeRequestId"
            ),
            (
                "/team/v2/helps/request",
                """{"type":"BoosterBomb_Unlimited","tiers":[{"helps":1,"reward":15}]}""",
                "inventoryItemRequest",
                "inventoryItemRequestId",
                "/team/v2/helps/send",
                "Invalid inventoryItemRequestId"
            ),
        ];
        for (var round = 0; round < 6; round++)
            foreach (var (ask, askBody, answer, field, send, full) in kinds)
            {
                var made = await asker.Call(ask, askBody);
                Assert.Equal("", Error(made) ?? "");
                var body = $$"""{"{{field}}":"{{(string)made[answer]!["_id"]!}}"}""";
                var sent = await Task.WhenAll(racers.Select(racer => racer.Call(send, body)));
                Assert.Single(sent, reply => Code(reply) == 0);
                Assert.All(sent.Where(reply => Code(reply) != 0), reply => Assert.Equal(full, Error(reply)));
                // A request for boosters stays open until its asker claims it, with the one help.
                if (answer == "inventoryItemRequest")
                {
                    var claimed = await asker.Call("/team/v2/helps/claim", body);
                    Assert.Equal(1, (int)claimed["inventoryItemRequest"]!["receivedHelps"]!);
                }
                // The next request waits out the wait between two.
                clock.Move(TimeSpan.FromDays(1));
            }
        // Each life sent arrived once in the asker's inbox.
        var inbox = (await asker.Call("/profile/v1/inbox/get"))["profileInbox"]!.AsArray();
        Assert.Equal(6, inbox.Count(item => (string?)item!["type"] == "life"));
    }

    /// <summary>The first makes a team of their own, and the second joins it.</summary>
    private static async Task<string> Together(WireClient owner, WireClient member)
    {
        var created = await owner.Call(
            "/team/v1/create",
            """{"team":{"name":"Just Us","type":"open","banner":"bee","requiredLevel":0}}"""
        );
        var id = (string)created["team"]!["_id"]!;
        Assert.Equal(0, Code(await member.Call("/team/v1/join", $$"""{"teamId":"{{id}}"}""")));
        return id;
    }
}
