namespace CorvaneModules.CorvaneCloud.Api;

/// <summary>The body of <see cref="StarTournamentStatusRequest"/> and its kin.</summary>
public class StarTournamentStatusParameters : CloudDto
{
    [JsonSerializable("featureId")]
    public string? FeatureId { get; set; }
}

/// <summary>The reply to <see cref="StarTournamentJoinRequest"/> and its kin.</summary>
public sealed class StarTournamentStatusResult : CloudDto
{
    [JsonSerializable("entry")]
    public StarTournamentPlayerEntryDTO? Entry { get; set; }

    [JsonSerializable("competitors")]
    public StarTournamentCompetitorsDTO? Competitors { get; set; }

    [JsonSerializable("featureId")]
    public string? FeatureId { get; set; }

    [JsonSerializable("endAt")]
    public long EndAt { get; set; }
}

/// <summary>The reply to <see cref="StarTournamentPresentRequest"/>.</summary>
public sealed class StarTournamentPresentResult : CloudDto
{
    [JsonSerializable("presentResult")]
    public PresentResultEnum PresentResult { get; set; }

    [JsonSerializable("competitors")]
    public StarTournamentCompetitorsDTO? Competitors { get; set; }
}

/// <summary>The entries of a star tournament group and their users.</summary>
public sealed class StarTournamentCompetitorsDTO : CloudDto
{
    [JsonSerializable("entries")]
    public List<StarTournamentEntryDTO>? Entries { get; set; }

    [JsonSerializable("users")]
    public List<BasicCloudUserDTO>? Users { get; set; }
}

/// <summary>A player's stars and highest level in a star tournament.</summary>
public class StarTournamentEntryDTO : CloudDto
{
    [JsonSerializable("userId")]
    public string? UserId { get; set; }

    [JsonSerializable("deviceId")]
    public string? DeviceId { get; set; }

    [JsonSerializable("stars")]
    public int Stars { get; set; }

    [JsonSerializable("maxLevel")]
    public int MaxLevel { get; set; }
}

/// <summary>The body of <see cref="StarTournamentJoinRequest"/>.</summary>
public sealed class StarTournamentJoinParameters : StarTournamentStatusParameters
{
    [JsonSerializable("level")]
    public int Level { get; set; }
}

/// <summary>The body of <see cref="StarTournamentSubmitScoreRequest"/>.</summary>
public sealed class StarTournamentSubmitParameters : StarTournamentStatusParameters
{
    [JsonSerializable("stars")]
    public int Stars { get; set; }

    [JsonSerializable("levelId")]
    public int LevelId { get; set; }
}

/// <summary>The player's own star tournament entry, with its group.</summary>
public sealed class StarTournamentPlayerEntryDTO : StarTournamentEntryDTO
{
    [JsonSerializable("tournamentId")]
    public long TournamentId { get; set; }
}
