using CorvaneModules.AppCenterCrashes.Utilities;
using GameLog = CorvaneModules.CorvaneLogger.Log;

namespace CorvaneModules.AppCenterCrashes;

/// <summary>Ends the game in order after a script exception: the report is written, sent when online, and the player told.</summary>
public sealed class ScriptExceptionCrashReporter
{
    private const string Category = "AppCenterCrashes";

    private readonly IScriptExceptionObserver observer;
    private readonly ICrashReportUploader uploader;
    private readonly ICrashReportsStore store;
    private readonly IEngineApplication application;
    private readonly IFiberPool fiberPool;

    // The thread that built this, which steps the fibers and shows the alert.
    private readonly int mainThreadId = Environment.CurrentManagedThreadId;

    public ScriptExceptionCrashReporter(
        IScriptExceptionObserver observer,
        ICrashReportUploader uploader,
        ICrashReportsStore store,
        IEngineApplication application,
        IFiberPool fiberPool
    )
    {
        (this.observer, this.uploader, this.store, this.application, this.fiberPool) = (
            observer,
            uploader,
            store,
            application,
            fiberPool
        );
        observer.ScriptException += HandleScriptException;
        // What earlier sessions left behind goes now, in the background.
        if (application.IsConnected())
            fiberPool.Run(uploader.UploadCrashReports(store));
    }

    private void HandleScriptException(string type, string message, string stackTrace)
    {
        GameLog.Debug(Category, () => "ScriptExceptionCrashReporter/HandleScriptException");
        observer.ScriptException -= HandleScriptException;
        // On disk before anything else, so that the report outlives whatever happens next.
        store.Write(type, message, stackTrace);
        // The runtime ends the process as soon as another thread's handlers return, so the report waits for the next start.
        if (Environment.CurrentManagedThreadId == mainThreadId)
            fiberPool.Run(SendAndQuit());
    }

    private IEnumerator SendAndQuit()
    {
        GameLog.Debug(Category, () => "ScriptExceptionCrashReporter/SendAndQuit");
        if (application.IsConnected())
            yield return uploader.UploadCrashReports(store);
        yield return application.NotifyUserAndQuit();
    }
}
