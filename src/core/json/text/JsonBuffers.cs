using System.Text;

namespace CorvaneModules.JSON;

/// <summary>A text buffer for writing that the main thread reuses; every other thread gets a fresh one.</summary>
internal static class JsonBuffers
{
    private const int Capacity = 2000;

    private static readonly StringBuilder Writing = new(Capacity);

    public static int MainThreadId { get; set; }

    private static bool OnMainThread => Environment.CurrentManagedThreadId == MainThreadId;

    public static StringBuilder ForWriting() => OnMainThread ? Writing : new StringBuilder(Capacity);
}
