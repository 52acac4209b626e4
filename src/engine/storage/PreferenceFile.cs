using System.Buffers;
using System.Globalization;
using System.Security.Cryptography;
using System.Text;
using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Unicode;

namespace Orvelind.Engine.Storage;

/// <summary>
/// Writes <paramref name="content"/> to <paramref name="path"/> in one piece, moving the old file to
/// <paramref name="previousPath"/>, or dropping it when there is none. <paramref name="handedOver"/> is told as soon as
/// the content would outlive the end of the process, whole in the system's hands where the next read finds it (see
/// <see cref="AtomicFile.DraftPath"/>), which may be before the disk has it; a writer that never tells it is taken to
/// have handed the content over when it returns.
/// </summary>
public delegate void FileWriter(string path, ReadOnlySpan<byte> content, string? previousPath, Action handedOver);

/// <summary>
/// The preferences on disk: the newest copy, and the one before it to fall back on. Each entry is written with a
/// checksum of its own, so that a byte changed by the disk or a stray program costs that entry alone: it is taken from
/// the copy before when it is sound there, and dropped when it is not. A file without checksums, written before they
/// were kept, is read as it stands.
/// </summary>
/// <param name="writer">How a copy reaches the disk; a test gives one that fails as a full disk would.</param>
public sealed class PreferenceFile(string path, FileWriter? writer = null)
{
    private const string Ints = "ints";
    private const string Floats = "floats";
    private const string Strings = "strings";
    private const string Checksums = "checksums";

    // Most values are JSON themselves; the default escaping would spend six bytes on each quotation mark.
    private static readonly JsonWriterOptions WriterOptions = new()
    {
        Indented = true,
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
    };

    // Set when the newest copy was mended at load: the next write must not keep it as the copy before, which the
    // mend took entries from and which is the only sound copy of them.
    private volatile bool newestIsDamaged;

    public string Path => path;

    public string PreviousPath => path + ".previous";

    public string DamagedPath => path + ".damaged";

    /// <summary>What the last <see cref="Read"/> found damaged; null when every entry was sound.</summary>
    public PreferenceRepair? Repair { get; private set; }

    /// <summary>
    /// The entries that the last <see cref="Read"/> took from the copy before the newest, or dropped: values older than
    /// the last save, which a record that guards against giving something twice must not trust as they stand.
    /// </summary>
    public IReadOnlyCollection<string> Older { get; private set; } = [];

    /// <summary>What the last <see cref="Read"/> warned of, for a log that opens after it.</summary>
    public string? Warning { get; private set; }

    /// <summary>Reads the newest usable copy; only a profile that has no copy at all starts empty.</summary>
    /// <exception cref="ProfileException">Copies exist and none can be read. They are left untouched.</exception>
    public OrderedDictionary<string, object> Read()
    {
        (Repair, Warning, Older) = (null, null, []);
        if (TakeDraft() is { } handedOver)
            return handedOver;
        if (!File.Exists(path) && !File.Exists(PreviousPath))
            return [];
        if (TryRead(path, out var fault) is { } newest)
            return newest.Damaged.Count == 0 ? newest.Entries : Mend(newest);

        var previous =
            TryRead(PreviousPath, out _)
            ?? throw new ProfileException(
                $"The saved game in {path} cannot be read, and there is no usable earlier copy. Nothing was changed. "
                    + "Restore the folder from a backup, or move it away to start a new game.",
                fault
            );
        // A newest copy that is missing was being replaced when the game ended: the one before is the last save.
        var unreadable = File.Exists(path);
        SetDamagedCopyAside();
        Warn($"The saved game in {path} could not be read; continuing from the copy before it.");
        foreach (var key in previous.Damaged)
            previous.Entries.Remove(key);
        if (unreadable || previous.Damaged.Count > 0)
            Repair = new(0, previous.Damaged.Count, unreadable);
        if (unreadable)
            Older = [.. previous.Entries.Keys, .. previous.Damaged];
        return previous.Entries;
    }

