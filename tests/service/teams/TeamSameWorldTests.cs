namespace Orvelind.Service.Tests;

/// <summary>
/// Two worlds of the same files on one clock, where the same players do the same things at the same moments: the one
/// looks at the teams in one order, the other in the other and is restarted halfway. Teams compete for the few
/// neighbours of no team, who join and leave by the hour.
/// </summary>
public sealed class TeamSameWorldTests : SameWorld
{
    protected override int OnlineHours => 12;

    protected override string OnlineFrom(int person) =>
        (person % 3) switch
        {
            0 => "00:00",
            1 => "08:00",
            _ => "16:00",
        };

    protected override JsonObject Pace =>
        new()
        {
            ["membershipEveryHours"] = 1,
            ["ownTeamJoinersEveryHours"] = 1,
            ["joinChance"] = 0.9,
            ["leaveChance"] = 0.6,
            ["ownRequestEveryHours"] = 1,
            // Often enough that the chat holds many lines though nobody talks on unanswered.
            ["talkEveryMinutes"] = new JsonObject { ["least"] = 10, ["most"] = 40 },
        };

    [Fact]
    public Task TheWorldIsTheSameWhateverOrderTheTeamsAreLookedAtInAndAfterARestart() => Compare("open", 100);
}

/// <summary>The same in the shipped world: its people, teams, talk and pace, over twelve hours of a day.</summary>
public sealed class ShippedSameWorldTests : SameWorld
{
    protected override bool Shipped => true;

    [Fact]
    public Task TheShippedWorldIsTheSameWhateverOrderTheTeamsAreLookedAtInAndAfterARestart() => Compare("t003", 300);
}

/// <summary>Two worlds, the one looked at in one order, the other in the other and restarted, compared.</summary>
public abstract class SameWorld : TeamWorld
{
    /// <summary>
    /// In each world Ida makes a team of her own and talks in it, and Bo, of no team, looks at another one; the
    /// worlds must hold the same at the end, and at least so many rows.
    /// </summary>
    protected async Task Compare(string looked, int rows)
    {
        var twin = Twin();
        var worlds = new List<(WireClient Ida, WireClient Bo)>();
        var twinService = await twin.Start();
        foreach (var on in new[] { service, twinService })
        {
            var (ida, bo) = (await Player(on, "Ida"), await Player(on, "Bo"));
            var made = await ida.Call(
                "/team/v1/create",
                """{"team":{"name":"Quiet Pond","description":"","type":"open","banner":"acorn","requiredLevel":0}}"""
            );
            Assert.Equal(0, Code(made));
            worlds.Add((ida, bo));
        }
        for (var step = 0; step < 36; step++)
        {
            clock.Move(TimeSpan.FromMinutes(20));
            for (var world = 0; world < worlds.Count; world++)
            {
                var (ida, bo) = worlds[world];
                // The same lines at the same moments in both, as each world counts the records it makes. Bo, of no
                // team, looks at the open one, whose seeds his own id of each world would change.
                if (step % 5 == 0)
                    Assert.Equal(0, Code(await ida.Call("/team/v1/chat/send", """{"text":"Hello team! Level 17?"}""")));
                var looks = new Func<Task<JsonNode>>[]
                {
                    () => ida.Call("/team/v1/chat/get"),
                    () => bo.Call("/team/v1/get", $$"""{"teamId":"{{looked}}"}"""),
                };
                foreach (var look in world == 0 ? looks : looks.Reverse())
                    Assert.Equal(0, Code(await look()));
            }
            if (step == 18)
            {
                await Stop(twinService);
                twinService = await twin.Start();
                worlds[1] = (Through(twinService, worlds[1].Ida), Through(twinService, worlds[1].Bo));
            }
        }
        var (first, second) = (Snapshot(Folder), Snapshot(twin.Folder));
        Assert.True(first.Count > rows, $"only {first.Count} rows");
        var differ = first.Zip(second).TakeWhile(pair => pair.First == pair.Second).Count();
        Assert.True(
            first.SequenceEqual(second),
            $"From row {differ}:\n{string.Join("\n", first.Skip(differ).Take(4))}\nagainst\n{string.Join("\n", second.Skip(differ).Take(4))}"
        );
    }

