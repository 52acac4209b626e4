namespace CorvaneModules.CorvaneLogging;

/// <summary>Writes the lines of at least one level as text, to the console or a file.</summary>
public sealed class LineTransport(Action<string> writeLine, Level minimum) : ITransport
{
    public void Log(Level level, string? category, string message, object? context)
    {
        if (level < minimum)
            return;
        var topic = string.IsNullOrEmpty(category) ? "" : $" {category}:";
        var subject = context is EngineObject about ? $" ({about.Name})" : "";
        writeLine($"[{level}]{topic} {message}{subject}");
    }
}
