using CorvaneModules.BriskUi;
using CorvaneModules.UserSupport.Model;

namespace CorvaneModules.UserSupport.View;

/// <summary>
/// The gift icon of a bubble: one icon for all the gifts of a message, clickable while none is claimed, and with a
/// checkmark once one is.
/// </summary>
public class MessageAttachmentRenderer : Component
{
    [Authored]
    public UISprite? checkmark;

    [Authored]
    public UISprite? gift;

    [NotAuthored]
    public List<Attachment> attachments = [];

    /// <summary>The icon's own button, taken when the icon becomes clickable.</summary>
    [NotAuthored]
    public UIButton? button;

    public event Action AttachmentClicked = delegate { };

    public virtual void Render(List<Attachment> attachments)
    {
        this.attachments = attachments;
        HideGraphics();
        SetClickable(false);
        if (attachments.Count == 0)
            return;
        gift?.SceneObject.SetActive(true);
        if (attachments.Any(attachment => attachment.Claimed))
        {
            // The desk claims a message's gifts together, so one claimed gift means the message is done with.
            MarkAsClaimed();
            return;
        }
        button = Get<UIButton>();
        if (button != null)
        {
            // A bubble renders again at every change of the list; the icon answers one press once.
            button.Clicked -= OnButtonClicked;
            button.Clicked += OnButtonClicked;
        }
        SetClickable(true);
    }

    public void MarkAsClaimed()
    {
        if (attachments.Count > 0)
            checkmark?.SceneObject.SetActive(true);
    }

    public virtual void HideGraphics()
    {
        gift?.SceneObject.SetActive(false);
        checkmark?.SceneObject.SetActive(false);
    }

    private void SetClickable(bool clickable)
    {
        if (Get<BoxCollider>() is { } collider)
            collider.Enabled = clickable;
    }

    private void OnButtonClicked(UIButton pressed) => AttachmentClicked();
}
