namespace CorvaneModules.CorvaneCloud.Api;

/// <summary>The reply to <see cref="LevelDashJoinRequest"/> and its kin.</summary>
public sealed class LevelDashResult : CloudDto
{
    public enum RewardStatusEnum
    {
        Default = -100,
        Unknown = -2,
        NoValidEntry = -1,
        TournamentActive = 0,
        Presented = 1,
        PreviouslyPresented = 2,
    }

    [JsonSerializable("rewardStatus")]
    public RewardStatusEnum RewardStatus { get; set; }

    [JsonSerializable("entry")]
    public LevelDashEntryDTO? Entry { get; set; }

    [JsonSerializable("featureId")]
    public string? FeatureId { get; set; }

    [JsonSerializable("endAt")]
    public long EndAt { get; set; }

    [JsonSerializable("competitors")]
    public LevelDashCompetitorsDTO? Competitors { get; set; }
}

/// <summary>The entries of a level dash group and their users.</summary>
public sealed class LevelDashCompetitorsDTO : CloudDto
{
    [JsonSerializable("entries")]
    public List<LevelDashEntryDTO>? Entries { get; set; }

    [JsonSerializable("users")]
    public List<CloudUserDTO>? Users { get; set; }
}

/// <summary>How far a player got in a level dash.</summary>
public sealed class LevelDashEntryDTO : CloudDto
{
    [JsonSerializable("userId")]
    public string? UserId { get; set; }

    [JsonSerializable("deviceId")]
    public string? DeviceId { get; set; }

    [JsonSerializable("maxLevel")]
    public int MaxLevel { get; set; }

    [JsonSerializable("tournamentId")]
    public long TournamentId { get; set; }
}

/// <summary>The body of <see cref="LevelDashStatusRequest"/> and its kin.</summary>
public class LevelDashStatusParameters : CloudDto
{
    [JsonSerializable("featureId")]
    public string? FeatureId { get; set; }
}

/// <summary>The body of <see cref="LevelDashJoinRequest"/>.</summary>
public sealed class LevelDashJoinParameters : LevelDashStatusParameters
{
    [JsonSerializable("level")]
    public int Level { get; set; }
}

/// <summary>The body of <see cref="LevelDashSubmitScoreRequest"/>.</summary>
public sealed class LevelDashSubmitParameters : LevelDashStatusParameters
{
    [JsonSerializable("levelId")]
    public int LevelId { get; set; }
}
