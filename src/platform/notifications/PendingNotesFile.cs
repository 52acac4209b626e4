using System.Text.Json;

namespace Orvelind.Platform;

/// <summary>
/// The desktop's file of pending notes, written and read with the JSON writer and reader themselves: the serializer
/// works out its view of the records the first time it meets them, which took 9 to 15 ms of the thread pool (its
/// metadata and the accessors compiled for them) at the first note that a start scheduled, even written out ahead.
/// The names and forms are the serializer's, so that a file written by either reads with the other.
/// </summary>
internal static class PendingNotesFile
{
    private const string LastId = "LastId";
    private const string Pending = "Pending";
    private static readonly JsonWriterOptions Indented = new() { Indented = true };

    public static byte[] Encode(int lastId, IReadOnlyList<DesktopNotificationService.Pending> notes)
    {
        using var buffer = new MemoryStream();
        using (var writer = new Utf8JsonWriter(buffer, Indented))
        {
            writer.WriteStartObject();
            writer.WriteNumber(LastId, lastId);
            writer.WriteStartArray(Pending);
            foreach (var note in notes)
            {
                writer.WriteStartObject();
                writer.WriteNumber(nameof(note.Id), note.Id);
                writer.WriteString(nameof(note.ChannelId), note.ChannelId);
                writer.WriteString(nameof(note.Title), note.Title);
                writer.WriteString(nameof(note.Text), note.Text);
                writer.WriteString(nameof(note.FireTime), note.FireTime);
                writer.WriteEndObject();
            }
            writer.WriteEndArray();
            writer.WriteEndObject();
        }
        return buffer.ToArray();
    }

    /// <summary>The last id and the notes of a file; a file that is not of this form throws a <see cref="JsonException"/>.</summary>
    public static (int LastId, List<DesktopNotificationService.Pending> Notes) Decode(string text)
    {
        try
        {
            using var document = JsonDocument.Parse(text);
            var root = document.RootElement;
            if (root.ValueKind != JsonValueKind.Object)
                throw new JsonException("The pending notes are not an object.");
            var lastId = root.TryGetProperty(LastId, out var last) ? last.GetInt32() : 0;
            List<DesktopNotificationService.Pending> notes = [];
            if (root.TryGetProperty(Pending, out var pending) && pending.ValueKind != JsonValueKind.Null)
                foreach (var note in pending.EnumerateArray())
                    notes.Add(
                        new(
                            note.TryGetProperty("Id", out var id) ? id.GetInt32() : 0,
                            Text(note, "ChannelId"),
                            Text(note, "Title"),
                            Text(note, "Text"),
                            note.TryGetProperty("FireTime", out var fire) ? fire.GetDateTime() : default
                        )
                    );
            return (lastId, notes);
        }
        catch (Exception wrong) when (wrong is InvalidOperationException or FormatException)
        {
            throw new JsonException($"The pending notes are not of their form: {wrong.Message}", wrong);
        }
    }

    private static string Text(JsonElement note, string name) =>
        note.TryGetProperty(name, out var value) ? value.GetString() ?? "" : "";
}
