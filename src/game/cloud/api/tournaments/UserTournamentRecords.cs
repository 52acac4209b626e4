namespace CorvaneModules.CorvaneCloud.Api;

/// <summary>The player's own entry in a tournament between users.</summary>
public sealed class GenericTournamentPlayerEntryDTO : GenericTournamentBaseEntryDTO
{
    [JsonSerializable("_id")]
    public string? Id { get; set; }

    [JsonSerializable("user")]
    public string? User { get; set; }

    [JsonSerializable("device")]
    public string? Device { get; set; }

    [JsonSerializable("score")]
    public Hashtable? Score { get; set; }
}

/// <summary>A competitor's entry in a tournament between users.</summary>
public sealed class GenericTournamentEntryDTO : CloudDto
{
    [JsonSerializable("_id")]
    public string? Id { get; set; }

    [JsonSerializable("user")]
    public string? User { get; set; }

    [JsonSerializable("device")]
    public string? Device { get; set; }

    [JsonSerializable("score")]
    public Hashtable? Score { get; set; }
}

/// <summary>The entries of a group and the users behind them.</summary>
public sealed class GenericTournamentCompetitorsDTO : CloudDto
{
    [JsonSerializable("entries")]
    public List<GenericTournamentEntryDTO>? Entries { get; set; }

    [JsonSerializable("users")]
    public List<BasicCloudUserDTO>? Users { get; set; }
}

/// <summary>The standing in a tournament between users.</summary>
public class GenericTournamentBaseResponseDTO : CloudDto
{
    [JsonSerializable("entry")]
    public GenericTournamentPlayerEntryDTO? Entry { get; set; }

    [JsonSerializable("competitors")]
    public GenericTournamentCompetitorsDTO? Competitors { get; set; }
}

/// <summary>The reply to <see cref="GenericTournamentJoinRequest"/> and its kin.</summary>
public sealed class GenericTournamentStatusResult : GenericTournamentBaseResponseDTO
{
    [JsonSerializable("rawCompetitors")]
    public GenericTournamentCompetitorsDTO? RawCompetitors { get; set; }

    [JsonSerializable("featureId")]
    public string? FeatureId { get; set; }

    [JsonSerializable("endAt")]
    public int EndAt { get; set; }
}

/// <summary>The reply to <see cref="GenericTournamentPresentRequest"/> and its kin.</summary>
public sealed class GenericTournamentPresentResult : GenericTournamentBaseResponseDTO
{
    [JsonSerializable("presentResult")]
    public PresentResultEnum PresentResult { get; set; }
}
