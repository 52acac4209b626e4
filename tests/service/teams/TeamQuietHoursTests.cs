namespace Orvelind.Service.Tests;

/// <summary>
/// A team of which one teammate alone is online for hours, in the morning, the others in the evening: what that one
/// says of their own accord while nobody answers.
/// </summary>
public sealed class TeamQuietHoursTests : TeamWorld
{
    protected override JsonObject Pace => StayingTeamTalkingEvery(20, 40);

    protected override int OnlineHours => 8;

    // The open team holds the first three; the first is online from the start of the day, the others from its evening.
    protected override string OnlineFrom(int person) => person == 1 ? "08:00" : "20:00";

    /// <summary>
    /// Alone, a teammate says a line and then waits some hours for an answer before saying another: one teammate
    /// awake at night posted a line an hour to nobody, five in a row. A line of the player's is an answer, and talk
    /// goes on after it.
    /// </summary>
    [Fact]
    public async Task ATeammateAloneSaysNoMoreUntilSomebodyAnswers()
    {
        var player = await Player("Gil");
        // Before the player joins: the player's own join is a line of the chat, which anyone may answer.
        clock.Move(TimeSpan.FromHours(1));
        Assert.Equal(0, Code(await player.Call("/team/v1/join", """{"teamId":"open"}""")));
        clock.Move(TimeSpan.FromHours(4));
        // The others said their last the night before; since then the first has been alone for six hours, at a line
        // every half hour, and welcomed the player.
        var lines = Theirs(await Chat(player));
        var alone = lines.Skip(lines.FindLastIndex(line => line.Sender != "nb01") + 1).ToList();
        Assert.Contains(alone, line => line.Text.Contains("Gil", StringComparison.Ordinal));
        Assert.True(alone.Count <= 3, $"Alone, nb01 said {alone.Count} lines:\n{string.Join("\n", alone)}");

        Assert.Equal(0, Code(await player.Call("/team/v1/chat/send", """{"text":"Rainy here today"}""")));
        clock.Move(TimeSpan.FromMinutes(50));
        Assert.True(Theirs(await Chat(player)).Count > lines.Count, "Nobody talks after the player's line.");
    }

    private static List<(string Sender, string Text)> Theirs(JsonArray chat) =>
        [
            .. chat.Select(line => line!.AsObject())
                .Where(line =>
                    (string?)line["type"] == "message"
                    && ((string?)line["sender"]?["_id"])?.StartsWith("nb", StringComparison.Ordinal) == true
                )
                .Select(line => ((string)line["sender"]!["_id"]!, (string)line["text"]!)),
        ];
}