    /// <summary>Encodes the entries and replaces the file with them, waiting for the disk.</summary>
    public void Write(IReadOnlyCollection<KeyValuePair<string, object>> entries) => Write(Encode(entries));

    /// <summary>Replaces the file with content made by <see cref="Encode(IReadOnlyCollection{KeyValuePair{string, object}})"/>, waiting for the disk.</summary>
    /// <param name="handedOver">
    /// Told once the content would outlive the end of the process, before the disk has it: the next
    /// <see cref="Read"/> takes it from then on.
    /// </param>
    public void Write(ReadOnlySpan<byte> content, Action? handedOver = null)
    {
        var previousPath = newestIsDamaged ? null : PreviousPath;
        var told = false;
        void Tell()
        {
            if (told)
                return;
            told = true;
            handedOver?.Invoke();
        }
        if (writer is null)
            AtomicFile.Write(path, content, previousPath, handedOver: Tell);
        else
            writer(path, content, previousPath, Tell);
        newestIsDamaged = false;
        Tell();
    }

    /// <summary>
    /// Whether a copy can be written in two parts, <see cref="WriteDraft"/> and then <see cref="PutDraftInPlace"/>,
    /// which a writer given in place of the system's cannot.
    /// </summary>
    public bool WritesDrafts => writer is null;

    /// <summary>
    /// The first part of <see cref="Write(ReadOnlySpan{byte}, Action?)"/>: once it returns the content would outlive
    /// the end of the process, and the next <see cref="Read"/> takes it. Only where <see cref="WritesDrafts"/>.
    /// </summary>
    public void WriteDraft(ReadOnlySpan<byte> content)
    {
        if (writer is not null)
            throw new InvalidOperationException("A writer given in place of the system's writes each copy whole.");
        AtomicFile.WriteDraft(path, content);
    }

    /// <summary>The rest of a write begun by <see cref="WriteDraft"/>: waits for the disk and puts the copy in place.</summary>
    public void PutDraftInPlace()
    {
        AtomicFile.PutDraftInPlace(path, newestIsDamaged ? null : PreviousPath);
        newestIsDamaged = false;
    }

    // A copy that was whole in the system's hands when the game ended, before its write had put it in place (the
    // disk had not finished with it, or the kill came between the renames): it is the newest save there is, and is
    // put in place now, the copy it replaces kept as the one before when that is sound. A draft cut short, or
    // damaged, is a save that never finished, and the copies in place stand.
    private OrderedDictionary<string, object>? TakeDraft()
    {
        var draft = AtomicFile.DraftPath(path);
        if (!File.Exists(draft) || TryRead(draft, out _) is not { Damaged.Count: 0 } whole)
            return null;
        try
        {
            if (File.Exists(path) && TryRead(path, out _) is { Damaged.Count: 0 })
                File.Replace(draft, path, PreviousPath);
            else
                File.Move(draft, path, overwrite: true);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            // Read from where it lies all the same: the next save puts a copy of its own in place.
            Warn($"The last save of {path} could not be put in place: {error.Message}");
        }
        return whole.Entries;
    }

    /// <summary>The bytes of the file that holds the entries.</summary>
    public static byte[] Encode(IReadOnlyCollection<KeyValuePair<string, object>> entries)
    {
        var buffer = new ArrayBufferWriter<byte>();
        Encode(entries, buffer);
        return buffer.WrittenSpan.ToArray();
    }

