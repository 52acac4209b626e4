using CorvaneModules.CorvaneCloud.Api;

namespace CorvaneModules.UserSettings;

/// <summary>A working copy of the service's record, which may be changed without harm to the original.</summary>
public sealed class CloudUserSettings
{
    [JsonSerializable("_id")]
    public string? CloudId { get; set; }

    [JsonSerializable("userId")]
    public string? UserId { get; set; }

    [JsonSerializable("version")]
    public int Version { get; set; }

    [JsonSerializable("privateSettings")]
    public Hashtable Private { get; set; } = [];

    [JsonSerializable("publicSettings")]
    public Hashtable Public { get; set; } = [];

    public static CloudUserSettings CopyOf(UserSettingsDTO record) =>
        JsonSerializer.Decode<CloudUserSettings>(JsonSerializer.Encode(record)) ?? new();
}
