/*
 * Holds a public profile in the shape that goes to and from JSON, the attribute on each property
 * giving its key there, and copies a service record into that shape.
 */
using CorvaneModules.CorvaneCloud.Api;

namespace CorvaneModules.ProfileSynchronization;

/// <summary>A public profile as the game keeps it.</summary>
public class ProfileData
{
    /// <summary>
    /// One shared instance whose properties can be set, so a change made through it shows wherever
    /// it is used.
    /// </summary>
    public static ProfileData Null { get; } =
        new()
        {
            Id = "",
            Name = "",
            Avatar = Avatar.Null,
            Country = "",
            UserId = "",
            DeviceId = "",
            PublicData = [],
        };

    [JsonSerializable("_id")]
    public string? Id { get; set; }

    [JsonSerializable("name")]
    public string? Name { get; set; }

    [JsonSerializable("avatar")]
    public Avatar? Avatar { get; set; }

    [JsonSerializable("country")]
    public string? Country { get; set; }

    [JsonSerializable("userId")]
    public string? UserId { get; set; }

    [JsonSerializable("deviceId")]
    public string? DeviceId { get; set; }

    [JsonSerializable("publicData")]
    public Hashtable? PublicData { get; set; }

    /// <summary>
    /// Text fields are copied as they come and may stay null. Only missing public data is replaced,
    /// by an empty table.
    /// </summary>
    public static ProfileData From(ProfileDTO record) =>
        new()
        {
            Id = record.Id,
            Name = record.UserName,
            Avatar = Avatar.From(record.Avatar),
            Country = record.Country,
            UserId = record.UserId,
            DeviceId = record.DeviceId,
            PublicData = record.PublicData ?? [],
        };
}
