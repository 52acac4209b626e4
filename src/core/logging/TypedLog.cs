/*
 * Owns the process's single Logger and unwraps category objects into the names it filters by.
 */
namespace CorvaneModules.CorvaneLogging;

/// <summary>The process's logger, for modules that have a category class of their own.</summary>
public static class Log
{
    /// <summary>
    /// Created once and shared with the text-based Log class, so both see the same settings.
    /// </summary>
    internal static Logger Logger { get; } = new();

    /// <summary>
    /// CategoryName is read even when the line is then dropped, so it should be cheap; only the
    /// message is deferred.
    /// </summary>
    public static void Debug(ILogCategory category, Func<string> message, object? context = null) =>
        Logger.Debug(category.CategoryName, message, context);

    public static void Info(ILogCategory category, Func<string> message, object? context = null) =>
        Logger.Info(category.CategoryName, message, context);

    public static void Warning(ILogCategory category, Func<string> message, object? context = null) =>
        Logger.Warning(category.CategoryName, message, context);

    public static void Error(ILogCategory category, Func<string> message, object? context = null) =>
        Logger.Error(category.CategoryName, message, context);
}
