namespace Orvelind.Service.Tests;

/// <summary>The invented players' names: each the name of one player in a team or on a board, and never the name of
/// one of the story's characters nor of a real player beside them.</summary>
public sealed class InventedNamesTests : ServiceRig
{
    private const long Week = 604800;

    private readonly SettableClock clock = new();

    protected override TimeProvider Clock => clock;

    /// <summary>Wren, the heroine, and the others who speak in the story, and Great-Aunt Marigold, who is only spoken
    /// of: she has gone away and leaves her riddles.</summary>
    private static readonly HashSet<string> Characters =
    [
        .. Directory
            .GetFiles(Path.Combine(Root(), "content", "story", "dialogs", "DialogCharacters"), "*.yaml")
            .Select(file => GivenName.Of(Path.GetFileNameWithoutExtension(file))),
        GivenName.Of("Marigold"),
    ];

    /// <summary>No two neighbours go by one name, so that no team, however its members come and go, holds two; the
    /// default teams are checked by their members as well, and the rivals' names are each a name of its own.</summary>
    [Fact]
    public void TheDefaultTeamsAndRivalsHaveNamesOfTheirOwnAndNoneOfTheStorys()
    {
        Assert.Contains("wren", Characters);
        var people = Read("neighbours.json")
            .Tables("people")
            .ToDictionary(person => person.Text("id"), person => person.Text("name"));
        var given = people.Values.GroupBy(GivenName.Of).Where(group => group.Count() > 1).Select(group => group.Key);
        Assert.Empty(given);
        Assert.DoesNotContain(people.Values, name => Characters.Contains(GivenName.Of(name)));
        foreach (var team in Read("teams.json").Tables("teams"))
        {
            var names = team.Texts("members").Select(id => people[id]).ToList();
            Assert.Equal(names.Count, names.Select(GivenName.Of).Distinct().Count());
        }
        var rivals = Read("tournament-rivals.json").Texts("names");
        Assert.Equal(rivals.Count, rivals.Select(GivenName.Of).Distinct().Count());
        Assert.DoesNotContain(rivals, name => Characters.Contains(GivenName.Of(name)));
        // Every bucket of the largest kind has its names, and spares for the real players' own.
        Assert.True(rivals.Count >= 50 + 20, $"{rivals.Count} rivals' names");
        // The support desk's people sign their answers by name.
        var staff = Read("support-agent.json").Tables("staff").Select(person => person.Text("name")).ToList();
        Assert.NotEmpty(staff);
        Assert.DoesNotContain(staff, name => Characters.Contains(GivenName.Of(name)));
    }

    /// <summary>
    /// A name made as a player's handle, a word and a number, carries no number that reads as a crude joke or a code
    /// of hate, in a game for every age: a teammate of a new player's first team went by "cloverwalt69".
    /// </summary>
    [Fact]
    public void NoInventedNameCarriesACrudeNumber()
    {
        string[] crude = ["69", "88", "420", "666", "1488"];
        var names = Read("neighbours.json").Tables("people").Select(person => person.Text("name"));
        var numbered = names
            .Concat(Read("tournament-rivals.json").Texts("names"))
            .Select(name => (name, number: new string([.. name.Reverse().TakeWhile(char.IsAsciiDigit).Reverse()])))
            .Where(named => named.number.Length > 0)
            .ToList();
        Assert.NotEmpty(numbered);
        Assert.DoesNotContain(numbered, named => crude.Contains(named.number));
    }

    /// <summary>Over many buckets of every kind, each name shows once; a real player who goes by a rival's name takes
    /// that rival's place, on their own board and on the boards of the others in the bucket, and the other rivals keep
    /// theirs.</summary>
    [Fact]
    public async Task EveryBoardShowsEachNameOnceAndNoneOfTheStorysNorAPlayersOwn()
    {
        foreach (
            var (kind, first) in new[]
            {
                ("attempts-tournament", 1767571200L),
                ("collection-league", 1767830400L),
                ("one-life-league", 1767657600L),
            }
        )
            for (var week = 10; week < 22; week++)
            {
                var id = $"{kind}-week-{week}";
                clock.Seconds = first + week * Week + 3600;
                using var wren = await Player("Wren");
                var board = Names(await wren.Call("/game/v3/generic-tournament/join", Join(id)));
                Assert.Equal(board.Count, board.Values.Select(GivenName.Of).Distinct().Count());
                Assert.Single(board.Values, name => Characters.Contains(GivenName.Of(name)));
                if (week > 10)
                    continue;
                // One of the rivals' names is the next player's own.
                var (taken, takenBy) = board.Last();
                using var namesake = await Player(GivenName.Of(takenBy).ToUpperInvariant());
                await namesake.Call("/game/v3/generic-tournament/join", Join(id));
                foreach (var seen in new[] { namesake, wren })
                {
                    var after = Names(await seen.Call("/game/v3/generic-tournament/status", Id(id)));
                    Assert.Equal(after.Count, after.Values.Select(GivenName.Of).Distinct().Count());
                    Assert.Single(after.Values, name => GivenName.Same(name, takenBy));
                    Assert.DoesNotContain(taken, after.Keys);
                    Assert.Equal(
                        board.Count - 1,
                        board.Count(entry => after.GetValueOrDefault(entry.Key) == entry.Value)
                    );
                }
            }
    }

