/*
 * Exercises local notifications from the scheduler down to the platform service, on a clock that
 * moves only when a test advances it. Restart builds a new scheduler, repository, settings and
 * Android adapter over the same signed storage, so what survives it has come from storage. The
 * recorded analytics and the fake service are shared across restarts, and the service's call list
 * is the main evidence. Other tests drive the repository, the settings and the desktop service
 * alone, counting saves or reading the file they leave.
 */
using CorvaneModules.Analytics;
using CorvaneModules.CorvanePrefs;
using CorvaneModules.LocalNotifications;
using CorvaneModules.LocalNotifications.Platform;
using Orvelind.Engine.Storage;
using Orvelind.Platform;
using Orvelind.Testing;
using JsonSerializer = System.Text.Json.JsonSerializer;
using JsonSerializerOptions = System.Text.Json.JsonSerializerOptions;

namespace Orvelind.Game.Tests;

public sealed class LocalNotificationsTests : FreshStaticState
{
    private readonly StoppedClock clock = new();
    private readonly RecordedAnalytics analytics = new();
    private readonly FakeNotificationService service = new();

    protected override void CleanUp() => clock.Dispose();

    [Fact]
    public void SchedulingAnIdAgainReplacesItAndIsReportedEachTime()
    {
        var scheduler = Restart();
        scheduler.ScheduleNotification(Due("lives_regenerated", 600, "Lives are full"));
        scheduler.ScheduleNotification(Due("lives_regenerated", 900, "Lives are full again"));

        // The second scheduling finds the system's number for the id and updates note 1 instead of
        // sending another, so only one note stays pending.
        Assert.Equal(["send 1 unintrusive", "update 1 unintrusive"], service.Calls);
        Assert.Equal(["Lives are full again"], service.Pending.Values.Select(note => note.Text));
        var events = analytics.Events.OfType<ScheduledEvent>().ToList();
        Assert.Equal(2, events.Count);
        Assert.Equal("lives_regenerated", events[1].NotificationId.ToString());
        // Times are reported in Unix seconds. The clock stands at 1715774400, and 900 seconds
        // later is 1715775300.
        Assert.Equal("1715775300", events[1].Time.ToString());
    }

    [Theory]
    [InlineData("")]
    [InlineData("   ")]
    public void ABlankIdIsNeitherStoredNorShownNorReported(string id)
    {
        var scheduler = Restart();
        scheduler.ScheduleNotification(Due(id, 60));
        Assert.Empty(service.Calls);
        Assert.Empty(analytics.Events);
        Assert.False(scheduler.Contains(id));
    }

    /// <summary>
    /// A note five seconds overdue still reaches the service, so only the analytics side tells past
    /// from future.
    /// </summary>
    [Fact]
    public void ANotificationAlreadyDueIsHandedOverButNotReported()
    {
        var scheduler = Restart();
        scheduler.ScheduleNotification(Due("late", -5));
        Assert.Equal(["send 1 unintrusive"], service.Calls);
        Assert.Empty(analytics.Events);
    }

    [Fact]
    public void SwitchedOffItStoresAndSwitchedOnItHandsOverWhatIsStillDue()
    {
        var scheduler = Restart();
        scheduler.DisableNotifications();
        scheduler.DisableNotifications();
        scheduler.ScheduleNotification(Due("soon", 30));
        scheduler.ScheduleNotification(Due("later", 600, important: true));
        // The second switch-off does nothing, and the two notes scheduled while off never reach
        // the service.
        Assert.Equal(["cancel all"], service.Calls);

        // After 60 seconds the note due at 30 has passed and the one due at 600 has not. Switching
        // on therefore sends one note, on the default channel because it is important, and the
        // repeated call sends nothing.
        clock.Advance(60);
        scheduler = Restart();
        Assert.False(scheduler.AreNotificationsEnabled());
        scheduler.EnableNotifications();
        scheduler.EnableNotifications();
        Assert.Equal(["cancel all", "send 1 default"], service.Calls);
    }

    [Fact]
    public void AfterARestartCancelAndUpdateReachTheNoteOfTheEarlierRun()
    {
        // Each note is scheduled by a different run, so cancelling or updating it works only if
        // its system number was stored and read back. An unknown id leads to no service call.
        Restart().ScheduleNotification(Due("a", 600));
        Restart().ScheduleNotification(Due("b", 600));
        var scheduler = Restart();
        scheduler.CancelNotification("a");
        scheduler.ScheduleNotification(Due("b", 1200));
        scheduler.CancelNotification("unknown");

        Assert.Equal(["send 1 unintrusive", "send 2 unintrusive", "cancel 1", "update 2 unintrusive"], service.Calls);
        // At 900 seconds the first due time of 600 has passed but the updated one of 1200 has not,
        // so the note is still there.
        clock.Advance(900);
        Assert.True(Restart().Contains("b"));
    }

