namespace Orvelind.Service;

/// <summary>
/// A text that holds a NUL character, which PostgreSQL's text cannot hold and SQLite would keep: both storages refuse
/// it before the statement runs, and the service answers it as bad input, with nothing kept.
/// </summary>
public sealed class UnkeepableText() : Exception("A text holds a NUL character, which cannot be kept.")
{
    /// <summary>Throws for the first value that is a text with a NUL in it.</summary>
    public static void Check(object?[] values)
    {
        foreach (var value in values)
            if (value is string text && text.Contains('\0', StringComparison.Ordinal))
                throw new UnkeepableText();
    }
}
