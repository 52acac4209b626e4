using System.Globalization;

namespace Orvelind.Service.Tests;

/// <summary>What invented teammates answer, with the shipped talk, in a team whose three teammates are online all day.</summary>
public sealed class TeamTalkTests : TeamWorld
{
    private const string Join = "/team/v1/join";

    // Teammates who never chat on their own or ask for help: every line of theirs answers the player's.
    protected override JsonObject Pace =>
        new()
        {
            ["talkEveryMinutes"] = new JsonObject { ["least"] = 100000, ["most"] = 100000 },
            ["ownRequestEveryHours"] = 10000,
            ["lifeGiftChance"] = 1,
            ["joinChance"] = 0,
            ["leaveChance"] = 0,
        };

    private static readonly JsonObject Talk = JsonNode
        .Parse(File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "service", "team-talk.json")))!
        .AsObject();

    private static List<string> Lines(string kind) =>
        [
            .. Talk["replies"]!.AsArray().Single(group => (string?)group!["kind"] == kind)!["lines"]!
                .AsArray()
                .Select(line => ((string)line!).Replace("{0}", "Ian", StringComparison.Ordinal)),
        ];

    private static List<string> Tips(string word) =>
        [
            .. Talk["goals"]!.AsArray().Single(goal => goal!["words"]!.AsArray().Any(each => (string?)each == word))![
                "tips"
            ]!
                .AsArray()
                .Select(tip => (string)tip!),
        ];

    [Fact]
    public async Task EachLineGetsAnAnswerOfItsKindWithinMinutesAndNoFasterThanItCouldBeTyped()
    {
        var player = await Player("Ian", progress: 18);
        Assert.Equal(0, Code(await player.Call(Join, """{"teamId":"open"}""")));
        // Each line and what every answer to it must be.
        var table = new (string Line, Func<string, bool> Fits)[]
        {
            ("Hi everyone!", answer => answer.Contains("Ian", StringComparison.Ordinal)),
            (
                "Any tips for level 17? The beehives are so hard",
                answer => answer.Contains("17", StringComparison.Ordinal) && Tips("honey").Any(answer.Contains)
            ),
            (
                "How do I beat level 17?",
                answer => answer.Contains("17", StringComparison.Ordinal) && !Lines("won").Any(answer.Contains)
            ),
            ("lvl 9 please", answer => answer.Contains('9') && Lines("level").Any(answer.Contains)),
            (
                "I'm stuck on the bird cages and the ivy",
                answer => Tips("cage").Any(answer.Contains) || Tips("ivy").Any(answer.Contains)
            ),
            ("I finally beat level 20!", answer => Lines("won").Any(answer.Contains)),
            ("Thanks for having me", answer => Lines("thanks").Contains(answer)),
            ("Thanks for the lives!", answer => Lines("thanks").Contains(answer)),
            ("Can anyone spare some lives", answer => Lines("lives").Contains(answer)),
            ("Good night all", answer => Lines("bye").Contains(answer)),
            (
                "Hello! I'm stuck on the rocks",
                answer => answer.StartsWith("H", StringComparison.Ordinal) && Tips("rock").Any(answer.Contains)
            ),
        };
        clock.Move(TimeSpan.FromMinutes(5));
        foreach (var (line, fits) in table)
        {
            var sent = clock.Now;
            Assert.Equal(0, Code(await player.Call("/team/v1/chat/send", $$"""{"text":"{{line}}"}""")));
            clock.Move(TimeSpan.FromMinutes(10));
            var answers = (await Chat(player))
                .Where(each => (string?)each!["type"] == "message" && At(each) > sent)
                .Where(each => ((string)each!["sender"]!["_id"]!).StartsWith("nb", StringComparison.Ordinal))
                .ToList();
            Assert.True(answers.Count is 1 or 2, $"'{line}' got {answers.Count} answers");
            foreach (var answer in answers)
            {
                var text = (string)answer!["text"]!;
                Assert.True(fits(text), $"'{line}' got '{text}'");
                // Nobody reads a line and types an answer of this length faster than this (the chat keeps milliseconds).
                var typed = TimeSpan.FromSeconds(3 + line.Length / 15.0 + text.Length / 4.0 - 0.01);
                Assert.InRange(At(answer) - sent, typed, TimeSpan.FromMinutes(3));
            }
        }
    }

    [Fact]
    public async Task ATeamOfThePlayersOwnGetsAJoinerWithinTheHourWhoGreetsTheOwner()
    {
        var owner = await Player("Ida");
        var made = await owner.Call(
            "/team/v1/create",
            """{"team":{"name":"Quiet Pond","description":"","type":"open","banner":"acorn","requiredLevel":0}}"""
        );
        Assert.Equal(0, Code(made));
        clock.Move(TimeSpan.FromHours(1));
        var chat = await Chat(owner);
        Assert.Contains(chat, line => (string?)line!["type"] == "system");
        var greeting = chat.First(line =>
            (string?)line!["type"] == "message" && ((string)line["text"]!).Contains("Ida", StringComparison.Ordinal)
        );
        Assert.StartsWith("nb", (string)greeting!["sender"]!["_id"]!, StringComparison.Ordinal);
    }

    [Fact]
    public async Task ChatterClaimsNoLivesAndNoWinsThatItsTeammatesDidNotHave()
    {
        // Nobody asks for lives, and the world's neighbours never get further: every claim of either would be false.
        Put(
            served,
            "team-pace.json",
            new JsonObject
            {
                ["ownRequestEveryHours"] = 10000,
                ["joinChance"] = 0,
                ["leaveChance"] = 0,
            }
        );
        var player = Through(await Another(), await Player("Gil"));
        Assert.Equal(0, Code(await player.Call(Join, """{"teamId":"open"}""")));
        clock.Move(TimeSpan.FromDays(1));
        var said = (await Chat(player))
            .Where(line => (string?)line!["type"] == "message")
            .Select(line => (string)line!["text"]!)
            .ToList();
        Assert.True(said.Count > 20, $"only {said.Count} lines");
        var claims = Talk["chatter"]!
            .AsArray()
            .OfType<JsonObject>()
            .Where(line => (string?)line["when"] is not (null or "online" or "weekend"))
            .Select(line => new System.Text.RegularExpressions.Regex(
                "^"
                    + System
                        .Text.RegularExpressions.Regex.Escape((string)line["text"]!)
                        .Replace(@"\{", "{", StringComparison.Ordinal)
                        .Replace("{level}", @"\d+", StringComparison.Ordinal)
                        .Replace("{next}", @"\d+", StringComparison.Ordinal)
                        .Replace("{count}", @"\d+", StringComparison.Ordinal)
                    + "$"
            ))
            .ToList();
        Assert.NotEmpty(claims);
        Assert.DoesNotContain(said, line => claims.Any(claim => claim.IsMatch(line)));
    }

    private static DateTimeOffset At(JsonNode line) =>
        DateTimeOffset.Parse((string)line["createdAt"]!, CultureInfo.InvariantCulture);
}

