using System.Globalization;
using System.Text.RegularExpressions;

namespace Orvelind.Service.Tests;

/// <summary>What invented teammates answer, with the shipped talk, in a team whose three teammates are online all day.</summary>
public sealed class TeamTalkTests : TeamWorld
{
    private const string Join = "/team/v1/join";

    // Teammates who never chat on their own or ask for help: every line of theirs answers the player's.
    protected override JsonObject Pace
    {
        get
        {
            var pace = StayingTeamTalkingEvery(100000, 100000);
            pace["lifeGiftChance"] = 1;
            return pace;
        }
    }

    private static readonly JsonObject Talk = JsonNode
        .Parse(File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "service", "team-talk.json")))!
        .AsObject();

    private static List<string> Lines(string kind) =>
        [
            .. Talk["replies"]!.AsArray().Single(group => (string?)group!["kind"] == kind)!["lines"]!
                .AsArray()
                .Select(line => ((string)line!).Replace("{0}", "Ian", StringComparison.Ordinal)),
        ];

    /// <summary>What a teammate past the level says after another gave every tip for it.</summary>
    private static List<string> Agreed(string level) =>
        [
            .. Talk["replies"]!.AsArray().Single(group => (string?)group!["kind"] == "level")!["agree"]!
                .AsArray()
                .Select(line => ((string)line!).Replace("{level}", level, StringComparison.Ordinal)),
        ];

    private static List<string> Tips(string word) =>
        [
            .. Talk["goals"]!.AsArray().Single(goal => goal!["words"]!.AsArray().Any(each => (string?)each == word))![
                "tips"
            ]!
                .AsArray()
                .Select(tip => (string)tip!),
        ];

    /// <summary>The tips for the goals of a main level, as the shipped lists have them.</summary>
    private static List<string> LevelTips(int level)
    {
        var pieces = JsonNode.Parse(
            File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "service", "level-goals.json"))
        )!["main"]![level - 1]!
            .AsArray()
            .Select(piece => (string)piece!)
            .ToHashSet();
        return
        [
            .. Talk["goals"]!
                .AsArray()
                .Where(goal => goal!["pieces"]?.AsArray().Any(piece => pieces.Contains((string)piece!)) == true)
                .SelectMany(goal => goal!["tips"]!.AsArray().Select(tip => (string)tip!)),
        ];
    }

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
                answer =>
                    answer.Contains("17", StringComparison.Ordinal)
                    && (Tips("honey").Any(answer.Contains) || Agreed("17").Contains(answer))
            ),
            (
                "How do I beat level 17?",
                answer => answer.Contains("17", StringComparison.Ordinal) && !Lines("won").Any(answer.Contains)
            ),
            // The service knows each main level's goals: level 9's is what its tip is of.
            // A second teammate agrees with the first where the first said every tip.
            (
                "lvl 9 please",
                answer => answer.Contains('9') && (LevelTips(9).Any(answer.Contains) || Agreed("9").Contains(answer))
            ),
            // Nobody of the team is past level 31: they ask what it wants rather than tip its goals.
            ("Any advice for level 31?", answer => answer.Contains("31") && Lines("level").Any(answer.Contains)),
            (
                "I'm stuck on the bird cages and the ivy",
                answer => Tips("cage").Any(answer.Contains) || Tips("ivy").Any(answer.Contains)
            ),
            ("I finally beat level 20!", answer => Lines("won").Any(answer.Contains)),
            ("Won two levels today", answer => Lines("won").Any(answer.Contains)),
            ("Done for today, bye", answer => Lines("bye").Contains(answer)),
            ("Thanks for having me", answer => Lines("thanks").Contains(answer)),
            ("Thanks for the lives!", answer => Lines("thanks").Contains(answer)),
            ("Can anyone spare some lives", answer => Lines("lives").Contains(answer)),
            // The level that Ian's profile says Ian is at.
            (
                "I'm stuck, any advice",
                answer => Lines("help").Select(help => help.Replace("{current}", "19")).Contains(answer)
            ),
            ("Good night all", answer => Lines("night").Contains(answer)),
            ("Back from the holidays!", answer => Lines("back").Contains(answer)),
            ("Happy new year team", answer => Lines("wishes").Contains(answer)),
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

    /// <summary>Every tip of the talk file's goals.</summary>
    private static readonly List<string> AllTips =
    [
        .. Talk["goals"]!.AsArray().SelectMany(goal => goal!["tips"]!.AsArray().Select(tip => (string)tip!)),
    ];

    /// <summary>The answers of the team to each line, sent ten minutes apart, in the order they came.</summary>
    private async Task<List<(string Line, List<JsonNode> Answers)>> Asked(WireClient player, string[] lines)
    {
        var asked = new List<(string, List<JsonNode>)>();
        foreach (var line in lines)
        {
            var sent = clock.Now;
            Assert.Equal(0, Code(await player.Call("/team/v1/chat/send", $$"""{"text":"{{line}}"}""")));
            clock.Move(TimeSpan.FromMinutes(10));
            asked.Add(
                (
                    line,
                    [
                        .. (await Chat(player))
                            .OfType<JsonNode>()
                            .Where(each =>
                                (string?)each["type"] == "message"
                                && At(each) > sent
                                && ((string)each["sender"]!["_id"]!).StartsWith("nb", StringComparison.Ordinal)
                            )
                            .OrderBy(each => At(each)),
                    ]
                )
            );
        }
        return asked;
    }

    [Fact]
    public async Task TwoTeammatesAnsweringOneQuestionNeverGiveTheSameTip()
    {
        var player = await Player("Ian", progress: 18);
        Assert.Equal(0, Code(await player.Call(Join, """{"teamId":"open"}""")));
        clock.Move(TimeSpan.FromMinutes(5));
        // Level 17 has one goal, level 9 one, level 12 two; every teammate is past them all.
        var asked = await Asked(
            player,
            [
                "Any tips for level 17?",
                "Help with lvl 17 please",
                "What should I do on level 17?",
                "Any tips for level 17? The beehives are so hard",
                "level 9 tips?",
                "Any advice for level 9?",
                "Any tips for level 12?",
                "Help on level 12 please",
                "I'm stuck on the bird cages",
                "Any tips for the bird cages?",
            ]
        );
        Assert.Contains(asked, each => each.Answers.Count == 2);
        foreach (var (line, answers) in asked)
        {
            var texts = answers.Select(answer => (string)answer["text"]!).ToList();
            // The first tips; a second tips another goal or agrees, after the first.
            Assert.True(AllTips.Any(texts[0].Contains), $"'{line}' got '{texts[0]}'");
            foreach (var tip in AllTips)
                Assert.True(texts.Count(text => text.Contains(tip, StringComparison.Ordinal)) <= 1, $"'{line}': {tip}");
            if (texts.Count == 2)
                Assert.True(
                    AllTips.Any(texts[1].Contains) || Agreed(LevelOf(line)).Contains(texts[1]),
                    $"'{line}' got '{texts[1]}' after '{texts[0]}'"
                );
        }
        // Level 17's only goal is tipped once, then agreed with.
        Assert.Contains(
            asked,
            each =>
                each.Line.Contains("17", StringComparison.Ordinal)
                && each.Answers.Count == 2
                && Agreed("17").Contains((string)each.Answers[1]["text"]!)
        );
        static string LevelOf(string line) => Regex.Match(line, @"\d+").Value;
    }

    /// <summary>
    /// A teammate tips only what they know: a level's goals once past it, and otherwise only pieces met in the levels
    /// they won. Of pieces that the line names and they have not met, they say so by name, rather than asking what the
    /// level wants; and a question that named nothing gets the question.
    /// </summary>
    [Fact]
    public async Task OnlyATeammatePastALevelTellsItsGoalsAndOneWhoIsNotTipsOnlyPiecesTheyMet()
    {
        var player = await Player("Ian", progress: 30);
        Assert.Equal(0, Code(await player.Call(Join, """{"teamId":"open"}""")));
        clock.Move(TimeSpan.FromMinutes(5));
        string[] notYet =
        [
            .. Talk["replies"]!.AsArray().Single(group => (string?)group!["kind"] == "level")!["notYet"]!
                .AsArray()
                .Select(line => Regex.Escape((string)line!).Replace(@"\{level}", @"\d+").Replace(@"\{mine}", "21")),
        ];
        string[] unmet =
        [
            .. Talk["replies"]!.AsArray().Single(group => (string?)group!["kind"] == "level")!["unmet"]!
                .AsArray()
                .Select(line => ((string)line!).Split("{goals}")[0]),
        ];
        // Every teammate has won 20 levels: level 31's goals (hedges, jam jars, weeds) and level 25's hedge they have not
        // met, the rocks they have since level 6. Each line: what it names that they met, and what it names that they
        // did not (null for a question that names no piece).
        (string Line, string? Met, string? Unmet)[] lines =
        [
            ("Any tips for level 31?", null, null),
            ("What do I do on level 25?", null, null),
            ("Any tips for level 31? The hedges are so hard", null, "hedges"),
            ("Level 31, help please", null, null),
            ("Level 31 has rocks, any tips?", "rock", null),
            ("Level 31 has rocks and jam jars, help", "rock", "jam jars"),
            ("Any tips for level 17?", null, null),
            ("These jam jars and hedges are so hard, any tips?", null, "hedges and jam jars"),
            ("How do I get past the rocks?", "rock", null),
        ];
        var asked = await Asked(player, [.. lines.Select(line => line.Line)]);
        foreach (var ((line, met, strange), (_, answers)) in lines.Zip(asked))
        foreach (var text in answers.Select(answer => (string)answer["text"]!))
        {
            var named = Regex.Match(line, @"\d+");
            var level = named.Success ? int.Parse(named.Value, CultureInfo.InvariantCulture) : 0;
            if (level is > 0 and <= 20)
            {
                Assert.DoesNotContain(notYet, opening => Regex.IsMatch(text, "^" + opening));
                continue;
            }
            if (level > 20)
            {
                Assert.Contains(notYet, opening => Regex.IsMatch(text, "^" + opening));
                // Nothing of the level's own goals.
                Assert.DoesNotContain(LevelTips(level), text.Contains);
            }
            Assert.Equal(met is not null, met is not null && Tips(met).Any(text.Contains));
            Assert.False(AllTips.Except(met is null ? [] : Tips(met)).Any(text.Contains), $"'{line}' got '{text}'");
            Assert.True(
                strange is null
                    ? !unmet.Any(text.Contains)
                    : unmet.Any(opening => text.Contains(opening + strange, StringComparison.Ordinal)),
                $"'{line}' got '{text}'"
            );
            // Only a line that named no piece is asked what the level wants.
            Assert.Equal(met is null && strange is null, Lines("level").Any(text.Contains));
        }
        // Two who have not played a level, or met its pieces, do not both say so: the first leaves it to the player.
        Assert.All(
            lines.Zip(asked).Where(each => each.First.Met is null),
            each =>
                Assert.True(
                    each.Second.Answers.Count == 1 || each.First.Line.Contains("17", StringComparison.Ordinal),
                    each.First.Line
                )
        );
    }

    [Fact]
    public async Task OnlyTeammatesWhoGaveThePlayerSomethingSayTheyWereGladToHelp()
    {
        // What only somebody who gave would answer to thanks.
        string[] claims = ["you're welcome", "anytime", "no problem", "happy to help"];
        static bool Claims(string text, string[] claims) =>
            claims.Any(claim => text.Contains(claim, StringComparison.OrdinalIgnoreCase));
        var player = await Player("Ian");
        Assert.Equal(0, Code(await player.Call(Join, """{"teamId":"open"}""")));
        clock.Move(TimeSpan.FromMinutes(5));
        Task<List<JsonNode>> Answers(string line) => AnswerMessagesTo(player, line);
        // Nobody has given Ian anything yet.
        foreach (var line in new[] { "Thanks for having me", "Thanks everyone!", "thx all", "Thank you team" })
        foreach (var answer in await Answers(line))
            Assert.False(Claims((string)answer["text"]!, claims), $"'{line}' got '{answer["text"]}'");
        // Two of the three give a life each; they answer thanks first, and only they say so.
        Assert.Equal(0, Code(await player.Call("/team/v1/lives/request", """{"amount":2}""")));
        clock.Move(TimeSpan.FromMinutes(30));
        var request = (await player.Call("/team/v1/chat/get"))["lifeRequests"]!.AsArray().Single()!;
        var givers = request["receivedLives"]!.AsArray().Select(gift => (string)gift!["sender"]!).ToHashSet();
        Assert.Equal(2, givers.Count);
        foreach (var line in new[] { "Thanks for the lives!", "Thank you both", "thanks!!" })
        {
            var answers = await Answers(line);
            Assert.Contains(answers, answer => givers.Contains((string)answer["sender"]!["_id"]!));
            foreach (var answer in answers)
                Assert.True(
                    Claims((string)answer["text"]!, claims) == givers.Contains((string)answer["sender"]!["_id"]!),
                    $"'{line}' got '{answer["text"]}' from {answer["sender"]!["_id"]}"
                );
        }
    }

    /// <summary>
    /// Thanked again the next day, the team answers in other words than the first time, while its lines for thanks
    /// allow: two days after one teammate's "This team is the best, isn't it Vessa?" another said it again.
    /// </summary>
    [Fact]
    public async Task ThankedAgainTheTeamAnswersInOtherWordsThanBefore()
    {
        var player = await Player("Ian");
        Assert.Equal(0, Code(await player.Call(Join, """{"teamId":"open"}""")));
        clock.Move(TimeSpan.FromMinutes(5));
        var before = await AnswersTo(player, "Thanks everyone!");
        Assert.NotEmpty(before);
        // Three lines for thanks, and at most two answers to one: each time, the first answer has one left unsaid.
        foreach (var line in new[] { "Thank you team", "thx all", "Thanks so much", "Thanks again!" })
        {
            clock.Move(TimeSpan.FromDays(1));
            var again = await AnswersTo(player, line);
            Assert.NotEmpty(again);
            Assert.DoesNotContain(again[0], before);
            before = again;
        }
    }

    /// <summary>What the invented teammates answer to a line of the player's within ten minutes.</summary>
    private async Task<List<string>> AnswersTo(WireClient player, string line) =>
        [.. (await AnswerMessagesTo(player, line)).Select(each => (string)each["text"]!)];

    /// <summary>The invented teammates' messages in answer to a line of the player's within ten minutes.</summary>
    private async Task<List<JsonNode>> AnswerMessagesTo(WireClient player, string line)
    {
        var sent = clock.Now;
        Assert.Equal(0, Code(await player.Call("/team/v1/chat/send", $$"""{"text":"{{line}}"}""")));
        clock.Move(TimeSpan.FromMinutes(10));
        return
        [
            .. (await Chat(player))
                .OfType<JsonNode>()
                .Where(each =>
                    (string?)each["type"] == "message"
                    && At(each) > sent
                    && ((string)each["sender"]!["_id"]!).StartsWith("nb", StringComparison.Ordinal)
                ),
        ];
    }

    [Fact]
    public async Task ATeammateWhoWelcomedAJoinerDoesNotSayHelloToThemAgain()
    {
        // Players join one after another and greet the team at once: whoever welcomed them names them once, and a
        // hello to their line comes from somebody else or goes without the hello.
        var lines = new[] { "Hello team!", "Hi all, any tips for the rocks?" };
        var names = new[] { "Ada", "Bo", "Cyd", "Dora", "Emil", "Flo" };
        var twice = new List<string>();
        for (var i = 0; i < names.Length; i++)
        {
            var player = Through(await Another(), await Player(names[i]));
            var joined = clock.Now;
            Assert.Equal(0, Code(await player.Call(Join, """{"teamId":"open"}""")));
            clock.Move(TimeSpan.FromSeconds(5));
            Assert.Equal(
                0,
                Code(await player.Call("/team/v1/chat/send", $$"""{"text":"{{lines[i % lines.Length]}}"}"""))
            );
            clock.Move(TimeSpan.FromMinutes(10));
            var naming = (await Chat(player))
                .OfType<JsonNode>()
                .Where(line =>
                    (string?)line["type"] == "message"
                    && At(line) > joined
                    && ((string)line["sender"]!["_id"]!).StartsWith("nb", StringComparison.Ordinal)
                    && ((string)line["text"]!).Contains(names[i], StringComparison.Ordinal)
                )
                .ToList();
            Assert.Contains(
                naming,
                line =>
                    Talk["welcomes"]!
                        .AsArray()
                        .Any(welcome =>
                            ((string)welcome!).Replace("{0}", names[i], StringComparison.Ordinal)
                            == (string?)line["text"]
                        )
            );
            twice.AddRange(
                naming
                    .GroupBy(line => (string)line["sender"]!["_id"]!)
                    .Where(group => group.Count() > 1)
                    .Select(group => $"{names[i]}: " + string.Join(" / ", group.Select(line => (string)line["text"]!)))
            );
            clock.Move(TimeSpan.FromHours(1));
        }
        Assert.Empty(twice);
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
        // Gil is new, as the welcome to newcomers may say.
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
            .Where(line =>
                Whens(line)
                    .Overlaps([
                        "won-today",
                        "won-several-today",
                        "asking-lives",
                        "got-lives",
                        "quick-lives",
                        "gave-lives",
                        "got-boosters",
                    ])
            )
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

    [Fact]
    public void ShippedChatterClaimsNoNearMissOrComboAndNamesAnHourOrDayOnlyUnderItsCondition()
    {
        // Nothing keeps a teammate's losses or combos, so no line of theirs may claim one.
        string[] untracked =
        [
            @"\bso close\b",
            @"\bmoves? short\b",
            @"\brunning out of moves\b",
            @"\bon the last move\b",
            @"\bin a row\b",
            @"\bcan'?t sleep\b",
        ];
        // A line that names a time of the speaker's day carries one of the conditions that make it true.
        (string Claim, string[] Conditions)[] timed =
        [
            (@"\bmorning\b", ["morning"]),
            (@"\blunch\b", ["midday"]),
            (@"\bevening\b", ["evening"]),
            (@"\b(good ?)?night\b|\btonight\b|\bstill up\b|\blate night\b", ["night", "small-hours"]),
            (@"\bbefore work\b", ["weekday"]),
            (@"\bweekend\b", ["weekend"]),
            (@"\btomorrow\b", ["going-offline"]),
        ];
        var chatter = Talk["chatter"]!
            .AsArray()
            .Select(line => (Text: line is JsonObject said ? (string)said["text"]! : (string)line!, When: Whens(line!)))
            .ToList();
        Assert.Empty(
            chatter.Where(line => untracked.Any(claim => Regex.IsMatch(line.Text, claim, RegexOptions.IgnoreCase)))
        );
        Assert.Empty(
            chatter
                .Where(line =>
                    timed.Any(time =>
                        Regex.IsMatch(line.Text, time.Claim, RegexOptions.IgnoreCase)
                        && !line.When.Overlaps(time.Conditions)
                    )
                )
                .Select(line => line.Text)
        );
        // Every condition is one that the teammates know, or a time of the file's: a misspelt one would never hold.
        string[] known =
        [
            "online",
            "just-online",
            "going-offline",
            "weekend",
            "weekday",
            "newcomer",
            "won-today",
            "won-several-today",
            "stuck",
            "asking-lives",
            "got-lives",
            "quick-lives",
            "gave-lives",
            "got-boosters",
        ];
        var times = Talk["times"]!.AsObject().Select(time => time.Key);
        // A goal met is named as the talk file names it, and only one whose pieces the levels can tell.
        var goals = Talk["goals"]!
            .AsArray()
            .Where(goal => goal!["pieces"] is JsonArray { Count: > 0 })
            .Select(goal => "met:" + (string)goal!["name"]!);
        Assert.Empty(chatter.SelectMany(line => line.When).Except(known.Concat(times).Concat(goals)));
    }

    /// <summary>The conditions of a line of chatter: none, one, or a list that must all hold.</summary>
    private static HashSet<string> Whens(JsonNode line) =>
        (line as JsonObject)?["when"] switch
        {
            JsonArray all => [.. all.Select(when => (string)when!)],
            JsonValue one => [(string)one!],
            _ => [],
        };

    [Fact]
    public async Task TwoPlayersInATeamOfNeighboursSeeEachOtherAndEachOthersLinesThroughTwoServices()
    {
        var ida = await Player("Ida");
        var bo = Through(await Another(), await Player("Bo"));
        Assert.Equal(0, Code(await ida.Call(Join, """{"teamId":"open"}""")));
        Assert.Equal(0, Code(await bo.Call(Join, """{"teamId":"open"}""")));
        Assert.Equal(0, Code(await ida.Call("/team/v1/chat/send", """{"text":"Hello Bo, welcome"}""")));
        clock.Move(TimeSpan.FromMinutes(3));
        Assert.Equal(0, Code(await bo.Call("/team/v1/chat/send", """{"text":"Thanks Ida!"}""")));
        clock.Move(TimeSpan.FromMinutes(3));
        foreach (var (player, other, line) in new[] { (ida, "Bo", "Thanks Ida!"), (bo, "Ida", "Hello Bo, welcome") })
        {
            Assert.Contains(
                await Chat(player),
                each => (string?)each!["text"] == line && (string?)each["sender"]!["userName"] == other
            );
            var members = (await player.Call("/team/v1/get"))["team"]!["members"]!.AsArray();
            Assert.Contains(members, member => (string?)member!["userName"] == other);
            Assert.Equal(5, members.Count);
        }
    }

    [Fact]
    public async Task ChatterNamesNoLevelPastTheLastOne()
    {
        // Everybody has played past the last level and waits for new ones.
        PutNeighboursAlwaysOnline(90);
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
        Assert.DoesNotContain(
            said,
            line =>
                Regex.Matches(line, @"\d+").Any(number => int.Parse(number.Value, CultureInfo.InvariantCulture) > 80)
        );
    }

    [Fact]
    public async Task TalkWithoutItsWelcomesLeavesJoinsToWorkAndSaysNothingOfThem()
    {
        // A talk file that lacks its welcomes and greetings: a join while teammates are online still goes through.
        Put(served, "team-talk.json", new JsonObject { ["chatter"] = new JsonArray("Lovely day for it.") });
        var player = Through(await Another(), await Player("Ada"));
        Assert.Equal(0, Code(await player.Call(Join, """{"teamId":"open"}""")));
        clock.Move(TimeSpan.FromMinutes(5));
        Assert.DoesNotContain(
            await Chat(player),
            line =>
                (string?)line!["type"] == "message" && ((string)line["text"]!).Contains("Ada", StringComparison.Ordinal)
        );
    }

    [Fact]
    public async Task AJoinerHasTheTeamsLevelWhenTheyJoinHoweverLateTheServiceLooks()
    {
        // Nobody has the team's level on its first day, when its first joiner is due; everybody has it the next.
        PutNeighboursAlwaysOnline(0, growth: 10);
        Put(served, "team-pace.json", new JsonObject { ["ownTeamJoinersEveryHours"] = 100000 });
        var owner = Through(await Another(), await Player("Ida"));
        var made = await owner.Call(
            "/team/v1/create",
            """{"team":{"name":"Quiet Pond","description":"","type":"open","banner":"acorn","requiredLevel":5}}"""
        );
        Assert.Equal(0, Code(made));
        // The service is next asked of the team the following morning.
        clock.Move(TimeSpan.FromHours(20));
        var team = (await owner.Call("/team/v1/get"))["team"]!;
        Assert.Single(team["members"]!.AsArray());
    }

    [Fact]
    public async Task NobodyJoinsATeamWhereSomebodyGoesByTheirName()
    {
        // The four neighbours of no team all go by the owner's name, as "Ida", "Ida B." and "IdaFern" would.
        PutNeighboursAlwaysOnline(20, name: i => i > 36 ? $"Ida {i}" : $"Neighbour {i}");
        var owner = Through(await Another(), await Player("Ida"));
        var made = await owner.Call(
            "/team/v1/create",
            """{"team":{"name":"Quiet Pond","description":"","type":"open","banner":"acorn","requiredLevel":0}}"""
        );
        Assert.Equal(0, Code(made));
        clock.Move(TimeSpan.FromHours(1));
        var team = (await owner.Call("/team/v1/get"))["team"]!;
        Assert.Single(team["members"]!.AsArray());
    }

    [Fact]
    public async Task APaceOfNoLettersASecondStillLetsTheTeamAnswer()
    {
        // Nobody reads or types at no letters a second: the pace's own figures stand in for a zero.
        Put(served, "team-pace.json", new JsonObject { ["readPerSecond"] = 0, ["typePerSecond"] = 0 });
        var player = Through(await Another(), await Player("Ada"));
        Assert.Equal(0, Code(await player.Call(Join, """{"teamId":"open"}""")));
        Assert.Equal(0, Code(await player.Call("/team/v1/chat/send", """{"text":"Hello team!"}""")));
        clock.Move(TimeSpan.FromMinutes(5));
        Assert.Contains(
            await Chat(player),
            line =>
                (string?)line!["type"] == "message"
                && (string?)line["sender"]?["_id"] is { } id
                && id.StartsWith("nb", StringComparison.Ordinal)
        );
    }

    [Fact]
    public async Task ATeammateAsksHelpOnTheLevelTheyWereAtWhenTheyAskedHoweverLateTheServiceLooks()
    {
        // Everybody is at level 20 on the first day and 30 on the next; nobody wins the levels they try for others.
        PutNeighboursAlwaysOnline(20, growth: 10);
        Put(
            served,
            "team-pace.json",
            new JsonObject
            {
                ["ownRequestEveryHours"] = 0.25,
                ["levelRequestShare"] = 1,
                ["levelWinChance"] = 0,
                ["joinChance"] = 0,
                ["leaveChance"] = 0,
            }
        );
        var player = Through(await Another(), await Player("Ada"));
        // The service is first asked of the team the following morning, and looks back at the day before.
        clock.Move(TimeSpan.FromHours(20));
        Assert.Equal(0, Code(await player.Call(Join, """{"teamId":"open"}""")));
        var asked = (await player.Call("/team/v1/chat/get"))["levelHelpRequests"]!
            .AsArray()
            .Where(request => At(request!).UtcDateTime.Date == Start.UtcDateTime.Date)
            .ToList();
        Assert.NotEmpty(asked);
        Assert.All(asked, request => Assert.Equal(20, (int)request!["levelId"]!));
    }

    private static DateTimeOffset At(JsonNode line) =>
        DateTimeOffset.Parse((string)line["createdAt"]!, CultureInfo.InvariantCulture);

    // Forty neighbours of no team, online all day, at one level and, where given, growing by so many levels a day.
    private void PutNeighboursAlwaysOnline(int progress, int? growth = null, Func<int, string>? name = null)
    {
        var people = Enumerable
            .Range(1, 40)
            .Select(i =>
            {
                var person = new JsonObject
                {
                    ["id"] = $"nb{i:00}",
                    ["name"] = name?.Invoke(i) ?? $"Neighbour {i}",
                    ["avatar"] = "fox",
                    ["country"] = "@home",
                    ["progress"] = progress,
                    ["online"] = new JsonObject { ["from"] = "00:00", ["hours"] = 24 },
                };
                if (growth is { } levels)
                    person["growth"] = levels;
                return person;
            });
        Put(served, "neighbours.json", new JsonObject { ["people"] = new JsonArray([.. people]) });
    }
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
            ["ownerAcceptChance"] = 1,
            ["joinChance"] = 0,
            ["leaveChance"] = 0,
        };

    // Names of their own, so that somebody of no team may join a team.
    protected override string Name(int person) => $"Nei{(char)('a' + person / 26)}{(char)('a' + person % 26)}";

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
        Assert.InRange(gifts[1].At, Hour(asked, 11), Hour(asked, 11.25));
        Assert.InRange(gifts[2].At, Hour(asked, 15), Hour(asked, 15.25));
    }

    [Fact]
    public async Task ATeammateWhoGoesOfflineBeforeTheirTurnGivesTheirLifeOnlyOnceBackOnline()
    {
        var player = await Player("Ada");
        Assert.Equal(0, Code(await player.Call("/team/v1/join", """{"teamId":"open"}""")));
        // Half a minute before the first of the three goes offline, at eleven, as the second comes online.
        clock.Now = Hour(Start, 11) - TimeSpan.FromSeconds(30);
        Assert.Equal(0, Code(await player.Call("/team/v1/lives/request", """{"amount":3}""")));
        // The next morning, while the request is still open.
        clock.Move(TimeSpan.FromHours(22));
        var gifts = (await player.Call("/team/v1/chat/get"))["lifeRequests"]!.AsArray().Single()!["receivedLives"]!
            .AsArray()
            .Select(gift =>
                (
                    Sender: (string)gift!["sender"]!,
                    At: DateTimeOffset.Parse((string)gift["sendDate"]!, CultureInfo.InvariantCulture)
                )
            )
            .ToList();
        Assert.Equal(["nb01", "nb02", "nb03"], gifts.Select(gift => gift.Sender).Order());
        var online = new Dictionary<string, double>
        {
            ["nb01"] = 8,
            ["nb02"] = 11,
            ["nb03"] = 15,
        };
        foreach (var (sender, at) in gifts)
            Assert.InRange((at - Hour(at, online[sender])).TotalHours, 0, 3);
        Assert.InRange(gifts.Min(gift => gift.At), Hour(Start, 11), Hour(Start, 11.25));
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
        Assert.InRange(at, Hour(sent, 15), Hour(sent, 15).AddMinutes(3));
        // Late, it says so, and still greets by name.
        Assert.Contains("Bo", (string)answer["text"]!, StringComparison.Ordinal);
    }

    [Theory]
    [InlineData(5)]
    [InlineData(8)]
    [InlineData(13)]
    [InlineData(0)]
    public async Task ALongLineJustBeforeTheOnlyTeammateOnlineGoesIsStillAnswered(int take)
    {
        var player = await Player("Cy");
        Assert.Equal(0, Code(await player.Call("/team/v1/join", """{"teamId":"open"}""")));
        // Half a minute before two, when the second of the open team's three goes offline; the third comes online at
        // three.
        clock.Move(Hour(clock.Now, 14) - TimeSpan.FromSeconds(30) - clock.Now);
        var sent = clock.Now;
        // A long question, whose reading and tip take longer than is left before two: the teammate who would answer it
        // before going leaves it to the next to come online (takes 5, 8 and 13 drew such a teammate).
        var text = (
            $"Take {take}: any tips for level 17? " + string.Concat(Enumerable.Repeat("I keep trying it, ", 20))
        )[..TeamChat.LongestLine];
        Assert.Equal(
            0,
            Code(await player.Call("/team/v1/chat/send", new JsonObject { ["text"] = text }.ToJsonString()))
        );
        clock.Move(TimeSpan.FromHours(3));
        Assert.Contains(await Chat(player), line => Answers(line, sent));
    }

    [Fact]
    public async Task BoostersAndLevelTriesAskedWhileTheTeamIsOfflineComeOnlyFromTeammatesPlaying()
    {
        var player = await Player("Ada");
        Assert.Equal(0, Code(await player.Call("/team/v1/join", """{"teamId":"open"}""")));
        // At half past two the open team's three are all offline; the first of them is back at three.
        clock.Now = Hour(Start, 14.5);
        Assert.Equal(
            0,
            Code(
                await player.Call(
                    "/team/v2/helps/request",
                    """{"type":"BoosterBomb_Unlimited","tiers":[{"helps":2,"reward":15},{"helps":3,"reward":30}]}"""
                )
            )
        );
        await AskLevelHelp(player, attempts: 3);
        for (var hour = 0; hour < 22; hour++)
        {
            clock.Move(TimeSpan.FromHours(1));
            await Chat(player);
        }
        var boosters = (await player.Call("/team/v1/chat/get"))["tierHelpRequests"]!.AsArray().Single()![
            "receivedItems"
        ]!
            .AsArray()
            .Select(help => ((string)help!["sender"]!, Stamp(help["sendDate"]!)))
            .ToList();
        var tries = await Tries(player);
        // Every help and every try by one who was playing then; the first of each soon after the first came online.
        Assert.Equal(["nb01", "nb02", "nb03"], boosters.Select(help => help.Item1).Order());
        Assert.NotEmpty(tries);
        foreach (var (sender, at) in boosters.Concat(tries))
            Assert.InRange((at - Hour(at, Online[sender])).TotalHours, 0, 3);
        Assert.Equal("nb03", boosters.MinBy(help => help.Item2).Item1);
        Assert.InRange(boosters.Min(help => help.Item2), Hour(Start, 15), Hour(Start, 15) + TimeSpan.FromMinutes(5));
        Assert.Equal("nb03", tries.MinBy(attempt => attempt.Item2).Item1);
        Assert.InRange(tries.Min(attempt => attempt.Item2), Hour(Start, 15), Hour(Start, 15.25));
    }

    [Fact]
    public async Task ALevelIsTriedOutHoweverLongTheTeamTakesToComeOnline()
    {
        // Tries of nearly three hours each that never win: one each, the last the next morning, more than a day after.
        Put(
            served,
            "team-pace.json",
            new JsonObject
            {
                ["talkEveryMinutes"] = new JsonObject { ["least"] = 100000, ["most"] = 100000 },
                ["ownRequestEveryHours"] = 10000,
                ["levelAttemptMinutes"] = new JsonObject { ["least"] = 170, ["most"] = 175 },
                ["levelWinChance"] = 0,
                ["joinChance"] = 0,
                ["leaveChance"] = 0,
            }
        );
        var player = Through(await Another(), await Player("Ada"));
        Assert.Equal(0, Code(await player.Call("/team/v1/join", """{"teamId":"open"}""")));
        clock.Now = Hour(Start, 8.5);
        await AskLevelHelp(player, attempts: 3);
        clock.Move(TimeSpan.FromHours(30));
        var tries = await Tries(player);
        Assert.Equal(["nb01", "nb02", "nb03"], tries.Select(attempt => attempt.Item1).Order());
        foreach (var (sender, at) in tries)
            Assert.InRange((at - Hour(at, Online[sender])).TotalHours, 0, 3);
        Assert.True(tries.Max(attempt => attempt.Item2) - Hour(Start, 8.5) > TimeSpan.FromDays(1));
    }

    /// <summary>
    /// Every hour somebody joins the open team, or, in a team of six, somebody leaves: only those playing then. Those
    /// of no team play from midnight to three; of the six, the second from eleven, the third from three in the
    /// afternoon and the rest from midnight.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public async Task SomebodyJoinsOrLeavesATeamOnlyWhilePlaying(bool joins)
    {
        if (!joins)
            Put(served, "teams.json", SixOaks());
        Put(
            served,
            "team-pace.json",
            new JsonObject
            {
                ["talkEveryMinutes"] = new JsonObject { ["least"] = 100000, ["most"] = 100000 },
                ["ownRequestEveryHours"] = 10000,
                ["membershipEveryHours"] = 1,
                ["joinChance"] = joins ? 1 : 0,
                ["leaveChance"] = joins ? 0 : 1,
            }
        );
        var player = Through(await Another(), await Player("Ada"));
        Assert.Equal(0, Code(await player.Call("/team/v1/join", $$"""{"teamId":"{{(joins ? "open" : "six")}}"}""")));
        var seen = new Dictionary<string, (string Who, DateTimeOffset At)>();
        for (var hour = 0; hour < 24; hour++)
        {
            clock.Move(TimeSpan.FromHours(1));
            foreach (var line in await Chat(player))
                if ((string?)line!["meta"]?["trigger"] == (joins ? "profile-added" : "profile-removed"))
                    seen[(string)line["_id"]!] = ((string)line["sender"]!["_id"]!, Stamp(line["createdAt"]!));
        }
        var comings = seen
            .Values.Where(coming =>
                coming.Who != (string?)null && coming.Who.StartsWith("nb", StringComparison.Ordinal)
            )
            .ToList();
        Assert.NotEmpty(comings);
        foreach (var (who, at) in comings)
            Assert.InRange((at - Hour(at, Online.GetValueOrDefault(who))).TotalHours, 0, 3);
    }

    [Fact]
    public async Task AnInvitationComesFromAnOwnerWhoIsPlaying()
    {
        // At half past two the only owner who could invite, the open team's, is away until eight the next morning.
        clock.Now = Hour(Start, 14.5);
        var player = await Player("Hal", progress: 30);
        Assert.Null((await player.Call("/team/v1/get"))["team"]);
        clock.Now = Hour(Start, 24 + 7.9);
        Assert.Empty((await player.Call("/team/v1/invite/get"))["invites"]!.AsArray());
        clock.Now = Hour(Start, 24 + 11);
        var invite = Assert.Single((await player.Call("/team/v1/invite/get"))["invites"]!.AsArray())!;
        Assert.Equal("Open Meadow", (string?)invite["team"]!["name"]);
        Assert.InRange(Stamp(invite["createdAt"]!), Hour(Start, 24 + 8), Hour(Start, 24 + 8.25));
    }

    [Fact]
    public async Task AnInventedOwnerTakesAJoinRequestOnlyOncePlaying()
    {
        // The closed team's owner plays from midnight to three; the request comes at nine in the morning.
        var player = await Player("Ada");
        Assert.Equal(0, Code(await player.Call("/team/v1/join/request", """{"teamId":"closed"}""")));
        clock.Now = Hour(Start, 23.9);
        Assert.Null((await player.Call("/team/v1/get"))["team"]);
        clock.Now = Hour(Start, 24.5);
        Assert.Equal("closed", (string?)(await player.Call("/team/v1/get"))["team"]!["_id"]);
        var joined = (await Chat(player)).Single(line =>
            (string?)line!["meta"]?["trigger"] == "profile-added" && (string?)line["sender"]!["userName"] == "Ada"
        )!;
        Assert.InRange(Stamp(joined["createdAt"]!), Hour(Start, 24), Hour(Start, 24) + TimeSpan.FromMinutes(11));
    }

    [Fact]
    public async Task AnAnswerOrWelcomeThatWaitedForATeammateIsTypedAfterTheyCameOnline()
    {
        // Teammates who would answer at once: only the reading and the typing hold them up.
        Put(
            served,
            "team-pace.json",
            new JsonObject
            {
                ["talkEveryMinutes"] = new JsonObject { ["least"] = 100000, ["most"] = 100000 },
                ["ownRequestEveryHours"] = 10000,
                ["replySeconds"] = new JsonObject { ["least"] = 0, ["most"] = 1 },
                ["welcomeSeconds"] = new JsonObject { ["least"] = 0, ["most"] = 1 },
                ["repliesToALine"] = new JsonObject { ["least"] = 1, ["most"] = 1 },
                ["joinChance"] = 0,
                ["leaveChance"] = 0,
            }
        );
        var player = Through(await Another(), await Player("Bo"));
        // Half past two: nobody is on until three.
        clock.Now = Hour(Start, 14.5);
        Assert.Equal(0, Code(await player.Call("/team/v1/join", """{"teamId":"open"}""")));
        const string Line = "Hello team! Anyone around this afternoon?";
        Assert.Equal(0, Code(await player.Call("/team/v1/chat/send", $$"""{"text":"{{Line}}"}""")));
        clock.Now = Hour(Start, 15.5);
        var said = (await Chat(player))
            .Where(line => (string?)line!["type"] == "message" && Stamp(line["createdAt"]!) > Hour(Start, 14.5))
            .Where(line => ((string)line!["sender"]!["_id"]!).StartsWith("nb", StringComparison.Ordinal))
            .Select(line => (Text: (string)line!["text"]!, At: Stamp(line["createdAt"]!)))
            .ToList();
        Assert.Equal(2, said.Count);
        var welcomes = JsonNode.Parse(
            File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "service", "team-talk.json"))
        )!["welcomes"]!
            .AsArray()
            .Select(welcome => ((string)welcome!).Replace("{0}", "Bo", StringComparison.Ordinal));
        var welcome = Assert.Single(said, line => welcomes.Contains(line.Text));
        var answer = Assert.Single(said, line => line != welcome);
        // From three, when the first of them came online: reading what was there, then typing.
        Assert.InRange(welcome.At - Hour(Start, 15), Typing("Bo", welcome.Text), TimeSpan.FromMinutes(2));
        Assert.InRange(answer.At - Hour(Start, 15), Typing(Line, answer.Text), TimeSpan.FromMinutes(2));
    }

    [Fact]
    public async Task ATeammatesHelpsOfTheDayAreCountedWhileTheyPlay()
    {
        // Three helps a day each; the three play from eight, eleven and three, each for three hours.
        Put(
            served,
            "team-pace.json",
            new JsonObject
            {
                ["talkEveryMinutes"] = new JsonObject { ["least"] = 100000, ["most"] = 100000 },
                ["ownRequestEveryHours"] = 10000,
                ["helpsADay"] = new JsonObject { ["least"] = 3, ["most"] = 3 },
                ["joinChance"] = 0,
                ["leaveChance"] = 0,
            }
        );
        var player = Through(await Another(), await Player("Ada"));
        Assert.Equal(0, Code(await player.Call("/team/v1/join", """{"teamId":"open"}""")));
        async Task<Dictionary<string, int>> Helps() =>
            (await player.Call("/team/v1/get"))["team"]!["members"]!
                .AsArray()
                .ToDictionary(member => (string)member!["_id"]!, member => (int)member!["helps"]!);
        var before = await Helps();
        var counted = before;
        for (var hour = 0; hour < 72; hour++)
        {
            var from = clock.Now;
            clock.Move(TimeSpan.FromHours(1));
            var now = await Helps();
            foreach (var (who, starts) in Online)
                if (now[who] > counted[who])
                    Assert.InRange(from.UtcDateTime.Hour, starts, starts + 2);
            counted = now;
        }
        // Two whole days went by, and the days on either side may add theirs: each counted at least those two days'.
        foreach (var who in Online.Keys)
            Assert.InRange(counted[who] - before[who], 6, 15);
    }

    private static async Task AskLevelHelp(WireClient player, int attempts) =>
        Assert.Equal(
            0,
            Code(
                await player.Call(
                    "/team/v1/level-help/request",
                    $$"""{"levelDatabaseId":"main","levelId":12,"attempts":{{attempts}}}"""
                )
            )
        );

    /// <summary>Who tried the player's open level request, and when.</summary>
    private static async Task<List<(string, DateTimeOffset)>> Tries(WireClient player) =>
        [
            .. (await player.Call("/team/v1/level-help/get-by-profile"))["levelHelpRequest"]!["helpers"]!
                .AsArray()
                .Select(attempt => ((string)attempt!["profile"]!["_id"]!, Stamp(attempt["attemptedAt"]!))),
        ];

    private static readonly Dictionary<string, double> Online = new()
    {
        ["nb01"] = 8,
        ["nb02"] = 11,
        ["nb03"] = 15,
    };

    /// <summary>The least time to read a line and type an answer, as the usual pace has it (the chat keeps milliseconds).</summary>
    private static TimeSpan Typing(string read, string typed) =>
        TimeSpan.FromSeconds(3 + read.Length / 15.0 + typed.Length / 4.0 - 0.01);

    private static DateTimeOffset Stamp(JsonNode stamp) =>
        DateTimeOffset.Parse((string)stamp!, CultureInfo.InvariantCulture);

    /// <summary>That day's hour, in UTC.</summary>
    private static DateTimeOffset Hour(DateTimeOffset day, double hour) =>
        new DateTimeOffset(day.UtcDateTime.Date, TimeSpan.Zero).AddHours(hour);

    private static bool Answers(JsonNode? line, DateTimeOffset sent) =>
        (string?)line!["type"] == "message"
        && ((string)line["sender"]!["_id"]!).StartsWith("nb", StringComparison.Ordinal)
        && DateTimeOffset.Parse((string)line["createdAt"]!, CultureInfo.InvariantCulture) > sent;
}

