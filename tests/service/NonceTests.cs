/*
 * Checks that a signed request passes once across services sharing a storage, and that its nonce
 * is bound to device, session, issue time and lifetime. Start runs a GameService on the shared
 * folder or one of its own, with the settable clock and the fault list. Client and At make wire
 * clients, which Sign a request with the nonce they hold and Send it; Code reads the reply, where
 * 0 is a pass and -11 a refused nonce. Services and clients are listed so that DisposeAsync can
 * close them, and it also fails a test that leaves a fault in the list.
 */
using Microsoft.Data.Sqlite;

namespace Orvelind.Service.Tests;

/// <summary>
/// Nonces that services on one storage hand out and check between them, as processes behind a balancer do, on a
/// machine's clock that the tests move.
/// </summary>
public sealed class NonceTests : IAsyncLifetime
{
    private const string Get = "/game/v1/user-settings/get";
    /// <summary>
    /// The lifetime in seconds is also the length of a stretch: dividing the clock by it gives the
    /// stretch's number.
    /// </summary>
    private static readonly long Life = (long)Nonces.Life.TotalSeconds;

    private readonly DirectoryInfo folder = Directory.CreateTempSubdirectory();
    private readonly List<Exception> faults = [];
    private readonly List<GameService> services = [];
    private readonly List<WireClient> clients = [];

    /// <summary>The machine's clock, at the start of a stretch of issue times.</summary>
    private readonly SettableClock machine = new() { Seconds = 2_000_000 * Life };

    public Task InitializeAsync() => Task.CompletedTask;

    /// <summary>
    /// Clients go before the services they speak to, and services before the folder, whose files
    /// they hold open. The faults are checked last, so a failure there does not leave anything
    /// behind.
    /// </summary>
    public async Task DisposeAsync()
    {
        foreach (var client in clients)
            client.Dispose();
        foreach (var service in services)
            await service.DisposeAsync();
        folder.Delete(recursive: true);
        TestStorage.Forget(folder.FullName);
        Assert.Empty(faults);
    }

    /// <summary>
    /// Without a path, services share the test's folder and so one storage. A test that stops a
    /// service itself must also take it out of the list, or it would be disposed of twice.
    /// </summary>
    private async Task<GameService> Start(string? at = null)
    {
        var service = await GameService.Start(
            TestStorage.Options(at ?? folder.FullName) with
            {
                OnFault = faults.Add,
                NonceClock = machine,
            }
        );
        services.Add(service);
        return service;
    }

    private WireClient Client(WireClient client)
    {
        clients.Add(client);
        return client;
    }

    /// <summary>The installation as it speaks to one service alone, with the nonce it holds.</summary>
    private WireClient At(GameService service, WireClient installation) =>
        Client(
            new(service, new(installation.DeviceUid, installation.UserId, installation.UserSecret))
            {
                Nonce = installation.Nonce?.DeepClone(),
            }
        );

    [Fact]
    public async Task EachRequestPassesOnceWhicheverServiceIssuedItsNonceAndNoneTakesItAgain()
    {
        var (one, other, third) = (await Start(), await Start(), await Start());
        // The balancer passes successive requests to different services, so a nonce handed out by
        // one is checked by another.
        var balancer = new RoundRobin([one.EndPoint, other.EndPoint, third.EndPoint]);
        var player = Client(new(one.EndPoint, one.Fingerprint, balancer));
        await player.LogIn("1001");
        List<SignedRequest> sent = [];
        for (var i = 0; i < 9; i++)
        {
            var request = player.Sign(Get, asUser: true);
            Assert.Equal(0, Code(await player.Send(request)));
            sent.Add(request);
        }
        // Two in flight at once, signed with one nonce, each through another service.
        var (first, second) = (player.Sign(Get, asUser: true), player.Sign(Get, asUser: true));
        Assert.Equal(0, Code(await player.Send(first)));
        Assert.Equal(0, Code(await player.Send(second)));
        sent.AddRange([first, second]);
        Assert.Equal(0, player.NonceRefusals);

        // 11 requests have passed by now, 9 in the loop and 2 together, and each is replayed to
        // all three services. The replayer holds a copy of the nonce, so the refusals do not
        // disturb the player's own.
        foreach (var service in services)
        {
            var replayer = At(service, player);
            foreach (var request in sent)
                Assert.Equal(-11, Code(await replayer.Send(request)));
        }
        // Sent a dozen times at once, four times to each: it passes once.
        var again = player.Sign(Get, asUser: true);
        // Three services with four clients each make 12 copies. ToList builds them all before the
        // first send, so the requests go out close together.
        var copies = services.SelectMany(service => Enumerable.Range(0, 4).Select(_ => At(service, player))).ToList();
        var replies = await Task.WhenAll(copies.Select(copy => Task.Run(() => copy.Send(again))));
        // One reply of twelve may be 0; the other eleven must be refused for the nonce and not
        // fail in some other way, such as a storage conflict.
        Assert.Single(replies, reply => Code(reply) == 0);
        Assert.All(replies.Where(reply => Code(reply) != 0), reply => Assert.Equal(-11, Code(reply)));
        Assert.Equal(0, Code(await player.Call(Get, asUser: true)));
        Assert.Equal(0, player.NonceRefusals);
    }

