namespace CorvaneModules.CorvaneCloud;

/// <summary>The identity that an endpoint requires.</summary>
public enum AuthenticationMode
{
    None,
    DeviceRegistration,
    Device,
    User,
}

/// <summary>Says whether an identity is known yet, and supplies its part of the signing key.</summary>
public interface IAuthenticationProvider
{
    AuthenticationMode GetAuthorizationMode();

    bool IsAvailable();

    string GetSecretPart();
}
