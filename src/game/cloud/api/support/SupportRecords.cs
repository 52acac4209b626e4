namespace CorvaneModules.CorvaneCloud.Api;

/// <summary>The reply to <see cref="UserSupportConversationsGetAllRequest"/>.</summary>
public class UserSupportMessagesResult : CloudDto
{
    [JsonSerializable("messages")]
    public List<UserSupportMessageDTO>? Messages { get; set; }
}

/// <summary>The reply to <see cref="UserSupportConversationCheckUnreadRequest"/>.</summary>
public sealed class UserSupportConversationCheckUnreadResult : UserSupportMessagesResult
{
    [JsonSerializable("unread")]
    public int Unread { get; set; }
}

/// <summary>A message between the player and support, in either direction.</summary>
public sealed class UserSupportMessageDTO : CloudDto
{
    [JsonSerializable("_id")]
    public string? Id { get; set; }

    [JsonSerializable("createdAt")]
    public string? CreatedAt { get; set; }

    [JsonSerializable("updatedAt")]
    public string? UpdatedAt { get; set; }

    [JsonSerializable("bodyTranslated")]
    public string? BodyTranslated { get; set; }

    [JsonSerializable("context")]
    public string? Context { get; set; }

    [JsonSerializable("read")]
    public bool Read { get; set; }

    [JsonSerializable("body")]
    public string? Body { get; set; }

    [JsonSerializable("sender")]
    public string? Sender { get; set; }

    [JsonSerializable("senderEmail")]
    public string? SenderEmail { get; set; }

    [JsonSerializable("senderName")]
    public string? SenderName { get; set; }

    [JsonSerializable("conversationId")]
    public string? ConversationId { get; set; }

    [JsonSerializable("attachments")]
    public List<UserSupportAttachmentDTO>? Attachments { get; set; }

    [JsonSerializable("device")]
    public string? Device { get; set; }

    [JsonSerializable("fileAttachments")]
    public List<UserSupportFileAttachmentDTO>? FileAttachments { get; set; }

    [JsonSerializable("backup")]
    public UserSupportBackupDTO? Backup { get; set; }
}

/// <summary>A gift that support attached to a message.</summary>
public sealed class UserSupportAttachmentDTO : CloudDto
{
    [JsonSerializable("name")]
    public string? Name { get; set; }

    [JsonSerializable("amount")]
    public int Amount { get; set; }

    [JsonSerializable("claimed")]
    public bool Claimed { get; set; }
}

/// <summary>An uploaded file that a message refers to.</summary>
public sealed class UserSupportFileAttachmentDTO : CloudDto
{
    [JsonSerializable("url")]
    public string? Url { get; set; }

    [JsonSerializable("fileType")]
    public string? FileType { get; set; }

    [JsonSerializable("fileName")]
    public string? FileName { get; set; }
}

/// <summary>A saved game offered by support: "pending", "applied" or "dismissed".</summary>
public sealed class UserSupportBackupDTO : CloudDto
{
    [JsonSerializable("state")]
    public string? State { get; set; }

    [JsonSerializable("data")]
    public string? Data { get; set; }

    [JsonSerializable("lastModified")]
    public string? LastModified { get; set; }
}

/// <summary>The body of <see cref="UserSupportConversationsSubmitRequest"/>.</summary>
public sealed class UserSupportConversationsSubmitParameters : CloudDto
{
    [JsonSerializable("message")]
    public UserSupportMessageCreateDTO? Message { get; set; }
}

/// <summary>A message that the player has written.</summary>
public sealed class UserSupportMessageCreateDTO : CloudDto
{
    [JsonSerializable("body")]
    public string? Body { get; set; }

    [JsonSerializable("senderEmail")]
    public string? SenderEmail { get; set; }

    [JsonSerializable("senderName")]
    public string? SenderName { get; set; }

    [JsonSerializable("context")]
    public string? Context { get; set; }

