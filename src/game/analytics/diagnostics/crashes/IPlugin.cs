using Orvelind.Platform;

namespace CorvaneModules.AppCenterCrashes;

/// <summary>The crash plug-in, which records crashes that no script sees and knows this installation.</summary>
public interface IPlugin
{
    string GetInstallId();
    bool DidCrashInLastSession();
    string GetPreferencesAsJson();
    void ForceCrashNullPointer();
    void ForceCrashThrowException();
    void ForceCrashRaiseException();
    void ForceCrashNative();
    void GenerateTestCrash();
}

/// <summary>Makes the crash plug-in of this platform.</summary>
public static class PluginFactory
{
    public static IPlugin CreatePlugin(string userId) => new PluginAndroid(userId);
}

/// <summary>Talks to the platform's crash plug-in, which is started once per process and shared.</summary>
public sealed class PluginAndroid : IPlugin
{
    private static readonly Lazy<AppCenterCrashesPlugin> Plugin = new(() => new AppCenterCrashesPlugin());

    public PluginAndroid(string userId) => Plugin.Value.setUserId(userId);

    public string GetInstallId() => Plugin.Value.getInstallId();

    public bool DidCrashInLastSession() => Plugin.Value.didCrashInLastSession();

    public string GetPreferencesAsJson() => Plugin.Value.getPreferencesAsJson();

    public void ForceCrashNullPointer() => Plugin.Value.forceCrashNullPointer();

    public void ForceCrashThrowException() => Plugin.Value.forceCrashThrowException();

    public void ForceCrashRaiseException() => Plugin.Value.forceCrashRaiseException();

    public void ForceCrashNative() => Plugin.Value.forceCrashNative();

    public void GenerateTestCrash() => Plugin.Value.generateTestCrash();
}
