using System.Text.Json.Nodes;

namespace Orvelind.Platform;

/// <summary>Remembers across runs that the process was brought down by an error. Being killed is not a crash.</summary>
public sealed class AppCenterCrashesPlugin : IDisposable
{
    private readonly string markerPath = Path.Combine(Application.PersistentDataPath, "crashed");
    private readonly string installId = LastingId.Get("install-id").ToString();
    private readonly bool crashedLastSession;
    private string userId = "";

    public AppCenterCrashesPlugin()
    {
        crashedLastSession = File.Exists(markerPath);
        File.Delete(markerPath);
        AppDomain.CurrentDomain.UnhandledException += OnUnhandledException;
    }

    public void setUserId(string userId) => this.userId = userId;

    public string getInstallId() => installId;

    public bool didCrashInLastSession() => crashedLastSession;

    public string getPreferencesAsJson() =>
        new JsonObject { ["installId"] = installId, ["userId"] = userId }.ToJsonString();

    /// <summary>Makes the next run see this one as crashed.</summary>
    public void RecordCrash() => File.WriteAllBytes(markerPath, []);

    public void forceCrashNullPointer() => CrashWith(new NullReferenceException());

    public void forceCrashThrowException() => CrashWith(new InvalidOperationException("Forced crash"));

    public void forceCrashRaiseException() => CrashWith(new SystemException("Forced crash"));

    public void generateTestCrash() => CrashWith(new InvalidOperationException("Test crash"));

    public void forceCrashNative()
    {
        RecordCrash();
        Environment.FailFast("Forced native crash");
    }

    public void Dispose() => AppDomain.CurrentDomain.UnhandledException -= OnUnhandledException;

    // On a thread of its own, because the frame loop catches what is thrown on the main one.
    private static void CrashWith(Exception error) => new Thread(() => throw error).Start();

    private void OnUnhandledException(object sender, UnhandledExceptionEventArgs args) => RecordCrash();
}