    [JsonSerializable("fileAttachments")]
    public List<UserSupportFileAttachmentDTO>? FileAttachments { get; set; }

    [JsonSerializable("meta")]
    public Hashtable? Meta { get; set; }
}

/// <summary>The reply to <see cref="UserSupportConversationsSubmitRequest"/>.</summary>
public sealed class UserSupportConversationsSubmitResult : CloudDto
{
    [JsonSerializable("_id")]
    public string? Id { get; set; }

    [JsonSerializable("conversationId")]
    public string? ConversationId { get; set; }
}

/// <summary>The body of <see cref="UserSupportConversationsSetConversationsReadRequest"/>.</summary>
public sealed class UserSupportConversationsSetConversationsReadParameters : CloudDto
{
    [JsonSerializable("read")]
    public bool Read { get; set; }
}

/// <summary>The body of <see cref="UserSupportConversationsClaimAttachmentsRequest"/>.</summary>
public sealed class UserSupportConversationsClaimAttachmentsParameters : CloudDto
{
    [JsonSerializable("messageId")]
    public string? MessageId { get; set; }

    [JsonSerializable("attachmentNames")]
    public List<string>? AttachmentNames { get; set; }

    /// <summary>The id that the game wrote down before it asked; the service answers a claim asked again under it alike.</summary>
    [JsonSerializable("claimId")]
    public string? ClaimId { get; set; }
}

/// <summary>The body of <see cref="UserSupportConversationsClaimAllAttachmentsRequest"/>.</summary>
public sealed class UserSupportConversationsClaimAllAttachmentsParameters : CloudDto
{
    /// <inheritdoc cref="UserSupportConversationsClaimAttachmentsParameters.ClaimId"/>
    [JsonSerializable("claimId")]
    public string? ClaimId { get; set; }
}

/// <summary>The reply to <see cref="UserSupportConversationsClaimAttachmentsRequest"/>.</summary>
public sealed class UserSupportConversationsClaimAttachmentsResult : CloudDto
{
    [JsonSerializable("claimedAttachments")]
    public List<UserSupportAttachmentDTO>? ClaimedAttachments { get; set; }
}

/// <summary>The reply to <see cref="UserSupportConversationsClaimAllAttachmentsRequest"/>.</summary>
public sealed class UserSupportConversationsClaimAllAttachmentsResult : CloudDto
{
    [JsonSerializable("claimedAttachments")]
    public List<UserSupportAttachmentDTO>? ClaimedAttachments { get; set; }
}

/// <summary>The body of <see cref="UserSupportConversationsApplyBackupRequest"/> and its kin.</summary>
public sealed class UserSupportBackupParameters : CloudDto
{
    [JsonSerializable("messageId")]
    public string? MessageId { get; set; }
}

/// <summary>The reply to <see cref="UserSupportConversationsGeneratePartialUploadRequestRequest"/>.</summary>
public sealed class UserSupportConversationsGeneratePartialUploadRequestResult : CloudDto
{
    [JsonSerializable("result")]
    public ImageUploadParameters? Result { get; set; }
}

/// <summary>Where and how to post one image.</summary>
public sealed class ImageUploadParameters : CloudDto
{
    [JsonSerializable("partialRequest")]
    public PartialRequestDTO? PartialRequest { get; set; }

    [JsonSerializable("postUrl")]
    public string? PostUrl { get; set; }
}

/// <summary>The signed form fields that go with an upload, under the form's own keys.</summary>
public sealed class PartialRequestDTO : CloudDto
{
    [JsonSerializable("AWSAccessKeyId")]
    public string? AWSAccessKeyId { get; set; }

    [JsonSerializable("policy")]
    public string? Policy { get; set; }

    [JsonSerializable("signature")]
    public string? Signature { get; set; }

    [JsonSerializable("acl")]
    public string? Acl { get; set; }

    [JsonSerializable("Cache-Control")]
    public string? CacheControl { get; set; }

    [JsonSerializable("key")]
    public string? Key { get; set; }
}