/// <summary>The shipped neighbours, teams and talk, through a player's day in each team of their country that a new player can join.</summary>
public sealed class ShippedTeamTalkTests : ServiceRig
{
    private static readonly DateTimeOffset Morning = new(2026, 3, 2, 7, 0, 0, TimeSpan.Zero);

    private readonly MovableClock clock = new(Morning);

    protected override TimeProvider Clock => clock;

    [Fact]
    public async Task ThroughAPlayersDayLinesAreAnsweredWithinMinutesAndLivesCome()
    {
        string[] teams = ["t003", "t005", "t006", "t007", "t008"];
        string[] lines =
        [
            "Hi all!",
            "Any tips for level 16? The cages are hard",
            "Thanks!",
            "I beat level 15!",
            "Can someone send lives?",
            "Good night",
        ];
        var players = new List<(string Team, WireClient Client, string Id)>();
        foreach (var team in teams)
        {
            var client = new WireClient(service);
            await client.Register();
            await client.Call(
                "/profile/v1/create",
                """{"userName":"Ada","publicData":{"userProgression":{"progress":15}}}"""
            );
            Assert.Equal(0, (int)(await client.Call("/team/v1/join", $$"""{"teamId":"{{team}}"}"""))["returnCode"]!);
            var id = (string)(await client.Call("/profile/v1/get"))["profile"]!["_id"]!;
            players.Add((team, client, id));
        }
        // A line from each player every half hour from seven in the morning to eleven at night, lives asked once each,
        // at hours spread over the day.
        var sent = new List<(int Player, DateTimeOffset At, bool Somebody)>();
        var asked = new Dictionary<int, DateTimeOffset>();
        var askedWhileOnline = new HashSet<int>();
        // Every line that each player's chat showed, and the player's own lives request as last seen.
        var seen = players.Select(_ => new Dictionary<string, JsonNode>()).ToList();
        var ownLives = new JsonNode?[players.Count];
        async Task Look()
        {
            for (var i = 0; i < players.Count; i++)
            {
                var chat = await players[i].Client.Call("/team/v1/chat/get");
                foreach (var line in chat["messages"]!.AsArray())
                    seen[i][(string)line!["_id"]!] = line.DeepClone();
                if (
                    chat["lifeRequests"]!
                        .AsArray()
                        .FirstOrDefault(request => (string?)request!["profile"]!["_id"] == players[i].Id) is
                    { } own
                )
                    ownLives[i] = own.DeepClone();
            }
        }
        for (var step = 0; step < 32; step++)
        {
            for (var i = 0; i < players.Count; i++)
            {
                var text = lines[(step + i) % lines.Length];
                // The player counts among those online.
                var somebody = (int)(await players[i].Client.Call("/team/v1/chat/get"))["onlineMembersCount"]! > 1;
                Assert.Equal(
                    0,
                    (int)
                        (await players[i].Client.Call("/team/v1/chat/send", $$"""{"text":"{{text}}"}"""))["returnCode"]!
                );
                sent.Add((i, clock.Now, somebody));
                if (step == 3 * i + 1)
                {
                    await players[i].Client.Call("/team/v1/lives/request", """{"amount":5}""");
                    asked[i] = clock.Now;
                    if (somebody)
                        askedWhileOnline.Add(i);
                }
            }
            clock.Move(TimeSpan.FromMinutes(15));
            await Look();
            clock.Move(TimeSpan.FromMinutes(15));
            await Look();
        }
        for (var hour = 0; hour < 8; hour++)
        {
            clock.Move(TimeSpan.FromHours(1));
            await Look();
        }
        var waits = new List<TimeSpan>();
        var whileOnline = new List<TimeSpan>();
        var firstLives = new List<TimeSpan>();
        var lastLives = new List<TimeSpan>();
        var report = new List<string>();
        for (var i = 0; i < players.Count; i++)
        {
            var said = seen[i].Values.OrderBy(line => At(line)).ToList();
            foreach (var (player, at, somebody) in sent.Where(line => line.Player == i))
            {
                var answer = said.FirstOrDefault(line =>
                    (string?)line["type"] == "message"
                    && ((string)line["sender"]!["_id"]!).StartsWith("nb", StringComparison.Ordinal)
                    && At(line) > at
                    && !Unasked.Any(pattern => pattern.IsMatch((string)line["text"]!))
                );
                waits.Add(answer is null ? TimeSpan.MaxValue : At(answer) - at);
                if (somebody)
                    whileOnline.Add(waits[^1]);
            }
            var gifts =
                ownLives[i]?["receivedLives"]!.AsArray().Select(gift => At(gift!, "sendDate") - asked[i]).ToList()
                ?? [];
            report.Add(
                $"{players[i].Team} asked at {asked[i]:HH:mm}: lives after {string.Join(", ", gifts.Select(g => $"{g.TotalMinutes:0}"))} min"
            );
            if (askedWhileOnline.Contains(i))
                Assert.InRange(gifts.FirstOrDefault(TimeSpan.MaxValue), TimeSpan.Zero, TimeSpan.FromMinutes(15));
            if (gifts.Count > 0)
            {
                firstLives.Add(gifts[0]);
                lastLives.Add(gifts[^1]);
            }
        }
        waits.Sort();
        var median = waits[waits.Count / 2];
        var withinFive = waits.Count(wait => wait <= TimeSpan.FromMinutes(5)) / (double)waits.Count;
        Console.WriteLine(
            $"{waits.Count} lines: median answer {median.TotalMinutes:0.0} min, worst {waits[^1].TotalMinutes:0.0} min, {withinFive:P0} within five minutes"
        );
        Console.WriteLine(
            $"{whileOnline.Count} of them while a teammate was online: worst {whileOnline.Max().TotalMinutes:0.0} min"
        );
        report.ForEach(Console.WriteLine);
        Assert.True(median <= TimeSpan.FromMinutes(3), $"median {median}");
        Assert.True(withinFive >= 0.8, $"{withinFive:P0} within five minutes");
        Assert.All(waits, wait => Assert.True(wait < TimeSpan.FromHours(6), $"an answer took {wait}"));
        Assert.All(whileOnline, wait => Assert.True(wait <= TimeSpan.FromMinutes(5), $"an answer took {wait}"));
        Assert.Equal(players.Count, firstLives.Count);
        Assert.All(lastLives.Zip(firstLives), pair => Assert.True(pair.First >= pair.Second));
    }

    /// <summary>What teammates say unasked, chatter and welcomes, as patterns of the shipped talk.</summary>
    private static readonly List<Regex> Unasked = UnaskedPatterns();

    private static List<Regex> UnaskedPatterns()
    {
        var talk = JsonNode
            .Parse(File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "service", "team-talk.json")))!
            .AsObject();
        var texts = talk["chatter"]!
            .AsArray()
            .Select(line => line is JsonObject said ? (string)said["text"]! : (string)line!)
            .Concat(talk["welcomes"]!.AsArray().Select(line => (string)line!));
        return
        [
            .. texts.Select(text => new Regex(
                "^"
                    + Regex
                        .Escape(text)
                        .Replace(@"\{", "{", StringComparison.Ordinal)
                        .Replace("{0}", ".*", StringComparison.Ordinal)
                        .Replace("{level}", @"\d+", StringComparison.Ordinal)
                        .Replace("{next}", @"\d+", StringComparison.Ordinal)
                        .Replace("{count}", @"\d+", StringComparison.Ordinal)
                    + "$"
            )),
        ];
    }

    private static DateTimeOffset At(JsonNode line, string key = "createdAt") =>
        DateTimeOffset.Parse((string)line[key]!, CultureInfo.InvariantCulture);
}
