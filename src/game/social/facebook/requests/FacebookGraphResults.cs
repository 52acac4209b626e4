namespace CorvaneModules.Facebook;

/// <summary>The logged-in player's own user record.</summary>
public sealed class FacebookGetUserResult : FacebookResultBase
{
    public FacebookUser? User { get; set; }
}

/// <summary>The player's friends who also play; the first page only.</summary>
public sealed class FacebookGetFriendsResult : FacebookResultBase
{
    public List<FacebookUser> UserFriends { get; set; } = [];
}

/// <summary>The permissions the player has granted.</summary>
public sealed class FacebookGetPermissionsResult : FacebookResultBase
{
    public List<string> CachedPermissions { get; set; } = [];
}

/// <summary>Permissions, user and friends, read in one batch.</summary>
public sealed class FacebookGetAllResult : FacebookResultBase
{
    public List<string> CachedPermissions { get; set; } = [];

    public FacebookUser? User { get; set; }

    public List<FacebookUser> UserFriends { get; set; } = [];
}

/// <summary>How the revocation of every permission ended.</summary>
public sealed class DeletePermissionResult : FacebookResultBase;

/// <summary>Where a user's portrait can be downloaded.</summary>
public sealed class PortraitResponseBody
{
    /// <summary>True when the user has no picture of their own.</summary>
    [JsonSerializable("is_silhouette")]
    public bool IsSilouette { get; set; }

    [JsonSerializable("url")]
    public string? Url { get; set; }
}

/// <summary>The description of a user's portrait.</summary>
public sealed class FacebookLoadPortraitDataResult : FacebookResultBase
{
    public const string PARSE_ERROR = "Could not parse portrait data response";

    public PortraitResponseBody? Data { get; private set; }

    /// <summary>Reads the portrait description; one without an address is an error.</summary>
    public void SetData(string? text)
    {
        Data = JsonSerializer.Decode<PortraitResponseBody>(text);
        if (Data is not { Url.Length: > 0 })
        {
            Data = null;
            Error = PARSE_ERROR;
        }
    }
}
