using CorvaneModules.BriskUi;
using CorvaneModules.UserSupport.Model;

namespace CorvaneModules.UserSupport.ViewComponents;

/// <summary>A saved garden that support offers, with one card for each of its states: waiting, restored, turned down.</summary>
public sealed class BackupMessageRenderer : Component, IConversationEntry
{
    /// <summary>How far the cards stand in from the entry's left edge, beyond the screen's margin.</summary>
    public const float MARGIN_WIDTH = 25;

    public event Action<IConversationEntry> Selected = delegate { };

    [NotAuthored]
    public Message? message;

    [NotAuthored]
    public float renderWidth;

    [Authored]
    public UIElement? pendingPivot;

    [Authored]
    public UIElement? appliedPivot;

    [Authored]
    public UIElement? dismissedPivot;

    public void Render(Message message, float renderWidth)
    {
        this.renderWidth = renderWidth;
        this.message = message;
        var state = message.Backup?.State;
        pendingPivot?.SceneObject.SetActive(state == Backup.PENDING);
        appliedPivot?.SceneObject.SetActive(state == Backup.APPLIED);
        dismissedPivot?.SceneObject.SetActive(state == Backup.DISMISSED);
        foreach (var pivot in new[] { pendingPivot, appliedPivot, dismissedPivot })
            if (pivot != null)
            {
                var at = pivot.Transform.LocalPosition;
                pivot.Transform.LocalPosition = at with { X = pivot.Size.X / 2 - renderWidth / 2 + MARGIN_WIDTH };
            }
    }

    public Message GetMessage() => message!;

    public void SelectedClicked(UIEvent e) => Selected(this);
}
