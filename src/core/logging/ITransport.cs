namespace CorvaneModules.CorvaneLogging;

/// <summary>A place where accepted log lines are written.</summary>
public interface ITransport
{
    void Log(Level level, string? category, string message, object? context);
}