    [Fact]
    public async Task ANonceIsTheDevicesOwnItsSessionsAndAsIssued()
    {
        var service = await Start();
        var player = Client(new(service));
        await player.LogIn("1001");
        var stranger = Client(new(service));
        await stranger.LogIn("1002");
        Assert.Equal(0, Code(await player.Call(Get, asUser: true)));
        // The cases below share this nonce, so they clone its session: a JsonNode that already has
        // a parent cannot be put into another object.
        var held = player.Nonce!;
        var value = (string)held["value"]!;
        // Changes one character and keeps the value hexadecimal and of the same length: '0'
        // becomes '1' and anything else becomes '0', so the result always differs. The places 7,
        // 15 and 39 fall in the issue time, the tag and the hash.
        string Flipped(int at) => value[..at] + (value[at] == '0' ? '1' : '0') + value[(at + 1)..];

        (string Case, JsonNode? Nonce)[] refused =
        [
            ("none", null),
            ("another device's", stranger.Nonce!.DeepClone()),
            (
                "of another session",
                new JsonObject { ["session"] = (string)stranger.Nonce!["session"]!, ["value"] = value }
            ),
            ("of no session", new JsonObject { ["value"] = value }),
            (
                "issued at another time",
                new JsonObject { ["session"] = held["session"]!.DeepClone(), ["value"] = Flipped(7) }
            ),
            ("of another tag", new JsonObject { ["session"] = held["session"]!.DeepClone(), ["value"] = Flipped(15) }),
            (
                "with another hash",
                new JsonObject { ["session"] = held["session"]!.DeepClone(), ["value"] = Flipped(39) }
            ),
            ("cut short", new JsonObject { ["session"] = held["session"]!.DeepClone(), ["value"] = value[..38] }),
            (
                "not hexadecimal",
                new JsonObject { ["session"] = held["session"]!.DeepClone(), ["value"] = "g" + value[1..] }
            ),
        ];
        foreach (var (name, nonce) in refused)
        {
            // Each case plants its bad nonce just before signing, since the reply to the case
            // before has left the client with a good one.
            player.Nonce = nonce;
            var reply = await player.Send(player.Sign(Get, asUser: true));
            Assert.True(Code(reply) == -11, $"A nonce {name} passed.");
            // The refusal hands a good one.
            Assert.Equal(0, Code(await player.Send(player.Sign(Get, asUser: true))));
        }
    }

    [Fact]
    public async Task ANonceIsGoodForItsLifeAcrossAStretchAndARestartAndThenRefusedOnce()
    {
        var service = await Start();
        var player = Client(new(service));
        await player.LogIn("1001");
        // The nonce was issued at the login, at second 0 of the stretch. Five more seconds below
        // make it exactly Life old, and that age must still pass.
        machine.Seconds += Life - 5;
        var used = player.Sign(Get, asUser: true);
        // Signed with the same nonce as the request above but held back until after the restart,
        // to show that the nonce outlives the service that issued it.
        var kept = player.Sign(Get, asUser: true);
        // Its last seconds, in the next stretch.
        machine.Seconds += 5;
        Assert.Equal(0, Code(await player.Send(used)));
        Assert.Equal(-11, Code(await player.Send(used)));

        await services[0].DisposeAsync();
        // Clearing the list keeps DisposeAsync from stopping this service a second time.
        services.Clear();
        service = await Start();
        var again = WireClient.Again(service, player);
        clients.Add(again);
        // The new service has never seen this request, so the refusal must come from the use noted
        // in storage.
        Assert.Equal(-11, Code(await again.Send(used)));
        Assert.Equal(0, Code(await again.Send(kept)));

        var late = again.Sign(Get, asUser: true);
        // One second past the lifetime, where an age of exactly Life passed above.
        machine.Seconds += Life + 1;
        Assert.Equal(-11, Code(await again.Send(late)));
        Assert.Equal(0, Code(await again.Call(Get, asUser: true)));
        // The counter stays at zero although Send was just refused: it does not count refusals
        // that Send returns, so here it shows that Call met none.
        Assert.Equal(0, again.NonceRefusals);

        // One of a service whose clock is ahead: taken within a minute of it, refused beyond.
        var ahead = again.Sign(Get, asUser: true);
        // Both are signed before either is sent, so they carry the same issue time. With the clock
        // set back, that time lies 60 seconds ahead for the first and 61 for the second.
        var further = again.Sign(Get, asUser: true);
        machine.Seconds -= 60;
        Assert.Equal(0, Code(await again.Send(ahead)));
        machine.Seconds -= 1;
        Assert.Equal(-11, Code(await again.Send(further)));
    }

