using System.Globalization;
using CorvaneModules.AppCenterCrashes.Utilities;
using CorvaneModules.RuntimeTools.Wrappers;

namespace CorvaneModules.AppCenterCrashes;

/// <summary>A stored report: the file's bytes as written, and where it lies.</summary>
public sealed record CrashReport(byte[] bytes, string fileName);

/// <summary>The reports that wait on the device until the crash service has taken them.</summary>
public interface ICrashReportsStore
{
    void Write(string type, string message, string stackTrace);
    IEnumerable<CrashReport> Enumerate();
    void Delete(CrashReport crashReport);
}

/// <summary>Keeps each report as a file named after the moment it was written, and drops reports too old to matter.</summary>
public sealed class CrashReportsStore : ICrashReportsStore
{
    public const int MAX_AGE_DAYS = 15;
    private const string Extension = ".crashlog";
    private const string Pattern = "*" + Extension;
    private const string FileNameFormat = "yyyyMMddHHmmssfff";

    private readonly string userId;
    private readonly ISystemInfo systemInfo;
    private readonly IFileSystem fileSystem;
    private readonly ITime time;
    private readonly IPlugin plugin;
    private readonly ICrashLogDecorator? crashLogDecorator;

    public CrashReportsStore(
        string userId,
        ISystemInfo systemInfo,
        IFileSystem fileSystem,
        ITime time,
        IPlugin plugin,
        ICrashLogDecorator? crashLogDecorator
    )
    {
        (this.userId, this.systemInfo, this.fileSystem, this.time, this.plugin, this.crashLogDecorator) = (
            userId,
            systemInfo,
            fileSystem,
            time,
            plugin,
            crashLogDecorator
        );
        DeleteOldFiles();
    }

    public string CrashLogsPath => fileSystem.PersistentDataPath() + "/crashlogs/";

    public void Write(string type, string message, string stackTrace)
    {
        if (!fileSystem.DirectoryExists(CrashLogsPath))
            fileSystem.CreateDirectory(CrashLogsPath);
        var report = new CrashReportBuilder(
            type,
            message,
            stackTrace,
            userId,
            systemInfo,
            time,
            plugin,
            crashLogDecorator
        );
        var name = time.UtcNow.ToString(FileNameFormat, CultureInfo.InvariantCulture) + Extension;
        fileSystem.WriteAllText(Path.Combine(CrashLogsPath, name), report.GetCrashReportAsJson());
    }

    public IEnumerable<CrashReport> Enumerate()
    {
        if (!fileSystem.DirectoryExists(CrashLogsPath))
            yield break;
        foreach (var file in ReportFiles())
            yield return new(fileSystem.ReadAllBytesNoThrow(file) ?? [], file);
    }

    public void Delete(CrashReport crashReport) => fileSystem.DeleteFileNoThrow(crashReport.fileName);

    // Sent and unsent reports age alike: after this long a report says little that a newer one does not.
    private void DeleteOldFiles()
    {
        if (!fileSystem.DirectoryExists(CrashLogsPath))
            return;
        var now = time.UtcNow;
        foreach (var file in ReportFiles().ToList())
            if ((now - fileSystem.FileCreationTimeUtc(file)).Days > MAX_AGE_DAYS)
                fileSystem.DeleteFileNoThrow(file);
    }

    private IEnumerable<string> ReportFiles() =>
        fileSystem.EnumerateFiles(CrashLogsPath, Pattern, PathMode.FullPath, SearchOption.TopDirectoryOnly);
}
