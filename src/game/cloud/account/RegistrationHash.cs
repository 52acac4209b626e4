using System.Security.Cryptography;
using System.Text;

namespace CorvaneModules.UserAccounts;

/// <summary>A fingerprint of what was last registered, so that nothing unchanged is sent again.</summary>
internal static class RegistrationHash
{
    public static string Of(params ReadOnlySpan<string?> parts) =>
        Convert.ToHexStringLower(SHA1.HashData(Encoding.UTF8.GetBytes(string.Concat(parts))));
}
