using System.CommandLine;
using System.Text.Json;
using System.Text.Json.Nodes;
using Orvelind.Service;

namespace Orvelind.Tools.Service;

/// <summary>What the service's subcommands share: how a change to what it serves is made and how a refusal is told.</summary>
public static class ServiceVerbs
{
    /// <summary>A count of bytes such as 4096, 200k or 2m.</summary>
    public static long Bytes(string text)
    {
        var (digits, unit) = text.ToLowerInvariant() switch
        {
            [.. var number, 'k'] => (number, 1024L),
            [.. var number, 'm'] => (number, 1024L * 1024),
            var number => (number, 1L),
        };
        return long.TryParse(digits, System.Globalization.CultureInfo.InvariantCulture, out var count) && count >= 0
            ? count * unit
            : throw new InvalidDataException($"'{text}' is not a count of bytes, such as 4096, 200k or 2m.");
    }

    public static readonly JsonSerializerOptions Readable = new()
    {
        Encoder = System.Text.Encodings.Web.JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
    };

    public static bool Is(JsonNode? value, string text) =>
        value is JsonValue plain && plain.TryGetValue<string>(out var words) && words == text;

    public static bool Holds(JsonNode? value, string text) =>
        value is JsonValue plain
        && plain.TryGetValue<string>(out var words)
        && words.Contains(text, StringComparison.Ordinal);

    /// <summary>Makes one change to what the service in <paramref name="data"/>'s folder serves; 1 when it is refused.</summary>
    public static int Change(Option<string> data, ParseResult parsed, Action<ServedChanges> change)
    {
        try
        {
            change(new ServedChanges(new ServedFiles(parsed.GetRequiredValue(data), [])));
            return 0;
        }
        catch (Exception refused)
            when (refused is InvalidDataException or IOException or FormatException or JsonException)
        {
            return Fail(refused);
        }
    }

    public static int Fail(Exception reason)
    {
        Console.Error.WriteLine(reason.Message);
        return 1;
    }
}
