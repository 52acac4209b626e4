using System.Globalization;
using System.Text.RegularExpressions;

namespace Orvelind.Service.Tests;

/// <summary>
/// A team of three at level 17 who win three levels a day and play from midnight to eight in the evening: a line
/// written at night is answered after midnight, when they have won more.
/// </summary>
public sealed class TeamAnswerProgressTests : TeamWorld
{
    protected override JsonObject Pace => StayingTeamTalkingEvery(100000, 100000);

    protected override int OnlineHours => 20;

    protected override int Progress(int person) => 17;

    protected override double Growth => 3;

    private static readonly JsonObject Level = JsonNode.Parse(
        File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "service", "team-talk.json"))
    )!["replies"]!
        .AsArray()
        .Single(group => (string?)group!["kind"] == "level")!
        .AsObject();

    private static List<Regex> Openings(string kind) =>
        [
            .. Level[kind]!
                .AsArray()
                .Select(line => new Regex(
                    Regex.Escape((string)line!).Replace(@"\{level}", "19").Replace(@"\{mine}", @"\d+")
                )),
        ];

    [Fact]
    public async Task AnAnswerSaysHowFarItsTeammateIsWhenTheyAnswerNotWhenTheLineWasWritten()
    {
        var player = await Player("Ian");
        Assert.Equal(0, Code(await player.Call("/team/v1/join", """{"teamId":"open"}""")));
        // At nine in the evening nobody plays until midnight, when each has won level 19 and two more.
        clock.Move(TimeSpan.FromHours(12));
        var sent = clock.Now;
        Assert.Equal(0, Code(await player.Call("/team/v1/chat/send", """{"text":"Any tips for level 19?"}""")));
        clock.Move(TimeSpan.FromHours(4));

        var answer = (string)
            Assert.Single(
                await Chat(player),
                line =>
                    (string?)line!["type"] == "message"
                    && ((string)line["sender"]!["_id"]!).StartsWith("nb", StringComparison.Ordinal)
                    && DateTimeOffset.Parse((string)line["createdAt"]!, CultureInfo.InvariantCulture) > sent
            )!["text"]!;
        Assert.True(Openings("played").Any(opening => opening.IsMatch(answer)), answer);
        Assert.False(Openings("notYet").Any(opening => opening.IsMatch(answer)), answer);
    }
}
