/*
 * Maps each authentication mode to the provider registered for it, which SharedSecretGenerator
 * asks for the identity's part of the signing key. Register must run for a mode before the first
 * lookup of it, because a missing provider throws instead of returning null.
 */
namespace CorvaneModules.CorvaneCloud;

/// <summary>The one provider of each authentication mode.</summary>
public interface IAuthenticationProviderRepository
{
    IAuthenticationProvider GetAuthenticationProvider(AuthenticationMode mode);

    void Register(IAuthenticationProvider provider);
}

/// <inheritdoc cref="IAuthenticationProviderRepository"/>
public sealed class AuthenticationProviderRepository : IAuthenticationProviderRepository
{
    private readonly Dictionary<AuthenticationMode, IAuthenticationProvider> providers = [];

    public IAuthenticationProvider GetAuthenticationProvider(AuthenticationMode mode) =>
        providers.GetValueOrDefault(mode)
        ?? throw new InvalidOperationException($"No authentication provider for {mode} is registered!");

    public void Register(IAuthenticationProvider provider)
    {
        // The provider names its own mode. A second one for the same mode throws, and the first
        // stays in place.
        var mode = provider.GetAuthorizationMode();
        if (!providers.TryAdd(mode, provider))
            throw new InvalidOperationException($"Authentication provider for {mode} is already registered!");
    }
}
