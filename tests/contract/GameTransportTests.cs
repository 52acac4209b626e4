/*
 * Downloads files through the game's HttpTransport from a GameService started on a temporary
 * folder. Each test puts a file into the service's store, routes the service's domain to its
 * pinned address and sends a GET for it. Pacing is switched through FilePacing, which takes effect
 * on the running service, so the tests change it between downloads and in the middle of one.
 */
using System.Text;
using Orvelind.Engine.Web;
using Orvelind.Service;

namespace Orvelind.Contract.Tests;

/// <summary>The game's own transport against a real service: the pinned certificate and paced downloads.</summary>
public sealed class GameTransportTests : IAsyncLifetime
{
    private readonly DirectoryInfo folder = Directory.CreateTempSubdirectory();
    private GameService service = null!;

    /// <summary>
    /// xUnit builds a new instance for each test and awaits this first, so every test has its own
    /// service and folder.
    /// </summary>
    public async Task InitializeAsync() => service = await GameService.Start(new(folder.FullName));

    public async Task DisposeAsync()
    {
        // The service goes first, so that it no longer uses the folder when that is deleted.
        await service.DisposeAsync();
        folder.Delete(recursive: true);
    }

    [Fact]
    public async Task TheGameTalksOnlyToThePinnedCertificate()
    {
        Serve("files/note.txt", "hello");
        Assert.Equal("hello"u8.ToArray(), (await Fetch(service.Address)).Body);
        // The previous fetch proved that the endpoint answers, so this failure comes from the pin
        // in the address and not from an unreachable server.
        await Assert.ThrowsAsync<HttpRequestException>(() =>
            Fetch($"https://{service.EndPoint}/#{new string('0', 64)}")
        );

        static async Task<WebReply> Fetch(string address)
        {
            // A new transport for each fetch keeps the second from reusing a route or a connection
            // of the first.
            using var transport = new HttpTransport();
            transport.Route(ServiceOptions.Domain, Task.FromResult(PinnedServer.Parse(address)));
            var call = new WebCall(
                "GET",
                new($"https://files.{ServiceOptions.Domain}/files/note.txt"),
                new Dictionary<string, string>(),
                null
            );
            return await transport.Send(call, (_, _) => { }, default);
        }
    }

    [Fact]
    public async Task PacedFilesArriveWholeAShareAtATimeAndACutOneFails()
    {
        var content = new string('x', 1000);
        Serve("files/paced.bin", content);
        // At 2000 bytes a second, a share is 200 bytes and the 1000 bytes take five shares.
        FilePacing.Write(service.Served, new(2000, null));
        var received = new List<long>();
        using var transport = new HttpTransport();
        transport.Route(ServiceOptions.Domain, Task.FromResult(PinnedServer.Parse(service.Address)));
        var call = new WebCall(
            "GET",
            new($"https://files.{ServiceOptions.Domain}/files/paced.bin"),
            new Dictionary<string, string>(),
            null
        );

        var reply = await transport.Send(call, (count, _) => received.Add(count), default);
        Assert.Equal(content, Encoding.UTF8.GetString(reply.Body));
        // Shares of a tenth of a second each; a busy machine may read two at once.
        Assert.InRange(received.Count, 3, 5);
        // The counts are running totals, so each is a multiple of 200 even if two shares were read
        // together.
        Assert.All(received, count => Assert.Equal(0, count % 200));
        Assert.Equal(1000, received[^1]);

        // The limit of 300 lies below the 1000 bytes of the file, so the download cannot complete.
        FilePacing.Write(service.Served, new(2000, 300));
        // Accepts any exception type: what matters is that a short body is not returned as a
        // reply.
        await Assert.ThrowsAnyAsync<Exception>(() => transport.Send(call, (_, _) => { }, default));

        FilePacing.Write(service.Served, null);
        Assert.False(FilePacing.Active);
        Assert.Equal(content, Encoding.UTF8.GetString((await transport.Send(call, (_, _) => { }, default)).Body));
    }

    [Fact]
    public async Task AFileOnItsWayGoesAtOnceWhenThePacingIsTakenOff()
    {
        var content = new string('y', 1000);
        Serve("files/slow.bin", content);
        // A byte a tenth of a second: paced to the end, the file would take a hundred seconds.
        FilePacing.Write(service.Served, new(10, null));
        using var transport = new HttpTransport();
        transport.Route(ServiceOptions.Domain, Task.FromResult(PinnedServer.Parse(service.Address)));
        var call = new WebCall(
            "GET",
            new($"https://files.{ServiceOptions.Domain}/files/slow.bin"),
            new Dictionary<string, string>(),
            null
        );
        // Completed by the first progress report. TrySetResult is needed because later reports
        // call it again, where SetResult would throw.
        var started = new TaskCompletionSource();
        var sending = transport.Send(call, (_, _) => started.TrySetResult(), default);
        // Waits until bytes have arrived, so the pacing is lifted during the transfer and not
        // before it.
        await started.Task.WaitAsync(TimeSpan.FromMinutes(1));

        FilePacing.Write(service.Served, null);
        // Thirty seconds is well under the hundred that the paced file would need, so arriving in
        // time proves the change reached the running download.
        var reply = await sending.WaitAsync(TimeSpan.FromSeconds(30));
        Assert.Equal(content, Encoding.UTF8.GetString(reply.Body));
    }

    private void Serve(string name, string content) => service.Served.Put(name, Encoding.UTF8.GetBytes(content));
}
