namespace Orvelind.Service;

/// <summary>A served JSON file read into a form of the caller's, again only when the file that serves it has changed;
/// the file system is asked at most once a second.</summary>
internal sealed class CachedServedFile<T>(ServedFiles served, string name, Func<JsonObject?, T> read)
    where T : class
{
    private readonly Lock turn = new();
    private (string? Path, DateTime Written) source = ("", DateTime.MinValue);
    private long lookedAt;
    private T? value;

    public T Value
    {
        get
        {
            lock (turn)
            {
                var now = Environment.TickCount64;
                if (value != null && now - lookedAt < 1000)
                    return value;
                lookedAt = now;
                var path = served.Find(name);
                var current = (path, path == null ? DateTime.MinValue : File.GetLastWriteTimeUtc(path));
                if (value == null || current != source)
                    (value, source) = (read(served.Read(name)), current);
                return value;
            }
        }
    }
}
