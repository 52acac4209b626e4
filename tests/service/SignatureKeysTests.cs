using System.Net;
using System.Net.Sockets;
using Npgsql;

namespace Orvelind.Service.Tests;

/// <summary>The signature's keys held while the storage's reports of their changes are heard.</summary>
public sealed class SignatureKeysTests : IDisposable
{
    private readonly DirectoryInfo folder = Directory.CreateTempSubdirectory();

    /// <summary>
    /// A user is deleted while another request of the process reads the device the user is logged in on; before the
    /// delete commits comes a report of another device's login, or the reports begin again after the listening
    /// connection was lost. The read found the login that the delete is removing, and the next request after the
    /// delete's answer, which may come before its report, is to find nobody logged in.
    /// </summary>
    [Theory]
    [InlineData("another device's login is reported")]
    [InlineData("the reports begin")]
    public void AUserDeletedHereIsNotHeldAfterItsAnswerWhateverCameDuringItsTransaction(string during)
    {
        using var database = TestStorage.Open(folder.FullName);
        LoggedIn(database);
        var keys = new SignatureKeys(database);
        IHearsKeys hearer = keys;
        if (during == "the reports begin")
            hearer.Deaf();
        else
        {
            hearer.Hearing();
            // Held: a change that is not reported is not seen.
            Assert.Equal(("d1", "u1"), keys.OfDevice("uid1"));
            database.Execute("UPDATE logins SET user_id = 'u2'");
            Assert.Equal(("d1", "u1"), keys.OfDevice("uid1"));
            database.Execute("UPDATE logins SET user_id = 'u1'");
        }

        var delete = new GameCall(new(), "uid1", "d1", "u1");
        database.Transaction(() =>
        {
            keys.Changing(delete, SignatureKeys.UsersTable, "u1");
            keys.Changing(delete, SignatureKeys.LoginsTable, "");
            if (during == "the reports begin")
                hearer.Hearing();
            else
                hearer.Heard(SignatureKeys.LoginsTable, "d2");
            // Another request reads what is committed so far.
            Assert.Equal(("d1", "u1"), keys.OfDevice("uid1"));
            Assert.Equal(("d1", "secret1"), keys.OfUser("uid1", "u1"));
            database.Execute("DELETE FROM logins WHERE user_id = 'u1'");
            return database.Execute("DELETE FROM users WHERE id = 'u1'");
        });
        keys.Changed(delete);

        Assert.Equal(("d1", (string?)null), keys.OfDevice("uid1"));
        Assert.Equal(("d1", (string?)null), keys.OfUser("uid1", "u1"));
    }

    [Fact]
    public async Task AListeningConnectionDroppedOnTheWayIsFoundOutAndNothingIsHeldUntilAnotherListens()
    {
        if (TestStorage.PostgresFor(folder.FullName) is not { } direct)
            return;
        var settings = new NpgsqlConnectionStringBuilder(direct);
        using var passage = new Passage(settings.Host!, settings.Port);
        (settings.Host, settings.Port) = ("127.0.0.1", passage.Port);
        using var database = new PostgresDatabase(settings.ToString());
        using var other = TestStorage.Open(folder.FullName);
        LoggedIn(database);
        var keys = new SignatureKeys(database);
        keys.Listen();
        await Until(() => keys.Hears);
        Assert.Equal(("d1", "u1"), keys.OfDevice("uid1"));

        // The listening connection's traffic is dropped on the way, and it is not closed: the logout's report never
        // comes.
        passage.DropListening();
        other.Execute("DELETE FROM logins");
        await Until(() => keys.OfDevice("uid1") == ("d1", null));

        // Another connection listens, and its reports are heard.
        await Until(() => keys.Hears);
        Assert.Equal(("d1", (string?)null), keys.OfDevice("uid1"));
        other.Execute("INSERT INTO logins VALUES ('d1', 'u2')");
        await Until(() => keys.OfDevice("uid1") == ("d1", "u2"));
    }

    /// <summary>The tables of the signature's keys, with a device that user u1 is logged in on.</summary>
    private static void LoggedIn(Database database)
    {
        database.Migrate(
            "trial",
            [
                new(
                    1,
                    """
                    CREATE TABLE devices (id TEXT PRIMARY KEY, uid TEXT NOT NULL UNIQUE);
                    CREATE TABLE users (id TEXT PRIMARY KEY, secret TEXT NOT NULL);
                    CREATE TABLE logins (device_id TEXT PRIMARY KEY, user_id TEXT NOT NULL)
                    """
                ),
            ]
        );
        database.Execute("INSERT INTO devices VALUES ('d1', 'uid1')");
        database.Execute("INSERT INTO users VALUES ('u1', 'secret1')");
        database.Execute("INSERT INTO logins VALUES ('d1', 'u1')");
    }

    private static async Task Until(Func<bool> seen)
    {
        var clock = System.Diagnostics.Stopwatch.StartNew();
        while (!seen())
        {
            Assert.True(clock.Elapsed < TimeSpan.FromSeconds(20), "Never came to pass.");
            await Task.Delay(50);
        }
    }

    /// <summary>
    /// Passes connections through to the server, and can drop what the listening ones send and get from then on
    /// without closing them, as a device on the network's way that forgot them does.
    /// </summary>
    private sealed class Passage : IDisposable
    {
        private readonly TcpListener listener = new(IPAddress.Loopback, 0);
        private readonly List<Way> ways = [];

        public Passage(string host, int port)
        {
            listener.Start();
            _ = Accept(host, port);
        }

        public int Port => ((IPEndPoint)listener.LocalEndpoint).Port;

        public void DropListening()
        {
            lock (ways)
                foreach (var way in ways.Where(way => way.Listens))
                    way.Dropped = true;
        }

        private async Task Accept(string host, int port)
        {
            while (true)
            {
                TcpClient client;
                try
                {
                    client = await listener.AcceptTcpClientAsync();
                }
                catch (Exception)
                {
                    return;
                }
                var server = new TcpClient();
                await server.ConnectAsync(host, port);
                var way = new Way(client, server);
                lock (ways)
                    ways.Add(way);
                _ = Pass(way, client.GetStream(), server.GetStream(), fromClient: true);
                _ = Pass(way, server.GetStream(), client.GetStream(), fromClient: false);
            }
        }

        private static async Task Pass(Way way, NetworkStream from, NetworkStream to, bool fromClient)
        {
            var buffer = new byte[65536];
            try
            {
                while (await from.ReadAsync(buffer) is var read and > 0)
                {
                    if (fromClient && buffer.AsSpan(0, read).IndexOf("LISTEN "u8) >= 0)
                        way.Listens = true;
                    if (!way.Dropped)
                        await to.WriteAsync(buffer.AsMemory(0, read));
                }
            }
            catch (Exception) { }
            way.Close();
        }

        public void Dispose()
        {
            listener.Stop();
            lock (ways)
                foreach (var way in ways)
                    way.Close();
        }

        private sealed class Way(TcpClient client, TcpClient server)
        {
            public volatile bool Listens;
            public volatile bool Dropped;

            public void Close()
            {
                client.Dispose();
                server.Dispose();
            }
        }
    }

    public void Dispose()
    {
        folder.Delete(recursive: true);
        TestStorage.Forget(folder.FullName);
    }
}