    [Fact]
    public async Task AStretchsUsesAreKeptWhileItsValuesAreGoodAndForgottenThreeStretchesOn()
    {
        var (one, other) = (await Start(), await Start());
        var player = Client(new(one));
        await player.LogIn("1001");
        var start = machine.Seconds / Life;
        // Tables are reused in turn by the remainder of the stretch's number, so an old stretch's
        // uses must be gone before its table comes round again.
        var table = (int)(start % Nonces.Tables);
        // Each stretch in its first half, when each service empties the next stretch's table.
        for (var stretch = start; stretch <= start + 2; stretch++)
        {
            // From the second round on, the clock moves by exactly Life, so the nonce from the
            // round before is used at the last age that is still good.
            machine.Seconds = stretch * Life + 1;
            Assert.Equal(0, Code(await player.Call(Get, asUser: true)));
        }
        // Gives emptying in the background time to happen, so that a table emptied too early would
        // show in the count.
        await Task.Delay(200);
        var uses = await Uses(table);
        Assert.True(uses >= 3, $"{uses} uses noted.");

        machine.Seconds = (start + 3) * Life + 1;
        // Sent through the service that has been idle so far. The player's nonce dates from second
        // 1 of the stretch before and is again exactly Life old.
        Assert.Equal(0, Code(await At(other, player).Call(Get, asUser: true)));
        var waited = System.Diagnostics.Stopwatch.StartNew();
        // The table is emptied in the background, so the count is polled for up to ten seconds;
        // the assertion after the loop decides.
        while (await Uses(table) > 0 && waited.Elapsed < TimeSpan.FromSeconds(10))
            await Task.Delay(20);
        Assert.Equal(0, await Uses(table));
        Assert.Equal(0, player.NonceRefusals);
    }

    [Fact]
    public async Task UsesNotedAtOnceAreEachNewOnce()
    {
        var storage = (await Start()).Database;
        // The query is lazy and runs again for each of the three copies, but it gives equal tuples
        // each time. The 300 tags differ, so the 900 calls fall into 300 groups of three.
        var uses = Enumerable
            .Range(0, 300)
            .Select(i => (Table: i % Nonces.Tables, Tag: (long)i * 7919, Cnonce: i % 5L));
        var noted = await Task.WhenAll(
            uses.Concat(uses)
                .Concat(uses)
                .Select(use => Task.Run(async () => (use, await storage.UseNonce(use.Table, use.Tag, use.Cnonce))))
        );
        // Tuples compare by value, which puts the three copies of a use in one group; exactly one
        // of them may be told that it was new.
        Assert.All(noted.GroupBy(each => each.use), alike => Assert.Single(alike, each => each.Item2));
    }

    [Fact]
    public async Task AFileOfUsesThatCannotBeOpenedAtFirstIsOpenedOnceItCan()
    {
        if (TestStorage.OnPostgres)
            return;
        // Where the file goes, as a disk that is full or a folder that cannot be written for a while.
        var blocked = Directory.CreateDirectory(Path.Combine(folder.FullName, "service-nonces.db"));
        // A directory stands where the file should be, so SQLite cannot open it. The start does
        // not fail; the request that needs a use noted does, with -1 and not a nonce refusal.
        var player = Client(new(await Start()));
        await player.Register();
        Assert.Equal(-1, Code(await player.Send(player.Sign("/users/v4/create-or-update"))));
        Assert.NotEmpty(faults);
        // The fault was expected, and DisposeAsync would fail the test if it stayed in the list.
        faults.Clear();
        blocked.Delete();
        // The same service carries on without a restart, so it must try the file again after the
        // earlier failure.
        await player.LogIn("1001");
        Assert.Equal(0, Code(await player.Call(Get, asUser: true)));
        Assert.Equal(0, player.NonceRefusals);
    }

