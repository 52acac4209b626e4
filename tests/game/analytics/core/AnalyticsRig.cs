/*
 * Prepares the ground for tests of the analytics service: static engine state pointed at a scratch
 * folder, a stopped clock and a collector that records calls. A test calls Start, lets Settle run
 * frames and background work, then reads what Collector received. A second Start acts as a restart
 * of the game, because it resets the scene and runs the initializers again but leaves the
 * preferences and the profile folder alone.
 */
using System.Text;
using CorvaneModules.Analytics;
using CorvaneModules.AppCenterCrashes;
using CorvaneModules.JSON;
using CorvaneModules.Reflection;
using CorvaneModules.RuntimeTools;
using Orvelind.Engine.Storage;
using Orvelind.Engine.Web;
using Orvelind.Testing;

namespace Orvelind.Game.Tests;

/// <summary>A profile in which the analytics service can be started again and again, before a scripted collector.</summary>
public abstract class AnalyticsRig : FreshStaticState
{
    protected AnalyticsRig()
    {
        SceneLoop.Reset();
        PreferenceStore.Current = new();
        Application.PersistentDataPath = Profile.Path;
        WebRequest.Transport = Collector;
    }

    protected ScratchFolder Profile { get; } = new();
    protected StoppedClock Time { get; } = new();
    protected ScriptedCollector Collector { get; } = new();
    protected string PoolFolder => Profile["CorvaneAnalytics/production/PersistedEvents"];
    protected string[] PoolFiles => Directory.GetFiles(PoolFolder);

    protected override void CleanUp()
    {
        SceneLoop.Reset();
        SingleInstanceRuntimeInitializer.InvokeInitializeMethods();
        // Disposed last, so that the reset and the initialize methods above still run with the
        // clock and the folder in place.
        Time.Dispose();
        Profile.Dispose();
    }

    protected static void Settle()
    {
        // 120 frames of 1/60 s make two seconds of game time. Background work is waited for before
        // each step, so its results are there for that frame, and work that a frame starts is
        // waited for in the next.
        for (var frame = 0; frame < 120; frame++)
        {
            BackgroundWork.Settle(TimeSpan.FromSeconds(30));
            SceneLoop.Step(1 / 60f);
        }
    }

    protected static string Names(IEnumerable<Hashtable> records) =>
        string.Join(' ', records.Select(record => record["eventName"]));

    protected static CorvaneAnalytics Start(
        string userId = "player",
        int stagingModulo = 0,
        bool crashed = false,
        params Type[] moreEvents
    )
    {
        SceneLoop.Reset();
        SingleInstanceRuntimeInitializer.InvokeInitializeMethods();
        // The hash table and the definitions both come from this one list, so an event passed in
        // moreEvents is known to both.
        Type[] events = [.. EventDefinitions.FindEventClasses(RuntimeAssembliesScannerFactory.Create()), .. moreEvents];
        var hashes = new AnalyticsDatabase
        {
            eventHashObjects =
            [
                .. events.Select(type => new EventHashObject { type = type.FullName!, hash = type.Name }),
            ],
        };
        return CorvaneAnalytics.CreateInstance(
            new("moravel", "1.0.0", 1),
            userId,
            new() { SendToStagingModulo = stagingModulo },
            new LastSession(crashed),
            new EventDefinitions(hashes, events)
        );
    }

    /// <summary>Answers every call with one text, and keeps what it was sent.</summary>
    protected sealed class ScriptedCollector : IWebTransport
    {
        public string Reply { get; set; } = """{"rc":0}""";
        public List<(Uri Address, Hashtable Body)> Calls { get; } = [];

        public List<(Uri Address, Hashtable Body)> Uploads => Calls.FindAll(call => call.Body.ContainsKey("eventList"));
        public List<Hashtable> Packages =>
            [.. Calls.Select(call => call.Body).Where(body => body.ContainsKey("packageId"))];
        public List<Hashtable> Events =>
            [.. Uploads.SelectMany(call => ((ArrayList)call.Body["eventList"]!).Cast<Hashtable>())];

        public Task<WebReply> Send(WebCall call, DownloadProgress progress, CancellationToken cancellation)
        {
            // Sends may come from several threads. The views above take no lock, so read them
            // after Settle. The status is 200 whatever happens; a test scripts a refusal through
            // Reply.
            lock (Calls)
                Calls.Add((call.Address, JsonText.ParseTable(Encoding.UTF8.GetString(call.Body!)) ?? []));
            return Task.FromResult(
                new WebReply(200, "OK", new Dictionary<string, string>(), Encoding.UTF8.GetBytes(Reply))
            );
        }
    }

    private sealed record LastSession(bool DidCrashInLastSession) : ICrashReporter;
}
