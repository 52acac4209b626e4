using System.Text;

namespace Orvelind.Service.Tests;

/// <summary>
/// Service processes on one PostgreSQL, each with a data folder of its own as behind a balancer, serve alike what an
/// operator's command keeps in the storage (the schedule, the clock, the invented players' settings and the files'
/// pacing here), and so does one started later.
/// </summary>
public sealed class SharedServedFilesTests : IAsyncLifetime
{
    private const long Now = 1_900_000_000;
    private const long Day = 86_400;

    private readonly DirectoryInfo root = Directory.CreateTempSubdirectory();
    private readonly SettableClock clock = new() { Seconds = Now };
    private readonly List<GameService> services = [];
    private readonly List<Exception> faults = [];

    /// <summary>What names the storage that every process shares.</summary>
    private string Storage => Path.Combine(root.FullName, "storage");

    [PostgresFact]
    public async Task WhatACommandKeepsIsServedByEveryProcessAndByOneStartedAfter()
    {
        // Old data folders, two with schedules of their own and one with its clock five days on: of the three that
        // start at once, one folder's files are taken in, and all serve them.
        Folder("one", Features(("from-one", Now - Day, Now + 30 * Day)), """{"offsetSeconds":432000}""");
        Folder("two", Features(("from-two", Now - Day, Now + 30 * Day)));
        Folder("three");
        var started = await Task.WhenAll(Start("one"), Start("two"), Start("three"));
        var clients = await Task.WhenAll(started.Select(Client));
        var first = await Task.WhenAll(clients.Select(Sorted));
        Assert.Single(first.Distinct());
        Assert.Contains(first[0], new[] { "available from-one", "available from-two" });

        using var storage = TestStorage.Open(Storage);
        var command = ServedFiles.InStorage(storage);
        ServiceClock.Move(command, _ => TimeSpan.Zero);
        command.Put(Schedule.FileName, Encoding.UTF8.GetBytes(Features(("planned", Now + Day, Now + 10 * Day))));
        await Everywhere(clients, "upcoming planned");

        // Moved through the storage, every process's clock is two days on, and the instance has begun on each.
        Assert.Equal(TimeSpan.FromDays(2), ServiceClock.Move(command, offset => offset + TimeSpan.FromDays(2)));
        await Everywhere(clients, "available planned");

        // Two commands at once, each adding an instance to the schedule that it reads: both land.
        using var otherStorage = TestStorage.Open(Storage);
        var other = ServedFiles.InStorage(otherStorage);
        await Task.WhenAll(Task.Run(() => Add(command, "added-here")), Task.Run(() => Add(other, "added-there")));
        await Everywhere(clients, "available added-here added-there planned");

        // Taken off the schedule, it is gone from every process; a file that a process's folder gains meanwhile is
        // served by none, as the others would not have it.
        File.WriteAllText(
            Path.Combine(root.FullName, "three", "served", Schedule.FileName),
            Features(("folder-only", Now - Day, Now + 30 * Day))
        );
        command.Change(
            Schedule.FileName,
            schedule =>
            {
                var features = schedule!["features"]!.AsArray();
                features.Remove(features.Single(feature => (string?)feature!["id"] == "planned"));
                return schedule;
            }
        );
        await Everywhere(clients, "available added-here added-there");

        // A process that stops and one that starts on a new folder: the new one serves what was kept, clock and all,
        // from its first request.
        await started[1].DisposeAsync();
        services.Remove(started[1]);
        Folder("four", Features(("from-four", Now - Day, Now + 30 * Day)), """{"offsetSeconds":0}""");
        var restarted = await Start("four");
        Assert.Equal("available added-here added-there", await Sorted(await Client(restarted)));
        Assert.Equal(TimeSpan.FromDays(2), restarted.Clock.Offset);
        Assert.Empty(faults);
    }

    [PostgresFact]
    public async Task EveryProcessRunsOneNeighbourhoodAndOnePacing()
    {
        // A storage seeded before it kept the invented players' settings and the pacing: the first processes to start
        // take those in from one folder, and nothing else again.
        using (var before = TestStorage.Open(Storage))
        {
            ServedFiles.InStorage(before);
            before.Execute("INSERT INTO served_seeds VALUES ('before', 0)");
        }
        Folder("one", Features(("from-one", Now - Day, Now + 30 * Day)));
        Settings("one", """{"neighbours":"off","pace":3}""", """{"bytesPerSecond":4096}""");
        Folder("two");
        Settings("two", """{"neighbours":"on","pace":50}""");
        Folder("three");
        var started = await Task.WhenAll(
            Start("one", own: false),
            Start("two", own: false),
            Start("three", own: false)
        );
        var clients = await Task.WhenAll(started.Select(Player));
        var seeded = started[0].Neighbourhood.Settings;
        Assert.Contains(seeded, new NeighbourhoodSettings[] { new(false, 3), new(true, 50) });
        var pacing = seeded.Enabled ? null : new FilePacing(4096, null);
        await Everywhere(started, clients, seeded, pacing);
        Assert.Equal("", await Sorted(clients[0]));

        // Each change through the storage reaches every process: the whole setting, a part of it with the rest kept
        // (as a start's flag makes it), and the pacing.
        using var storage = TestStorage.Open(Storage);
        var command = ServedFiles.InStorage(storage);
        NeighbourhoodSettings.Write(command, new(true, 60));
        await Everywhere(started, clients, new(true, 60), pacing);
        Assert.Equal(new(false, 60), NeighbourhoodSettings.Change(command, enabled: false, pace: null));
        await Everywhere(started, clients, new(false, 60), pacing);
        FilePacing.Write(command, new(2048, 100));
        await Everywhere(started, clients, new(false, 60), new(2048, 100));
        Assert.Throws<InvalidDataException>(() => NeighbourhoodSettings.Change(command, enabled: true, pace: 0));

        // One that starts later on a folder with a setting of its own runs the kept one from its first request.
        Folder("four");
        Settings("four", """{"neighbours":"on","pace":1}""", """{"bytesPerSecond":1}""");
        var later = await Start("four", own: false);
        await Everywhere([later], [await Player(later)], new(false, 60), new(2048, 100));
        Assert.Empty(faults);
    }

