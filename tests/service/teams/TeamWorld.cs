using System.Globalization;
using System.Runtime.CompilerServices;

namespace Orvelind.Service.Tests;

/// <summary>
/// A service with a small invented world of its own: thirty-six people online all day, an open team, a closed one
/// whose owner always says yes, a full one and one for the best players, on a clock that the test moves.
/// </summary>
public abstract class TeamWorld : IAsyncLifetime
{
    protected static readonly DateTimeOffset Start = new(2026, 3, 2, 9, 0, 0, TimeSpan.Zero);

    private readonly DirectoryInfo folder = Directory.CreateTempSubdirectory();
    private readonly List<Exception> faults = [];

    /// <summary>What the world's services reported; a test takes out the faults it caused, and the rest must be none.</summary>
    protected List<Exception> Faults => faults;
    private readonly List<WireClient> clients = [];
    private readonly List<GameService> services = [];
    private readonly List<DirectoryInfo> twins = [];
    private readonly StrongBox<long> records = new();

    protected readonly MovableClock clock = new(Start);
    protected ServedFiles served = null!;
    protected GameService service = null!;

    protected virtual NeighbourhoodSettings Neighbours => new();

    /// <summary>How long each neighbour is online a day, from midnight; the clock starts at nine.</summary>
    protected virtual int OnlineHours => 24;

    /// <summary>The world's pace: owners who always say yes, and teams whose members stay.</summary>
    protected virtual JsonObject Pace =>
        new()
        {
            ["ownerAcceptChance"] = 1,
            ["joinChance"] = 0,
            ["leaveChance"] = 0,
        };

    /// <summary>A pace whose teams keep their members, whose teammates talk every so many minutes and never ask for help.</summary>
    protected static JsonObject StayingTeamTalkingEvery(int leastMinutes, int mostMinutes) =>
        new()
        {
            ["talkEveryMinutes"] = new JsonObject { ["least"] = leastMinutes, ["most"] = mostMinutes },
            ["ownRequestEveryHours"] = 10000,
            ["joinChance"] = 0,
            ["leaveChance"] = 0,
        };

    /// <summary>When each neighbour's day online starts (neighbours count from 1).</summary>
    protected virtual string OnlineFrom(int person) => "00:00";

    /// <summary>Each neighbour's name: by default all go by one given name, so that nobody joins a team of theirs.</summary>
    protected virtual string Name(int person) => $"Neighbour {person}";

    /// <summary>The level each neighbour has reached on the world's first day.</summary>
    protected virtual int Progress(int person) => 20;

    /// <summary>Levels each neighbour wins a day; none by default, so that nobody gets further.</summary>
    protected virtual double Growth => 0;

    /// <summary>Each neighbour's country, the service's own by default.</summary>
    protected virtual string Country(int person) => "@home";

    /// <summary>The clocks of the countries, as the neighbours' file gives them; none by default, so that only the
    /// service's own country has one, the machine's.</summary>
    protected virtual JsonObject? Zones => null;

    /// <summary>The world's data folder.</summary>
    protected string Folder => folder.FullName;

    public async Task InitializeAsync()
    {
        Lay(new ServedFiles(folder.FullName, []));
        service = await Another();
        // What a test serves from now on goes through the service, which keeps the live-ops files in a storage that
        // several processes share.
        served = service.Served;
    }

    /// <summary>Whether the world is the shipped one, of the service's own files, rather than this small one.</summary>
    protected virtual bool Shipped => false;

    /// <summary>The world's files: its people, its teams and their pace.</summary>
    private void Lay(ServedFiles served)
    {
        if (Shipped)
            return;
        var people = Enumerable
            .Range(1, 40)
            .Select(i =>
            {
                var person = new JsonObject
                {
                    ["id"] = $"nb{i:00}",
                    ["name"] = Name(i),
                    ["avatar"] = "fox",
                    ["country"] = Country(i),
                    ["progress"] = Progress(i),
                    ["online"] = new JsonObject { ["from"] = OnlineFrom(i), ["hours"] = OnlineHours },
                };
                if (Growth > 0)
                    person["growth"] = Growth;
                return person;
            });
        var neighbours = new JsonObject { ["people"] = new JsonArray([.. people]) };
        if (Zones is { } zones)
            neighbours["zones"] = zones.DeepClone();
        Put(served, "neighbours.json", neighbours);
        Put(
            served,
            "teams.json",
            new JsonObject
            {
                ["banners"] = new JsonArray("acorn", "bee"),
                ["teams"] = new JsonArray(
                    Team("open", "Open Meadow", "open", 0, 1, 3),
                    Team("closed", "Walled Garden", "closed", 0, 4, 2),
                    Team("full", "Crowded Hive", "open", 0, 6, 30),
                    Team("high", "Tall Trees", "open", 60, 36, 1)
                ),
            }
        );
        Put(served, "team-pace.json", Pace);
    }