    /// <summary>A rival keeps one name for the whole instance, whoever joins its bucket: players who go by rivals' names
    /// (who take those rivals' places), one who goes by none, one who joins the league before choosing a name. Only a
    /// rival whose name a player of the bucket comes to go by after joining is shown by another from then on, and keeps
    /// that one.</summary>
    [Fact]
    public async Task ARivalKeepsItsNameWhoeverJoinsTheBucket()
    {
        const string id = "one-life-league-week-10";
        clock.Seconds = 1767657600 + 10 * Week + 3600;
        List<WireClient> players = [await Player("Wren")];
        var first = Names(await players[0].Call("/game/v3/generic-tournament/join", Join(id)));
        // The rivals in the order of their slots, the player's own row left out.
        var rivals = first.Where(entry => entry.Key.StartsWith("rival-", StringComparison.Ordinal)).ToList();
        Dictionary<string, string> seen = new(first);
        // A rival that has been shown by a name is shown by it at every later look, by every player of the bucket.
        async Task<Dictionary<string, string>> Look(WireClient by)
        {
            var board = Names(await by.Call("/game/v3/generic-tournament/status", Id(id)));
            Assert.Equal(board.Count, board.Values.Select(GivenName.Of).Distinct().Count());
            foreach (
                var (profile, name) in board.Where(entry => entry.Key.StartsWith("rival-", StringComparison.Ordinal))
            )
            {
                Assert.Equal(seen.GetValueOrDefault(profile, name), name);
                seen[profile] = name;
            }
            return board;
        }
        async Task Joins(string name)
        {
            players.Add(await Player(name));
            await players[^1].Call("/game/v3/generic-tournament/join", Join(id));
            await Look(players[0]);
            await Look(players[^1]);
        }
        await Joins(GivenName.Of(rivals[3].Value).ToUpperInvariant());
        await Joins("Marigold");
        await Joins(GivenName.Of(rivals[9].Value));
        var board = await Look(players[0]);
        Assert.DoesNotContain(rivals[3].Key, board.Keys);
        Assert.DoesNotContain(rivals[9].Key, board.Keys);
        // A league joined before the player chose a name, which is then a rival's.
        var unnamed = new WireClient(service);
        players.Add(unnamed);
        await unnamed.Register();
        await unnamed.Call("/game/v3/generic-tournament/join", Join(id));
        await Look(unnamed);
        var (namesake, name) = rivals[20];
        await unnamed.Call(
            "/profile/v1/create",
            $$$"""{"userName":"{{{name.Split(' ')[0]}}}","avatar":{"type":"game","value":"fox"}}"""
        );
        seen.Remove(namesake);
        Assert.False(GivenName.Same((await Look(unnamed))[namesake], name));
        await Joins(GivenName.Of(rivals[25].Value));
        await Joins("Hyacinth");
        foreach (var player in players)
            player.Dispose();
    }

    private async Task<WireClient> Player(string name)
    {
        var client = new WireClient(service);
        await client.Register();
        await client.Call(
            "/profile/v1/create",
            $$$"""{"userName":"{{{name}}}","avatar":{"type":"game","value":"fox"}}"""
        );
        return client;
    }

    /// <summary>The names on the board by profile id.</summary>
    private static Dictionary<string, string> Names(JsonNode reply) =>
        reply["competitors"]!["profiles"]!
            .AsArray()
            .ToDictionary(profile => (string)profile!["_id"]!, profile => (string)profile!["userName"]!);

    private static string Join(string id) =>
        $$$"""{"featureId":"{{{id}}}","joinparams":{"tier":0,"level":12},"score":{}}""";

    private static string Id(string id) => $$"""{"featureId":"{{id}}"}""";

    private static JsonObject Read(string file) =>
        JsonNode.Parse(File.ReadAllText(Path.Combine(Root(), "src", "service", "defaults", file)))!.AsObject();

    private static string Root()
    {
        var folder = AppContext.BaseDirectory;
        while (!File.Exists(Path.Combine(folder, "Orvelind.slnx")))
            folder = Path.GetDirectoryName(folder)!;
        return folder;
    }
}
