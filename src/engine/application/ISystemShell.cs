using System.Collections.Concurrent;

namespace Orvelind.Engine;

/// <summary>What the desktop around the game does for it.</summary>
public interface ISystemShell
{
    string Clipboard { get; set; }

    bool OpenInBrowser(Uri address);

    /// <summary>Shows a system box and waits for it; false where there is none. A dismissed box gives no button.</summary>
    bool TryAsk(string title, string message, IReadOnlyList<string> buttons, out string? pressed);

    /// <summary>Hands a note to the desktop's notifier, if it has one. Any thread may call this.</summary>
    void Notify(string title, string message);

    /// <summary>
    /// Opens the system's dialog for choosing one file to open, of the given extensions (without the dot), and returns
    /// at once. <paramref name="picked"/> gets the chosen path, or null when the player cancelled or there is no
    /// dialog; it may run on any thread.
    /// </summary>
    void PickFile(string title, IReadOnlyList<string> extensions, Action<string?> picked);
}

/// <summary>The shell of a run without a desktop: it only remembers what it was asked.</summary>
public sealed class HeadlessShell : ISystemShell
{
    public string Clipboard { get; set; } = "";

    public List<Uri> OpenedPages { get; } = [];

    public ConcurrentQueue<(string Title, string Message)> Notifications { get; } = [];

    public bool OpenInBrowser(Uri address)
    {
        OpenedPages.Add(address);
        return true;
    }

    public bool TryAsk(string title, string message, IReadOnlyList<string> buttons, out string? pressed)
    {
        pressed = null;
        return false;
    }

    public void Notify(string title, string message) => Notifications.Enqueue((title, message));

    /// <summary>The open-file dialogs shown and not yet answered, oldest first.</summary>
    public ConcurrentQueue<(
        string Title,
        IReadOnlyList<string> Extensions,
        Action<string?> Picked
    )> PendingPicks { get; } = [];

    public void PickFile(string title, IReadOnlyList<string> extensions, Action<string?> picked) =>
        PendingPicks.Enqueue((title, extensions, picked));

    /// <summary>Answers the oldest open-file dialog as the player would; false when none is open.</summary>
    public bool AnswerPick(string? path)
    {
        if (!PendingPicks.TryDequeue(out var pick))
            return false;
        pick.Picked(path);
        return true;
    }
}
