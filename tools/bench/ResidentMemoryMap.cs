using System.Globalization;

namespace Orvelind.Tools.Bench;

/// <summary>
/// What the process's resident memory is made of, read from the system's map of it: the collector's reserved range,
/// the runtime's executable memory, the C library's heaps, each mapped file, and the rest of the anonymous memory (the
/// runtime's own structures and the threads' stacks).
/// </summary>
internal sealed class ResidentMemoryMap
{
    // The collector reserves its range of regions at once, far larger than any other mapping.
    private const long CollectorRange = 1L << 34;

    private readonly Dictionary<string, long> kilobytes = [];

    public long TotalKilobytes => kilobytes.Values.Sum();

    // Kept from one read to the next. The map is a megabyte and a half of text in some 50,000 lines, and reading it as
    // a string a line, split into fields, allocated about 18 MB a read: the figure reads it as the resident memory
    // reaches a new most, inside the game's hold of the collector, so those strings were part of the most it measured
    // (two reads in the garden's visit at the figure's most, 37 of that visit's 71 MB).
    private static byte[] text = new byte[2 << 20];
    private static readonly List<(long Start, long End, string Part, long Kilobytes)> Mappings = [];
    private static readonly Dictionary<string, string> PathParts = [];

    /// <summary>Reads the map of the current process, or gives an empty one where the system has none.</summary>
    public static ResidentMemoryMap Read()
    {
        var map = new ResidentMemoryMap();
        if (ReadAll("/proc/self/smaps") is not { } length)
            return map;
        // Anonymous mappings that follow each other without a gap are one reservation, split where its parts'
        // permissions differ: the collector's is far larger than any other, and each of the C library's other
        // heaps is 64 MB.
        var mappings = Mappings;
        mappings.Clear();
        for (var rest = text.AsSpan(0, length); !rest.IsEmpty; )
        {
            var end = rest.IndexOf((byte)'\n');
            var line = end < 0 ? rest : rest[..end];
            rest = end < 0 ? [] : rest[(end + 1)..];
            if (line.StartsWith("Rss:"u8))
            {
                if (mappings.Count > 0 && ParseNumber(line[4..].Trim(" \tkB"u8), NumberStyles.Integer) is { } rss)
                    mappings[^1] = mappings[^1] with { Kilobytes = rss };
            }
            else if (ParseMapping(line) is { } mapping)
                mappings.Add(mapping);
        }
        for (var first = 0; first < mappings.Count; )
        {
            var last = first;
            if (mappings[first].Part.Length == 0)
                while (
                    last + 1 < mappings.Count
                    && mappings[last + 1].Part.Length == 0
                    && mappings[last + 1].Start == mappings[last].End
                )
                    last++;
            var span = mappings[last].End - mappings[first].Start;
            var part =
                mappings[first].Part.Length > 0 ? mappings[first].Part
                : span >= CollectorRange ? Collector
                : span == CHeapArena ? CHeap
                : Anonymous;
            for (var index = first; index <= last; index++)
                map.kilobytes[part] = map.kilobytes.GetValueOrDefault(part) + mappings[index].Kilobytes;
            first = last + 1;
        }
        return map;
    }

    // The whole file into the kept buffer, which grows to hold it; its length, or null where it cannot be read.
    private static int? ReadAll(string path)
    {
        try
        {
            using var file = File.OpenHandle(path);
            var length = 0;
            while (true)
            {
                if (length == text.Length)
                    Array.Resize(ref text, text.Length * 2);
                var read = RandomAccess.Read(file, text.AsSpan(length), length);
                if (read == 0)
                    return length;
                length += read;
            }
        }
        catch (Exception failed) when (failed is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }

    // A mapping's line starts with its range of addresses, then its permissions, offset, device, inode and path; its
    // fields' lines start with a name and a colon. The path is given as the part that it counts to, one string each.
    private static (long Start, long End, string Part, long Kilobytes)? ParseMapping(ReadOnlySpan<byte> line)
    {
        var dash = line.IndexOf((byte)'-');
        var space = line.IndexOf((byte)' ');
        if (dash <= 0 || space < dash || line[..space].EndsWith(":"u8))
            return null;
        if (
            ParseNumber(line[..dash], NumberStyles.HexNumber) is not { } start
            || ParseNumber(line[(dash + 1)..space], NumberStyles.HexNumber) is not { } end
        )
            return null;
        var path = line[space..];
        for (var field = 0; field < 4; field++)
        {
            path = path.TrimStart((byte)' ');
            var next = path.IndexOf((byte)' ');
            path = next < 0 ? [] : path[next..];
        }
        return (start, end, PartOf(path.Trim(" \t"u8)), 0);
    }

    private static long? ParseNumber(ReadOnlySpan<byte> digits, NumberStyles style) =>
        long.TryParse(digits, style, CultureInfo.InvariantCulture, out var number) ? number : null;

    private static string PartOf(ReadOnlySpan<byte> path)
    {
        if (path.IsEmpty)
            return "";
        Span<char> chars = stackalloc char[1024];
        if (path.Length > chars.Length)
            return PartOf(System.Text.Encoding.UTF8.GetString(path));
        var written = System.Text.Encoding.UTF8.GetChars(path, chars);
        var known = PathParts.GetAlternateLookup<ReadOnlySpan<char>>();
        if (known.TryGetValue(chars[..written], out var part))
            return part;
        var named = new string(chars[..written]);
        return PathParts[named] = PartOf(named);
    }

    private const string Collector = "the collector's regions";
    private const string CHeap = "the C library's heaps";
    private const string Anonymous = "other anonymous memory (the runtime's structures, stacks)";
    private const string ExecutableMemory = "the runtime's executable memory";
    private const long CHeapArena = 64L << 20;

    private static string PartOf(string path) =>
        path switch
        {
            "[heap]" => CHeap,
            "[stack]" => Anonymous,
            _ when path.Contains("doublemapper", StringComparison.Ordinal) => ExecutableMemory,
            _ when path.StartsWith('[') => Anonymous,
            _ => Path.GetFileName(path.Replace(" (deleted)", "", StringComparison.Ordinal)),
        };

    /// <summary>The parts that held the most, a line each, the mapped files beyond the largest together.</summary>
    public string Describe(int files)
    {
        var ordered = kilobytes.OrderByDescending(pair => pair.Value).ToList();
        var named = ordered.Where(pair => !IsFile(pair.Key)).ToList();
        var mapped = ordered.Where(pair => IsFile(pair.Key)).ToList();
        var lines = named
            .Select(pair => $"  {pair.Value / 1024.0, 6:0.0} MB  {pair.Key}")
            .Append(
                $"  {mapped.Sum(pair => pair.Value) / 1024.0, 6:0.0} MB  {mapped.Count} mapped files, the largest: "
                    + string.Join(", ", mapped.Take(files).Select(pair => $"{pair.Key} {pair.Value / 1024.0:0.0}"))
            );
        return string.Join('\n', lines) + "\n";
    }

    private static bool IsFile(string part) => part is not (Collector or CHeap or Anonymous or ExecutableMemory);
}
