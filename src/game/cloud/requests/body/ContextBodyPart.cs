namespace CorvaneModules.CorvaneCloud;

/// <summary>The member of a request body that identifies the build and the device.</summary>
public interface IContextBodyPart
{
    ContextData Context { get; }
}

/// <inheritdoc cref="IContextBodyPart"/>
public sealed class ContextBodyPart : IContextBodyPart
{
    public const string Key = "context";

    [JsonSerializable(Key)]
    public required ContextData Context { get; init; }
}

/// <summary>The build and the device that a request comes from.</summary>
public sealed class ContextData
{
    [JsonSerializable("packageName")]
    public string? PackageName { get; init; }

    [JsonSerializable("versionCode")]
    public int VersionCode { get; init; }

    [JsonSerializable("versionName")]
    public string? VersionName { get; init; }

    [JsonSerializable("deviceUid")]
    public string? DeviceUid { get; init; }

    [JsonSerializable("signature")]
    public string? Signature { get; init; }

    [JsonSerializable("buildId")]
    public int BuildId { get; init; }
}
