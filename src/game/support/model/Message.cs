/*
 * Maps one message's JSON to properties and answers what it contains: text, pictures, files, a
 * pending backup or unclaimed gifts. The deserializer fills the properties, then PostDeserialize
 * repairs what their order or null values left behind. Conversation builds its unread and
 * unclaimed lists from IsRead and GetUnclaimedAttachments.
 */
using CorvaneModules.JSON;

namespace CorvaneModules.UserSupport.Model;

/// <summary>One message of the conversation, written by the player or by support.</summary>
public sealed class Message : IJsonSerializationCallback
{
    /// <summary>
    /// Starts as true, so a message whose JSON has no read flag counts as read.
    /// </summary>
    private bool isRead = true;

    /// <summary>Read by the player; a player's own message always counts as read.</summary>
    [JsonSerializable("read")]
    public bool IsRead
    {
        get => isRead;
        // False has no effect on a player's message once Sender is set; before that it sticks,
        // until PostDeserialize corrects it.
        set => isRead = value || Sender == MessageSender.USER;
    }

    [JsonSerializable("_id")]
    public string? Id { get; set; }

    [JsonSerializable("ticketId")]
    public string? TicketId { get; set; }

    [JsonSerializable("createdAt")]
    public string? CreatedAt { get; set; }

    [JsonSerializable("updatedAt")]
    public string? UpdatedAt { get; set; }

    [JsonSerializable("subject")]
    public string? Subject { get; set; }

    [JsonSerializable("bodyTranslated")]
    public string? BodyTranslated { get; set; }

    [JsonSerializable("context")]
    public string? Context { get; set; }

    [JsonSerializable("body")]
    public string? Body { get; set; }

    [JsonSerializable("sender")]
    public string? Sender { get; set; }

    [JsonSerializable("senderEmail")]
    public string? SenderEmail { get; set; }

    [JsonSerializable("senderName")]
    public string? SenderName { get; set; }

    [JsonSerializable("attachments")]
    public List<Attachment> Attachments { get; set; } = [];

    [JsonSerializable("fileAttachments")]
    public List<FileAttachment> FileAttachments { get; set; } = [];

    [JsonSerializable("backup")]
    public Backup? Backup { get; set; }

    /// <summary>
    /// An empty translation counts as none, so the untranslated body is returned; the result is
    /// null when that is missing too.
    /// </summary>
    public string? GetTranslatedMessageBodyOrDefault() => HasTranslatedMessageBody() ? BodyTranslated : Body;

    public bool HasTranslatedMessageBody() => !string.IsNullOrEmpty(BodyTranslated);

    public bool HasImages() => FileAttachments.Count > 0 && FileAttachments.Any(file => file?.IsImage() == true);

    public bool HasFiles() => FileAttachments.Count > 0 && FileAttachments.Any(file => file?.IsFile() == true);

    public bool HasPendingBackup() => Backup is { State: Backup.PENDING };

    /// <summary>
    /// Matched by exact name. GetUnclaimedAttachments returns this kind too, so a caller that
    /// displays gifts has to filter with GetNonRenderableNames.
    /// </summary>
    public bool HasUnclaimedAdsOff() =>
        Attachments.Any(attachment => attachment.Name == Attachment.ADS_OFF && !attachment.Claimed);

    public List<Attachment> GetUnclaimedAttachments() => [.. Attachments.Where(attachment => !attachment.Claimed)];

    public void PreSerialize() { }

    // The read flag may come before the sender; a player's own message is read whatever the order.
    public void PostDeserialize()
    {
        // A JSON null can replace the lists' initial empty values, and the methods above use them
        // without a null check.
        FileAttachments ??= [];
        Attachments ??= [];
        if (Sender == MessageSender.USER)
            isRead = true;
    }
}
