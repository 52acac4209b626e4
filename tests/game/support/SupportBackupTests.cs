/*
 * Follows a restored or dismissed backup from BackupStatusLogger.StoreStatus to the request that
 * reports it. The logger saves the outcome in its local record, and completing the boot starts the
 * sending, which the test moves on by stepping the shared fiber pool. MemoryRecord and Requests
 * take the place of the storage and the service, so the tests can read what is kept and what was
 * sent.
 */
using CorvaneModules.Analytics.Interfaces;
using CorvaneModules.CorvanePrefs;
using CorvaneModules.Foundation;
using CorvaneModules.UserSupport.BackupLogging;
using CorvaneModules.UserSupport.Model;
using Orvelind.Testing;

namespace Orvelind.Game.Tests.Support;

public sealed class SupportBackupTests
{
    private sealed class MemoryRecord : ILocalStorageObject<BackupRestoreStatus>
    {
        public BackupRestoreStatus? Stored { get; private set; }

        public void Save(BackupRestoreStatus? data) => Stored = data;

        public bool Exists() => Stored != null;

        public BackupRestoreStatus Load() => Stored ?? new();

        public void Delete() => Stored = null;
    }

    private sealed class Requests(bool succeed) : IBackupRequests
    {
        public List<string> Sent { get; } = [];

        public IEnumerator BackupApplied(Message message, Action onSuccess, Action onError) =>
            Send($"apply {message.Id}", onSuccess, onError);

        public IEnumerator BackupDismissed(Message message, Action onSuccess, Action onError) =>
            Send($"dismiss {message.Id}", onSuccess, onError);

        private IEnumerator Send(string call, Action onSuccess, Action onError)
        {
            // As an iterator this body starts only at the first step, so a call counts as sent,
            // and its callback runs, once a fiber moves it.
            Sent.Add(call);
            (succeed ? onSuccess : onError)();
            yield break;
        }
    }

    [Theory]
    [InlineData(true, true, "apply m1", false, "")]
    [InlineData(true, false, "apply m1", true, "")]
    [InlineData(false, true, "dismiss m1", false, "UserSupport.ApplyBackupFailed")]
    public void TheOutcomeGoesToTheServiceAtTheNextBootAndStaysUntilItWasTaken(
        bool restored,
        bool serviceTakesIt,
        string sent,
        bool kept,
        string error
    )
    {
        List<string> events = [];
        var analytics = Fake<IAnalytics>.Of(new() { ["LogEvent"] = args => Note(events, args[0]!.GetType().Name) });
        var record = new MemoryRecord();
        var requests = new Requests(serviceTakesIt);
        var lifeCycle = new ApplicationLifeCycleEvents();
        var logger = new BackupStatusLogger(record, requests, analytics, lifeCycle);
        var message = new Message
        {
            Id = "m1",
            Backup = new Backup { State = Backup.PENDING, Data = "{}" },
        };

        logger.StoreStatus(restored, message);
        // Only whether error is empty matters here: the dismissed row expects one ClientErrorEvent
        // as soon as the status is stored, before anything is sent.
        Assert.Equal(error.Length > 0 ? ["ClientErrorEvent"] : [], events);
        Assert.Empty(requests.Sent);

        lifeCycle.BootWasCompleted();
        for (var frame = 0; frame < 5; frame++)
            FiberCtrl.Pool.Step();

        // The list must hold exactly one entry, so the five steps may not send the outcome twice.
        Assert.Equal([sent], requests.Sent);
        Assert.Contains("BackupStatusRequestSentEvent", events);
        // A refusal leaves the record in place: with restored true and the service failing, apply
        // m1 is sent and the status is still stored.
        Assert.Equal(kept, record.Stored != null);
    }

    [Fact]
    public void NothingStoredSendsNothing()
    {
        var requests = new Requests(succeed: true);
        var lifeCycle = new ApplicationLifeCycleEvents();
        _ = new BackupStatusLogger(new MemoryRecord(), requests, Fake<IAnalytics>.Of(), lifeCycle);

        lifeCycle.BootWasCompleted();

        Assert.Empty(requests.Sent);
    }

    private static object? Note(List<string> events, string name)
    {
        events.Add(name);
        return null;
    }
}
