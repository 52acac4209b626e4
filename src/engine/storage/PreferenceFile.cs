using System.Buffers;
using System.Globalization;
using System.Text.Encodings.Web;
using System.Text.Json;

namespace Orvelind.Engine.Storage;

/// <summary>Writes <paramref name="content"/> to <paramref name="path"/> in one piece, moving the old file to <paramref name="previousPath"/>.</summary>
public delegate void FileWriter(string path, ReadOnlySpan<byte> content, string previousPath);

/// <summary>The preferences on disk: the newest copy, and the one before it to fall back on.</summary>
/// <param name="writer">How a copy reaches the disk; a test gives one that fails as a full disk would.</param>
public sealed class PreferenceFile(string path, FileWriter? writer = null)
{
    private const string Ints = "ints";
    private const string Floats = "floats";
    private const string Strings = "strings";

    // Most values are JSON themselves; the default escaping would spend six bytes on each quotation mark.
    private static readonly JsonWriterOptions WriterOptions = new()
    {
        Indented = true,
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
    };

    public string Path => path;

    public string PreviousPath => path + ".previous";

    /// <summary>Reads the newest usable copy; only a profile that has no copy at all starts empty.</summary>
    /// <exception cref="ProfileException">Copies exist and none can be read. They are left untouched.</exception>
    public OrderedDictionary<string, object> Read()
    {
        if (!File.Exists(path) && !File.Exists(PreviousPath))
            return [];
        if (TryRead(path, out var fault) is { } newest)
            return newest;

        var previous =
            TryRead(PreviousPath, out _)
            ?? throw new ProfileException(
                $"The saved game in {path} cannot be read, and there is no usable earlier copy. Nothing was changed. "
                    + "Restore the folder from a backup, or move it away to start a new game.",
                fault
            );
        SetDamagedCopyAside();
        EngineLog.Warning($"The saved game in {path} could not be read; continuing from the copy before it.");
        return previous;
    }

    /// <summary>Encodes the entries and replaces the file with them, waiting for the disk.</summary>
    public void Write(IReadOnlyCollection<KeyValuePair<string, object>> entries) => Write(Encode(entries));

    /// <summary>Replaces the file with content made by <see cref="Encode"/>, waiting for the disk.</summary>
    public void Write(ReadOnlySpan<byte> content)
    {
        if (writer is null)
            AtomicFile.Write(path, content, PreviousPath);
        else
            writer(path, content, PreviousPath);
    }

    /// <summary>The bytes of the file that holds the entries.</summary>
    public static byte[] Encode(IReadOnlyCollection<KeyValuePair<string, object>> entries)
    {
        var buffer = new ArrayBufferWriter<byte>();
        using (var writer = new Utf8JsonWriter(buffer, WriterOptions))
        {
            writer.WriteStartObject();
            WriteSection<int>(Ints, writer.WriteNumber);
            // As text, because JSON numbers have no infinity and no NaN.
            WriteSection<float>(
                Floats,
                (key, value) => writer.WriteString(key, value.ToString(CultureInfo.InvariantCulture))
            );
            WriteSection<string>(Strings, writer.WriteString);
            writer.WriteEndObject();

            void WriteSection<T>(string name, Action<string, T> writeEntry)
            {
                writer.WriteStartObject(name);
                foreach (var (key, value) in entries)
                    if (value is T typed)
                        writeEntry(key, typed);
                writer.WriteEndObject();
            }
        }
        return buffer.WrittenSpan.ToArray();
    }

    // Left in place, the damaged copy would replace the good previous one at the next save.
    private void SetDamagedCopyAside()
    {
        try
        {
            if (File.Exists(path))
                File.Move(path, path + ".damaged", overwrite: true);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            throw new ProfileException($"The saved game in {path} can be neither read nor replaced.", error);
        }
    }

    private static OrderedDictionary<string, object>? TryRead(string file, out Exception? fault)
    {
        fault = null;
        try
        {
            using var document = JsonDocument.Parse(File.ReadAllBytes(file));
            OrderedDictionary<string, object> entries = [];
            foreach (var entry in document.RootElement.GetProperty(Ints).EnumerateObject())
                entries[entry.Name] = entry.Value.GetInt32();
            foreach (var entry in document.RootElement.GetProperty(Floats).EnumerateObject())
                entries[entry.Name] = float.Parse(TextOf(entry), CultureInfo.InvariantCulture);
            foreach (var entry in document.RootElement.GetProperty(Strings).EnumerateObject())
                entries[entry.Name] = TextOf(entry);
            return entries;
        }
        catch (Exception error)
            when (error
                    is IOException
                        or UnauthorizedAccessException
                        or JsonException
                        or KeyNotFoundException
                        or InvalidOperationException
                        or FormatException
            )
        {
            fault = error;
            return null;
        }
    }

    private static string TextOf(JsonProperty entry) =>
        entry.Value.GetString() ?? throw new FormatException($"The entry {entry.Name} has no value.");
}
