using System.Text;

namespace CorvaneModules.JSON;

/// <summary>Text buffers that the main thread reuses; every other thread gets fresh ones.</summary>
internal static class JsonBuffers
{
    private const int Capacity = 2000;

    private static readonly StringBuilder Writing = new(Capacity);
    private static readonly StringBuilder Reading = new(Capacity);

    public static int MainThreadId { get; set; }

    private static bool OnMainThread => Environment.CurrentManagedThreadId == MainThreadId;

    public static StringBuilder ForWriting() => OnMainThread ? Writing : new StringBuilder(Capacity);

    // One is taken per string and most strings are short keys, so a fresh one starts small.
    public static StringBuilder ForReading() => OnMainThread ? Reading : new StringBuilder();
}
