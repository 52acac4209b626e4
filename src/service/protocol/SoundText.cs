using System.Text.Json;
using System.Text.Unicode;

namespace Orvelind.Service;

/// <summary>
/// Whether every name and text of a request is Unicode that can be read. A lone surrogate (escaped or not) or bytes
/// that are not UTF-8 parse as JSON, and throw only once somebody reads them as text: somewhere deep in an area, or
/// in a teammate's game when the service hands them on.
/// </summary>
internal static class SoundText
{
    public const string Refused = "A text of the body is not valid Unicode.";

    /// <summary>True also for a body that is not JSON at all, which the parse refuses on its own terms.</summary>
    public static bool Holds(ReadOnlySpan<byte> json)
    {
        var reader = new Utf8JsonReader(json, new JsonReaderOptions { MaxDepth = 256 });
        try
        {
            while (reader.Read())
            {
                if (reader.TokenType is not (JsonTokenType.String or JsonTokenType.PropertyName))
                    continue;
                if (!reader.ValueIsEscaped)
                {
                    if (!Utf8.IsValid(reader.ValueSpan))
                        return false;
                }
                // Unescaping checks the escapes' surrogates and the bytes between them alike.
                else
                    _ = reader.GetString();
            }
        }
        catch (InvalidOperationException)
        {
            return false;
        }
        catch (JsonException)
        {
            return true;
        }
        return true;
    }
}
