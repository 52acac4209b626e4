using System.Diagnostics;
using System.Runtime;
using Orvelind.Engine.Graphics;
using Orvelind.Tools.Driver;

namespace Orvelind.Tools.Bench;

/// <summary>The most memory the process held, in megabytes, while a new player played 60 levels and their story.</summary>
public sealed class ResidentMemoryBenchmark : IBenchmark
{
    public string Name => "rss_mb";

    public double Measure()
    {
        var most = 0L;
        var (managed, textures, level) = (0L, 0L, 0);
        var collected = default(GCMemoryInfo);
        List<HeldTexture> held = [];
        var map = new ResidentMemoryMap();
        // A level is played whole between two looks, so the system's own mark of the most, from here on, is read too.
        var marked = PeakResidentMemory.Reset();
        LevelsPlayed.Play(
            60,
            (played, _) =>
            {
                var resident = ResidentMemory.Now();
                if (resident <= most)
                    return;
                most = resident;
                collected = GC.GetGCMemoryInfo();
                (managed, textures, level) = (collected.TotalCommittedBytes, GraphicsMemory.TextureBytes, played);
                held = GraphicsMemory.Listing?.Invoke() ?? [];
                // Read again only after a few megabytes more, as reading the map takes a while.
                if (most >> 10 > map.TotalKilobytes + 4096)
                    map = ResidentMemoryMap.Read();
            }
        );
        // A software rasteriser keeps the textures in the process; a GPU would hold most of them itself.
        Console.Error.WriteLine(
            $"{Name}: at the most, after {level} levels, {managed >> 20} MB of managed heap and {textures >> 20} MB of textures; the last collection left {collected.HeapSizeBytes >> 20} MB, {collected.FragmentedBytes >> 20} of it free between objects and {LargeObjects(collected) >> 20} in large objects"
        );
        Console.Error.WriteLine(
            $"{Name}: by the end, {System.Runtime.JitInfo.GetCompiledMethodCount():N0} methods compiled in the process ({System.Runtime.JitInfo.GetCompiledILBytes() >> 20} MB of their intermediate code)"
        );
        Console.Error.Write(Largest(held));
        Console.Error.Write(
            $"{Name}: the resident memory near the most ({map.TotalKilobytes >> 10} MB):\n{map.Describe(8)}"
        );
        if (marked && PeakResidentMemory.Read() is { } peak && peak > most)
        {
            Console.Error.WriteLine(
                $"{Name}: the system's mark of the most is {peak >> 20} MB, {(peak - most) >> 20} MB over the most seen between levels, which the account above is of"
            );
            most = peak;
        }
        return most / (1024.0 * 1024.0);
    }

    // The generations' sizes after the collection: the large objects' heap comes after the three generations.
    private static long LargeObjects(GCMemoryInfo collected) =>
        collected.GenerationInfo.Length > 3 ? collected.GenerationInfo[3].SizeAfterBytes : 0;

    /// <summary>The textures that held the most, those of one name and size together.</summary>
    private string Largest(List<HeldTexture> held)
    {
        var lines = held.GroupBy(texture =>
                texture with
                {
                    Name = texture.Name.Length == 0 ? "(unnamed)" : texture.Name,
                }
            )
            .Select(group => (group.Key, Count: group.Count(), Bytes: group.Sum(texture => texture.Bytes)))
            .OrderByDescending(group => group.Bytes)
            .Take(12)
            .Select(group =>
                $"  {group.Bytes / 1048576.0, 6:0.0} MB  {group.Count, 3} x {group.Key.Width}x{group.Key.Height} {(group.Key.IsTarget ? "target" : "picture")}{(group.Key.IsDestroyed ? ", destroyed" : "")}: {group.Key.Name}"
            );
        return $"{Name}: {held.Count} textures on the GPU then, the largest:\n{string.Join('\n', lines)}\n";
    }
}

/// <summary>How much the live heap grew, in per cent, from after the 10th level to after the 60th.</summary>
public sealed class HeapGrowthBenchmark : IBenchmark
{
    private const int From = 10;
    private const int To = 60;

    public string Name => "heap_growth_percent";

    public double Measure()
    {
        var heaps = new Dictionary<int, long>();
        LevelsPlayed.Play(
            To,
            (levels, onMap) =>
            {
                // Each is taken on the garden at rest, the first time it shows after that many levels.
                foreach (var after in new[] { From, To })
                    if (onMap && levels >= after && !heaps.ContainsKey(after))
                        heaps[after] = LiveHeap();
            }
        );
        Console.Error.WriteLine(
            $"{Name}: {heaps.GetValueOrDefault(From) / 1048576.0:0.#} MB live after level {From}, {heaps.GetValueOrDefault(To) / 1048576.0:0.#} MB after level {To}"
        );
        return heaps.Count == 2 ? (heaps[To] - heaps[From]) * 100.0 / heaps[From] : double.NaN;
    }

