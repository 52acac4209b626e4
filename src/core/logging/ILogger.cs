/*
 * Separates code that logs from the class that filters: the level methods take the message as a
 * function, while threshold, transports and disabled categories can change at run time.
 */
namespace CorvaneModules.CorvaneLogging;

/// <summary>Filters log lines by level and category, and builds a message only when somebody will read it.</summary>
public interface ILogger
{
    /// <summary>
    /// Lines below this level are dropped; Off ranks above Fatal, so setting it silences all six
    /// methods.
    /// </summary>
    Level LogLevel { get; set; }

    void Trace(string? category, Func<string> message, object? context = null);
    void Debug(string? category, Func<string> message, object? context = null);
    void Info(string? category, Func<string> message, object? context = null);
    void Warning(string? category, Func<string> message, object? context = null);
    void Error(string? category, Func<string> message, object? context = null);
    void Fatal(string? category, Func<string> message, object? context = null);

    void AddTransport(ITransport transport);
    void RemoveTransport(ITransport transport);
    bool TransportOfTypeExists<T>();

    void EnableCategory(string? category);
    void DisableCategory(string? category);
    void SetDisabledCategories(IEnumerable<string> categories);
}
