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

    /// <summary>Reads the map of the current process, or gives an empty one where the system has none.</summary>
    public static ResidentMemoryMap Read()
    {
        var map = new ResidentMemoryMap();
        if (!File.Exists("/proc/self/smaps"))
            return map;
        // Anonymous mappings that follow each other without a gap are one reservation, split where its parts'
        // permissions differ: the collector's is far larger than any other, and each of the C library's other
        // heaps is 64 MB.
        List<(long Start, long End, string Path, long Kilobytes)> mappings = [];
        foreach (var line in File.ReadLines("/proc/self/smaps"))
        {
            if (IsMappingLine(line, out var range, out var path))
            {
                var bounds = range.Split('-');
                mappings.Add(
                    (
                        long.Parse(bounds[0], NumberStyles.HexNumber),
                        long.Parse(bounds[1], NumberStyles.HexNumber),
                        path,
                        0
                    )
                );
            }
            else if (line.StartsWith("Rss:", StringComparison.Ordinal) && mappings.Count > 0)
                mappings[^1] = mappings[^1] with
                {
                    Kilobytes = long.Parse(line.AsSpan(4).Trim().TrimEnd("kB").Trim(), CultureInfo.InvariantCulture),
                };
        }
        for (var first = 0; first < mappings.Count; )
        {
            var last = first;
            if (mappings[first].Path.Length == 0)
                while (
                    last + 1 < mappings.Count
                    && mappings[last + 1].Path.Length == 0
                    && mappings[last + 1].Start == mappings[last].End
                )
                    last++;
            var span = mappings[last].End - mappings[first].Start;
            var part =
                mappings[first].Path.Length > 0 ? PartOf(mappings[first].Path)
                : span >= CollectorRange ? Collector
                : span == CHeapArena ? CHeap
                : Anonymous;
            for (var index = first; index <= last; index++)
                map.kilobytes[part] = map.kilobytes.GetValueOrDefault(part) + mappings[index].Kilobytes;
            first = last + 1;
        }
        return map;
    }

    // A mapping's line starts with its range of addresses; its fields' lines start with a name and a colon.
    private static bool IsMappingLine(string line, out string range, out string path)
    {
        var fields = line.Split(' ', 6, StringSplitOptions.RemoveEmptyEntries);
        (range, path) = ("", "");
        if (fields.Length < 5 || fields[0].EndsWith(':') || !fields[0].Contains('-'))
            return false;
        range = fields[0];
        path = fields.Length > 5 ? fields[5].Trim() : "";
        return true;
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