    /// <summary>
    /// Who is in which team since when, every line of every chat and every life given, without their ids; a real
    /// player by name, as each world gave them ids of its own.
    /// </summary>
    private static List<string> Snapshot(string folder)
    {
        using var database = TestStorage.Open(folder);
        var names = database
            .All(row => (row.GetString(0), row.GetString(1)), "SELECT id, document FROM profiles")
            .ToDictionary(profile => profile.Item1, profile => (string)JsonNode.Parse(profile.Item2)!["userName"]!);
        string Who(string id) => names.GetValueOrDefault(id, id);
        return
        [
            .. database.All(
                row => $"member {row.GetString(0)} {Who(row.GetString(1))} {row.GetInt64(2)}",
                "SELECT team_id, profile_id, joined FROM team_members ORDER BY team_id, profile_id"
            ),
            .. database.All(
                row =>
                    $"line {row.GetString(0)} {row.GetInt64(1)} {row.GetString(2)} {(row.IsDBNull(3) ? "" : Who(row.GetString(3)))} {row.GetString(4)} {(row.IsDBNull(5) ? "" : row.GetString(5))}",
                "SELECT team_id, created, type, sender_id, text, meta FROM team_chat ORDER BY team_id, created"
            ),
            .. database.All(
                row => $"life {Who(row.GetString(0))} {row.GetInt64(1)}",
                "SELECT sender_id, sent FROM team_life_gifts ORDER BY sent, sender_id"
            ),
        ];
    }
}

/// <summary>
/// Comings and goings are carried out by the first request after their moment, whichever team it looks at, so that
/// no later request finds one of an earlier moment that an earlier one did not: a team made while they had nothing due
/// for hours gets its joiners at their moments too.
/// </summary>
public sealed class TeamComingsOnTimeTests : TeamWorld
{
    // The shipped people, whose names differ, so that a team of the player's own keeps getting joiners.
    protected override bool Shipped => true;

    [Fact]
    public async Task WhatARequestFindsOfTheComingsAndGoingsNoLaterRequestAddsTo()
    {
        Put(
            served,
            "team-pace.json",
            new JsonObject
            {
                ["membershipEveryHours"] = 24,
                ["ownTeamJoinersEveryHours"] = 0.5,
                ["talkEveryMinutes"] = new JsonObject { ["least"] = 100000, ["most"] = 100000 },
                ["ownRequestEveryHours"] = 10000,
            }
        );
        var (ida, bo) = (await Player("Ida"), await Player("Bo"));
        // Bo's looks bring the comings and goings up to now, with nothing due for hours, before Ida's team is made.
        for (var look = 0; look < 3; look++)
        {
            clock.Move(TimeSpan.FromMinutes(1));
            Assert.Equal(0, Code(await bo.Call("/team/v1/get", """{"teamId":"t003"}""")));
        }
        var made = await ida.Call(
            "/team/v1/create",
            """{"team":{"name":"Quiet Pond","description":"","type":"open","banner":"acorn","requiredLevel":0}}"""
        );
        Assert.Equal(0, Code(made));
        List<(long At, List<string> Seen)> steps = [];
        for (var step = 0; step < 90; step++)
        {
            clock.Move(TimeSpan.FromMinutes(2));
            Assert.Equal(0, Code(await bo.Call("/team/v1/get", """{"teamId":"t003"}""")));
            steps.Add((clock.Now.UtcTicks, Comings(clock.Now.UtcTicks)));
        }
        var all = Comings(long.MaxValue);
        Assert.True(all.Count(line => line.Contains("profile-added")) >= 3, string.Join("\n", all));
        foreach (var (at, seen) in steps)
            Assert.Equal(Comings(at, all), seen);
    }

    /// <summary>Every team's joins and leaves said in its chat up to a moment, in order.</summary>
    private List<string> Comings(long upTo)
    {
        using var database = TestStorage.Open(Folder);
        return
            database.All(
                row => $"{row.GetInt64(0)} {row.GetString(1)} {row.GetString(2)} {row.GetString(3)}",
                "SELECT created, team_id, sender_id, meta FROM team_chat WHERE type = 'system' ORDER BY created, team_id, sender_id"
            )
                is var lines
            ? Comings(upTo, lines)
            : [];
    }

    private static List<string> Comings(long upTo, List<string> lines) =>
        [.. lines.Where(line => long.Parse(line[..line.IndexOf(' ')]) <= upTo)];
}
