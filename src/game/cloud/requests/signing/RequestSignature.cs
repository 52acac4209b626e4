using System.Security.Cryptography;
using System.Text;

namespace CorvaneModules.CorvaneCloud;

/// <summary>Signs the endpoint path and the exact text that is sent.</summary>
public interface IRequestSignature
{
    string Calculate(string endpoint, string json, AuthenticationMode mode);
}

/// <inheritdoc cref="IRequestSignature"/>
public sealed class RequestSignature(ISharedSecretGenerator keys, IHmacHashGenerator hashes) : IRequestSignature
{
    public string Calculate(string endpoint, string json, AuthenticationMode mode) =>
        hashes.ComputeHash(keys.Generate(mode), endpoint + json);
}

/// <summary>Gives the HMAC-SHA256 of a text in lower-case hex.</summary>
public interface IHmacHashGenerator
{
    string ComputeHash(byte[] key, string text);
}

/// <inheritdoc cref="IHmacHashGenerator"/>
public sealed class HmacHashGenerator : IHmacHashGenerator
{
    public string ComputeHash(byte[] key, string text) =>
        Convert.ToHexStringLower(HMACSHA256.HashData(key, Encoding.UTF8.GetBytes(text)));
}
