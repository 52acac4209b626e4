namespace CorvaneModules.AppleSignin;

/// <summary>The signed-in Apple user.</summary>
public sealed class AppleUser
{
    [JsonSerializable("userId")]
    public string? UserId { get; set; }

    [JsonSerializable("email")]
    public string? Email { get; set; }

    [JsonSerializable("displayName")]
    public string? DisplayName { get; set; }

    [JsonSerializable("firstName")]
    public string? FirstName { get; set; }

    /// <summary>A credential: stored only encrypted, and never logged.</summary>
    [JsonSerializable("idToken")]
    public string? IdToken { get; set; }
}

/// <summary>How one login ended: an error text, or the user.</summary>
public sealed class LoginResult(string? error, AppleUser? appleUser)
{
    public string? error { get; } = error;

    public AppleUser? appleUser { get; } = appleUser;
}

/// <summary>The stored Apple user and the last known validity of their credentials.</summary>
public sealed class PersistableState
{
    [JsonSerializable("appleUser")]
    public AppleUser? AppleUser { get; set; }

    [JsonSerializable("hasValidCredentials")]
    public bool HasValidCredentials { get; set; }
}