    [Fact]
    public async Task AValueWhoseUsesMayBeLostIsRefusedOnceAndItsRetryPasses()
    {
        if (TestStorage.OnPostgres)
            return;
        // Linux gives this file a new value at each boot. With it, a file left open by a killed
        // process can be told from one left by a machine that went down; without it, the uses must
        // be taken as lost.
        var machineMarksItsStarts = File.Exists("/proc/sys/kernel/random/boot_id");
        (string Case, Action<string> Befall, bool Lost)[] cases =
        [
            ("kept whole", _ => { }, false),
            (
                "broken by a power cut",
                uses =>
                {
                    // The journals go too, so that SQLite finds only the unreadable file and
                    // nothing to recover from.
                    Drop(uses);
                    File.WriteAllText(uses, new string('x', 8192));
                },
                true
            ),
            ("missing beside the storage", Drop, true),
            (
                "left open on a machine that started since",
                uses => Run(uses, "UPDATE opened SET machine_start = 'an earlier start', holders = 1"),
                true
            ),
            (
                "left open by a killed process",
                uses => Run(uses, "UPDATE opened SET holders = 1"),
                !machineMarksItsStarts
            ),
        ];
        foreach (var (name, befall, lost) in cases)
        {
            var at = Directory.CreateDirectory(Path.Combine(folder.FullName, name)).FullName;
            var service = await Start(at);
            var player = Client(new(service));
            await player.LogIn("1001");
            // This request is used before the stop, while the one signed below is never sent;
            // together they show what the restarted service remembers and what it must refuse
            // unseen.
            var used = player.Sign(Get, asUser: true);
            Assert.Equal(0, Code(await player.Send(used)));
            var before = player.Sign(Get, asUser: true);
            // A fresh storage, whose file of uses is new, takes its first values at once.
            Assert.Equal(0, player.NonceRefusals);
            services.Remove(service);
            await service.DisposeAsync();

            // The damage is done between the stop and the next start, while no service holds the
            // file.
            befall(Path.Combine(at, "service-nonces.db"));
            service = await Start(at);
            var again = Client(WireClient.Again(service, player));
            Assert.True(Code(await again.Send(used)) == -11, $"A replay passed, {name}.");
            // Never used, but where the uses are lost the service cannot know that, so it refuses
            // every value from before: 0 for "kept whole", -11 for "missing beside the storage".
            Assert.True(Code(await again.Send(before)) == (lost ? -11 : 0), $"A value of before, {name}.");
            // Signed with a nonce from the reply just received, issued after the restart, so its
            // uses are known again.
            var retry = again.Sign(Get, asUser: true);
            Assert.True(Code(await again.Send(retry)) == 0, $"The retry was refused, {name}.");
            Assert.True(Code(await again.Send(retry)) == -11, $"The retry's replay passed, {name}.");
            Assert.Equal(0, Code(await again.Call(Get, asUser: true)));
        }

        static void Drop(string uses)
        {
            // The empty ending is the database itself, the others are SQLite's journals.
            // File.Delete does not throw for a file that is not there.
            foreach (var part in new[] { "", "-wal", "-shm" })
                File.Delete(uses + part);
        }

        static void Run(string uses, string sql)
        {
            // Without pooling the connection really closes on disposal, so the file is free when
            // the service starts again.
            using var file = new SqliteConnection(
                new SqliteConnectionStringBuilder { DataSource = uses, Pooling = false }.ToString()
            );
            file.Open();
            using var command = file.CreateCommand();
            command.CommandText = sql;
            command.ExecuteNonQuery();
        }
    }

    /// <summary>The uses noted in a table.</summary>
    private async Task<long> Uses(int table)
    {
        await Task.Yield();
        if (TestStorage.OnPostgres)
        {
            using var storage = TestStorage.Open(folder.FullName);
            return storage.All(row => row.GetInt64(0), $"SELECT count(*) FROM {Nonces.UsesTable(table)}")[0];
        }
        // Opened read-only beside the running service, so counting neither creates the file nor
        // changes it.
        using var file = new SqliteConnection(
            new SqliteConnectionStringBuilder
            {
                DataSource = Path.Combine(folder.FullName, "service-nonces.db"),
                Mode = SqliteOpenMode.ReadOnly,
                Pooling = false,
            }.ToString()
        );
        file.Open();
        using var count = file.CreateCommand();
        count.CommandText = $"SELECT count(*) FROM {Nonces.UsesTable(table)}";
        return (long)count.ExecuteScalar()!;
    }

    private static int Code(JsonNode reply) => (int)reply["returnCode"]!;
}
