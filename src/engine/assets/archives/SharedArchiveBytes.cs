namespace Orvelind.Engine.Archives;

/// <summary>
/// The bytes of the archives held in memory, by their checksum, for as long as anything holds them: a bundle opened
/// again, or its downloaded copy opened from the cache, takes the bytes already held rather than reading the file into a
/// second copy. Textures keep reading from the bytes of the opening they came from after it is closed, so a garden area
/// opened twice had held its whole file twice.
/// </summary>
/// <remarks>Safe on any thread: downloads are checked on the thread pool.</remarks>
internal static class SharedArchiveBytes
{
    private static readonly Lock Guard = new();
    private static readonly Dictionary<string, WeakReference<byte[]>> Held = new(StringComparer.Ordinal);

    static SharedArchiveBytes() => StaticState.Register(typeof(SharedArchiveBytes), Clear);

    /// <summary>Keeps an archive's bytes that passed their checksum, to be shared.</summary>
    internal static void Remember(string checksum, byte[] bytes)
    {
        lock (Guard)
        {
            if (Held.TryGetValue(checksum, out var earlier) && earlier.TryGetTarget(out _))
                return;
            foreach (
                var gone in Held.Where(entry => !entry.Value.TryGetTarget(out _)).Select(entry => entry.Key).ToList()
            )
                Held.Remove(gone);
            Held[checksum] = new(bytes);
        }
    }

    /// <summary>The bytes of an archive of that checksum and length that are still held, or null.</summary>
    internal static byte[]? Find(string checksum, long length)
    {
        lock (Guard)
            return
                Held.TryGetValue(checksum, out var held) && held.TryGetTarget(out var bytes) && bytes.Length == length
                ? bytes
                : null;
    }

    private static void Clear()
    {
        lock (Guard)
            Held.Clear();
    }
}
