/*
 * Maps a settings document to its JSON keys. It implements ICloudDto directly instead of deriving
 * from CloudDto, so it carries the JsonOmitValidatingPolymorphism attribute itself.
 */
namespace CorvaneModules.CorvaneCloud.Api;

/// <summary>The game service's copy of a player's settings.</summary>
[JsonOmitValidatingPolymorphism]
public sealed class UserSettingsDTO : ICloudDto
{
    [JsonSerializable("_id")]
    public string? Id { get; set; }

    [JsonSerializable("privateSettings")]
    public Hashtable? PrivateSettings { get; set; }

    [JsonSerializable("publicSettings")]
    public Hashtable? PublicSettings { get; set; }

    [JsonSerializable("userId")]
    public string? UserId { get; set; }

    /// <summary>
    /// Not nullable, so it is 0 until something sets it.
    /// </summary>
    [JsonSerializable("version")]
    public int Version { get; set; }
}
