using CorvaneModules.BriskUi;
using CorvaneModules.UserSupport.Model;
using CorvaneModules.UserSupport.ViewComponents;

namespace CorvaneModules.UserSupport.View;

/// <summary>
/// A text bubble of the conversation: the text (translated when the player prefers it and support wrote it in
/// another language), when it was written, the translate toggle and the gift icon. It is as wide as the screen asks
/// and as tall as its wrapped text, with <see cref="margins"/> around both.
/// </summary>
[Authored]
public class MessageRenderer : Component, IConversationEntry
{
    public event Action<IConversationEntry> Selected = delegate { };
    public event Action<MessageRenderer> Clicked = delegate { };
    public event Action<Toggle> Toggled = delegate { };
    public event Action<Message> AttachmentClicked = delegate { };

    public UILabel messageLabel = null!;

    public UILabel dateLabel = null!;

    /// <summary>Makes the translate toggle; a bubble without one never offers the translation.</summary>
    public InstantiatorBase? translateButton;

    /// <summary>Makes the gift icon; a bubble without one shows no gifts.</summary>
    public InstantiatorBase? attachmentsRenderer;

    [NotAuthored]
    public Message? message;

    [NotAuthored]
    public MessageAttachmentRenderer? attachmentsRendererComp;

    [NotAuthored]
    public float renderWidth;

    /// <summary>Added to the text's width, and to the stacked heights of text, date and toggle.</summary>
    public Vector2 margins = new(60, 70);

    /// <summary>Who of support wrote it; empty for the player's own words.</summary>
    public UILabel? senderLabel;

    /// <summary>Shows the translated body of a support message.</summary>
    public bool UseAutoTranslatedField { get; set; }

    private Toggle? TranslateToggle => translateButton?.GetInstance<Toggle>();

    public virtual void Render(Message message, float renderWidth)
    {
        this.message = message;
        this.renderWidth = renderWidth;
        if (TranslateToggle is { } toggle)
        {
            toggle.Toggled -= OnTranslateToggled;
            toggle.Toggled += OnTranslateToggled;
        }
        SetProperties();
    }

    public Message GetMessage() => message!;

    /// <summary>Lays the text out again and fits the bubble around it.</summary>
    public void Layout()
    {
        LayoutLabel();
        FitSize();
    }

    /// <summary>The click notification of the bubble's own object.</summary>
    public void OnClick() => Clicked(this);

    protected virtual void SetProperties()
    {
        attachmentsRendererComp = attachmentsRenderer?.GetInstance<MessageAttachmentRenderer>();
        // The date first, as the bubble leaves out the date's row when there is no date to show.
        DisplayDate();
        LayoutLabel();
        FitSize();
        RenderAttachments();
    }

    protected virtual void RenderAttachments()
    {
        if (attachmentsRendererComp is not { } icon || message is null)
            return;
        icon.AttachmentClicked -= OnAttachmentClicked;
        icon.AttachmentClicked += OnAttachmentClicked;
        icon.Render(message.Attachments);
    }

    protected virtual void DisplayDate() => dateLabel.text = MessageDates.RelativeText(message?.CreatedAt);

    protected virtual void DisplayTranslatedIndicator()
    {
        if (translateButton is null)
            return;
        if (message?.HasTranslatedMessageBody() != true)
        {
            translateButton.SceneObject.SetActive(false);
            return;
        }
        translateButton.SceneObject.SetActive(true);
        TranslateToggle?.IsOn = UseAutoTranslatedField;
    }

    private void LayoutLabel()
    {
        // The label stays where its left edge was: the bubble then grows around it to the right.
        var before = messageLabel.Size;
        messageLabel.Size = before with { X = renderWidth };
        messageLabel.Transform.LocalPosition += new Vector3((renderWidth - before.X) / 2, 0, 0);
        messageLabel.text =
            (
                UseAutoTranslatedField && message?.Sender == MessageSender.SUPPORT
                    ? message.GetTranslatedMessageBodyOrDefault()
                    : message?.Body
            ) ?? "";
        senderLabel?.ShowLiterally(message?.Sender == MessageSender.SUPPORT ? message.SenderName : "");
        DisplayTranslatedIndicator();
        // Now rather than at the end of the frame, so that the label is already as tall as its wrapped text.
        messageLabel.UpdateGeometry();
    }

    private void FitSize()
    {
        if (Get<UIElement>() is not { } bubble)
            return;
        var translateHeight =
            translateButton != null && message?.HasTranslatedMessageBody() == true
                ? translateButton.Get<UIElement>()?.Size.Y ?? 0
                : 0;
        // A message more than a month old says no date: an empty row would stand as a gap under its text.
        var dateHeight = string.IsNullOrEmpty(dateLabel.text) ? 0 : dateLabel.Size.Y;
        var label = messageLabel.Size;
        bubble.SetSizeAndDoLayout(new(label.X + margins.X, dateHeight + label.Y + margins.Y + translateHeight));
    }

    private void OnTranslateToggled(Toggle toggle) => Toggled(toggle);

    private void OnAttachmentClicked()
    {
        if (message != null)
            AttachmentClicked(message);
    }
}
