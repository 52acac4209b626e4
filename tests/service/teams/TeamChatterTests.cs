using System.Globalization;
using System.Text.RegularExpressions;

namespace Orvelind.Service.Tests;

/// <summary>What invented teammates say of their own accord, with the shipped talk, in a team whose three teammates
/// are online all day, each at a level of their own, and win three levels a day.</summary>
public sealed class TeamChatterTests : ShippedTalkTeam
{
    // Teammates who talk every few minutes and ask for nothing, so that a day holds many lines of chatter.
    protected override JsonObject Pace => StayingTeamTalkingEvery(10, 20);

    [Fact]
    public async Task NoLineOfChatterIsToldAgainSoonWithOtherNumbersInIt()
    {
        var player = await Player("Gil");
        Assert.Equal(0, Code(await player.Call(Join, """{"teamId":"open"}""")));
        // From the second day the teammates have won levels since the day before, and can say so.
        clock.Move(TimeSpan.FromDays(1));
        await Chat(player);
        clock.Move(TimeSpan.FromHours(12));
        var said = (await Chat(player))
            .Where(line => (string?)line!["type"] == "message")
            .Select(line => (string)line!["text"]!)
            .ToList();
        // The lines with a place for a number, each as a pattern that any number fills.
        var numbered = Talk["chatter"]!
            .AsArray()
            .Select(line => line is JsonObject one ? (string)one["text"]! : (string)line!)
            .Where(text => text.Contains('{', StringComparison.Ordinal))
            .Select(text => new Regex(
                "^" + Regex.Replace(Regex.Escape(text), @"\\\{[a-z]+}", @"\d+") + "$",
                RegexOptions.CultureInvariant
            ))
            .ToList();
        var told = said.Select(line => numbered.FindIndex(pattern => pattern.IsMatch(line))).ToList();
        Assert.True(told.Count(index => index >= 0) > 10, $"only {told.Count(index => index >= 0)} of {said.Count}");
        // Within a few lines of each other the same numbered line comes at most once.
        List<string> again = [];
        for (var at = 0; at < told.Count; at++)
        for (var next = at + 1; next < Math.Min(told.Count, at + 8); next++)
            if (told[at] >= 0 && told[at] == told[next])
                again.Add($"'{said[at]}' then '{said[next]}'");
        Assert.Empty(again);
    }

    // A line's places take the numbers that a teammate puts in them and nothing else; the rest of it stands as it is,
    // its marks too, and a chat's line must be all of it. The index is of the newest chat line that holds it.
    [Theory]
    [InlineData("Level {level} done, heart is pounding", -1)]
    [InlineData(
        "Level {level} done, heart is pounding",
        4,
        "Level two done, heart is pounding",
        "Level 31 done, heart is pounding!",
        "level 31 done, heart is pounding",
        "Level 31 done, heart is pounding\n",
        "Level 31 done, heart is pounding"
    )]
    [InlineData("Level {next} is evil. Evil I say.", -1, "Level 5 is evil! Evil I say.", "Level 5 is evil. Evil I say")]
    [InlineData(
        "Beat level {level} today, on to {next}!",
        1,
        "Beat level 27 today, on to 28 today, on to 29!",
        "Beat level 27 today, on to 28!"
    )]
    [InlineData(
        "{count} levels today, on a roll!",
        1,
        "Tons of levels today, on a roll!",
        "12 levels today, on a roll!"
    )]
    [InlineData("Ask {name} about level {level}", 1, "Ask Gil about level 3", "Ask {name} about level 3")]
    [InlineData(
        "Send lives please, down to zero again :(",
        1,
        "Send lives please, down to zero again :( now",
        "Send lives please, down to zero again :("
    )]
    [InlineData("Rockets are the best, aren't they?", -1, "Rockets are the best, aren't they", "Rockets are the best")]
    public void ALineIsSaidInAChatOnlyAsItStandsWithNumbersInItsPlaces(string text, int newest, params string[] chat) =>
        Assert.Equal(newest, new ChatterLine(text, []).NewestIn(chat));

    [Fact]
    public async Task ATeamWhoseOnlyTrueLineWasJustSaidKeepsSayingItAndStillAnswersThePlayer()
    {
        // One line always true and one never: each turn the true one was said a moment ago, by another teammate.
        var talk = Talk.DeepClone().AsObject();
        talk["chatter"] = new JsonArray(
            "Anyone else on level {next}?",
            new JsonObject { ["text"] = "Send lives please", ["when"] = "asking-lives" }
        );
        Put(served, "team-talk.json", talk);
        var player = Through(await Another(), await Player("Gil"));
        Assert.Equal(0, Code(await player.Call(Join, """{"teamId":"open"}""")));
        clock.Move(TimeSpan.FromHours(3));
        await Chat(player);
        var sent = clock.Now;
        Assert.Equal(0, Code(await player.Call("/team/v1/chat/send", """{"text":"Hi everyone!"}""")));
        clock.Move(TimeSpan.FromMinutes(10));
        var lines = (await Chat(player)).Where(line => (string?)line!["type"] == "message").ToList();
        var asked = lines.Count(line =>
            ((string)line!["text"]!).StartsWith("Anyone else on level", StringComparison.Ordinal)
        );
        Assert.True(asked > 6, $"the teammates asked {asked} times in three hours");
        Assert.Contains(
            lines,
            line =>
                DateTimeOffset.Parse((string)line!["createdAt"]!, CultureInfo.InvariantCulture) > sent
                && ((string)line["text"]!).Contains("Gil", StringComparison.Ordinal)
        );
    }
}
