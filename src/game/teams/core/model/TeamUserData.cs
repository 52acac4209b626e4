/*
 * Extends a public profile with a member's score and helps. It is built either from the service's
 * member record or from a plain profile, and TeamUser wraps it for reading.
 */
using CorvaneModules.CorvaneCloud.Api;
using CorvaneModules.ProfileSynchronization;

namespace CorvaneModules.Teams;

/// <summary>A member's public profile with what they brought the team.</summary>
public sealed class TeamUserData : ProfileData
{
    [JsonSerializable("score")]
    public int Score { get; set; }

    [JsonSerializable("helps")]
    public int Helps { get; set; }

    /// <summary>
    /// The service's UserName becomes Name, and missing public data becomes an empty collection.
    /// </summary>
    public static TeamUserData From(TeamUserDTO record) =>
        new()
        {
            Id = record.Id,
            Name = record.UserName,
            Avatar = Avatar.From(record.Avatar),
            Country = record.Country,
            UserId = record.UserId,
            DeviceId = record.DeviceId,
            PublicData = record.PublicData ?? [],
            Score = record.Score,
            Helps = record.Helps,
        };

    /// <summary>
    /// A plain profile has no score or helps, so both stay 0 in the result.
    /// </summary>
    public static TeamUserData CreateFromProfileData(ProfileData profile) =>
        new()
        {
            Id = profile.Id,
            Name = profile.Name,
            Avatar = profile.Avatar,
            Country = profile.Country,
            UserId = profile.UserId,
            DeviceId = profile.DeviceId,
            PublicData = profile.PublicData ?? [],
        };
}
