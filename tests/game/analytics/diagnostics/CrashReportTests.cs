/*
 * Tests crash reports from the caught exception to the upload: building the JSON, storing it in
 * the crashlogs folder, sending it and deleting what was accepted. Fakes replace the time, the
 * system, the plug-in, the network and the application, while the files are real and live in a
 * scratch folder. Routines are collected or stepped by hand, so a test can look at the state
 * before an upload runs as well as after it.
 */
using System.Text;
using System.Text.Json.Nodes;
using CorvaneModules.AppCenterCrashes;
using CorvaneModules.AppCenterCrashes.Utilities;
using CorvaneModules.RuntimeTools.Wrappers;
using Orvelind.Testing;

namespace Orvelind.Game.Tests;

public sealed class CrashReportTests : FreshStaticState
{
    /// <summary>
    /// The milliseconds and the UTC kind both show in the expected timestamp, as .1230000 and the
    /// closing Z.
    /// </summary>
    private static readonly DateTime Now = new(2026, 12, 18, 1, 19, 37, 123, DateTimeKind.Utc);

    private readonly ScratchFolder profile = new();
    private readonly FakePlugin plugin = new();
    private readonly FakeTime time = new() { UtcNow = Now };
    private readonly FakeApplication application = new();
    private readonly FakeRunner runner = new();

    /// <summary>
    /// Must run before a test touches the store, so that its reports land in the scratch folder
    /// that Folder points into.
    /// </summary>
    public CrashReportTests() => Application.PersistentDataPath = profile.Path;

    private string Folder => profile["crashlogs"];

    protected override void CleanUp() => profile.Dispose();

    /// <summary>
    /// Preferences come first, then the extra data, with a blank line between them when both exist.
    /// An empty part gets no heading, and with both empty no attachment is made, whether the extra
    /// is empty or has no decorator at all.
    /// </summary>
    [Theory]
    [InlineData("{}", null, "PREFERENCES\n{}")]
    [InlineData("", "{\"map\":1}", "EXTRA DATA\n{\"map\":1}")]
    [InlineData("{}", "{\"map\":1}", "PREFERENCES\n{}\n\nEXTRA DATA\n{\"map\":1}")]
    [InlineData("", null, null)]
    [InlineData("", "", null)]
    public void TheAttachmentHoldsWhatThePlugInAndTheGameAdd(string preferences, string? extra, string? attachment)
    {
        plugin.Preferences = preferences;
        var logs = Report("a\n\nb\n", extra)["logs"]!.AsArray();

        var crash = logs[0]!;
        Assert.Equal("handledError", (string?)crash["type"]);
        Assert.Equal("player", (string?)crash["userId"]);
        Assert.Equal("2026-12-18T01:19:37.1230000Z", (string?)crash["timestamp"]);
        // The blank line of the stack trace is dropped and each remaining line gets the leading
        // at.
        Assert.Equal("  at a\n  at b\n", (string?)crash["exception"]!["stackTrace"]);
        Assert.DoesNotContain("$type", logs.ToJsonString());
        if (attachment == null)
        {
            Assert.Single(logs);
            return;
        }
        var attached = logs[1]!;
        Assert.Equal("errorAttachment", (string?)attached["type"]);
        // The attachment refers to the crash through errorId and still needs an id of its own.
        Assert.Equal((string?)crash["id"], (string?)attached["errorId"]);
        Assert.NotEqual((string?)crash["id"], (string?)attached["id"]);
        Assert.Equal((string?)crash["timestamp"], (string?)attached["timestamp"]);
        Assert.Equal("attachments.json", (string?)attached["fileName"]);
        Assert.Equal(attachment, Encoding.ASCII.GetString(Convert.FromBase64String((string)attached["data"]!)));
    }

    /// <summary>
    /// The first word in lower case becomes the name, and the rest, without a leading OS, the
    /// version. A single word such as Plan9 serves as both. The offset is passed on as text with
    /// its sign unchanged.
    /// </summary>
    [Theory]
    [InlineData("Android OS 11 / API-30 (RP1A)", 330, "android", "11 / API-30 (RP1A)", "330")]
    [InlineData("Windows 11 (10.0.22631) 64bit", -480, "windows", "11 (10.0.22631) 64bit", "-480")]
    [InlineData("Plan9", 0, "plan9", "Plan9", "0")]
    public void TheDeviceIsDescribedAsTheServiceGroupsIt(
        string system,
        int offset,
        string osName,
        string osVersion,
        string reported
    )
    {
        time.Offset = offset;
        var device = Report("", null, new FakeSystemInfo { OperatingSystem = system })["logs"]![0]!["device"]!;
        Assert.Equal(osName, (string?)device["osName"]);
        Assert.Equal(osVersion, (string?)device["osVersion"]);
        Assert.Equal(reported, (string?)device["timeZoneOffset"]);
        Assert.Equal("640x960", (string?)device["screenSize"]);
        Assert.Equal("appcenter.custom", (string?)device["sdkName"]);
    }

