using CorvaneModules.AppCenterCrashes.Utilities;
using CorvaneModules.Foundation;
using CorvaneModules.RuntimeTools.Wrappers;
using CorvaneModules.SystemInformation;

namespace CorvaneModules.AppCenterCrashes;

/// <summary>What crash reporting offers.</summary>
public sealed record AppCenterCrashesSystem(ICrashDebugger crashDebugger, ICrashReporter crashReporter) : ISystem;

/// <summary>Starts the crash plug-in first thing at boot, and later the watch for script exceptions.</summary>
public sealed class AppCenterCrashesSystemBuilder(
    IConstantsProvider constantsProvider,
    ICrashLogDecorator crashLogDecorator,
    CorvaneModules.SystemInformation.ISystemInfo systemInfo
) : SystemBuilder<AppCenterCrashesSystem>
{
    private static IPlugin? plugin;
    private static CrashReporter? crashReporter;
    private static ScriptExceptionObserver? observer;

    static AppCenterCrashesSystemBuilder() => StaticState.Register(typeof(AppCenterCrashesSystemBuilder), StopWatching);

    /// <summary>The reporter and observer of the last build; they live as long as the process.</summary>
    public static ScriptExceptionCrashReporter? ScriptExceptionCrashReporter { get; private set; }

    /// <summary>Called by the boot before anything else, so that native crashes are recorded from the start.</summary>
    public static ICrashReporter ConstructCrashReporter()
    {
        plugin = PluginFactory.CreatePlugin(SystemInfoHelper.DeviceID);
        return crashReporter = new CrashReporter(plugin);
    }

    /// <summary>
    /// Forgets the watch for script exceptions of an earlier build, as a new process starts without one. Whatever
    /// ends the game's life without ending the process calls this too, or the next exception in that process still
    /// brings up the alert and quits.
    /// </summary>
    [RunAtStartup]
    public static void StopWatching()
    {
        observer?.Stop();
        (observer, ScriptExceptionCrashReporter) = (null, null);
    }

    public override AppCenterCrashesSystem Build()
    {
        if (plugin is null || crashReporter is null)
            throw new InvalidOperationException(
                $"{nameof(ConstructCrashReporter)} must run before {nameof(AppCenterCrashesSystemBuilder)} is built."
            );
        var userId = systemInfo.GetDeviceId();
        var application = new EngineApplication();
        // One watch at a time: each would end the game with an alert of its own.
        StopWatching();
        observer = new ScriptExceptionObserver(application);
        var appSecret = constantsProvider.GetConstantValue("APP_CENTER_APP_SECRET");
        var host = constantsProvider.GetConstantValue("CRASH_REPORTS_URL");
        var uploader = new CrashReportUploader(appSecret, host, new PostRequestRunner(), plugin);
        var store = new CrashReportsStore(
            userId,
            new Utilities.SystemInfo(systemInfo),
            new FileSystem(),
            new Utilities.Time(),
            plugin,
            crashLogDecorator
        );
        ScriptExceptionCrashReporter = new ScriptExceptionCrashReporter(
            observer,
            uploader,
            store,
            application,
            new FiberPool()
        );
        return new(CrashDebuggerFactory.Create(plugin), crashReporter);
    }
}
