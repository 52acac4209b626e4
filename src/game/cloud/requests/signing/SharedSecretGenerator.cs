namespace CorvaneModules.CorvaneCloud;

/// <summary>Builds the signing key of one request from the identity's secret, the game's secret and the nonce.</summary>
public interface ISharedSecretGenerator
{
    byte[] Generate(AuthenticationMode mode);
}

/// <inheritdoc cref="ISharedSecretGenerator"/>
public sealed class SharedSecretGenerator(
    ICorvaneEncoding encoding,
    CloudRequestConfiguration configuration,
    IServerInformation nonceStore,
    IAuthenticationProviderRepository providers
) : ISharedSecretGenerator
{
    public byte[] Generate(AuthenticationMode mode)
    {
        var own = Halves(providers.GetAuthenticationProvider(mode).GetSecretPart());
        var game = Halves(configuration.SharedGameSecret);
        return encoding.Utf8GetBytes(own.First + game.First + nonceStore.GetNonceValue() + own.Second + game.Second);
    }

    private static (string First, string Second) Halves(string text) =>
        (text[..(text.Length / 2)], text[(text.Length / 2)..]);
}
