namespace Orvelind.Service;

/// <summary>A served JSON file read into a form of the caller's, made again only when the file's content has changed.</summary>
/// <remarks>The form is shared by every request that reads it: it is the caller's to make one that nobody writes.</remarks>
internal sealed class CachedServedFile<T>(ServedFiles served, string name, Func<JsonObject?, T> read)
{
    /// <summary>What stands for no file at all, beside the content that a form was made from.</summary>
    private static readonly object None = new();

    private Made? made;

    public T Value
    {
        get
        {
            var content = served.Current(name);
            var source = (object?)content ?? None;
            if (Volatile.Read(ref made) is { } last && ReferenceEquals(last.Source, source))
                return last.Value;
            var value = read(content?.Copy());
            Volatile.Write(ref made, new(source, value));
            return value;
        }
    }

    private sealed record Made(object Source, T Value);
}
