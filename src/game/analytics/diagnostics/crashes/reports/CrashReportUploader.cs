/*
 * Drains the report store over HTTP, as a routine that the fiber pool steps.
 * ScriptExceptionCrashReporter starts it once for reports of earlier sessions and again after a
 * script exception, both on the same uploader. A report that fails stays in the store for a later
 * run, and the loop moves on to the next.
 */
using System.Text;
using CorvaneModules.AppCenterCrashes.Utilities;
using GameLog = CorvaneModules.CorvaneLogger.Log;

namespace CorvaneModules.AppCenterCrashes;

/// <summary>Sends every stored report to the crash service.</summary>
public interface ICrashReportUploader
{
    IEnumerator UploadCrashReports(ICrashReportsStore crashReportsStore);
}

/// <summary>Posts the reports one at a time and deletes each one that arrived; runs never overlap.</summary>
public sealed class CrashReportUploader(
    string appSecret,
    string host,
    IPostRequestRunner postRequestRunner,
    IPlugin plugin
) : ICrashReportUploader
{
    private const string Category = "AppCenterCrashes";
    private const string LogsPath = "/logs?Api-Version=1.0.0";

    /// <summary>
    /// Shared by the runs of this instance, and held from before the store is read until the run
    /// exits.
    /// </summary>
    private bool isUploading;

    public IEnumerator UploadCrashReports(ICrashReportsStore crashReportsStore)
    {
        // Waiting comes before Enumerate, so a second run doesn't post a report that the first is
        // still sending.
        while (isUploading)
            yield return null;
        isUploading = true;
        // Registered before any report is touched: were the flag left set, each later run would
        // wait in the loop above forever.
        yield return new Fiber.OnExit(() => isUploading = false);
        GameLog.Info(Category, () => "CrashReportUploader/UploadCrashReports");
        foreach (var crashReport in crashReportsStore.Enumerate())
        {
            var didSendLogs = new EnumeratorResult<bool>();
            yield return UploadCrashReport(crashReport, didSendLogs);
            if (didSendLogs)
                crashReportsStore.Delete(crashReport);
        }
    }

    /// <summary>
    /// An iterator can't return a value or take out parameters, so the outcome travels back through
    /// didSendLogs.
    /// </summary>
    private IEnumerator UploadCrashReport(CrashReport crashReport, EnumeratorResult<bool> didSendLogs)
    {
        GameLog.Info(
            Category,
            () => "CrashReportUploader/UploadCrashReport - crashReport=" + Encoding.UTF8.GetString(crashReport.bytes)
        );
        // The secret goes in this header and nowhere else: not into the log, not to disk.
        var headers = new Dictionary<string, string>
        {
            ["Content-Type"] = "application/json",
            ["App-Secret"] = appSecret,
            ["Install-ID"] = plugin.GetInstallId(),
        };
        var text = new EnumeratorResult<string>();
        var error = new EnumeratorResult<string>();
        yield return postRequestRunner.DoRequest(host + LogsPath, crashReport.bytes, headers, text, error);
        GameLog.Info(
            Category,
            () =>
                "CrashReportUploader/UploadCrashReport - result: "
                + (string.IsNullOrEmpty(error.value) ? text.value : error.value)
        );
        // Success means no error text, whatever the reply says; the caller deletes the file on the
        // strength of this value.
        didSendLogs.value = string.IsNullOrEmpty(error.value);
    }
}
