/*
 * Gathers what is known about one exception into an error log, plus an attachment log when there
 * is text to attach, and encodes both as JSON. The constructor asks the device, the clock, the
 * plug-in and the decorator for their values, so the report describes the moment the builder was
 * made. CrashReportsStore makes one builder per exception and saves its JSON to a file. The
 * uploader later posts those bytes unchanged, perhaps in another session.
 */
using System.Globalization;
using System.Text;
using CorvaneModules.AppCenterCrashes.Utilities;

namespace CorvaneModules.AppCenterCrashes;

/// <summary>Turns the texts of an exception, the device and what the game adds into one report, all on construction.</summary>
public sealed class CrashReportBuilder
{
    private const string SdkName = "appcenter.custom";
    private const string SdkVersion = "1.0.0";

    // Taken out of the system's text in this order, so that what is left is the version.
    private static readonly string[] OperatingSystemPrefixes =
    [
        "iOS ",
        "iPhone OS ",
        "Android OS ",
        "Windows ",
        "Mac OS X ",
    ];

    private readonly ISystemInfo systemInfo;
    private readonly ITime time;
    private readonly CrashLogs crashLogs;

    public CrashReportBuilder(
        string type,
        string message,
        string stackTrace,
        string userId,
        ISystemInfo systemInfo,
        ITime time,
        IPlugin plugin,
        ICrashLogDecorator? crashLogDecorator
    )
    {
        (this.systemInfo, this.time) = (systemInfo, time);
        var crashLog = new CrashLog
        {
            Id = NewId(),
            Type = CrashLog.LogType,
            Timestamp = time.UtcNow.ToString("O", CultureInfo.InvariantCulture),
            UserId = userId,
            Device = DescribeDevice(),
            Exception = new()
            {
                Type = type,
                Message = message,
                StackTrace = FormatStackTrace(stackTrace),
            },
        };
        crashLogs = new() { Logs = [crashLog] };

        // A missing decorator yields null here, which AttachmentText treats like empty text. When
        // neither source has anything, the report goes out with the error log alone.
        var attachment = AttachmentText(plugin.GetPreferencesAsJson(), crashLogDecorator?.GetCrashLogExtraData());
        if (attachment.Length == 0)
            return;
        // ErrorId repeats the Id of the error log, which is what ties the attachment to its error.
        // The timestamp is copied rather than read again, so both logs carry the same moment.
        crashLogs.Logs.Add(
            new AttachmentLog
            {
                Id = NewId(),
                Type = AttachmentLog.LogType,
                Timestamp = crashLog.Timestamp,
                Device = DescribeDevice(),
                ErrorId = crashLog.Id,
                Data = Convert.ToBase64String(Encoding.ASCII.GetBytes(attachment)),
            }
        );
    }

    public string GetCrashReportAsJson() => JsonSerializer.Encode(crashLogs);

    /// <summary>Every line as a frame of the trace; empty lines are dropped.</summary>
    public static string FormatStackTrace(string stackTrace)
    {
        // "A.B()\n\nC.D()\n" becomes "  at A.B()\n  at C.D()\n"; an empty trace gives an empty
        // string.
        var formatted = new StringBuilder();
        foreach (var line in stackTrace.Split('\n'))
            if (line.Length > 0)
                formatted.Append("  at ").Append(line).Append('\n');
        return formatted.ToString();
    }

    public static string AttachmentText(string? preferences, string? extraData)
    {
        // With "{}" for both, the result is "PREFERENCES\n{}\n\nEXTRA DATA\n{}". The blank line is
        // added only after preferences, so extra data alone starts at its own heading.
        var text = new StringBuilder();
        if (!string.IsNullOrEmpty(preferences))
            text.Append("PREFERENCES\n").Append(preferences);
        if (!string.IsNullOrEmpty(extraData))
            text.Append(text.Length > 0 ? "\n\n" : "").Append("EXTRA DATA\n").Append(extraData);
        return text.ToString();
    }

    private static string NewId() => Guid.NewGuid().ToString("D");

    private LogDevice DescribeDevice()
    {
        // The name is the lower-cased first word, and the version is what remains once the known
        // prefixes are removed: "Mac OS X 10.15" gives "mac" and "10.15". A text without a space
        // serves whole as both, since each prefix ends in a space.
        var operatingSystem = systemInfo.GetOperatingSystem();
        var space = operatingSystem.IndexOf(' ');
        var version = operatingSystem;
        foreach (var prefix in OperatingSystemPrefixes)
            version = version.Replace(prefix, "", StringComparison.Ordinal);
        return new()
        {
            AppBuild = systemInfo.GetBundleVersion(),
            AppNamespace = systemInfo.GetBundleIdentifier(),
            AppVersion = systemInfo.GetBundleShortVersion(),
            Locale = systemInfo.GetCurrentLocale(),
            Model = systemInfo.GetDeviceModel(),
            OEMName = systemInfo.GetManufacturer(),
            OSName = (space < 0 ? operatingSystem : operatingSystem[..space]).ToLowerInvariant(),
            OSVersion = version,
            ScreenSize = string.Format(
                CultureInfo.InvariantCulture,
                "{0}x{1}",
                systemInfo.GetScreenWidth(),
                systemInfo.GetScreenHeight()
            ),
            SDKName = SdkName,
            SDKVersion = SdkVersion,
            TimeZoneOffset = time.GetTimezoneOffsetInMinutes().ToString(CultureInfo.InvariantCulture),
        };
    }
}
