using System.Text.Json;
using Orvelind.Engine.Storage;

namespace Orvelind.Platform;

/// <summary>
/// Shows notes on the desktop's notifier when they fall due. A desktop keeps no alarms for a program that is closed,
/// so the pending notes live in a file of the profile and fall due while the game runs, minimised or not.
/// </summary>
public sealed class DesktopNotificationService : INotificationService
{
    public const string FileName = "notifications.json";

    private readonly string path;
    private readonly LatestFileWriter writer;
    private readonly Func<DateTime> utcNow;
    private readonly Dictionary<string, NotificationChannel> channels = [];
    private readonly Stored state;

    public DesktopNotificationService(string folder, Func<DateTime> utcNow)
    {
        (path, this.utcNow) = (Path.Combine(folder, FileName), utcNow);
        writer = new LatestFileWriter(
            path,
            error => EngineLog.Warning($"The pending notifications could not be written: {error.Message}")
        );
        state = Read(path);
        // What fell due while the game was closed would have shown then; it is not shown late.
        if (state.Pending.RemoveAll(note => note.FireTime <= utcNow()) > 0)
            Write();
    }

    /// <summary>The service of the running game, over its profile and clock. A new profile is a new device.</summary>
    public static DesktopNotificationService Shared =>
        shared is not null && sharedProfile == Application.PersistentDataPath ? shared : shared = Open();

    /// <summary>Raised with each note that falls due, after the notifier has it.</summary>
    public event Action<string, PlatformNotification>? Shown;

    private static DesktopNotificationService? shared;
    private static string sharedProfile = "";

    public IReadOnlyList<Pending> PendingNotes => state.Pending;

    public void RegisterChannel(NotificationChannel channel) => channels[channel.Id] = channel;

    public int Send(PlatformNotification notification, string channelId)
    {
        RequireChannel(channelId);
        var id = ++state.LastId;
        state.Pending.Add(new(id, channelId, notification.Title, notification.Text, notification.FireTime));
        Write();
        return id;
    }

    public void Update(int id, PlatformNotification notification, string channelId)
    {
        RequireChannel(channelId);
        state.Pending.RemoveAll(note => note.Id == id);
        state.Pending.Add(new(id, channelId, notification.Title, notification.Text, notification.FireTime));
        Write();
    }

    public void Cancel(int id)
    {
        if (state.Pending.RemoveAll(note => note.Id == id) > 0)
            Write();
    }

    public void CancelAll()
    {
        state.Pending.Clear();
        Write();
    }

    /// <summary>Shows every note whose time has come; the game calls this once a frame.</summary>
    public void ShowDue()
    {
        // Asked every frame: the list of due notes is only built once one is due.
        var now = utcNow();
        if (IsAnyDue(now))
            ShowDueAt(now);
    }

    private void ShowDueAt(DateTime now)
    {
        var due = state.Pending.FindAll(note => note.FireTime <= now);
        state.Pending.RemoveAll(due.Contains);
        Write();
        foreach (var note in due)
        {
            var title = note.Title is { Length: > 0 } ? note.Title : Application.ProductName;
            EngineLog.Info($"Notification on '{note.ChannelId}': {title}: {note.Text}");
            // A channel of no importance is one that the player has silenced.
            if (channels.GetValueOrDefault(note.ChannelId)?.Importance is not NotificationImportance.None)
                Application.Shell.Notify(title, note.Text);
            Shown?.Invoke(note.ChannelId, new(note.Title, note.Text, note.FireTime));
        }
    }

    private static DesktopNotificationService Open()
    {
        var service = new DesktopNotificationService(Application.PersistentDataPath, () => Clock.UtcNow);
        sharedProfile = Application.PersistentDataPath;
        if (shared is null)
        {
            var host = new SceneObject("_Notifications");
            host.KeepAcrossScenes();
            host.Add<DueNotificationsPoller>();
        }
        return service;
    }

    private bool IsAnyDue(DateTime now)
    {
        foreach (var note in state.Pending)
            if (note.FireTime <= now)
                return true;
        return false;
    }

    internal static void ShowDueOfShared() => shared?.ShowDue();

    private void RequireChannel(string channelId)
    {
        if (!channels.ContainsKey(channelId))
            throw new InvalidOperationException($"The notification channel '{channelId}' was never registered.");
    }

    private static Stored Read(string path)
    {
        // What a service of the same profile wrote last may still be on its way to the disk.
        LatestFileWriter.WaitFor(path);
        try
        {
            if (!File.Exists(path))
                return new();
            var (lastId, notes) = PendingNotesFile.Decode(File.ReadAllText(path));
            return new() { LastId = lastId, Pending = notes };
        }
        catch (Exception error) when (error is IOException or JsonException or UnauthorizedAccessException)
        {
            EngineLog.Warning($"The pending notifications could not be read, so none are kept: {error.Message}");
            return new();
        }
    }

    // Off the game's thread: encoded (the first time, the encoder's own set-up) and forced to the disk, the write
    // held the frame that scheduled a note for 10 ms and more. The notes are records, so a copy of the list will do.
    private void Write()
    {
        var copy = new Stored { LastId = state.LastId, Pending = [.. state.Pending] };
        writer.Write(() => PendingNotesFile.Encode(copy.LastId, copy.Pending));
    }

    /// <summary>One note that has not fallen due.</summary>
    public sealed record Pending(int Id, string ChannelId, string Title, string Text, DateTime FireTime);

    private sealed class Stored
    {
        public int LastId { get; set; }
        public List<Pending> Pending { get; set; } = [];
    }
}
