namespace Orvelind.Tools.Content;

/// <summary>A line of a file, named from the root of the repository.</summary>
public readonly record struct Location(string File, int Line)
{
    public ContentException Error(string message) => new(this, message);

    /// <summary>The error for a name that does not exist, with the nearest one that does.</summary>
    public ContentException Unknown(string what, string name, IEnumerable<string> valid) =>
        Error($"unknown {what} '{name}'{Spelling.Suggest(name, valid)}");

    public override string ToString() => $"{File}:{Line}";
}

/// <summary>Something wrong with the content.</summary>
public sealed record Finding(Location At, string Message)
{
    public override string ToString() => $"{At}: {Message}";
}

/// <summary>Abandons the file or member being read; the build turns it into a finding and goes on.</summary>
public sealed class ContentException(Location at, string message) : Exception(message)
{
    public Location At { get; } = at;
}
