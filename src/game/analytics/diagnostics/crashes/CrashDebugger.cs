namespace CorvaneModules.AppCenterCrashes;

/// <summary>Crashes the game on purpose, in the ways the crash plug-in can tell apart.</summary>
public interface ICrashDebugger
{
    void ForceCrashNullPointer();
    void ForceCrashThrowException();
    void ForceCrashRaiseException();
    void ForceCrashNative();
    void ForceCrashScriptNullPointer();
    void GenerateTestCrash();
}

/// <summary>The debugger of a shipped game, which crashes nothing.</summary>
public sealed class NullCrashDebugger : ICrashDebugger
{
    public void ForceCrashNullPointer() { }

    public void ForceCrashThrowException() { }

    public void ForceCrashRaiseException() { }

    public void ForceCrashNative() { }

    public void ForceCrashScriptNullPointer() { }

    public void GenerateTestCrash() { }
}

/// <summary>Picks the crash debugger of this build.</summary>
public static class CrashDebuggerFactory
{
    public static ICrashDebugger Create(IPlugin plugin) => new NullCrashDebugger();
}