    /// <summary>
    /// Waits until every process runs the invented players and paces its files so; the team search shows whether the
    /// invented teams are there.
    /// </summary>
    private static async Task Everywhere(
        GameService[] processes,
        WireClient[] clients,
        NeighbourhoodSettings settings,
        FilePacing? pacing
    )
    {
        var waited = System.Diagnostics.Stopwatch.StartNew();
        for (var i = 0; i < processes.Length; i++)
        {
            while (
                (processes[i].Neighbourhood.Settings != settings || FilePacing.Read(processes[i].Served) != pacing)
                && waited.Elapsed < TimeSpan.FromSeconds(20)
            )
                await Task.Delay(20);
            Assert.Equal(settings, processes[i].Neighbourhood.Settings);
            Assert.Equal(pacing, FilePacing.Read(processes[i].Served));
            var teams = (await clients[i].Call("/team/v1/search", """{"maxResults":100}"""))["teams"]!.AsArray();
            if (settings.Enabled)
                Assert.InRange(teams.Count, 30, 40);
            else
                Assert.Empty(teams);
        }
    }

    /// <summary>A registered player with a profile, who may look for a team.</summary>
    private static async Task<WireClient> Player(GameService service)
    {
        var client = await Client(service);
        await client.Call("/profile/v1/create", """{"userName":"Lin"}""");
        return client;
    }

    /// <summary>The invented players' setting and the files' pacing that a process's folder held before.</summary>
    private void Settings(string name, string neighbourhood, string? pacing = null)
    {
        var served = Path.Combine(root.FullName, name, "served");
        File.WriteAllText(Path.Combine(served, NeighbourhoodSettings.FileName), neighbourhood);
        if (pacing is not null)
            File.WriteAllText(Path.Combine(served, FilePacing.FileName), pacing);
    }

    private static void Add(ServedFiles served, string id) =>
        served.Change(
            Schedule.FileName,
            schedule =>
            {
                schedule!["features"]!.AsArray().Add(JsonNode.Parse(Feature((id, Now, Now + 30 * Day))));
                return schedule;
            }
        );

    /// <summary>Waits until every process sorts the schedule so; the processes learn of a change a moment after it.</summary>
    private static async Task Everywhere(WireClient[] clients, string expected)
    {
        var waited = System.Diagnostics.Stopwatch.StartNew();
        foreach (var client in clients)
        {
            string sorted;
            while ((sorted = await Sorted(client)) != expected && waited.Elapsed < TimeSpan.FromSeconds(20))
                await Task.Delay(20);
            Assert.Equal(expected, sorted);
        }
    }

    /// <summary>The instances of the type that the tests schedule, by the list that a device is given them in.</summary>
    private static async Task<string> Sorted(WireClient client)
    {
        var reply = await client.Call(
            "/game/v3/scheduled-features/get",
            """{"acceptedVersions":{"t":1},"running":[]}"""
        );
        return string.Join(
            "; ",
            new[] { "available", "upcoming", "unavailable" }
                .Select(list =>
                    (
                        list,
                        Ids: reply[list]!
                            .AsArray()
                            .Where(entry => (string?)entry!["type"] == "t")
                            .Select(entry => (string)entry!["id"]!)
                            .Order(StringComparer.Ordinal)
                            .ToList()
                    )
                )
                .Where(sorted => sorted.Ids.Count > 0)
                .Select(sorted => $"{sorted.list} {string.Join(' ', sorted.Ids)}")
        );
    }

    private static string Features(params (string Id, long Start, long End)[] features) =>
        $$"""{"features":[{{string.Join(",", features.Select(Feature))}}]}""";

    private static string Feature((string Id, long Start, long End) feature) =>
        $$"""{"id":"{{feature.Id}}","type":"t","startAt":{{feature.Start}},"endAt":{{feature.End}},"concurrent":true}""";

    /// <summary>A data folder of a process's own, with the schedule and the clock that it served before.</summary>
    private void Folder(string name, string? features = null, string? clockFile = null)
    {
        var served = Directory.CreateDirectory(Path.Combine(root.FullName, name, "served")).FullName;
        if (features is not null)
            File.WriteAllText(Path.Combine(served, Schedule.FileName), features);
        if (clockFile is not null)
            File.WriteAllText(Path.Combine(served, ServiceClock.FileName), clockFile);
    }

    /// <summary>A process on its folder; <paramref name="own"/> runs it without invented players whatever the storage keeps.</summary>
    private async Task<GameService> Start(string folder, bool own = true)
    {
        var service = await GameService.Start(
            new ServiceOptions(Path.Combine(root.FullName, folder))
            {
                Postgres = TestStorage.PostgresFor(Storage),
                OnFault = faults.Add,
                Clock = clock,
                Neighbours = own ? new(Enabled: false) : null,
            }
        );
        lock (services)
            services.Add(service);
        return service;
    }

    private static async Task<WireClient> Client(GameService service)
    {
        var client = new WireClient(service);
        await client.Register();
        return client;
    }

    public Task InitializeAsync() => Task.CompletedTask;

    public async Task DisposeAsync()
    {
        foreach (var service in services)
            await service.DisposeAsync();
        root.Delete(recursive: true);
        TestStorage.Forget(Storage);
    }
}
