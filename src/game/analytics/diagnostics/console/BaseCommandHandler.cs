namespace CorvaneModules.RuntimeConsole;

/// <summary>The base of a class whose static methods are commands of the developer console.</summary>
public abstract class BaseCommandHandler
{
    /// <summary>Raised with every line that a command writes, so that an open console can show how it ended.</summary>
    public static event Action<string>? Logged;

    public static void Log(string message)
    {
        EngineLog.Info(message);
        Logged?.Invoke(message);
    }
}
