namespace CorvaneModules.CorvaneCloud.Api;

/// <summary>The body of <see cref="CreateProfileRequest"/> and its kin.</summary>
public sealed class CreateOrUpdateProfileParameters : CloudDto
{
    [JsonSerializable("userName")]
    public string? UserName { get; set; }

    [JsonSerializable("avatar")]
    public AvatarDTO? Avatar { get; set; }

    [JsonSerializable("publicData")]
    public Hashtable? PublicData { get; set; }
}

/// <summary>The reply to <see cref="CreateProfileRequest"/> and its kin.</summary>
public sealed class ProfileResult : CloudDto
{
    [JsonSerializable("profile")]
    public ProfileDTO? Profile { get; set; }
}

/// <summary>A player's public profile, wherever the protocol shows a player.</summary>
public class ProfileDTO : CloudDto
{
    [JsonSerializable("_id")]
    public string? Id { get; set; }

    [JsonSerializable("userName")]
    public string? UserName { get; set; }

    [JsonSerializable("country")]
    public string? Country { get; set; }

    [JsonSerializable("publicData")]
    public Hashtable? PublicData { get; set; }

    [JsonSerializable("userId")]
    public string? UserId { get; set; }

    [JsonSerializable("deviceId")]
    public string? DeviceId { get; set; }

    [JsonSerializable("avatar")]
    public AvatarDTO? Avatar { get; set; }
}

/// <summary>A profile's picture and its extras, such as a frame.</summary>
public sealed class AvatarDTO : CloudDto
{
    [JsonSerializable("type")]
    public string? Type { get; set; }

    [JsonSerializable("value")]
    public string? Value { get; set; }

    [JsonSerializable("features")]
    public Hashtable? Features { get; set; }
}

/// <summary>The reply to <see cref="GetProfileInboxRequest"/>.</summary>
public sealed class InboxGetResult : CloudDto
{
    [JsonSerializable("profileInbox")]
    public List<InboxGetResultProfileInbox>? ProfileInbox { get; set; }
}

/// <summary>An item waiting in the profile inbox.</summary>
public sealed class InboxGetResultProfileInbox : CloudDto
{
    [JsonSerializable("_id")]
    public string? Id { get; set; }

    [JsonSerializable("type")]
    public string? Type { get; set; }

    [JsonSerializable("sender")]
    public InboxGetResultSender? Sender { get; set; }
}

/// <summary>Who sent an inbox item.</summary>
public sealed class InboxGetResultSender : CloudDto
{
    [JsonSerializable("avatar")]
    public AvatarDTO? Avatar { get; set; }

    [JsonSerializable("userName")]
    public string? UserName { get; set; }
}

/// <summary>The body of <see cref="UseProfileInboxItemRequest"/>.</summary>
public sealed class InboxUseItemParameters : CloudDto
{
    [JsonSerializable("inboxItemId")]
    public string? InboxItemId { get; set; }
}
