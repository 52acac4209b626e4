using System.Globalization;

namespace Orvelind.Service.Tests;

/// <summary>
/// Chatter that says lives came, from the shipped talk, in a team whose teammates play from midnight to noon and ask
/// for lives every half hour, and who would give each other one only twelve hours after the ask, when nobody plays:
/// what the player gives is the only life that ever comes.
/// </summary>
public sealed class TeamChatterTruthTests : ShippedTalkTeam
{
    protected override int OnlineHours => 12;

    protected override JsonObject Pace =>
        new()
        {
            ["talkEveryMinutes"] = new JsonObject { ["least"] = 10, ["most"] = 20 },
            ["ownRequestEveryHours"] = 0.5,
            ["lifeGiftSeconds"] = new JsonObject { ["least"] = 43200, ["most"] = 43200 },
            ["joinChance"] = 0,
            ["leaveChance"] = 0,
        };

    private static readonly JsonNode LivesCame = Talk["chatter"]!
        .AsArray()
        .Single(line => Text(line!).Contains("lives come in", StringComparison.Ordinal))!;

    private static string Text(JsonNode line) => line is JsonObject one ? (string)one["text"]! : (string)line!;

    [Fact]
    public async Task ALineThatLivesCameIsNeverSaidByATeammateWhoGotNoneAndIsSaidOnceThePlayerGaveThem()
    {
        // The line about lives and one that is always true, so that the teammates talk on either way.
        var talk = Talk.DeepClone().AsObject();
        talk["chatter"] = new JsonArray(LivesCame.DeepClone(), "Who else is playing right now? Say hi!");
        Put(served, "team-talk.json", talk);
        var player = Through(await Another(), await Player("Gil"));
        Assert.Equal(0, Code(await player.Call(Join, """{"teamId":"open"}""")));

        // The rest of the morning, with teammates asking for lives that nobody gives.
        Dictionary<string, (string Sender, DateTimeOffset At, string Text)> lines = [];
        async Task<JsonNode> Read()
        {
            var chat = await player.Call("/team/v1/chat/get");
            foreach (var line in Lines(chat))
                lines[line.Id] = (line.Sender, line.At, line.Text);
            return chat;
        }
        for (var round = 0; round < 6; round++)
        {
            clock.Move(TimeSpan.FromMinutes(30));
            await Read();
        }
        var chat = await Read();
        Assert.NotEmpty(chat["lifeRequests"]!.AsArray());
        Assert.All(chat["lifeRequests"]!.AsArray(), request => Assert.Empty(request!["receivedLives"]!.AsArray()));
        Assert.True(lines.Count > 10, $"only {lines.Count} lines in three hours");
        Assert.DoesNotContain(lines.Values, line => line.Text == Text(LivesCame));

        // The next morning the player gives a life to each request that has none, to those asked then within minutes:
        // their askers may say so, and only they.
        var before = lines.Keys.ToHashSet();
        clock.Move(TimeSpan.FromHours(12));
        for (var round = 0; round < 144; round++)
        {
            clock.Move(TimeSpan.FromMinutes(5));
            foreach (var request in (await Read())["lifeRequests"]!.AsArray())
                if (request!["receivedLives"]!.AsArray().Count == 0)
                    Assert.Equal(
                        0,
                        Code(
                            await player.Call(
                                "/team/v1/lives/send",
                                $$"""{"lifeRequestId":"{{(string)request["_id"]!}}"}"""
                            )
                        )
                    );
        }
        chat = await Read();
        var said = lines
            .Where(line => !before.Contains(line.Key) && line.Value.Text == Text(LivesCame))
            .Select(line => line.Value)
            .ToList();
        Assert.NotEmpty(said);
        var gifts = chat["lifeRequests"]!
            .AsArray()
            .SelectMany(request =>
                request!["receivedLives"]!
                    .AsArray()
                    .Select(gift => (Asker: (string)request["profile"]!["_id"]!, Sent: Stamp(gift!["sendDate"]!)))
            )
            .ToList();
        Assert.All(
            said,
            line =>
                Assert.Contains(
                    gifts,
                    gift =>
                        gift.Asker == line.Sender && gift.Sent <= line.At && line.At - gift.Sent < TimeSpan.FromHours(3)
                )
        );
    }

    [Fact]
    public async Task ALineAboutAPieceOfTheLevelsIsSaidOnlyByATeammateWhoHasWonALevelWithIt()
    {
        // Hedges come first in level 25, which of the three teammates, at 17, 24 and 31, only the last has won.
        var hedges = Talk["chatter"]!
            .AsArray()
            .Single(line => Text(line!).Contains("hedges", StringComparison.Ordinal))!;
        var talk = Talk.DeepClone().AsObject();
        talk["chatter"] = new JsonArray(hedges.DeepClone(), "Who else is playing right now? Say hi!");
        Put(served, "team-talk.json", talk);
        var player = Through(await Another(), await Player("Gil"));
        Assert.Equal(0, Code(await player.Call(Join, """{"teamId":"open"}""")));
        HashSet<string> speakers = [];
        for (var round = 0; round < 6; round++)
        {
            clock.Move(TimeSpan.FromMinutes(30));
            foreach (var line in Lines(await player.Call("/team/v1/chat/get")).Where(line => line.Text == Text(hedges)))
                speakers.Add(line.Sender);
        }
        Assert.Equal(["nb03"], speakers);
    }

    private static List<(string Id, string Sender, DateTimeOffset At, string Text)> Lines(JsonNode chat) =>
        [
            .. chat["messages"]!
                .AsArray()
                .Where(line => (string?)line!["type"] == "message" && line["sender"] is not null)
                .Select(line =>
                    (
                        (string)line!["_id"]!,
                        (string)line["sender"]!["_id"]!,
                        Stamp(line["createdAt"]!),
                        (string)line["text"]!
                    )
                ),
        ];

    private static DateTimeOffset Stamp(JsonNode stamp) =>
        DateTimeOffset.Parse((string)stamp!, CultureInfo.InvariantCulture);
}