    /// <summary>One more service on the same data folder and storage, as a second process would be.</summary>
    protected Task<GameService> Another() => Launch(folder.FullName, records);

    /// <summary>
    /// A world of the same files on storage of its own, with a count of records of its own, on the same clock; its
    /// <c>Start</c> starts a service on it, as often as a test restarts it.
    /// </summary>
    protected (string Folder, Func<Task<GameService>> Start) Twin()
    {
        var other = Directory.CreateTempSubdirectory();
        twins.Add(other);
        Lay(new ServedFiles(other.FullName, []));
        var count = new StrongBox<long>();
        return (other.FullName, () => Launch(other.FullName, count));
    }

    /// <summary>Stops a service, as its process ending would.</summary>
    protected async Task Stop(GameService stopped)
    {
        services.Remove(stopped);
        await stopped.DisposeAsync();
    }

    private async Task<GameService> Launch(string data, StrongBox<long> count)
    {
        var another = await GameService.Start(
            TestStorage.Options(data) with
            {
                OnFault = faults.Add,
                Clock = clock,
                Neighbours = Neighbours,
                // The invented teammates' choices are seeded with the ids of what they answer: counted, not drawn,
                // they come out the same on every run. One count for all the world's services, as they share a store.
                NewRecordId = () =>
                    Interlocked.Increment(ref count.Value).ToString("x24", CultureInfo.InvariantCulture),
            }
        );
        services.Add(another);
        return another;
    }

    /// <summary>The same installation, speaking to another service.</summary>
    protected WireClient Through(GameService other, WireClient client)
    {
        var same = new WireClient(other, new(client.DeviceUid, client.UserId, client.UserSecret));
        clients.Add(same);
        return same;
    }

    public async Task DisposeAsync()
    {
        foreach (var client in clients)
            client.Dispose();
        foreach (var each in services)
            await each.DisposeAsync();
        foreach (var each in twins.Append(folder))
        {
            each.Delete(recursive: true);
            TestStorage.Forget(each.FullName);
        }
        Assert.Empty(faults);
    }

    /// <summary>A registered device with a profile at that level.</summary>
    protected Task<WireClient> Player(string name, int progress = 30) => Player(service, name, progress);

    /// <summary>The same on one service of the world or of a twin.</summary>
    protected async Task<WireClient> Player(GameService on, string name, int progress = 30)
    {
        var client = new WireClient(on);
        clients.Add(client);
        await client.Register();
        var profile = new JsonObject
        {
            ["userName"] = name,
            ["avatar"] = new JsonObject { ["type"] = "game", ["value"] = "owl" },
            ["publicData"] = new JsonObject { ["userProgression"] = new JsonObject { ["progress"] = progress } },
        };
        Assert.Equal(0, Code(await client.Call("/profile/v1/create", profile.ToJsonString())));
        return client;
    }

    protected static int Code(JsonNode reply) => (int)reply["returnCode"]!;

    protected static string? Error(JsonNode reply) => (string?)reply["errorInfo"];

    protected static async Task<JsonArray> Chat(WireClient client) =>
        (await client.Call("/team/v1/chat/get"))["messages"]!.AsArray();

    private static JsonObject Team(string id, string name, string type, int level, int first, int count) =>
        new()
        {
            ["id"] = id,
            ["name"] = name,
            ["type"] = type,
            ["banner"] = "acorn",
            ["requiredLevel"] = level,
            ["country"] = "@home",
            ["members"] = new JsonArray([.. Enumerable.Range(first, count).Select(i => (JsonNode)$"nb{i:00}")]),
        };

    /// <summary>An open team of the home country with six invented members, nb01 to nb06.</summary>
    protected static JsonObject SixOaks() =>
        new()
        {
            ["banners"] = new JsonArray("acorn"),
            ["teams"] = new JsonArray(
                new JsonObject
                {
                    ["id"] = "six",
                    ["name"] = "Six Oaks",
                    ["type"] = "open",
                    ["banner"] = "acorn",
                    ["requiredLevel"] = 0,
                    ["country"] = "@home",
                    ["members"] = new JsonArray("nb01", "nb02", "nb03", "nb04", "nb05", "nb06"),
                }
            ),
        };

    protected static void Put(ServedFiles served, string name, JsonObject json) =>
        served.Put(name, System.Text.Encoding.UTF8.GetBytes(json.ToJsonString()));
}
