namespace CorvaneModules.AppCenterCrashes;

/// <summary>Asks the crash plug-in each time whether the previous session crashed.</summary>
public sealed class CrashReporter(IPlugin plugin) : ICrashReporter
{
    public bool DidCrashInLastSession => plugin.DidCrashInLastSession();
}
