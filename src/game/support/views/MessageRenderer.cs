using System.Globalization;
using CorvaneModules.BriskUi;
using CorvaneModules.UserSupport.Model;

namespace CorvaneModules.UserSupport.View;

/// <summary>
/// A text bubble of the conversation: the text (translated when the player prefers it and support wrote it in
/// another language), who wrote it and when, the translation switch, and the gifts with a check once claimed. It is as
/// tall as its wrapped text.
/// </summary>
public class MessageRenderer : Component, IConversationEntry
{
    [Authored, Required]
    public UILabel text = null!;

    [Authored]
    public UILabel? sender;

    [Authored]
    public UILabel? date;

    /// <summary>Switches between the written and the translated text; shown only for a translated message.</summary>
    [Authored]
    public ButtonToggle? translateButton;

    /// <summary>The row that the gift icons go in, and the icon to copy for each.</summary>
    [Authored]
    public SceneObject? gifts;

    [Authored]
    public SceneObject? giftTemplate;

    /// <summary>Room above and below the text in the bubble, besides the gifts' row.</summary>
    [Authored]
    public float extraHeight = 60;

    [Authored]
    public float giftsHeight = 84;

    public event Action<IConversationEntry> Selected = delegate { };
    public event Action<MessageRenderer> Toggled = delegate { };
    public event Action<MessageRenderer> Clicked = delegate { };
    public event Action<Message> AttachmentClicked = delegate { };

    public Message? Message { get; private set; }

    /// <summary>The width the screen gave this bubble at its last render.</summary>
    [NotAuthored]
    public float renderWidth;

    public bool UseAutoTranslatedField { get; set; } = true;

    public bool IsTranslationOn => translateButton?.IsOn ?? UseAutoTranslatedField;

    public virtual void Render(Message? message, float width)
    {
        Message = message;
        renderWidth = width;
        var translated = message?.HasTranslatedMessageBody() == true;
        text.text = TextFor(message, translated && UseAutoTranslatedField);
        sender?.text = message?.Sender == MessageSender.SUPPORT ? message.SenderName ?? "" : "";
        date?.text = message is null ? "" : Ago(message.CreatedAt);
        if (translateButton != null)
        {
            translateButton.SceneObject.SetActive(translated);
            translateButton.IsOn = UseAutoTranslatedField;
        }
        var hasGifts = ShowGifts(message);
        if (Get<UIElement>() is { } element)
            element.Size = new(renderWidth, TextHeight(renderWidth) + extraHeight + (hasGifts ? giftsHeight : 0));
    }

    protected virtual string TextFor(Message? message, bool translated) =>
        (translated ? message!.BodyTranslated : message?.Body) ?? "";

    public void OnToggle(UIEvent e)
    {
        UseAutoTranslatedField = !UseAutoTranslatedField;
        Toggled(this);
    }

    public void OnClicked(UIEvent e)
    {
        Clicked(this);
        Selected(this);
    }

    public void OnGiftClicked(UIEvent e)
    {
        if (Message is { } message)
            AttachmentClicked(message);
    }

    /// <summary>"5 minutes ago", or the date itself when it is older than a month.</summary>
    private static string Ago(string? createdAt)
    {
        if (
            !DateTime.TryParse(
                createdAt,
                CultureInfo.InvariantCulture,
                DateTimeStyles.AdjustToUniversal | DateTimeStyles.AssumeUniversal,
                out var utc
            )
        )
            return "";
        var local = utc.ToLocalTime();
        return PrettyDate.GetPrettyDate(local) ?? local.ToString("d MMM yyyy", CultureInfo.InvariantCulture);
    }

    private bool ShowGifts(Message? message)
    {
        if (gifts is null || giftTemplate is null)
            return false;
        foreach (var child in gifts.Transform.Children.ToList())
            if (child.SceneObject != giftTemplate)
                child.SceneObject.Destroy();
        giftTemplate.SetActive(false);
        var shown = message?.Attachments ?? [];
        gifts.SetActive(shown.Count > 0);
        foreach (var attachment in shown)
        {
            var icon = Template.Copy(giftTemplate, gifts.Transform);
            icon.SetActive(true);
            icon.Get<MessageAttachmentRenderer>()?.Show(attachment);
        }
        gifts.Get<UIElement>()?.SetSizeAndDoLayout(gifts.Get<UIElement>()!.Size);
        return shown.Count > 0;
    }

    /// <summary>The wrapped text's height in a bubble of this width, the margins around the text kept.</summary>
    private float TextHeight(float width)
    {
        if (text.font is not { } font || text.textHeight <= 0 || text.Element is not { } label)
            return text.Element?.Size.Y ?? 0;
        var own = Get<UIElement>()?.Size.X ?? width;
        var wrapWidth = Math.Max(40, width - (own - label.Size.X));
        var wrapped = font.WordWrapText(text.text, wrapWidth, text.textHeight).ToString();
        return MathF.Ceiling(text.MeasurePrint(wrapped, text.textHeight).Y);
    }
}
