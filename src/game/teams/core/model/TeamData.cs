using CorvaneModules.CorvaneCloud.Api;

namespace CorvaneModules.Teams;

/// <summary>A team as the service describes it; also the stored form of the player's own team.</summary>
public sealed class TeamData
{
    public const string ID_PROPERTY_NAME = "_id";
    public const string NAME_PROPERTY_NAME = "name";
    public const string DESCRIPTION_PROPERTY_NAME = "description";
    public const string TYPE_PROPERTY_NAME = "type";
    public const string BANNER_PROPERTY_NAME = "banner";
    public const string REQUIRED_LEVEL_PROPERTY_NAME = "requiredLevel";
    public const string OWNER_PROPERTY_NAME = "owner";
    public const string MEMBERS_PROPERTY_NAME = "members";
    public const string MEMBER_COUNT_PROPERTY_NAME = "membersCount";
    public const string COUNTRY_PROPERTY_NAME = "country";
    public const string SCORE_PROPERTY_NAME = "score";
    public const string WEEKLY_HELPS_PROPERTY_NAME = "helps";

    /// <summary>The largest team; shown beside member counts, while the service refuses a join beyond it.</summary>
    public const int MAX_MEMBER_COUNT = 30;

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

    [JsonSerializable("_id")]
    public string? Id { get; set; }

    [JsonSerializable("name")]
    public string? Name { get; set; }

    [JsonSerializable("description")]
    public string? Description { get; set; }

    [JsonSerializable("type")]
    public string? Type { get; set; }

    [JsonSerializable("banner")]
    public string? Banner { get; set; }

    [JsonSerializable("requiredLevel")]
    public int RequiredLevel { get; set; }

    [JsonSerializable("owner")]
    public string? OwnerId { get; set; }

    [JsonSerializable("members")]
    public List<TeamUserData>? Members { get; set; }

    [JsonSerializable("membersCount")]
    public int MemberCount { get; set; }

    [JsonSerializable("country")]
    public string? Country { get; set; }

    [JsonSerializable("score")]
    public int Score { get; set; }

    [JsonSerializable("helps")]
    public int WeeklyHelps { get; set; }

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