    /// <summary>
    /// A refusal in the middle must not stop the round: all three reports are sent, and only the
    /// refused one stays on disk for another try.
    /// </summary>
    [Fact]
    public void OnlyTheReportsThatTheServiceTookAreDeleted()
    {
        var store = Store();
        foreach (var message in new[] { "first", "second", "third" })
        {
            store.Write("Boom", message, "");
            // Gives each report a time of its own, so the three cannot be confused by sharing one.
            time.UtcNow = time.UtcNow.AddMilliseconds(5);
        }
        runner.Refuse = body => body.Contains("second");

        RunToEnd(new CrashReportUploader("secret", "https://crashes", runner, plugin).UploadCrashReports(store));

        Assert.Equal(3, runner.Sent.Count);
        Assert.All(runner.Sent, sent => Assert.Equal("https://crashes/logs?Api-Version=1.0.0", sent.Url));
        Assert.All(runner.Sent, sent => Assert.Equal("secret", sent.Headers["App-Secret"]));
        Assert.All(runner.Sent, sent => Assert.Equal("install", sent.Headers["Install-ID"]));
        var left = Assert.Single(store.Enumerate());
        Assert.Contains("second", Encoding.UTF8.GetString(left.bytes));
    }

    /// <summary>
    /// Age counts in hours up to 16 full days: 383 hours is kept and 384 is dropped. Only crashlog
    /// files directly in the folder are considered, so the one in the inner folder and the text
    /// file both stay.
    /// </summary>
    [Theory]
    [InlineData(15 * 24 + 23, true)]
    [InlineData(16 * 24, false)]
    public void OldReportsAreDroppedAtStartUpButOtherFilesAreLeft(int hoursLater, bool kept)
    {
        Store().Write("Boom", "old", "");
        Directory.CreateDirectory(Path.Combine(Folder, "inner"));
        File.WriteAllText(Path.Combine(Folder, "inner", "a.crashlog"), "{}");
        File.WriteAllText(Path.Combine(Folder, "notes.txt"), "");

        // The file system stamps the creation time from the real clock, not from FakeTime, so the
        // later moment has to be reckoned from the file itself.
        time.UtcNow = File.GetCreationTimeUtc(Directory.GetFiles(Folder, "*.crashlog")[0]).AddHours(hoursLater);
        var store = Store();

        Assert.Equal(kept ? 1 : 0, store.Enumerate().Count());
        Assert.True(File.Exists(Path.Combine(Folder, "inner", "a.crashlog")));
        Assert.True(File.Exists(Path.Combine(Folder, "notes.txt")));
    }

    /// <summary>
    /// Only the first exception of a run is reported, whether the later ones arrive through the log
    /// or as unhandled. The player is told once its upload has run, not when it is written.
    /// </summary>
    [Fact]
    public void TheFirstExceptionIsWrittenSentAndToldOfAndLaterOnesAndErrorsAreNot()
    {
        var pool = new List<IEnumerator>();
        var observer = new ScriptExceptionObserver(application);
        _ = new ScriptExceptionCrashReporter(
            observer,
            new CrashReportUploader("secret", "https://crashes", runner, plugin),
            Store(),
            application,
            new ListPool(pool)
        );
        // Online at start-up, so whatever an earlier run left is sent.
        Assert.Single(pool);

        application.Log("Something is missing", LogKind.Error);
        // A logged error is not an exception, so not even the folder is created.
        Assert.False(Directory.Exists(Folder));

        application.Log("InvalidOperationException: first", LogKind.Exception);
        application.Log("InvalidOperationException: second", LogKind.Exception);
        application.Throw(new InvalidOperationException("third"));
        var written = Assert.Single(Directory.GetFiles(Folder));
        Assert.Contains("first", File.ReadAllText(written));
        Assert.False(application.Told);

        // Entry 0 is the start-up upload, which is never stepped here. Entry 1 was added by the
        // first exception.
        RunToEnd(pool[1]);
        Assert.Single(runner.Sent);
        Assert.True(application.Told);
        Assert.Empty(Directory.GetFiles(Folder));
    }

    /// <summary>
    /// Without a connection no upload is queued at start-up, and the routine added by the exception
    /// only tells the player. The report stays on disk.
    /// </summary>
    [Fact]
    public void OfflineTheReportWaitsOnDiskAndThePlayerIsToldAtOnce()
    {
        application.Connected = false;
        var pool = new List<IEnumerator>();
        _ = new ScriptExceptionCrashReporter(
            new ScriptExceptionObserver(application),
            new CrashReportUploader("secret", "https://crashes", runner, plugin),
            Store(),
            application,
            new ListPool(pool)
        );
        Assert.Empty(pool);

        application.Throw(new InvalidOperationException("offline"));
        RunToEnd(Assert.Single(pool));

        Assert.Empty(runner.Sent);
        Assert.True(application.Told);
        Assert.Single(Directory.GetFiles(Folder));
    }

