/*
 * Checks, through a player's own calls, the invented teams that the service ships with: their
 * number and variety, that joining one and reading its chat is quick, and that they are still
 * placed after a first call that was refused. The running service comes from ServiceRig, and each
 * test registers a player and creates a profile before the first team call.
 */
using System.Diagnostics;

namespace Orvelind.Service.Tests;

public sealed class DefaultTeamsTests : ServiceRig
{
    [Fact]
    public async Task TheShippedTeamsAreInhabited()
    {
        using var player = new WireClient(service);
        await player.Register();
        await player.Call(
            "/profile/v1/create",
            """{"userName":"Lin","publicData":{"userProgression":{"progress":30}}}"""
        );
        var teams = (await player.Call("/team/v1/search", """{"maxResults":100}"""))["teams"]!.AsArray();
        Assert.InRange(teams.Count, 30, 40);
        Assert.Equal(8, teams.Select(team => (string)team!["country"]!).Distinct().Count());
        Assert.Equal(3, teams.Count(team => (string?)team!["type"] == "closed"));
        Assert.Single(teams, team => (int)team!["membersCount"]! == 30);
        Assert.Contains(teams, team => (int)team!["requiredLevel"]! == 60);
        Assert.InRange(teams.Sum(team => (int)team!["membersCount"]!), 300, 420);

        var watch = Stopwatch.StartNew();
        // Lin's progress is 30, so a team that asks for exactly 30 will do, and one with 29
        // members has its last place free.
        var open = teams.First(team =>
            (string?)team!["type"] == "open" && (int)team["requiredLevel"]! <= 30 && (int)team["membersCount"]! < 30
        )!;
        Assert.Equal(0, (int)(await player.Call("/team/v1/join", $$"""{"teamId":"{{open["_id"]}}"}"""))["returnCode"]!);
        var chat = await player.Call("/team/v1/chat/get");
        Assert.InRange(watch.ElapsedMilliseconds, 0, 2000);
        var lines = chat["messages"]!.AsArray();
        // Lin has only just joined and written nothing, so these messages are the teammates' talk,
        // and the last line, with Lin as its sender, comes from the join.
        Assert.True(lines.Count(line => (string?)line!["type"] == "message") >= 5, $"only {lines.Count} lines");
        Assert.Equal("Lin", (string?)lines[^1]!["sender"]!["userName"]);
    }

    [Fact]
    public async Task TeamsPlacedByARefusedFirstCallArePlacedAgainByTheNext()
    {
        using var player = new WireClient(service);
        await player.Register();
        await player.Call("/profile/v1/create", """{"userName":"Lin"}""");
        // The player's first team call places the invented teams, and is refused: its placing goes with it.
        Assert.Equal(-18, (int)(await player.Call("/team/v1/chat/get"))["returnCode"]!);
        // Repeated to show that the teams are placed once: a second placing would give at least
        // 60, beyond the upper bound.
        for (var i = 0; i < 3; i++)
            Assert.InRange(
                (await player.Call("/team/v1/search", """{"maxResults":100}"""))["teams"]!.AsArray().Count,
                30,
                40
            );
    }
}
