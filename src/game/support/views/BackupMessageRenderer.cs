/*
 * Shows one backup offer as an entry of the conversation list. Render fills the date and switches
 * on the part that matches the backup's state, and a click reports the entry itself to whoever
 * listens.
 */
using CorvaneModules.BriskUi;
using CorvaneModules.Localization;
using CorvaneModules.UserSupport.Model;

namespace CorvaneModules.UserSupport.View;

/// <summary>A saved garden that support offers: when it was saved, and whether it waits, was restored or turned down.</summary>
public sealed class BackupMessageRenderer : Component, IConversationEntry
{
    [Authored, Required]
    public UILabel date = null!;

    [Authored]
    public SceneObject? pendingPivot;

    [Authored]
    public SceneObject? appliedPivot;

    [Authored]
    public SceneObject? dismissedPivot;

    public event Action<IConversationEntry> Selected = delegate { };

    public Message? Message { get; private set; }

    public void Render(Message? message, float width)
    {
        Message = message;
        // Without a message or a backup the date line keeps only its prefix, and the three
        // comparisons below are false, so each part is hidden.
        var backup = message?.Backup;
        date.text = L.Get("Backed up: ") + (backup?.GetPrettyFormattedDate() ?? "");
        // Every part is set on each render, so one left on by an earlier state is switched off
        // again.
        pendingPivot?.SetActive(backup?.State == Backup.PENDING);
        appliedPivot?.SetActive(backup?.State == Backup.APPLIED);
        dismissedPivot?.SetActive(backup?.State == Backup.DISMISSED);
    }

    public void OnClicked(UIEvent e) => Selected(this);
}
