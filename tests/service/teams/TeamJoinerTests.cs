using System.Globalization;

namespace Orvelind.Service.Tests;

/// <summary>
/// A team of the player's own and the neighbours of no team: one of the player's country, online from noon, and three
/// from abroad, online from eight to eleven; the teams' members play only at night. Only somebody playing joins.
/// </summary>
public sealed class TeamJoinerTests : TeamWorld
{
    protected override int OnlineHours => 3;

    // Joiners only as the team is made, and teams whose members stay.
    protected override JsonObject Pace =>
        new()
        {
            ["ownTeamJoinersEveryHours"] = 100000,
            ["talkEveryMinutes"] = new JsonObject { ["least"] = 100000, ["most"] = 100000 },
            ["ownRequestEveryHours"] = 10000,
            ["ownerAcceptChance"] = 1,
            ["lifeGiftChance"] = 1,
            ["joinChance"] = 0,
            ["leaveChance"] = 0,
        };

    protected override string OnlineFrom(int person) =>
        person switch
        {
            37 => "12:00",
            > 37 => "08:00",
            _ => "00:00",
        };

    protected override string Country(int person) => person > 37 ? "DE" : "@home";

    [Fact]
    public async Task TheFirstJoinerIsSomebodyPlayingWhoGreetsTheOwnerWithinMinutesFromAbroadIfNeedBe()
    {
        // At nine the only neighbour of the player's country is offline until noon.
        var (owner, made) = await OwnTeam();
        clock.Move(TimeSpan.FromHours(1));
        var greeting = Assert.Single(await Chat(owner), line => Greets(line));
        Assert.Contains((string)greeting!["sender"]!["_id"]!, new[] { "nb38", "nb39", "nb40" });
        Assert.InRange(At(greeting) - made, TimeSpan.FromMinutes(1), TimeSpan.FromMinutes(7));
    }

    [Fact]
    public async Task WithNobodyFreePlayingTheFirstToComeOnlineJoinsAndGreetsTheOwner()
    {
        // At half past eleven nobody free is playing: the one of the player's country joins once online at noon.
        clock.Move(TimeSpan.FromHours(2.5));
        var (owner, _) = await OwnTeam();
        clock.Now = Noon() - TimeSpan.FromMinutes(1);
        var before = await Chat(owner);
        Assert.DoesNotContain(before, line => Joins(line));
        Assert.DoesNotContain(before, line => (string?)line!["type"] == "message");
        clock.Now = Noon() + TimeSpan.FromMinutes(5);
        var chat = await Chat(owner);
        var joined = Assert.Single(chat, line => Joins(line));
        Assert.InRange(At(joined!), Noon(), Noon() + TimeSpan.FromMinutes(2));
        var greeting = Assert.Single(chat, line => Greets(line));
        Assert.Equal("nb37", (string?)greeting!["sender"]!["_id"]);
        Assert.InRange(At(greeting), At(joined!), Noon() + TimeSpan.FromMinutes(3));
    }

    [Fact]
    public async Task AJoinerWelcomesNewcomersOnlyWhenSomebodyJoinedAfterThem()
    {
        // Chatter every few minutes of one line only, for somebody new; the owner made the team just before the joiner.
        Put(
            served,
            "team-pace.json",
            new JsonObject
            {
                ["ownTeamJoinersEveryHours"] = 100000,
                ["talkEveryMinutes"] = new JsonObject { ["least"] = 2, ["most"] = 4 },
                ["ownRequestEveryHours"] = 10000,
                ["joinChance"] = 0,
                ["leaveChance"] = 0,
            }
        );
        Put(
            served,
            "team-talk.json",
            new JsonObject
            {
                ["chatter"] = new JsonArray(
                    new JsonObject { ["text"] = "Welcome to everyone new, say hi!", ["when"] = "newcomer" },
                    "Rockets are the best"
                ),
            }
        );
        var (owner, _) = await OwnTeam(await Another());
        clock.Move(TimeSpan.FromHours(1.5));
        var said = (await Chat(owner))
            .Where(line => (string?)line!["type"] == "message")
            .Select(line => (string)line!["text"]!)
            .ToList();
        Assert.Contains("Rockets are the best", said);
        Assert.DoesNotContain("Welcome to everyone new, say hi!", said);
    }

