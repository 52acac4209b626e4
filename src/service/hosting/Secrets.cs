using System.Buffers;
using System.Runtime.InteropServices;
using System.Security.Cryptography;
using System.Text;

namespace Orvelind.Service;

/// <summary>The keys shared with the game. Each is set in the environment, under the name that the game reads.</summary>
public sealed class Secrets
{
    private Secrets()
    {
        Game = Read("SHARED_GAME_SECRET", "d7e0dcef-80a6-4230-920b-5705d0011388");
        Backup = Read("HMAC_SIGNATURE_SECRET", "187c2187-ee21-4153-8610-9b3a2f0bedbf");
        Crashes = Read("APP_CENTER_APP_SECRET", "f0cbe93d-8f47-483e-a243-9ce3a27e26d6");
        Analytics = Read("ANALYTICS_SECRET", "6b1f04a7-52c9-4d3e-9a88-0c7d41e5b2f6");
        AdServer = Read("AD_SERVER_SECRET", "Orv3lindAdS3rverKeyR9mQ2xT7vW4pL8nB5cZ1hJ6kF3sD0gY2uE7iA9oP4qXwM");
    }

    public string Game { get; }
    public string Backup { get; }
    public string Crashes { get; }
    public string Analytics { get; }

    /// <summary>The ad server's own key, which the game's cross promotion signs its ad requests with.</summary>
    public string AdServer { get; }

    /// <summary>The variables that are not set, or set to the value that everybody knows.</summary>
    public List<string> AtDefault { get; } = [];

    public static Secrets FromEnvironment() => new();

    /// <summary>Whether a signature is the lower-case hexadecimal HMAC-SHA256 of a message.</summary>
    public static bool IsSigned(ReadOnlySpan<byte> message, string key, string? signature) =>
        Match(Convert.ToHexStringLower(HMACSHA256.HashData(Encoding.UTF8.GetBytes(key), message)), signature);

    /// <summary>
    /// The same for a message of a path and then a body, as the game signs its requests, with a key given as text;
    /// nothing of it is copied to the heap but for a rare message longer than a request of the game's.
    /// </summary>
    public static bool IsSigned(string path, ReadOnlySpan<byte> body, ReadOnlySpan<char> key, string? signature)
    {
        var pathLength = Encoding.UTF8.GetByteCount(path);
        var messageLength = pathLength + body.Length;
        var rented = messageLength > 4096 ? ArrayPool<byte>.Shared.Rent(messageLength) : null;
        var message = rented is null ? stackalloc byte[messageLength] : rented.AsSpan(0, messageLength);
        try
        {
            Encoding.UTF8.GetBytes(path, message);
            body.CopyTo(message[pathLength..]);
            var keyLength = Encoding.UTF8.GetByteCount(key);
            var keyBytes = keyLength <= 1024 ? stackalloc byte[keyLength] : new byte[keyLength];
            Encoding.UTF8.GetBytes(key, keyBytes);
            Span<byte> hash = stackalloc byte[HMACSHA256.HashSizeInBytes];
            HMACSHA256.HashData(keyBytes, message, hash);
            Span<char> expected = stackalloc char[2 * HMACSHA256.HashSizeInBytes];
            Convert.TryToHexStringLower(hash, expected, out _);
            return CryptographicOperations.FixedTimeEquals(
                MemoryMarshal.AsBytes(expected),
                MemoryMarshal.AsBytes((signature ?? "").AsSpan())
            );
        }
        finally
        {
            if (rented is not null)
                ArrayPool<byte>.Shared.Return(rented);
        }
    }

    /// <summary>Compares in constant time.</summary>
    public static bool Match(string expected, string? given) =>
        CryptographicOperations.FixedTimeEquals(Encoding.UTF8.GetBytes(expected), Encoding.UTF8.GetBytes(given ?? ""));

    public static string NewId() => RandomNumberGenerator.GetHexString(24, lowercase: true);

    public static string NewSecret() => RandomNumberGenerator.GetHexString(40, lowercase: true);

    private string Read(string name, string defaultValue)
    {
        var variable = "ORVELIND_" + name;
        if (Environment.GetEnvironmentVariable(variable) is { Length: > 0 } value && value != defaultValue)
            return value;
        AtDefault.Add(variable);
        return defaultValue;
    }
}
