using CorvaneModules.Analytics;
using Orvelind.Desktop;
using Orvelind.Engine.Web;

namespace Orvelind.Game.Tests;

public sealed class UploadTests : AnalyticsRig
{
    [Fact]
    public void TheServiceGetsEveryEventAndItsCountOnceThroughAnOutageAndARestart()
    {
        using var service = new ServiceLink(null, Profile.Path);
        WebRequest.Transport = HttpTransport.Shared;
        var analytics = Start();
        Settle();
        Assert.Equal("newPlayer gameStarted clientDevice", string.Join(' ', Received()));

        service.SetReachable(false);
        analytics.LogEvent(new ClientErrorEvent("WhileDown", ""));
        analytics.LogEvent(new ClientErrorEvent("StillDown", ""));
        Settle();
        Assert.Single(PoolFiles);

        service.SetReachable(true);
        Start();
        Settle();
        Assert.Equal(
            "clientError clientError gameEnded gameStarted clientDevice",
            string.Join(' ', Received().Skip(3))
        );
        Assert.Empty(PoolFiles);
        var counted = Collected("count")
            .SelectMany(package => package["eventCounts"]!.AsArray())
            .SelectMany(count => Enumerable.Repeat((string?)count!["eventName"], (int)count["eventCount"]!));
        Assert.Equal(Received().Order(), counted.Order());

        List<System.Text.Json.Nodes.JsonObject> Collected(string kind) =>
            service.BuiltIn!.Database.Documents("SELECT document FROM collected WHERE kind = ?1 ORDER BY rowid", kind);
        IEnumerable<string?> Received() => Collected("event").Select(record => (string?)record["eventName"]);
    }

    [Theory]
    [InlineData("""{"rc":-1001}""")]
    [InlineData("""{"status":"fine"}""")]
    [InlineData("Bad gateway")]
    public void ACollectorThatCannotTakeAPoolIsLeftForTheNext(string reply)
    {
        Collector.Reply = reply;
        var analytics = Start();
        Settle();
        var failed = Collector.Uploads[^1].Address;
        Collector.Calls.Clear();

        Collector.Reply = """{"rc":0}""";
        analytics.LogEvent(new GameEndedEvent());
        Settle();

        Assert.NotEqual(failed.Host, Collector.Uploads[0].Address.Host);
        Assert.Equal("newPlayer gameStarted clientDevice gameEnded", Names(Collector.Events));
    }

    [Fact]
    public void ARefusedPoolWaitsForTheNextStartWhileOthersPassIt()
    {
        Collector.Reply = """{"rc":-5}""";
        var analytics = Start();
        Settle();
        Collector.Calls.Clear();
        Collector.Reply = """{"rc":0}""";

        analytics.LogEvent(new ClientErrorEvent("Later", ""));
        Settle();
        Assert.Equal("clientError", Names(Collector.Events));

        Start();
        Settle();
        Assert.StartsWith("clientError newPlayer", Names(Collector.Events));
    }

    [Theory]
    [InlineData("""{"eventName":"torn","s""", "whole")]
    [InlineData("""{"eventName":"torn",""", "whole")]
    [InlineData("""{"eventName":"torn \"},""", "whole")]
    [InlineData("""{"eventName":"commaless"}""", "whole commaless")]
    public void OnlyTheTornEndOfAPoolIsLost(string tail, string kept)
    {
        Directory.CreateDirectory(PoolFolder);
        File.WriteAllText(Path.Combine(PoolFolder, "1.rawevents"), """{"eventName":"whole"},""" + tail);
        Start();
        Settle();
        Assert.Equal(kept + " newPlayer gameStarted clientDevice", Names(Collector.Events));
        Assert.Empty(PoolFiles);
    }

