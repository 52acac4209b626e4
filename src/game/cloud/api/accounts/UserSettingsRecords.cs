namespace CorvaneModules.CorvaneCloud.Api;

/// <summary>The body of <see cref="UserSettingsCreateRequest"/> and its kin.</summary>
public sealed class UserSettingsParameters : CloudDto
{
    [JsonSerializable("userSettings")]
    public UserSettingsDTO? UserSettings { get; set; }
}

/// <summary>The game service's copy of a player's settings.</summary>
public sealed class UserSettingsDTO : CloudDto
{
    [JsonSerializable("_id")]
    public string? Id { get; set; }

    [JsonSerializable("privateSettings")]
    public Hashtable? PrivateSettings { get; set; }

    [JsonSerializable("publicSettings")]
    public Hashtable? PublicSettings { get; set; }

    [JsonSerializable("userId")]
    public string? UserId { get; set; }

    [JsonSerializable("version")]
    public int Version { get; set; }
}

/// <summary>The body of <see cref="UserSettingsPathRequest"/>.</summary>
public sealed class UserSettingsPatchParameters : CloudDto
{
    [JsonSerializable("version")]
    public int Version { get; set; }

    [JsonSerializable("set")]
    public Hashtable? Set { get; set; }

    [JsonSerializable("unset")]
    public Hashtable? Unset { get; set; }
}

/// <summary>The reply to <see cref="UserSettingsGetRequest"/> and its kin.</summary>
public sealed class UserSettingsResult : CloudDto
{
    [JsonSerializable("userSettings")]
    public UserSettingsDTO? UserSettings { get; set; }

    [JsonSerializable("minCompatibleVersion")]
    public string? MinCompatibleVersion { get; set; }
}

/// <summary>The body of <see cref="UserSettingsGetOtherRequest"/>.</summary>
public sealed class UserSettingsGetOtherParameters : CloudDto
{
    [JsonSerializable("userId")]
    public string? UserId { get; set; }
}

/// <summary>The reply to <see cref="GetFriendsDataRequest"/>.</summary>
public sealed class GetFriendsDataResult : CloudDto
{
    [JsonSerializable("friends")]
    public List<CloudUserDTO>? Friends { get; set; }

    [JsonSerializable("settings")]
    public List<FriendUserSettingsDTO>? Settings { get; set; }
}

/// <summary>The public half of a friend's settings.</summary>
public sealed class FriendUserSettingsDTO : CloudDto
{
    [JsonSerializable("_id")]
    public string? Id { get; set; }

    [JsonSerializable("userId")]
    public string? UserId { get; set; }

    [JsonSerializable("publicSettings")]
    public Hashtable? PublicSettings { get; set; }

    [JsonSerializable("version")]
    public int Version { get; set; }
}
