namespace CorvaneModules.PlatformAuthentication;

/// <summary>Whether a run of the sign-in screens logged in or out.</summary>
public enum AuthenticationType
{
    Login = 0,
    Logout = 1,
}

/// <summary>How one run of the sign-in screens ended; the account kind is empty when the player chose none.</summary>
public sealed class AuthenticationResult(AuthenticationType type, bool succeeded, string externalAccountType)
{
    public AuthenticationType Type { get; set; } = type;

    /// <summary>True only when the account module reported success.</summary>
    public bool Succeeded { get; set; } = succeeded;

    public string ExternalAccountType { get; set; } = externalAccountType;
}
