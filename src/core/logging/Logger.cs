/*
 * Funnels the six level methods into Write, which checks the shared filter state and then hands
 * one finished text to the transports. Until a transport is added, lines are dropped without being
 * built or kept for later.
 */
namespace CorvaneModules.CorvaneLogging;

/// <summary>Passes the lines that its filters accept to every transport, in the order they were added.</summary>
public sealed class Logger : ILogger
{
    private readonly List<ITransport> transports = [];
    /// <summary>
    /// Holds what is switched off, so a category nobody has mentioned is enabled. Null is a valid
    /// entry, which lets lines without a category be disabled too.
    /// </summary>
    private HashSet<string?> disabledCategories = [];

    public Level LogLevel { get; set; } = Level.Trace;

    public void Trace(string? category, Func<string> message, object? context = null) =>
        Write(Level.Trace, category, message, context);

    public void Debug(string? category, Func<string> message, object? context = null) =>
        Write(Level.Debug, category, message, context);

    public void Info(string? category, Func<string> message, object? context = null) =>
        Write(Level.Info, category, message, context);

    public void Warning(string? category, Func<string> message, object? context = null) =>
        Write(Level.Warning, category, message, context);

    public void Error(string? category, Func<string> message, object? context = null) =>
        Write(Level.Error, category, message, context);

    public void Fatal(string? category, Func<string> message, object? context = null) =>
        Write(Level.Fatal, category, message, context);

    public void AddTransport(ITransport transport)
    {
        // Adding the same transport twice must not write each line twice.
        if (!transports.Contains(transport))
            transports.Add(transport);
    }

    public void RemoveTransport(ITransport transport) => transports.Remove(transport);

    /// <summary>
    /// Also true for a transport that derives from T or implements it.
    /// </summary>
    public bool TransportOfTypeExists<T>() => transports.Exists(transport => transport is T);

    public void EnableCategory(string? category) => disabledCategories.Remove(category);

    public void DisableCategory(string? category) => disabledCategories.Add(category);

    /// <summary>
    /// Replaces the whole set, so categories disabled earlier but absent from the new list are
    /// enabled again.
    /// </summary>
    public void SetDisabledCategories(IEnumerable<string> categories) => disabledCategories = [.. categories];

    private void Write(Level level, string? category, Func<string> message, object? context)
    {
        // The threshold itself passes: with LogLevel at Warning (3), Info (2) is dropped and
        // Warning is written.
        if (transports.Count == 0 || level < LogLevel || disabledCategories.Contains(category))
            return;
        // Built once, after the filters, so a costly message runs at most once however many
        // transports there are.
        var text = message();
        foreach (var transport in transports)
            transport.Log(level, category, text, context);
    }
}
