using CorvaneModules.AppCenterCrashes.Utilities;
using GameLog = CorvaneModules.CorvaneLogger.Log;

namespace CorvaneModules.AppCenterCrashes;

/// <summary>Gets the type, message and stack trace of a script exception.</summary>
public delegate void ScriptExceptionHandler(string type, string message, string stackTrace);

/// <summary>Tells of the first script exception of a process.</summary>
public interface IScriptExceptionObserver
{
    event ScriptExceptionHandler ScriptException;
}

/// <summary>Watches the runtime and the engine's log for exceptions, and reports only the first, since it ends the game.</summary>
public sealed class ScriptExceptionObserver : IScriptExceptionObserver
{
    private const string Category = "AppCenterCrashes";

    private readonly IEngineApplication application;

    public ScriptExceptionObserver(IEngineApplication application)
    {
        this.application = application;
        application.UnhandledException += OnUnhandledException;
        application.LogMessageReceived += OnHandleLogCallback;
    }

    public event ScriptExceptionHandler ScriptException = delegate { };

    /// <summary>Stops watching; what is thrown from then on is no longer reported.</summary>
    public void Stop()
    {
        application.UnhandledException -= OnUnhandledException;
        application.LogMessageReceived -= OnHandleLogCallback;
    }

    private void OnHandleLogCallback(string logString, string stackTrace, LogKind type)
    {
        // Errors and warnings are the game's own business; only an exception ends it.
        if (type == LogKind.Exception)
            OnScriptException(logString, logString, stackTrace);
    }

    private void OnUnhandledException(object? sender, UnhandledExceptionEventArgs? args)
    {
        if (args?.ExceptionObject is Exception exception)
            OnScriptException(exception.GetType().FullName ?? "", exception.Message, exception.StackTrace ?? "");
    }

    private void OnScriptException(string type, string message, string stackTrace)
    {
        GameLog.Info(Category, () => "ScriptExceptionObserver/OnScriptException");
        Stop();
        ScriptException(type, message, stackTrace);
    }
}