    /// <summary>
    /// As <see cref="Encode(IReadOnlyCollection{KeyValuePair{string, object}})"/>, into a buffer that the caller may
    /// clear and use again, so that saving every few seconds does not grow a new one each time.
    /// </summary>
    public static void Encode(IReadOnlyCollection<KeyValuePair<string, object>> entries, ArrayBufferWriter<byte> buffer)
    {
        List<(string Key, string Sum)> sums = [];
        using (var writer = new Utf8JsonWriter(buffer, WriterOptions))
        {
            writer.WriteStartObject();
            WriteSection<int>(Ints, (key, value) => writer.WriteNumber(key, value), IntText);
            // As text, because JSON numbers have no infinity and no NaN.
            WriteSection<float>(Floats, (key, value) => writer.WriteString(key, FloatText(value)), FloatText);
            WriteSection<string>(Strings, (key, value) => WriteText(writer, key, value), value => value);
            writer.WriteStartObject(Checksums);
            foreach (var (key, sum) in sums)
                writer.WriteString(key, sum);
            writer.WriteEndObject();
            writer.WriteEndObject();

            void WriteSection<T>(string name, Action<string, T> writeEntry, Func<T, string> text)
            {
                writer.WriteStartObject(name);
                foreach (var (key, value) in entries)
                    if (value is T typed)
                    {
                        writeEntry(key, typed);
                        sums.Add((key, Checksum(name, key, text(typed))));
                    }
                writer.WriteEndObject();
            }
        }
    }

    // The newest copy read, but some of its entries did not: each is taken from the copy before when it is sound
    // there. The damaged copy is kept aside for whoever wants to look at it, and stays in place until the next save
    // replaces it, so that a game that ends before then mends it again instead of losing what was sound in it.
    private OrderedDictionary<string, object> Mend(Copy newest)
    {
        var previous = File.Exists(PreviousPath) ? TryRead(PreviousPath, out _) : null;
        var (restored, lost) = (0, 0);
        List<string> older = [];
        foreach (var key in newest.Damaged)
        {
            if (
                previous is { } earlier
                && !earlier.Damaged.Contains(key)
                && earlier.Entries.TryGetValue(key, out var value)
            )
            {
                newest.Entries[key] = value;
                older.Add(key);
                restored++;
            }
            else
            {
                newest.Entries.Remove(key);
                older.Add(key);
                lost++;
            }
        }
        try
        {
            File.Copy(path, DamagedPath, overwrite: true);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            EngineLog.Warning($"The damaged saved game could not be kept aside as {DamagedPath}: {error.Message}");
        }
        newestIsDamaged = true;
        (Repair, Older) = (new(restored, lost, FromEarlierCopy: false), older);
        Warn(
            $"{newest.Damaged.Count} entries of the saved game in {path} were damaged: {restored} were taken from "
                + $"the copy before it and {lost} start anew. The damaged copy is kept as {DamagedPath}."
        );
        return newest.Entries;
    }

    private void Warn(string message)
    {
        Warning = Warning is null ? message : $"{Warning} {message}";
        EngineLog.Warning(message);
    }

    // Left in place, the damaged copy would replace the good previous one at the next save.
    private void SetDamagedCopyAside()
    {
        try
        {
            if (File.Exists(path))
                File.Move(path, DamagedPath, overwrite: true);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            throw new ProfileException($"The saved game in {path} can be neither read nor replaced.", error);
        }
    }

    private static Copy? TryRead(string file, out Exception? fault)
    {
        fault = null;
        try
        {
            using var document = JsonDocument.Parse(File.ReadAllBytes(file));
            var root = document.RootElement;
            // A copy written before entries had checksums is taken as it stands.
            Dictionary<string, string>? sums = root.TryGetProperty(Checksums, out var written)
                ? written.EnumerateObject().ToDictionary(entry => entry.Name, TextOf)
                : null;
            Copy copy = new([], []);
            Read(Ints, entry => entry.Value.GetRawText(), entry => entry.Value.GetInt32());
            Read(Floats, TextOf, entry => float.Parse(TextOf(entry), CultureInfo.InvariantCulture));
            Read(Strings, TextOf, TextOf);
            // A checksum whose entry is gone stands for an entry whose name was damaged.
            if (sums is not null)
                copy.Damaged.UnionWith(sums.Keys.Where(key => !copy.Entries.ContainsKey(key)));
            return copy;

            void Read(string section, Func<JsonProperty, string> text, Func<JsonProperty, object> value)
            {
                foreach (var entry in root.GetProperty(section).EnumerateObject())
                {
                    if (sums is null)
                        copy.Entries[entry.Name] = value(entry);
                    else if (
                        sums.TryGetValue(entry.Name, out var sum)
                        && sum == Checksum(section, entry.Name, text(entry))
                        && !copy.Entries.ContainsKey(entry.Name)
                    )
                        copy.Entries[entry.Name] = value(entry);
                    else
                        copy.Damaged.Add(entry.Name);
                }
            }
        }
        catch (Exception error)
            when (error
                    is IOException
                        or UnauthorizedAccessException
                        or JsonException
                        or KeyNotFoundException
                        or InvalidOperationException
                        or FormatException
                        or ArgumentException
            )
        {
            fault = error;
            return null;
        }
    }

