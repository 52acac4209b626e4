/*
 * Checks which push notifications a player is given, by polling a real service through WireClient.
 * Send writes the notifications into the served file pushes.json, and the polls show which of them
 * pass the registration time, the tags and the last id seen. xUnit makes a new instance for each
 * test, with InitializeAsync run before it and DisposeAsync after it, so folder, clock and faults
 * are not shared.
 */
using System.Text;

namespace Orvelind.Service.Tests;

public sealed class PushNotificationTests : IAsyncLifetime
{
    private readonly DirectoryInfo folder = Directory.CreateTempSubdirectory();
    private readonly List<Exception> faults = [];
    private readonly ManualClock clock = new();
    private GameService service = null!;

    public async Task InitializeAsync() =>
        service = await GameService.Start(
            TestStorage.Options(folder.FullName) with
            {
                OnFault = faults.Add,
                Clock = clock,
            }
        );

    public async Task DisposeAsync()
    {
        // The service stops before its folder is deleted, and faults are judged last, so that one
        // reported during shutdown fails the test too.
        await service.DisposeAsync();
        folder.Delete(recursive: true);
        Assert.Empty(faults);
    }

    [Fact]
    public async Task APlayerGetsThePushesSentSinceItRegisteredThatItsTagsMatch()
    {
        // With empty filters and a poll after 0, only its time, a minute before registration, can
        // keep this push back.
        Send(id: 1, sentAt: clock.Seconds - 60);
        using var client = new WireClient(service);
        await client.Register();
        var ids = await client.Call("/push/v1/register");
        Assert.Equal(ids["playerId"]!.ToString(), (await client.Call("/push/v1/register"))["playerId"]!.ToString());
        Assert.Equal(0, Code(await client.Call("/push/v1/tags", """{"tags":{"progress":"42","day":"3"}}""")));
        // Tag values must be texts. The refused number leaves the earlier tags alone, or push 3
        // would not match below.
        Assert.Equal(-9, Code(await client.Call("/push/v1/tags", """{"tags":{"progress":42}}""")));

        Send(id: 2, sentAt: clock.Seconds);
        Send(id: 3, sentAt: clock.Seconds, filters: """{"progress":"42"}""");
        Send(id: 4, sentAt: clock.Seconds, filters: """{"progress":"7"}""");
        var delivered = (await client.Call("/push/v1/poll", """{"after":0}"""))["notifications"]!.AsArray();
        // Push 1 is too old and push 4 wants progress 7, while push 2 has no filter to fail.
        Assert.Equal([2, 3], delivered.Select(push => (int)push!["id"]!));
        Assert.Empty((await client.Call("/push/v1/poll", """{"after":3}"""))["notifications"]!.AsArray());
    }

    /// <summary>
    /// Registering the device is not enough: the push endpoints want their own /push/v1/register
    /// first.
    /// </summary>
    [Fact]
    public async Task AnUnregisteredDeviceIsRefused()
    {
        using var client = new WireClient(service);
        await client.Register();
        Assert.Equal(-9, Code(await client.Call("/push/v1/poll", """{"after":0}""")));
        Assert.Equal(-9, Code(await client.Call("/push/v1/tags", """{"tags":{}}""")));
    }

    private void Send(int id, long sentAt, string filters = "{}")
    {
        // The file is read, extended and put back whole, so earlier pushes stay. Read gives null
        // until the first Send.
        var pushes = service.Served.Read("pushes.json") ?? new JsonObject { ["pushes"] = new JsonArray() };
        pushes["pushes"]!
            .AsArray()
            .Add(
                new JsonObject
                {
                    ["id"] = id,
                    ["sentAt"] = sentAt,
                    ["title"] = $"Push {id}",
                    ["body"] = "The garden misses you.",
                    ["filters"] = JsonNode.Parse(filters),
                }
            );
        service.Served.Put("pushes.json", Encoding.UTF8.GetBytes(pushes.ToJsonString()));
    }

    private static int Code(JsonNode reply) => (int)reply["returnCode"]!;

    /// <summary>
    /// Stands still, so a push sent at Seconds bears the very second of the registration and must
    /// still be delivered.
    /// </summary>
    private sealed class ManualClock : TimeProvider
    {
        // From today, so that what the service dates by it reads as recent.
#pragma warning disable RS0030
        public long Seconds { get; } = DateTimeOffset.UtcNow.ToUnixTimeSeconds();
#pragma warning restore RS0030

        public override DateTimeOffset GetUtcNow() => DateTimeOffset.FromUnixTimeSeconds(Seconds);
    }
}