    private static void RunToEnd(IEnumerator routine) => new Fiber(routine).StepUntilTerminated();

    /// <summary>
    /// Each call returns a new store over the same folder, which lets a test imitate the next start
    /// of the game.
    /// </summary>
    private CrashReportsStore Store() => new("player", new FakeSystemInfo(), new FileSystem(), time, plugin, null);

    /// <summary>
    /// Builds a report without the store or the disk. A null extra means no decorator, while an
    /// empty one means a decorator with nothing to add; the attachment test needs both.
    /// </summary>
    private JsonNode Report(string stackTrace, string? extra, FakeSystemInfo? system = null) =>
        JsonNode.Parse(
            new CrashReportBuilder(
                "System.InvalidOperationException",
                "Boom",
                stackTrace,
                "player",
                system ?? new FakeSystemInfo(),
                time,
                plugin,
                extra == null ? null : new FakeDecorator(extra)
            ).GetCrashReportAsJson()
        )!;

    private sealed class FakeTime : ITime
    {
        public DateTime UtcNow { get; set; }
        public int Offset { get; set; }

        public int GetTimezoneOffsetInMinutes() => Offset;
    }

    private sealed class FakeSystemInfo : CorvaneModules.AppCenterCrashes.Utilities.ISystemInfo
    {
        public string OperatingSystem { get; init; } = "Linux OS 6.8.0 / X64";

        public string GetBundleIdentifier() => "com.example.game";

        public string GetBundleVersion() => "1000000";

        public string GetBundleShortVersion() => "1.0.0";

        public string GetCurrentLocale() => "en";

        public string GetDeviceModel() => "Desk";

        public string GetManufacturer() => "Maker";

        public string GetOperatingSystem() => OperatingSystem;

        public int GetScreenWidth() => 640;

        public int GetScreenHeight() => 960;
    }

    private sealed class FakeDecorator(string extra) : ICrashLogDecorator
    {
        public string GetCrashLogExtraData() => extra;
    }

    private sealed class FakePlugin : IPlugin
    {
        public string Preferences { get; set; } = "";

        public string GetInstallId() => "install";

        public bool DidCrashInLastSession() => false;

        public string GetPreferencesAsJson() => Preferences;

        public void ForceCrashNullPointer() { }

        public void ForceCrashThrowException() { }

        public void ForceCrashRaiseException() { }

        public void ForceCrashNative() { }

        public void GenerateTestCrash() { }
    }

    /// <summary>
    /// Requests are recorded before the refusal is decided, so Sent counts the refused ones too. A
    /// refusal fills error and leaves text empty; success does the reverse.
    /// </summary>
    private sealed class FakeRunner : IPostRequestRunner
    {
        public List<(string Url, IReadOnlyDictionary<string, string> Headers)> Sent { get; } = [];
        public Func<string, bool> Refuse { get; set; } = _ => false;

        public IEnumerator DoRequest(
            string url,
            byte[] body,
            IReadOnlyDictionary<string, string> headers,
            EnumeratorResult<string> text,
            EnumeratorResult<string> error
        )
        {
            Sent.Add((url, headers));
            (text.value, error.value) = Refuse(Encoding.UTF8.GetString(body)) ? ("", "503 Unavailable") : ("{}", "");
            yield break;
        }
    }

    /// <summary>
    /// Holds the routines without running them, so a test decides when, and whether, each one
    /// proceeds.
    /// </summary>
    private sealed class ListPool(List<IEnumerator> routines) : IFiberPool
    {
        public void Run(IEnumerator routine) => routines.Add(routine);
    }

    private sealed class FakeApplication : IEngineApplication
    {
        /// <summary>
        /// The empty handlers allow both events to be raised when nothing has subscribed.
        /// </summary>
        public event UnhandledExceptionEventHandler UnhandledException = delegate { };
        public event LogMessageHandler LogMessageReceived = delegate { };

        public bool Connected { get; set; } = true;
        public bool Told { get; private set; }

        public void Log(string text, LogKind kind) => LogMessageReceived(text, "", kind);

        public void Throw(Exception exception) => UnhandledException(this, new(exception, false));

        /// <summary>
        /// As an iterator, its body runs only when stepped. Told therefore stays false if a caller
        /// obtains the routine but never runs it.
        /// </summary>
        public IEnumerator NotifyUserAndQuit()
        {
            Told = true;
            yield break;
        }

        public bool IsConnected() => Connected;
    }
}
