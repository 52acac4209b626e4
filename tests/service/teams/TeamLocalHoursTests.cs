using System.Globalization;

namespace Orvelind.Service.Tests;

/// <summary>
/// Teammates who live by other clocks: one in Brazil, three hours behind UTC, one in Sweden, an hour ahead in winter,
/// and one of a country whose zone the data does not give; all online all day, chatting every quarter of an hour.
/// </summary>
public sealed class TeamLocalHoursTests : TeamWorld
{
    protected override string Country(int person) =>
        person switch
        {
            1 => "BR",
            2 => "SE",
            3 => "JP",
            _ => "@home",
        };

    protected override JsonObject? Zones =>
        new()
        {
            ["BR"] = new JsonObject { ["utc"] = -3 },
            ["SE"] = new JsonObject { ["utc"] = 1, ["summer"] = "europe" },
        };

    protected override JsonObject Pace =>
        new()
        {
            ["talkEveryMinutes"] = new JsonObject { ["least"] = 10, ["most"] = 20 },
            ["ownRequestEveryHours"] = 10000,
            ["joinChance"] = 0,
            ["leaveChance"] = 0,
        };

    private static readonly Dictionary<string, double> Offset = new() { ["nb01"] = -3, ["nb02"] = 1 };

    [Fact]
    public async Task ChatterThatNamesTheHourOrTheDayIsSaidByTheSpeakersOwnClock()
    {
        Put(
            served,
            "team-talk.json",
            new JsonObject
            {
                ["times"] = new JsonObject
                {
                    ["morning"] = new JsonObject { ["from"] = "05:00", ["to"] = "11:00" },
                    ["night"] = new JsonObject { ["from"] = "22:00", ["to"] = "05:00" },
                },
                ["chatter"] = new JsonArray(
                    new JsonObject { ["text"] = "Good morning all", ["when"] = "morning" },
                    new JsonObject { ["text"] = "Late one tonight", ["when"] = "night" },
                    new JsonObject { ["text"] = "Happy weekend", ["when"] = new JsonArray("weekend") }
                ),
            }
        );
        var player = Through(await Another(), await Player("Ada"));
        // From Friday noon UTC to Saturday afternoon: Friday evening and night and Saturday morning in both zones.
        clock.Now = new(2026, 3, 6, 12, 0, 0, TimeSpan.Zero);
        Assert.Equal(0, Code(await player.Call("/team/v1/join", """{"teamId":"open"}""")));
        var said = new Dictionary<string, (string Sender, string Text, DateTimeOffset At)>();
        for (var step = 0; step < 26 * 2; step++)
        {
            clock.Move(TimeSpan.FromMinutes(30));
            foreach (var line in await Chat(player))
                if ((string?)line!["type"] == "message")
                    said[(string)line["_id"]!] = (
                        (string)line["sender"]!["_id"]!,
                        (string)line["text"]!,
                        DateTimeOffset.Parse((string)line["createdAt"]!, CultureInfo.InvariantCulture)
                    );
        }
        // Nobody knows the third teammate's hour, who says none of it.
        Assert.DoesNotContain(said.Values, line => line.Sender == "nb03");
        foreach (var (sender, text, at) in said.Values)
        {
            var local = at.UtcDateTime.AddHours(Offset[sender]);
            var holds = text switch
            {
                "Good morning all" => local.Hour is >= 5 and < 11,
                "Late one tonight" => local.Hour is >= 22 or < 5,
                _ => local.DayOfWeek is DayOfWeek.Saturday or DayOfWeek.Sunday,
            };
            Assert.True(holds, $"{sender} said '{text}' at {local:ddd HH:mm} their time");
        }
        // Each of the two says each line at some time of theirs.
        foreach (var sender in Offset.Keys)
        foreach (var text in new[] { "Good morning all", "Late one tonight", "Happy weekend" })
            Assert.Contains(said.Values, line => line.Sender == sender && line.Text == text);
    }

    [Theory]
    // Britain goes forward at one in the morning UTC on the last Sunday of March, and back on the last of October.
    [InlineData("GB", "2026-03-29T00:59:00Z", "2026-03-29T00:59")]
    [InlineData("GB", "2026-03-29T01:00:00Z", "2026-03-29T02:00")]
    [InlineData("GB", "2026-10-25T00:59:00Z", "2026-10-25T01:59")]
    [InlineData("GB", "2026-10-25T01:00:00Z", "2026-10-25T01:00")]
    // Sweden at the same moment, an hour further on.
    [InlineData("SE", "2026-03-29T00:59:00Z", "2026-03-29T01:59")]
    [InlineData("SE", "2026-03-29T01:00:00Z", "2026-03-29T03:00")]
    [InlineData("SE", "2026-07-01T12:00:00Z", "2026-07-01T14:00")]
    [InlineData("SE", "2027-01-01T23:30:00Z", "2027-01-02T00:30")]
    // Brazil keeps no summer time.
    [InlineData("BR", "2026-01-15T02:00:00Z", "2026-01-14T23:00")]
    [InlineData("BR", "2026-07-15T12:00:00Z", "2026-07-15T09:00")]
    [InlineData("IN", "2026-07-15T12:00:00Z", "2026-07-15T17:30")]
    public void AZoneOfTheTableTellsTheLocalTime(string country, string utc, string local)
    {
        var zones = LocalZones.Read(
            new JsonObject
            {
                ["GB"] = new JsonObject { ["utc"] = 0, ["summer"] = "europe" },
                ["SE"] = new JsonObject { ["utc"] = 1, ["summer"] = "europe" },
                ["BR"] = new JsonObject { ["utc"] = -3 },
                ["IN"] = new JsonObject { ["utc"] = 5.5 },
            }
        );
        var at = DateTimeOffset.Parse(utc, CultureInfo.InvariantCulture);
        var neighbour = new Neighbour(
            "n",
            "N",
            "owl",
            "",
            country,
            0,
            0,
            default,
            TimeSpan.FromHours(1),
            zones[country]
        );
        Assert.Equal(DateTime.Parse(local, CultureInfo.InvariantCulture), neighbour.LocalTime(at));
    }

    [Fact]
    public void ARowThatIsNoZoneIsLeftOutAndItsCountryNamesNoHour()
    {
        var zones = LocalZones.Read(
            new JsonObject
            {
                ["AA"] = new JsonObject { ["utc"] = "one" },
                ["BB"] = new JsonObject { ["utc"] = 20 },
                ["CC"] = new JsonObject(),
                ["DD"] = "UTC+1",
                ["EE"] = new JsonObject { ["utc"] = 2 },
            }
        );
        Assert.Equal(["@home", "EE"], zones.Keys.Order());
        // The service's own country keeps the machine's clock unless the table names it.
        Assert.Same(TimeZoneInfo.Local, zones["@home"]);
        var nobody = new Neighbour("n", "N", "owl", "", "AA", 0, 0, default, TimeSpan.FromHours(1));
        Assert.Null(nobody.LocalTime(DateTimeOffset.UnixEpoch));
    }
}
