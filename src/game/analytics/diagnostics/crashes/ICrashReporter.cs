namespace CorvaneModules.AppCenterCrashes;

/// <summary>Tells whether the previous run ended in a crash.</summary>
public interface ICrashReporter
{
    bool DidCrashInLastSession { get; }
}

/// <summary>The reporter of a game that does not watch for crashes.</summary>
public sealed class CrashReporterNullImplementation : ICrashReporter
{
    public bool DidCrashInLastSession => false;
}
