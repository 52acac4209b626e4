using CorvaneModules.CorvaneCloud;

namespace CorvaneModules.UserSynchronization;

/// <summary>Signs the requests of a registered user with their secret.</summary>
public sealed class UserAuthenticationProvider(IUserCache cache) : IAuthenticationProvider
{
    public AuthenticationMode GetAuthorizationMode() => AuthenticationMode.User;

    public bool IsAvailable() => cache.HasValidUser();

    public string GetSecretPart() => cache.GetUser()?.AuthSecret ?? "";
}

/// <summary>Names the user in the context of every request.</summary>
public sealed class ContextUserIdDecorator(IUserCache cache) : IContextDecorationProvider
{
    public string? GetKey() => cache.HasValidUser() ? "userId" : null;

    public string? GetValue() => cache.GetUser()?.CloudId;
}
