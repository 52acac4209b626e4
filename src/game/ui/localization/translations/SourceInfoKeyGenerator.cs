using System.Security.Cryptography;
using System.Text;

namespace CorvaneModules.Localization;

/// <summary>Derives the key under which a source text is found in every language.</summary>
public static class SourceInfoKeyGenerator
{
    public static string GenerateKey(string text, string context) => GetTextHash(context + text);

    public static string GetTextHash(string text) => Convert.ToHexString(MD5.HashData(Encoding.UTF8.GetBytes(text)));
}