    // A long text is escaped a piece at a time: escaped whole, it borrows a buffer of six times its length from the
    // shared pool, which then keeps one such buffer for every thread that ever saved (5 MB for a settings text of
    // 44,000 characters after 60 levels).
    private static void WriteText(Utf8JsonWriter writer, string key, string value)
    {
        if (value.Length <= TextPiece)
        {
            writer.WriteString(key, value);
            return;
        }
        writer.WritePropertyName(key);
        for (var start = 0; start < value.Length; start += TextPiece)
        {
            var length = Math.Min(TextPiece, value.Length - start);
            writer.WriteStringValueSegment(value.AsSpan(start, length), isFinalSegment: start + length == value.Length);
        }
    }

    private const int TextPiece = 1024;

    // Of the entry as text, under its section and name, so that a value that moved to another name or kind fails too.
    // A save sums every entry, so a short one is encoded on the stack and a long one a piece at a time, never into a
    // borrowed buffer of its whole length, which the shared pool would keep for every thread that saved.
    private static string Checksum(string section, string key, string value)
    {
        Span<byte> hash = stackalloc byte[SHA256.HashSizeInBytes];
        if (Encoding.UTF8.GetMaxByteCount(section.Length + key.Length + value.Length + 2) <= ShortText)
        {
            Span<byte> text = stackalloc byte[ShortText];
            var length = Encoding.UTF8.GetBytes(section, text);
            text[length++] = 0;
            length += Encoding.UTF8.GetBytes(key, text[length..]);
            text[length++] = 0;
            length += Encoding.UTF8.GetBytes(value, text[length..]);
            SHA256.HashData(text[..length], hash);
        }
        else
        {
            using var sum = IncrementalHash.CreateHash(HashAlgorithmName.SHA256);
            Span<byte> piece = stackalloc byte[ShortText];
            AppendUtf8(sum, section, piece);
            sum.AppendData([0]);
            AppendUtf8(sum, key, piece);
            sum.AppendData([0]);
            AppendUtf8(sum, value, piece);
            sum.GetHashAndReset(hash);
        }
        return Convert.ToHexStringLower(hash[..8]);
    }

    private const int ShortText = 1024;

    // As the UTF-8 encoding would give it whole: a pair of surrogates split between two pieces is encoded together,
    // and a lone one as the replacement character.
    private static void AppendUtf8(IncrementalHash sum, string text, Span<byte> piece)
    {
        var left = text.AsSpan();
        while (true)
        {
            var status = Utf8.FromUtf16(left, piece, out var read, out var written, isFinalBlock: true);
            sum.AppendData(piece[..written]);
            left = left[read..];
            if (status == OperationStatus.Done)
                return;
        }
    }

    private static string IntText(int value) => value.ToString(CultureInfo.InvariantCulture);

    private static string FloatText(float value) => value.ToString(CultureInfo.InvariantCulture);

    private static string TextOf(JsonProperty entry) =>
        entry.Value.GetString() ?? throw new FormatException($"The entry {entry.Name} has no value.");

    /// <summary>The entries of one copy that could be read, and the names of those that could not.</summary>
    private sealed record Copy(OrderedDictionary<string, object> Entries, HashSet<string> Damaged);
}
