using CorvaneModules.Localization;
using CorvaneModules.SystemInformation;

namespace CorvaneModules.AppCenterCrashes.Utilities;

/// <summary>Takes the engine's log lines apart into a text, a stack trace and a kind.</summary>
public delegate void LogMessageHandler(string logString, string stackTrace, LogKind type);

/// <summary>What crash reporting needs of the runtime and the engine.</summary>
public interface IEngineApplication
{
    event UnhandledExceptionEventHandler UnhandledException;
    event LogMessageHandler LogMessageReceived;

    /// <summary>Shows the alert that the game is about to end, and ends it once the player has read it.</summary>
    IEnumerator NotifyUserAndQuit();

    bool IsConnected();
}

/// <summary>The runtime's unhandled exceptions, the engine's log and the network, as the desktop has them.</summary>
public sealed class EngineApplication : IEngineApplication
{
    private readonly Dictionary<LogMessageHandler, Action<LogLine>> logListeners = [];

    public event UnhandledExceptionEventHandler UnhandledException
    {
        add => AppDomain.CurrentDomain.UnhandledException += value;
        remove => AppDomain.CurrentDomain.UnhandledException -= value;
    }

    // Recorded rather than Written, so that listening here takes nothing from the host's own log.
    public event LogMessageHandler LogMessageReceived
    {
        add
        {
            void Forward(LogLine line)
            {
                if (line.Exception is not { } exception)
                    value(line.Message, "", line.Kind);
                else
                    value(TextOf(Cause(exception)), StackOf(exception), line.Kind);
            }
            logListeners[value] = Forward;
            EngineLog.Recorded += Forward;
        }
        remove
        {
            if (logListeners.Remove(value, out var forward))
                EngineLog.Recorded -= forward;
        }
    }

    public IEnumerator NotifyUserAndQuit()
    {
        yield return PlatformAlertView.Show(
            L.Get("Unexpected Error"),
            L.Get(
                "Unfortunately an unexpected error occurred. The developers have been notified of the error. The game will now quit."
            ),
            L.Get("OK")
        );
        Application.Quit();
    }

    public bool IsConnected() => Application.Reachability != Reachability.None;

    // A failure that escaped a fiber is reported as its cause; where the fiber began follows the cause's own frames.
    private static Exception Cause(Exception exception) =>
        exception is FiberCtrl.FiberUnhandledException { InnerException: { } inner } ? inner : exception;

    private static string TextOf(Exception exception) => $"{exception.GetType().FullName}: {exception.Message}";

    private static string StackOf(Exception exception)
    {
        var cause = Cause(exception);
        var frames = Frames(cause.StackTrace);
        return cause == exception ? frames : frames + Frames(exception.Message);
    }

    // One frame a line, without the runtime's own "at", which the report adds to every line.
    private static string Frames(string? trace) =>
        string.Concat(
            (trace ?? "")
                .Split('\n')
                .Select(line => line.Trim())
                .Where(line => line.Length > 0)
                .Select(line => (line.StartsWith("at ", StringComparison.Ordinal) ? line[3..] : line) + "\n")
        );
}