    /// <summary>
    /// The owner asks at nine, alone in the team, for lives, boosters or a level's tries; one from abroad joins within
    /// minutes, plays till eleven and takes the request up: a life, a help with the boosters, a try at the level.
    /// </summary>
    [Theory]
    [InlineData("/team/v1/lives/request", """{"amount":3}""", "lifeRequests", "receivedLives", "sender")]
    [InlineData(
        "/team/v2/helps/request",
        """{"type":"BoosterBomb_Unlimited","tiers":[{"helps":1,"reward":15},{"helps":4,"reward":30}]}""",
        "tierHelpRequests",
        "receivedItems",
        "sender"
    )]
    [InlineData(
        "/team/v1/level-help/request",
        """{"levelDatabaseId":"main","levelId":5,"attempts":3}""",
        "levelHelpRequests",
        "helpers",
        "profile"
    )]
    public async Task SomebodyWhoJoinsTakesUpARequestLeftOpen(
        string route,
        string body,
        string requests,
        string helps,
        string helper
    )
    {
        var (owner, _) = await OwnTeam();
        Assert.Equal(0, Code(await owner.Call(route, body)));
        clock.Move(TimeSpan.FromMinutes(25));
        var chat = await owner.Call("/team/v1/chat/get");
        var joiner = (string)Assert.Single(chat["messages"]!.AsArray(), line => Joins(line))!["sender"]!["_id"]!;
        var help = Assert.Single(chat[requests]!.AsArray().Single()![helps]!.AsArray())!;
        Assert.Equal(joiner, (string?)(help[helper] is JsonObject profile ? profile["_id"] : help[helper]));
    }

    [Fact]
    public async Task AnInventedMemberWhoTakesOverATeamAnswersTheRequestsToJoinLeftWaiting()
    {
        // At nine one from abroad joins; the team is closed, another player asks to join, and the owner leaves.
        var (owner, _) = await OwnTeam();
        clock.Move(TimeSpan.FromMinutes(10));
        var joiner = (string)Assert.Single(await Chat(owner), line => Joins(line))!["sender"]!["_id"]!;
        Assert.Equal(0, Code(await owner.Call("/team/v1/update", """{"team":{"type":"closed"}}""")));
        var team = (string)(await owner.Call("/team/v1/get"))["team"]!["_id"]!;
        var asker = await Player("Bo");
        Assert.Equal(0, Code(await asker.Call("/team/v1/join/request", $$"""{"teamId":"{{team}}"}""")));
        Assert.Equal(0, Code(await owner.Call("/team/v1/leave")));
        Assert.Equal(
            joiner,
            (string?)(await asker.Call("/team/v1/get", $$"""{"teamId":"{{team}}"}"""))["team"]!["owner"]
        );
        // The new owner plays until eleven, and takes the request within their minutes to answer.
        clock.Move(TimeSpan.FromMinutes(15));
        Assert.Equal(team, (string?)(await asker.Call("/team/v1/get"))["team"]?["_id"]);
    }

    private async Task<(WireClient Owner, DateTimeOffset Made)> OwnTeam(GameService? on = null)
    {
        var owner = await Player(on ?? service, "Ida");
        var made = clock.Now;
        Assert.Equal(
            0,
            Code(
                await owner.Call(
                    "/team/v1/create",
                    """{"team":{"name":"Quiet Pond","description":"","type":"open","banner":"acorn","requiredLevel":0}}"""
                )
            )
        );
        return (owner, made);
    }

    private static DateTimeOffset Noon() => new(Start.UtcDateTime.Date.AddHours(12), TimeSpan.Zero);

    private static bool Greets(JsonNode? line) =>
        (string?)line!["type"] == "message" && ((string)line["text"]!).Contains("Ida", StringComparison.Ordinal);

    /// <summary>Somebody invented joined.</summary>
    private static bool Joins(JsonNode? line) =>
        (string?)line!["meta"]?["trigger"] == "profile-added"
        && ((string?)line["sender"]?["_id"])?.StartsWith("nb", StringComparison.Ordinal) == true;

    private static DateTimeOffset At(JsonNode line) =>
        DateTimeOffset.Parse((string)line["createdAt"]!, CultureInfo.InvariantCulture);
}
