/*
 * Holds a team's data, with its members as TeamUserData, in a form that can be serialized. From
 * converts the service's record, and Team then wraps the result for the rest of the game. Fields
 * not declared here, such as Id and Score, are inherited from TeamFields.
 */
using CorvaneModules.CorvaneCloud.Api;

namespace CorvaneModules.Teams;

/// <summary>A team as the service describes it; also the stored form of the player's own team.</summary>
public sealed class TeamData : TeamFields<TeamUserData>
{
    /// <summary>
    /// These names take their values from the inherited keys, some of which also label the
    /// properties below, so the two cannot drift apart.
    /// </summary>
    public const string ID_PROPERTY_NAME = IdKey;
    public const string NAME_PROPERTY_NAME = NameKey;
    public const string DESCRIPTION_PROPERTY_NAME = DescriptionKey;
    public const string TYPE_PROPERTY_NAME = TypeKey;
    public const string BANNER_PROPERTY_NAME = BannerKey;
    public const string REQUIRED_LEVEL_PROPERTY_NAME = RequiredLevelKey;
    public const string OWNER_PROPERTY_NAME = OwnerKey;
    public const string MEMBERS_PROPERTY_NAME = MembersKey;
    public const string MEMBER_COUNT_PROPERTY_NAME = MembersCountKey;
    public const string COUNTRY_PROPERTY_NAME = CountryKey;
    public const string SCORE_PROPERTY_NAME = ScoreKey;
    public const string WEEKLY_HELPS_PROPERTY_NAME = HelpsKey;

    /// <summary>The largest team; shown beside member counts, while the service refuses a join beyond it.</summary>
    public const int MAX_MEMBER_COUNT = 30;

    /// <summary>
    /// One shared instance stands for no team, as in Team.Null and in invites without a team; treat
    /// it as read-only. Its empty Id is what makes TeamUser.HasTeam return false.
    /// </summary>
    public static TeamData Null { get; } =
        new()
        {
            Id = "",
            Name = "",
            Description = "",
            Type = "",
            Banner = "",
            OwnerId = "",
            Country = "",
            Members = [],
        };

    [JsonSerializable(TypeKey)]
    public string? Type { get; set; }

    [JsonSerializable(OwnerKey)]
    public string? OwnerId { get; set; }

    /// <summary>
    /// Copied from the service's own count, not from Members.Count, so the two can differ when the
    /// record comes without its member list.
    /// </summary>
    [JsonSerializable(MembersCountKey)]
    public int MemberCount { get; set; }

    [JsonSerializable(HelpsKey)]
    public int WeeklyHelps { get; set; }

    /// <summary>
    /// A null member list becomes an empty one, while null texts stay null.
    /// </summary>
    public static TeamData From(TeamDTO record) =>
        new()
        {
            Id = record.Id,
            Name = record.Name,
            Description = record.Description,
            Type = record.Type.ToString(),
            Banner = record.Banner,
            RequiredLevel = record.RequiredLevel,
            OwnerId = record.Owner,
            Members = [.. (record.Members ?? []).Select(TeamUserData.From)],
            MemberCount = record.MembersCount,
            Country = record.Country,
            Score = record.Score,
            WeeklyHelps = record.Helps,
        };
}
