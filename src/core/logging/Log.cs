/*
 * Forwards static calls to the one logger held by the Log class in CorvaneLogging, so text
 * categories and category objects meet the same filters and transports. Nothing is stored here: a
 * level, transport or disabled category set through this class also governs lines logged through
 * the other one. The message function is passed on uncalled, and the logger decides whether to run
 * it.
 */
using CorvaneModules.CorvaneLogging;

namespace CorvaneModules.CorvaneLogger;

/// <summary>The process's logger, with categories given as text or as a <see cref="Category"/>.</summary>
public static class Log
{
    /// <summary>
    /// The namespace is needed: inside this class a plain Log.Logger would mean this very property,
    /// which would then call itself without end.
    /// </summary>
    private static ILogger Logger => CorvaneLogging.Log.Logger;

    public static Level LogLevel
    {
        get => Logger.LogLevel;
        set => Logger.LogLevel = value;
    }

    public static void Trace(string? category, Func<string> message, object? context = null) =>
        Logger.Trace(category, message, context);

    public static void Debug(string? category, Func<string> message, object? context = null) =>
        Logger.Debug(category, message, context);

    public static void Info(string? category, Func<string> message, object? context = null) =>
        Logger.Info(category, message, context);

    public static void Warning(string? category, Func<string> message, object? context = null) =>
        Logger.Warning(category, message, context);

    public static void Error(string? category, Func<string> message, object? context = null) =>
        Logger.Error(category, message, context);

    public static void Fatal(string? category, Func<string> message, object? context = null) =>
        Logger.Fatal(category, message, context);

    public static void AddTransport(ITransport transport) => Logger.AddTransport(transport);

    public static void RemoveTransport(ITransport transport) => Logger.RemoveTransport(transport);

    public static bool TransportOfTypeExists<T>() => Logger.TransportOfTypeExists<T>();

    public static void EnableCategory(string? category) => Logger.EnableCategory(category);

    public static void DisableCategory(string? category) => Logger.DisableCategory(category);

    public static void SetDisabledCategories(IEnumerable<string> categories) =>
        Logger.SetDisabledCategories(categories);
}
