namespace Orvelind.Engine;

public enum LogKind
{
    Info,
    Warning,
    Error,
    Exception,
}

public readonly record struct LogLine(LogKind Kind, string Message, Exception? Exception = null)
{
    public override string ToString() => $"[{Kind}] {Exception?.ToString() ?? Message}";
}

/// <summary>The one stream of log lines. The host decides where they go; until it does, problems go to standard error.</summary>
public static class EngineLog
{
    public static event Action<LogLine>? Written;

    /// <summary>For keeping a copy: unlike <see cref="Written"/>, listening here takes nothing from standard error.</summary>
    public static event Action<LogLine>? Recorded;

    public static void Info(string message) => Write(new(LogKind.Info, message));

    public static void Warning(string message) => Write(new(LogKind.Warning, message));

    public static void Error(string message) => Write(new(LogKind.Error, message));

    public static void Exception(Exception exception) =>
        Write(new(LogKind.Exception, $"{exception.GetType().Name}: {exception.Message}", exception));

    private static void Write(LogLine line)
    {
        Recorded?.Invoke(line);
        if (Written is { } listeners)
            listeners(line);
        else if (line.Kind != LogKind.Info)
            Console.Error.WriteLine(line);
    }
}
