using System.Globalization;

namespace Orvelind.Service.Tests;

/// <summary>
/// How often the shipped small talk comes back, in a team whose three teammates are online all day and say about as
/// many lines a day as the shipped pace gives a whole team.
/// </summary>
public sealed class TeamChatterRepeatTests : ShippedTalkTeam
{
    protected override JsonObject Pace => StayingTeamTalkingEvery(80, 100);

    [Fact]
    public async Task NoLineOfSmallTalkIsSaidTwiceInADay()
    {
        var player = await Player("Gil");
        Assert.Equal(0, Code(await player.Call(Join, """{"teamId":"open"}""")));
        // The chat gives its newest hundred lines, so it is read every few hours, for three days.
        Dictionary<string, (string Text, DateTimeOffset At)> said = [];
        for (var look = 0; look < 12; look++)
        {
            clock.Move(TimeSpan.FromHours(6));
            foreach (var line in await Chat(player))
                if ((string?)line!["type"] == "message")
                    said[(string)line["_id"]!] = (
                        (string)line["text"]!,
                        DateTimeOffset.Parse((string)line["createdAt"]!, CultureInfo.InvariantCulture)
                    );
        }
        var plain = Talk["chatter"]!
            .AsArray()
            .Select(line => line is JsonObject one ? (string)one["text"]! : (string)line!)
            .Where(text => !text.Contains('{', StringComparison.Ordinal))
            .ToHashSet();
        var small = said.Values.Where(line => plain.Contains(line.Text)).OrderBy(line => line.At).ToList();
        Assert.True(small.Count > 80, $"only {small.Count} lines of small talk in three days");
        var again = small
            .GroupBy(line => line.Text)
            .SelectMany(group => group.Zip(group.Skip(1)))
            .Where(pair => pair.Second.At - pair.First.At < TimeSpan.FromDays(1))
            .Select(pair => $"'{pair.First.Text}' at {pair.First.At:ddd HH:mm} and {pair.Second.At:ddd HH:mm}")
            .ToList();
        Assert.True(again.Count == 0, "Said twice within a day:\n" + string.Join("\n", again));
    }
}