    [Fact]
    public void ARefusedNoteIsReportedAndSentAtItsNextScheduling()
    {
        var adapter = NewAdapter();
        service.Refuse = "two";
        adapter.Schedule([Due("one", 60, "one"), Due("two", 60, "two"), Due("three", 60, "three")]);
        // One refusal does not stop the batch. The refused note takes no number, so the third note
        // becomes number 2.
        Assert.Equal(["send 1 unintrusive", "send 2 unintrusive"], service.Calls);
        var error = Assert.Single(analytics.Events.OfType<ClientErrorEvent>());
        Assert.Equal("LocalNotificationsSchedulingException", error.errorName.ToString());

        service.Refuse = null;
        // No system number was kept for the refused note, so its update turns into a send.
        adapter.Update(Due("two", 120, "two"));
        Assert.Equal("send 3 unintrusive", service.Calls[^1]);
        adapter.CancelAll();
        // The stored list of numbers must be emptied along with the service, or later runs would
        // try to update notes that are gone.
        Assert.Equal("[]", CorvanePlayerPrefs.GetSignedString("LocalNotificationsAndroidIds"));
    }

    [Fact]
    public void TheSettingIsWrittenOnlyWhenItChanges()
    {
        var slot = new FakeSlot();
        var settings = new Settings(new LocalStorageJSONObject<PersistentSettings>(slot));
        Assert.True(settings.GetNotificationsAreEnabled());
        settings.SaveNotificationsAreEnabled(true);
        // Saving the value that was just read leaves the slot at one write in all; only the change
        // to false adds another.
        Assert.Equal(1, slot.Saves);
        settings.SaveNotificationsAreEnabled(false);
        Assert.Equal(2, slot.Saves);
    }

    [Fact]
    public void ALookupWritesTheRecordAgainOnlyWhenItDropsANotificationThatIsPast()
    {
        var slot = new FakeSlot();
        var repository = new NotificationRepository(
            new LocalStorageJSONObject<List<Notification>>(slot),
            new CorvaneDateTime()
        );
        repository.Add(Due("soon", 60));
        repository.Add(Due("later", 600));
        Assert.NotNull(repository.GetById("soon"));
        // The two writes come from the two additions, so looking up a note still to come adds
        // none.
        Assert.Equal(2, slot.Saves);

        clock.Advance(120);
        Assert.Null(repository.GetById("soon"));
        // The lookup at 120 seconds drops the note due at 60 and saves once. Listing afterwards
        // finds nothing more to drop and leaves the count at 3.
        Assert.Equal(3, slot.Saves);
        Assert.Equal(["later"], repository.GetAll().Select(notification => notification.Id));
        Assert.Equal(3, slot.Saves);
    }

    [Fact]
    public void TheDesktopShowsANoteWhenItFallsDueAndKeepsPendingOnesAcrossRuns()
    {
        using var profile = new ScratchFolder();
        var desktop = new DesktopNotificationService(profile.Path, () => clock.Now.UtcDateTime);
        desktop.RegisterChannel(new("quiet", "Quiet", "", NotificationImportance.Default));
        desktop.Send(new("Orvelind", "Lives are full", clock.Now.UtcDateTime.AddMinutes(30)), "quiet");
        desktop.Send(new("Orvelind", "Tomorrow", clock.Now.UtcDateTime.AddDays(1)), "quiet");
        List<string> shown = [];
        desktop.Shown += (_, note) => shown.Add(note.Text);

        clock.Advance(29 * 60);
        desktop.ShowDue();
        Assert.Empty(shown);
        // The clock now stands exactly at the 30 minutes, so a note is shown at its due moment and
        // not only after it.
        clock.Advance(60);
        desktop.ShowDue();
        Assert.Equal(["Lives are full"], shown);

        // A second service on the same folder stands for the next run. The shown note must not
        // come back, and sending on a channel that was not registered throws.
        var again = new DesktopNotificationService(profile.Path, () => clock.Now.UtcDateTime);
        Assert.Equal(["Tomorrow"], again.PendingNotes.Select(note => note.Text));
        Assert.Throws<InvalidOperationException>(() => again.Send(new("", "", default), "unregistered"));
    }

