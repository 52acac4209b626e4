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
