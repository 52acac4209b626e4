namespace CorvaneModules.Gacha;

/// <summary>The gacha's failures: thrown, so that the routine that meets one stops where it is.</summary>
public sealed class GachaSystemException(string message) : Exception(message);

public interface IGachaSystemLogger
{
    void Log(string message);

    /// <summary>Whether <see cref="Log"/> writes anything: a line that costs work to make is made only then.</summary>
    bool IsLogging { get; }

    /// <summary>A step of the player's way through the gacha worth keeping in the log.</summary>
    void Info(string message);

    void Error(string message);
    void Warning(string message);

    /// <summary>Throws a <see cref="GachaSystemException"/> with the message.</summary>
    void Exception(string message);
}

/// <summary>Writes to the game's log under the gacha's category; nothing in the game reads those lines.</summary>
public sealed class GachaSystemLogger : IGachaSystemLogger
{
    public void Log(string message) => CorvaneModules.CorvaneLogger.Log.Debug(Category.GachaSystem, () => message);

    public bool IsLogging => CorvaneModules.CorvaneLogger.Log.LogLevel <= CorvaneModules.CorvaneLogging.Level.Debug;

    public void Info(string message) => CorvaneModules.CorvaneLogger.Log.Info(Category.GachaSystem, () => message);

    public void Error(string message) => CorvaneModules.CorvaneLogger.Log.Error(Category.GachaSystem, () => message);

    public void Warning(string message) =>
        CorvaneModules.CorvaneLogger.Log.Warning(Category.GachaSystem, () => message);

    [System.Diagnostics.CodeAnalysis.DoesNotReturn]
    public void Exception(string message) => throw new GachaSystemException(message);
}
