namespace CorvaneModules.AppCenterCrashes;

/// <summary>One crash report as the crash service's log ingestion takes it: the error first, then what came with it.</summary>
public sealed class CrashLogs
{
    [JsonSerializable("logs")]
    public List<Log> Logs { get; set; } = [];
}

/// <summary>What every log of a report carries.</summary>
public abstract class Log
{
    [JsonSerializable("id")]
    public string Id { get; set; } = "";

    [JsonSerializable("type")]
    public string Type { get; set; } = "";

    [JsonSerializable("timestamp")]
    public string Timestamp { get; set; } = "";

    [JsonSerializable("device")]
    public LogDevice Device { get; set; } = new();
}

/// <summary>The error itself, and whose game it ended.</summary>
[JsonOmitValidatingPolymorphism]
public sealed class CrashLog : Log
{
    public const string LogType = "handledError";

    [JsonSerializable("userId")]
    public string UserId { get; set; } = "";

    [JsonSerializable("exception")]
    public CrashLogException Exception { get; set; } = new();
}

/// <summary>A text that belongs to an error: the crash plug-in's preferences and the game's own state.</summary>
[JsonOmitValidatingPolymorphism]
public sealed class AttachmentLog : Log
{
    public const string LogType = "errorAttachment";

    [JsonSerializable("errorId")]
    public string ErrorId { get; set; } = "";

    [JsonSerializable("contentType")]
    public string ContentType { get; set; } = "text/plain";

    [JsonSerializable("fileName")]
    public string FileName { get; set; } = "attachments.json";

    [JsonSerializable("data")]
    public string Data { get; set; } = "";
}

/// <summary>The three texts of the exception that ended the game.</summary>
public sealed class CrashLogException
{
    [JsonSerializable("type")]
    public string Type { get; set; } = "";

    [JsonSerializable("message")]
    public string Message { get; set; } = "";

    [JsonSerializable("stackTrace")]
    public string StackTrace { get; set; } = "";
}

/// <summary>The device and build that a report came from.</summary>
public sealed class LogDevice
{
    [JsonSerializable("appBuild")]
    public string AppBuild { get; set; } = "";

    [JsonSerializable("appNamespace")]
    public string AppNamespace { get; set; } = "";

    [JsonSerializable("appVersion")]
    public string AppVersion { get; set; } = "";

    [JsonSerializable("locale")]
    public string Locale { get; set; } = "";

    [JsonSerializable("model")]
    public string Model { get; set; } = "";

    [JsonSerializable("oemName")]
    public string OEMName { get; set; } = "";

    [JsonSerializable("osName")]
    public string OSName { get; set; } = "";

    [JsonSerializable("osVersion")]
    public string OSVersion { get; set; } = "";

    [JsonSerializable("screenSize")]
    public string ScreenSize { get; set; } = "";

    [JsonSerializable("sdkName")]
    public string SDKName { get; set; } = "";

    [JsonSerializable("sdkVersion")]
    public string SDKVersion { get; set; } = "";

    [JsonSerializable("timeZoneOffset")]
    public string TimeZoneOffset { get; set; } = "";
}
