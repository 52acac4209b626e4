namespace CorvaneModules.CorvaneCloud.Api;

/// <summary>The body of <see cref="CreateOrUpdateUserRequest"/>.</summary>
public sealed class CreateOrUpdateUserParameters : CloudDto
{
    [JsonSerializable("user")]
    public UserInformationDTO? User { get; set; }
}

/// <summary>The external account that a user is registered for.</summary>
public sealed class UserInformationDTO : CloudDto
{
    [JsonSerializable("accessToken")]
    public string? AccessToken { get; set; }

    [JsonSerializable("externalId")]
    public string? ExternalId { get; set; }

    [JsonSerializable("friendIds")]
    public List<string>? FriendIds { get; set; }

    [JsonSerializable("displayName")]
    public string? DisplayName { get; set; }

    [JsonSerializable("pushEnabled")]
    public bool? PushEnabled { get; set; }

    [JsonSerializable("accountType")]
    public string? AccountType { get; set; }
}

/// <summary>The reply to <see cref="CreateOrUpdateUserRequest"/>.</summary>
public sealed class CreateOrUpdateUserResult : CloudDto
{
    [JsonSerializable("user")]
    public CloudUserDTO? User { get; set; }
}

/// <summary>A user as other players see them.</summary>
public class BasicCloudUserDTO : CloudDto
{
    [JsonSerializable("externalId")]
    public string? ExternalId { get; set; }

    [JsonSerializable("_id")]
    public string? Id { get; set; }

    [JsonSerializable("displayName")]
    public string? DisplayName { get; set; }

    [JsonSerializable("accountType")]
    public string? AccountType { get; set; }
}

/// <summary>A user with the secret that signs their requests.</summary>
public sealed class CloudUserDTO : BasicCloudUserDTO
{
    [JsonSerializable("authSecret")]
    public string? AuthSecret { get; set; }

    [JsonSerializable("pushEnabled")]
    public bool PushEnabled { get; set; }
}
