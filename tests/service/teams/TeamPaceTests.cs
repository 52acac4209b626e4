using System.Globalization;

namespace Orvelind.Service.Tests;

/// <summary>A pace that the service cannot take as it is written: its figures are taken at the usual rates, and the
/// team still answers.</summary>
public sealed class TeamPaceTests : TeamWorld
{
    // Words, lists and nulls where figures belong, a figure where a span does, and ends past any time.
    protected override JsonObject Pace =>
        JsonNode
            .Parse(
                """
                {
                  "ownerAcceptChance": 1, "joinChance": 0, "leaveChance": 0,
                  "readPerSecond": "fast", "typePerSecond": [12], "thinkSeconds": null,
                  "replySeconds": { "least": "soon", "most": { "seconds": 30 } },
                  "repliesToALine": 2, "talkEveryMinutes": { "least": 1e300, "most": 1e308 },
                  "helpsADay": { "least": 1e300, "most": 1e308 }, "welcomeSeconds": { "most": 1e300 }
                }
                """
            )!
            .AsObject();

    [Fact]
    public async Task APaceOfTheWrongKindsOrNoJsonAtAllLetsTheTeamAnswer()
    {
        var player = await Player("Ada");
        Assert.Equal(0, Code(await player.Call("/team/v1/join", """{"teamId":"open"}""")));
        await Answered(player, "Hello team!");
        // A pace file that is no JSON at all, as a service that starts finds it.
        File.WriteAllText(served.Find("team-pace.json")!, "{ \"readPerSecond\": ");
        await Answered(Through(await Another(), player), "Good morning, team!");
    }

    private async Task Answered(WireClient player, string line)
    {
        Assert.Equal(0, Code(await player.Call("/team/v1/chat/send", $$"""{"text":"{{line}}"}""")));
        clock.Move(TimeSpan.FromMinutes(10));
        var chat = (await Chat(player)).Select(said => said!).OrderBy(At).ToList();
        var asked = chat.FindLastIndex(said => (string?)said["text"] == line);
        Assert.Contains(
            chat.Skip(asked + 1),
            said =>
                (string?)said["type"] == "message"
                && (string?)said["sender"]?["_id"] is { } id
                && id.StartsWith("nb", StringComparison.Ordinal)
        );
    }

    private static DateTimeOffset At(JsonNode line) =>
        DateTimeOffset.Parse((string)line["createdAt"]!, System.Globalization.CultureInfo.InvariantCulture);
}

/// <summary>A list of the levels' goals that the service cannot read: the service starts, reports it, and its teammates
/// still answer a question about a level.</summary>
public sealed class BrokenLevelGoalsTests : TeamWorld
{
    /// <summary>
    /// Without the levels' goals nobody can tell which pieces a teammate met: they tip the pieces that a line names, as
    /// anybody may, and ask what a level they have not reached wants, and nobody says they never met a piece.
    /// </summary>
    [Fact]
    public async Task WithoutTheLevelsGoalsNobodySaysTheyNeverMetAPiece()
    {
        File.WriteAllText(
            Path.Combine(Path.GetDirectoryName(served.Find("team-pace.json"))!, TeamPopulation.LevelGoalsFile),
            "[]"
        );
        var player = Through(await Another(), await Player("Ada"));
        Faults.Clear();
        Assert.Equal(0, Code(await player.Call("/team/v1/join", """{"teamId":"open"}""")));
        var talk = JsonNode
            .Parse(File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "service", "team-talk.json")))!
            .AsObject();
        var replies = talk["replies"]!.AsArray();
        string[] unmet =
        [
            .. replies
                .SelectMany(group => group!["unmet"]?.AsArray() ?? [])
                .Select(line => ((string)line!).Split("{goals}")[0]),
        ];
        var hedges = talk["goals"]!.AsArray().Single(goal => (string?)goal!["name"] == "hedges")!["tips"]!
            .AsArray()
            .Select(tip => (string)tip!);
        foreach (var line in new[] { "These hedges are so hard, any tips?", "Any tips for level 31? The hedges!" })
        {
            var sent = clock.Now;
            Assert.Equal(0, Code(await player.Call("/team/v1/chat/send", $$"""{"text":"{{line}}"}""")));
            clock.Move(TimeSpan.FromMinutes(10));
            var answers = (await Chat(player))
                .Where(said =>
                    (string?)said!["type"] == "message"
                    && ((string?)said["sender"]?["_id"])?.StartsWith("nb", StringComparison.Ordinal) == true
                    && DateTimeOffset.Parse((string)said["createdAt"]!, CultureInfo.InvariantCulture) > sent
                )
                .Select(said => (string)said!["text"]!)
                .ToList();
            Assert.NotEmpty(answers);
            Assert.All(answers, answer => Assert.DoesNotContain(unmet, answer.Contains));
            if (!line.Contains("level", StringComparison.Ordinal))
                Assert.Contains(answers, answer => hedges.Any(answer.Contains));
        }
    }

    [Theory]
    [InlineData("{ \"main\": [[\"Cookie\"")]
    [InlineData("[[\"Cookie\"]]")]
    [InlineData("""{ "main": "Cookie" }""")]
    [InlineData("""{ "main": [["Cookie"], [3, "Beehive"]] }""")]
    [InlineData("""{ "main": [["Cookie"], null] }""")]
    public async Task AServiceStartsOnBrokenLevelGoalsAndReportsThem(string content)
    {
        File.WriteAllText(
            Path.Combine(Path.GetDirectoryName(served.Find("team-pace.json"))!, TeamPopulation.LevelGoalsFile),
            content
        );
        var player = Through(await Another(), await Player("Ada"));
        var fault = Assert.Single(Faults);
        Assert.Contains(TeamPopulation.LevelGoalsFile, fault.Message);
        Faults.Clear();
        Assert.Equal(0, Code(await player.Call("/team/v1/join", """{"teamId":"open"}""")));
        Assert.Equal(0, Code(await player.Call("/team/v1/chat/send", """{"text":"Any tips for level 2?"}""")));
        clock.Move(TimeSpan.FromMinutes(10));
        Assert.Contains(
            await Chat(player),
            said =>
                (string?)said!["type"] == "message"
                && ((string?)said["sender"]?["_id"])?.StartsWith("nb", StringComparison.Ordinal) == true
        );
    }
}