    /// <summary>
    /// The pending notes' file keeps the form that the serializer gave it, so that the notes of an earlier version's
    /// file still fall due and an earlier version reads this one's; a file of another form is read as no notes.
    /// </summary>
    [Fact]
    public void ThePendingNotesFileKeepsTheSerializersFormBothWays()
    {
        using var profile = new ScratchFolder();
        var path = Path.Combine(profile.Path, DesktopNotificationService.FileName);
        // The milliseconds, the quotes inside a text and the empty strings are there to catch a
        // reader or writer that loses precision or escaping.
        var due = new DateTime(2027, 3, 4, 5, 6, 7, 890, DateTimeKind.Utc);
        List<SerializedNote> written =
        [
            new(7, "quiet", "Orvelind", "Lives are \"full\"", due),
            new(9, "loud", "", "", due),
        ];
        File.WriteAllText(path, JsonSerializer.Serialize(new SerializedNotes(9, written), Indented));

        // The service's time is a day before the notes fall due, so both remain pending.
        var desktop = new DesktopNotificationService(profile.Path, () => due.AddDays(-1));
        Assert.Equal(
            written,
            desktop.PendingNotes.Select(note => new SerializedNote(
                note.Id,
                note.ChannelId,
                note.Title,
                note.Text,
                note.FireTime
            ))
        );
        desktop.RegisterChannel(new("quiet", "Quiet", "", NotificationImportance.Default));
        desktop.Send(new("Orvelind", "Tomorrow", due.AddDays(1)), "quiet");
        // The file is written in the background, so reading it without this wait could see the
        // older contents.
        LatestFileWriter.WaitFor(path);
        var read = JsonSerializer.Deserialize<SerializedNotes>(File.ReadAllText(path))!;
        // Numbering continues from the file's last id, 9 + 1 = 10, so a new note cannot take the
        // number of a stored one.
        Assert.Equal(10, read.LastId);
        Assert.Equal([.. written, new(10, "quiet", "Orvelind", "Tomorrow", due.AddDays(1))], read.Pending);

        // The cases are an array in place of the object, a text for a number, a number for a date,
        // and JSON cut short. Each must give an empty list without throwing.
        foreach (var wrong in new[] { "[]", "{\"LastId\": \"x\"}", "{\"Pending\": [{\"FireTime\": 3}]}", "{" })
        {
            File.WriteAllText(path, wrong);
            Assert.Empty(new DesktopNotificationService(profile.Path, () => due).PendingNotes);
        }
    }

    private static readonly JsonSerializerOptions Indented = new() { WriteIndented = true };

    /// <summary>
    /// Records compare by value, which lets whole lists of notes be checked at once. The property
    /// names are also the JSON names, so renaming one changes the expected file form.
    /// </summary>
    private sealed record SerializedNote(int Id, string ChannelId, string Title, string Text, DateTime FireTime);

    /// <summary>
    /// Its list would compare by reference, so the test checks LastId and Pending separately.
    /// </summary>
    private sealed record SerializedNotes(int LastId, List<SerializedNote> Pending);

    /// <summary>
    /// Earlier schedulers are simply dropped, so nothing they held only in memory reaches the new
    /// one. Analytics wraps the scheduler on the outside, as the tests look at both reports and
    /// service calls.
    /// </summary>
    private IScheduler Restart()
    {
        var notifications = LocalStorageJSONObject.Signed<List<Notification>>("LocalNotifications", "Notifications");
        var settings = new Settings(LocalStorageJSONObject.Signed<PersistentSettings>("LocalNotifications", "Enabled"));
        var repository = new NotificationRepository(notifications, new CorvaneDateTime());
        return new SchedulerAnalytics(new Scheduler(NewAdapter(), repository, settings), analytics);
    }

    private PlatformAdapterAndroid NewAdapter() =>
        new(
            LocalStorageJSONObject.Signed<List<PersistentAndroidNotification>>("LocalNotifications", "AndroidIds"),
            new CorvaneDateTime(),
            analytics,
            service
        );

    /// <summary>
    /// The due time counts from the clock at the moment of the call, so advancing the clock first
    /// moves it, and negative seconds give a note already past.
    /// </summary>
    private Notification Due(string id, double seconds, string body = "Come back", bool important = false) =>
        new(id)
        {
            UtcWhen = clock.Now.UtcDateTime.AddSeconds(seconds),
            Title = "Orvelind",
            Body = body,
            IsImportant = important,
        };

    /// <summary>The system's service, keeping its notes across the game's restarts as a phone's would.</summary>
    private sealed class FakeNotificationService : INotificationService
    {
        private int lastId;

        public List<string> Calls { get; } = [];
        public Dictionary<int, PlatformNotification> Pending { get; } = [];
        public string? Refuse { get; set; }

        public void RegisterChannel(NotificationChannel channel) { }

        public int Send(PlatformNotification notification, string channelId)
        {
            // The refusal comes before the number is raised and the call is recorded, so a refused
            // note leaves no trace in the service.
            if (notification.Text == Refuse)
                throw new InvalidOperationException("The system refused the note.");
            // Numbers start at 1 and are not reused after a cancel, which lets the expected call
            // lists name each note.
            Pending[++lastId] = notification;
            Calls.Add($"send {lastId} {channelId}");
            return lastId;
        }

        public void Update(int id, PlatformNotification notification, string channelId)
        {
            Pending[id] = notification;
            Calls.Add($"update {id} {channelId}");
        }

        public void Cancel(int id)
        {
            Pending.Remove(id);
            Calls.Add($"cancel {id}");
        }

        public void CancelAll()
        {
            Pending.Clear();
            Calls.Add("cancel all");
        }
    }

    private sealed class FakeSlot : ILocalStorageString
    {
        /// <summary>
        /// Null means that nothing has been saved, which keeps a missing value apart from a saved
        /// empty one.
        /// </summary>
        private string? value;

        public int Saves { get; private set; }

        public void Save(string data) => (value, Saves) = (data, Saves + 1);

        public string Load() => value ?? "";

        public bool Exists() => value is not null;

        public void Delete() => value = null;
    }
}