    /// <summary>What survives a full collection that compacts every generation, the large objects' heap included.</summary>
    private static long LiveHeap()
    {
        // Twice, with the finalizers run between, so that what a finalizer lets go of is not counted either.
        for (var pass = 0; pass < 2; pass++)
        {
            GCSettings.LargeObjectHeapCompactionMode = GCLargeObjectHeapCompactionMode.CompactOnce;
            GC.Collect(GC.MaxGeneration, GCCollectionMode.Forced, blocking: true, compacting: true);
            GC.WaitForPendingFinalizers();
        }
        return GC.GetGCMemoryInfo(GCKind.FullBlocking).PromotedBytes;
    }
}

internal static class LevelsPlayed
{
    /// <summary>Plays on until the given number of levels has been played and the garden shows again.</summary>
    /// <param name="look">Told, at every turn, the levels played so far and whether the garden is at rest.</param>
    public static void Play(int levels, Action<int, bool> look) =>
        PlayedGame.Measure(driver =>
        {
            PlayedGame.Run(driver, PlayedGame.AllDaysReleased);
            PlayStoryVerb.PlayUntil(
                driver,
                played =>
                {
                    var onMap = PlayLevelVerb.FindBoard() is null && ScreenReader.FindTappable("Play") is not null;
                    look(played, onMap);
                    return played >= levels && onMap;
                }
            );
            return 0;
        });
}

/// <summary>
/// The memory that this process holds resident now, read at each of the figure's looks without allocating more than a
/// few bytes: what a look allocates lands in the game's heap, under its hold of the collector, and is counted with it
/// (the process's own account of it reads every thread's state, about 20 kB a look).
/// </summary>
internal static class ResidentMemory
{
    public static long Now()
    {
        Span<byte> text = stackalloc byte[128];
        try
        {
            using var file = File.OpenHandle("/proc/self/statm");
            var read = RandomAccess.Read(file, text, 0);
            // The sizes in pages: the whole, then the resident part.
            var fields = text[..read];
            var first = fields.IndexOf((byte)' ');
            var resident = fields[(first + 1)..];
            var end = resident.IndexOfAny((byte)' ', (byte)'\n');
            if (
                first > 0
                && long.TryParse(
                    end < 0 ? resident : resident[..end],
                    System.Globalization.NumberStyles.None,
                    System.Globalization.CultureInfo.InvariantCulture,
                    out var pages
                )
            )
                return pages * Environment.SystemPageSize;
        }
        catch (Exception failed) when (failed is IOException or UnauthorizedAccessException) { }
        using var process = Process.GetCurrentProcess();
        return process.WorkingSet64;
    }
}

/// <summary>
/// The system's mark of the most memory that this process, or another of its user's, has held resident (Linux's
/// <c>VmHWM</c>).
/// </summary>
internal static class PeakResidentMemory
{
    /// <summary>Starts the mark again from what the process holds now; false where the system keeps none.</summary>
    /// <param name="process">Another process's id; this process's by default.</param>
    public static bool Reset(int? process = null)
    {
        try
        {
            // "5" resets the peak resident set size to the current one.
            File.WriteAllText($"/proc/{Named(process)}/clear_refs", "5");
            return Read(process) is not null;
        }
        catch (Exception failed) when (failed is IOException or UnauthorizedAccessException)
        {
            return false;
        }
    }

    /// <summary>The mark, in bytes, or null where it cannot be read, as of a process that has exited.</summary>
    public static long? Read(int? process = null)
    {
        try
        {
            foreach (var line in File.ReadLines($"/proc/{Named(process)}/status"))
                if (
                    line.StartsWith("VmHWM:", StringComparison.Ordinal)
                    && long.TryParse(
                        line.AsSpan(6).Trim().TrimEnd("kB").Trim(),
                        System.Globalization.CultureInfo.InvariantCulture,
                        out var kilobytes
                    )
                )
                    return kilobytes * 1024;
            return null;
        }
        catch (Exception failed) when (failed is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }

    private static string Named(int? process) =>
        process is { } id ? id.ToString(System.Globalization.CultureInfo.InvariantCulture) : "self";
}
