/*
 * Checks how Facebook app requests become inbox items. The fake Requests acts as both the
 * repository and the consumer given to FacebookInboxSystemBuilder, which ties them to the inbox's
 * synchronizer. A test fills Held, calls Synchronize, and then looks at the inbox, at the number
 * of InboxUpdated events or at Consumed.
 */
using CorvaneModules.Facebook;
using CorvaneModules.FacebookAppRequests;
using CorvaneModules.FacebookInbox;
using CorvaneModules.Inbox;

namespace Orvelind.Game.Tests;

/// <summary>The inbox gathers its sources anew at every synchronisation, and shows the Facebook lives.</summary>
public sealed class InboxTests
{
    private readonly InboxSystem system = new InboxSystemBuilder().Build();
    private readonly Requests requests = new();
    private int updates;

    public InboxTests()
    {
        // Subscribed before the Facebook source is added, so an update raised while building would
        // break the first check for 0.
        system.inbox.InboxUpdated += () => updates++;
        new FacebookInboxSystemBuilder(requests, requests, system.inboxItemSynchronizer).Build();
    }

    [Fact]
    public void ASynchronisationClearsAndRefillsAndSaysSoOnlyWhenSomethingChanged()
    {
        system.inboxItemSynchronizer.Synchronize();
        Assert.Equal(0, updates);

        requests.Held.Add(Request("1", "life"));
        system.inboxItemSynchronizer.Synchronize();
        Assert.Equal(1, updates);
        // Clearing a filled inbox raises one update and refilling it another. The run before had
        // nothing to clear and went from 0 to 1, this one does both and goes from 1 to 3, and the
        // last one just clears and goes from 3 to 4.
        system.inboxItemSynchronizer.Synchronize();
        Assert.Equal(3, updates);

        requests.Held.Clear();
        system.inboxItemSynchronizer.Synchronize();
        Assert.Equal(4, updates);
        Assert.True(system.inbox.IsEmpty());
    }

    [Fact]
    public void OnlyLivesAndAsksForLivesBecomeItemsAndTheirSenderIsTheFriend()
    {
        requests.Held.AddRange([
            Request("1", "life"),
            Request("2", "invite"),
            Request("3", "askforlives"),
            Request("4", null),
        ]);
        system.inboxItemSynchronizer.Synchronize();

        var items = system.inbox.GetAll().OrderBy(item => item.Id).ToList();
        Assert.Equal(["1", "3"], items.Select(item => item.Id));
        var sender = items[0].Sender;
        Assert.Equal(("f7", "Hazel", "f7", "facebook"), (sender.Id, sender.Name, sender.Avatar.Id, sender.Avatar.Type));

        // The item must hand its own request to the consumer: the second item here is request 3.
        items[1].Consume();
        Assert.Equal("3", Assert.Single(requests.Consumed).Id);
    }

    /// <summary>
    /// The type sits under "t" in the JSON text, and Data has to be read from that text. A null
    /// type gives a request with no data at all.
    /// </summary>
    private static AppRequest Request(string id, string? type) =>
        new()
        {
            Id = id,
            RawAppRequestData = type is null ? null : $"{{\"c\":\"u1\",\"t\":\"{type}\"}}",
            From = new FacebookUser { Id = "f7", Name = "Hazel" },
        };

    /// <summary>
    /// Consuming is just noted and leaves the request in Held. GetAllAppRequests returns the list
    /// itself, so changes to Held are seen at the next synchronisation.
    /// </summary>
    private sealed class Requests : IAppRequestRepository, IAppRequestConsumer
    {
        public event Action<ICollection<AppRequest>> AppRequestsUpdated = delegate { };

        public List<AppRequest> Held { get; } = [];

        public List<AppRequest> Consumed { get; } = [];

        public List<AppRequest> GetAllAppRequestsOfType(string type) =>
            [.. Held.Where(held => held.Data?.Type == type)];

        public List<AppRequest> GetAllAppRequests() => Held;

        public void Clear() => Held.Clear();

        public void ConsumeAppRequest(AppRequest appRequest) => Consumed.Add(appRequest);

        public void ConsumePending() { }
    }
}
