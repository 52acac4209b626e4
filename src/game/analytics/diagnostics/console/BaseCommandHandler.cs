namespace CorvaneModules.RuntimeConsole;

/// <summary>The base of a class whose static methods are commands of the developer console.</summary>
public abstract class BaseCommandHandler
{
    public static void Log(string message) => EngineLog.Info(message);
}