    [Fact]
    public void AFullPoolIsFollowedByANewOneAndTheOldestGivesWay()
    {
        var store = new EventsStore("CorvaneAnalytics/production/PersistedEvents", maxPools: 2);
        foreach (var letter in "abcde")
            store.AddEvent(new string(letter, EventsPool.MAX_SIZE - 1));
        Assert.Equal(
            ["cd", "e"],
            PoolFiles.Order().Select(file => string.Concat(File.ReadAllText(file).Distinct().Where(char.IsLetter)))
        );
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AnEventSurvivesTheLossOfItsFolder(bool inAFrame)
    {
        var analytics = Start();
        Settle();
        Directory.Delete(PoolFolder);
        if (inAFrame)
            InOneFrame(() => analytics.LogEvent(new GameEndedEvent()));
        else
            analytics.LogEvent(new GameEndedEvent());
        Settle();
        Assert.EndsWith("clientDevice gameEnded", Names(Collector.Events));
    }

    [Fact]
    public void TheEventsOfAFrameAreInTheirPoolWhenTheFrameEndsInTheirOrder()
    {
        var analytics = Start();
        Settle();
        InOneFrame(() =>
        {
            analytics.LogEvent(new ClientErrorEvent("First", ""));
            Assert.Empty(PoolFiles);
            analytics.LogEvent(new ClientErrorEvent("Second", ""));
        });
        // Killed here, between two frames: the next start sends both.
        Assert.Single(PoolFiles);
        analytics.LogEvent(new GameEndedEvent());
        Collector.Calls.Clear();
        Start();
        Settle();
        Assert.StartsWith("clientError clientError gameEnded", Names(Collector.Events));
        Assert.Collection(
            Collector.Events.Take(2),
            first => Assert.Contains("First", first.Values.OfType<string>()),
            second => Assert.Contains("Second", second.Values.OfType<string>())
        );
    }

    [Theory]
    [InlineData(1000, new[] { 100, 200, 300 })]
    [InlineData(1000, new[] { EventsPool.MAX_SIZE - 301, 299, 1, 1, 5 })]
    [InlineData(1000, new[] { EventsPool.MAX_SIZE + 5, 10, EventsPool.MAX_SIZE, 1, 2, EventsPool.MAX_SIZE - 3 })]
    [InlineData(2, new[] { EventsPool.MAX_SIZE, 1, EventsPool.MAX_SIZE, 2, EventsPool.MAX_SIZE, 3, 4 })]
    public void RecordsAddedTogetherFillThePoolsAsOneByOne(int maxPools, int[] sizes)
    {
        string[] records = [.. sizes.Select((size, i) => new string((char)('a' + i), size))];
        var single = new EventsStore("one", maxPools);
        foreach (var record in records[..1])
            single.AddEvent(record);
        var together = new EventsStore("all", maxPools);
        together.AddEvents([.. records[..1]]);
        foreach (var record in records[1..])
            single.AddEvent(record);
        List<string> rest = [.. records[1..]];
        together.AddEvents(rest);

        Assert.Empty(rest);
        Assert.Equal(Pools("one"), Pools("all"));

        List<string> Pools(string folder) => [.. Directory.GetFiles(Profile[folder]).Order().Select(File.ReadAllText)];
    }

    private static void InOneFrame(Action work)
    {
        var host = new SceneObject("Frame").Add<OneFrame>();
        host.Work = work;
        SceneLoop.Step(1 / 60f);
        Assert.Null(host.Work);
    }

    private sealed class OneFrame : Component
    {
        public Action? Work { get; set; }

        protected override void OnUpdate()
        {
            Work?.Invoke();
            Work = null;
        }
    }

    [Theory]
    [InlineData(0, false)]
    [InlineData(1, true)]
    public void OnlySampledDevicesReportToStaging(int modulo, bool sampled)
    {
        Start(stagingModulo: modulo);
        Settle();
        var paths = Collector
            .Calls.Where(call => call.Address.Host.Contains("staging"))
            .Select(call => call.Address.AbsolutePath);
        Assert.Equal(sampled ? ["/collect/v3/moravel", "/count/v1/moravel"] : [], paths.Distinct().Order());
    }

    [Theory]
    [InlineData(30, true)]
    [InlineData(31, false)]
    public void AnUnsentPackageKeepsItsIdForThirtyDays(int days, bool sentAgain)
    {
        Collector.Reply = """{"rc":-1000}""";
        Start();
        Settle();
        var id = Collector.Packages[0]["packageId"];
        Collector.Calls.Clear();

        Collector.Reply = """{"rc":0}""";
        Time.Now += TimeSpan.FromDays(days);
        Start();
        Settle();
        Assert.Equal(sentAgain, Collector.Packages.Exists(package => Equals(package["packageId"], id)));
    }
}
