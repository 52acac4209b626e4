using System.Text;
using System.Text.RegularExpressions;

namespace Corvane;

/// <summary>Reads the Base64 texts that store receipts come in.</summary>
public static partial class StringExtensions
{
    public static bool IsBase64String(this string text)
    {
        var trimmed = text.AsSpan().Trim();
        return trimmed.Length % 4 == 0 && Base64Text().IsMatch(trimmed);
    }

    /// <summary>Reads an encoded <c>{ "key" = "value"; ... }</c>; logs an error and gives null if it is not Base64.</summary>
    /// <exception cref="ArgumentException">An entry has no "=", or a key is repeated.</exception>
    public static Dictionary<string, string>? Base64StringToDictionary(this string data)
    {
        if (!data.IsBase64String())
        {
            EngineLog.Error(
                "StringExtensions::Base64StringToDictionary - Failed to Convert String. "
                    + $"It looks like the string is not Base64 format. Length {data.Length}"
            );
            return null;
        }

        var text = Decoration().Replace(Encoding.UTF8.GetString(Convert.FromBase64String(data)), "");
        Dictionary<string, string> entries = [];
        foreach (var entry in text.Split(';', StringSplitOptions.RemoveEmptyEntries))
        {
            if (entry.Split('=', 2) is not [var key, var value])
                throw new ArgumentException("An entry of the receipt has no value.", nameof(data));
            entries.Add(key, value);
        }
        return entries;
    }

    [GeneratedRegex(@"^[a-zA-Z0-9\+/]*={0,3}$")]
    private static partial Regex Base64Text();

    [GeneratedRegex("""[{}"\s]""")]
    private static partial Regex Decoration();
}