/// <summary>Teammates with days of their own: one online at nine, the next at eleven, the last in the afternoon.</summary>
public sealed class TeamTalkThroughTheDayTests : TeamWorld
{
    protected override int OnlineHours => 3;

    // Teammates who never chat on their own or ask for help: every line of theirs answers the player's.
    protected override JsonObject Pace =>
        new()
        {
            ["talkEveryMinutes"] = new JsonObject { ["least"] = 100000, ["most"] = 100000 },
            ["ownRequestEveryHours"] = 10000,
            ["lifeGiftChance"] = 1,
            ["joinChance"] = 0,
            ["leaveChance"] = 0,
        };

    // The open team's three: from eight, from eleven and from three in the afternoon; everybody else from midnight.
    protected override string OnlineFrom(int person) =>
        person switch
        {
            1 => "08:00",
            2 => "11:00",
            3 => "15:00",
            _ => "00:00",
        };

    [Fact]
    public async Task ALivesRequestGetsItsFirstLifeWithinAQuarterOfAnHourAndOneFromEachAsTheyComeOnline()
    {
        var player = await Player("Ada");
        Assert.Equal(0, Code(await player.Call("/team/v1/join", """{"teamId":"open"}""")));
        clock.Move(TimeSpan.FromMinutes(1));
        var asked = clock.Now;
        Assert.Equal(0, Code(await player.Call("/team/v1/lives/request", """{"amount":3}""")));
        var gifts = new List<(string Sender, DateTimeOffset At)>();
        for (var step = 0; step < 12 * 4; step++)
        {
            clock.Move(TimeSpan.FromMinutes(15));
            var request = (await player.Call("/team/v1/chat/get"))["lifeRequests"]!.AsArray().Single()!;
            gifts =
            [
                .. request["receivedLives"]!
                    .AsArray()
                    .Select(gift =>
                        (
                            (string)gift!["sender"]!,
                            DateTimeOffset.Parse((string)gift["sendDate"]!, CultureInfo.InvariantCulture)
                        )
                    ),
            ];
        }
        Assert.Equal("nb01", gifts[0].Sender);
        Assert.InRange(gifts[0].At - asked, TimeSpan.Zero, TimeSpan.FromMinutes(15));
        Assert.Equal(gifts.Count, gifts.Select(gift => gift.Sender).Distinct().Count());
        // The others give once they are online, most of them: here both, as seeded.
        Assert.Equal(["nb01", "nb02", "nb03"], gifts.Select(gift => gift.Sender));
        Assert.InRange(gifts[1].At, asked.Date.AddHours(11), asked.Date.AddHours(11.25));
        Assert.InRange(gifts[2].At, asked.Date.AddHours(15), asked.Date.AddHours(15.25));
    }

    [Fact]
    public async Task ALineNobodyIsOnlineForIsAnsweredByTheFirstTeammateToComeOnline()
    {
        var player = await Player("Bo");
        Assert.Equal(0, Code(await player.Call("/team/v1/join", """{"teamId":"open"}""")));
        // At half past two in the afternoon the open team's three are all offline, until three.
        clock.Move(TimeSpan.FromHours(5.5));
        var sent = clock.Now;
        Assert.Equal(0, Code(await player.Call("/team/v1/chat/send", """{"text":"Hello team!"}""")));
        clock.Move(TimeSpan.FromMinutes(29));
        Assert.DoesNotContain(await Chat(player), line => Answers(line, sent));
        clock.Move(TimeSpan.FromHours(1));
        var answer = Assert.Single(await Chat(player), line => Answers(line, sent));
        Assert.Equal("nb03", (string?)answer!["sender"]!["_id"]);
        var at = DateTimeOffset.Parse((string)answer["createdAt"]!, CultureInfo.InvariantCulture);
        Assert.InRange(at, sent.Date.AddHours(15), sent.Date.AddHours(15).AddMinutes(3));
        // Late, it says so, and still greets by name.
        Assert.Contains("Bo", (string)answer["text"]!, StringComparison.Ordinal);
    }

    private static bool Answers(JsonNode? line, DateTimeOffset sent) =>
        (string?)line!["type"] == "message"
        && ((string)line["sender"]!["_id"]!).StartsWith("nb", StringComparison.Ordinal)
        && DateTimeOffset.Parse((string)line["createdAt"]!, CultureInfo.InvariantCulture) > sent;
}
