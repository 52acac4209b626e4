/*
 * Follows logged events through the pool files to the collectors, under outages, refusals, damaged
 * files and restarts. Most tests call Start, let the work finish with Settle, and then inspect
 * what the Collector received and which pools remain. A second Start on the same profile stands
 * for the next run of the game. The reply given to an upload decides whether its pool is deleted,
 * retried elsewhere or held back until that next run.
 */
using CorvaneModules.Analytics;
using Orvelind.Desktop;
using Orvelind.Engine.Web;

namespace Orvelind.Game.Tests;

public sealed class UploadTests : AnalyticsRig
{
    /// <summary>
    /// Uses real HTTP transport and the service's own database instead of the recording Collector,
    /// so delivery and counting are checked from the receiving side.
    /// </summary>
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
        // Both events logged during the outage share one pool.
        Assert.Single(PoolFiles);

        service.SetReachable(true);
        Start();
        Settle();
        // The first three records came before the outage. The restart adds gameEnded for the
        // previous run, and no newPlayer because the profile is already known.
        Assert.Equal(
            "clientError clientError gameEnded gameStarted clientDevice",
            string.Join(' ', Received().Skip(3))
        );
        Assert.Empty(PoolFiles);
        // Each count is unrolled into that many names, so a count of 2 for clientError becomes two
        // entries. Sorted equality with the received events then rules out both lost and doubled
        // counts.
        var counted = Collected("count")
            .SelectMany(package => package["eventCounts"]!.AsArray())
            .SelectMany(count => Enumerable.Repeat((string?)count!["eventName"], (int)count["eventCount"]!));
        Assert.Equal(Received().Order(), counted.Order());

        List<System.Text.Json.Nodes.JsonObject> Collected(string kind) =>
            service.BuiltIn!.Database.Documents("SELECT document FROM collected WHERE kind = ?1 ORDER BY rowid", kind);
        IEnumerable<string?> Received() => Collected("event").Select(record => (string?)record["eventName"]);
    }

    /// <summary>
    /// A reply of -1001, JSON without rc and text that is not JSON are handled alike: the pool is
    /// kept and the next upload starts at another host. The kept events still arrive ahead of the
    /// newer one.
    /// </summary>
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

    /// <summary>
    /// Unlike the replies above, -5 holds back only the pool it answered. A later pool goes out in
    /// the same run, and the refused one is tried again after a restart.
    /// </summary>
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
        // The calls were not cleared after the previous upload, so clientError is the event
        // already delivered and newPlayer begins the retried pool.
        Assert.StartsWith("clientError newPlayer", Names(Collector.Events));
    }

    /// <summary>
    /// Events in a pool are each followed by a comma. The third case hides an escaped quote, a
    /// brace and a comma inside a string, which must not pass for the end of an event; the fourth
    /// is complete without its comma and is kept.
    /// </summary>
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
        // A pool holding one event is still just below MAX_SIZE, so it takes a second and is then
        // full. Five events make ab, cd and e; with two pools allowed, ab is deleted.
        foreach (var letter in "abcde")
            store.AddEvent(new string(letter, EventsPool.MAX_SIZE - 1));
        Assert.Equal(
            ["cd", "e"],
            PoolFiles.Order().Select(file => string.Concat(File.ReadAllText(file).Distinct().Where(char.IsLetter)))
        );
    }

    [Fact]
    public void AnEventSurvivesTheLossOfItsFolder()
    {
        var analytics = Start();
        Settle();
        // This call deletes only an empty folder, so the Settle before it must have sent every
        // pool. The next event has to create the folder again.
        Directory.Delete(PoolFolder);
        analytics.LogEvent(new GameEndedEvent());
        Settle();
        Assert.EndsWith("clientDevice gameEnded", Names(Collector.Events));
    }

    /// <summary>
    /// A modulo of 0 switches staging off, while 1 takes in this device, which then sends both
    /// events and counts there.
    /// </summary>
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

    /// <summary>
    /// After 30 days the unsent package goes out under its first id; after 31 no package carries
    /// that id any more.
    /// </summary>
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
