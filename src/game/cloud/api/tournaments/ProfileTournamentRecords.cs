namespace CorvaneModules.CorvaneCloud.Api;

/// <summary>The body of <see cref="GenericTournamentProfileStatusRequest"/> and its kin.</summary>
public class GenericTournamentIdParameters : CloudDto
{
    [JsonSerializable("featureId")]
    public string? FeatureId { get; set; }
}

/// <summary>The body of <see cref="GenericTournamentProfileJoinRequest"/> and its kin.</summary>
public sealed class GenericTournamentJoinParameters : GenericTournamentIdParameters
{
    [JsonSerializable("joinparams")]
    public Hashtable? Joinparams { get; set; }

    [JsonSerializable("score")]
    public Hashtable? Score { get; set; }
}

/// <summary>The body of <see cref="GenericTournamentProfileSubmitRequest"/> and its kin.</summary>
public sealed class GenericTournamentSubmitParameters : GenericTournamentIdParameters
{
    [JsonSerializable("score")]
    public Hashtable? Score { get; set; }
}

/// <summary>The body of <see cref="GenericTournamentProfileGetPastUnclaimedRequest"/> and its kin.</summary>
public sealed class GenericTournamentGetPastUnclaimedParameters : CloudDto
{
    [JsonSerializable("kind")]
    public string? Kind { get; set; }
}

/// <summary>What the player's own tournament entry holds in both forms of the protocol.</summary>
public class GenericTournamentBaseEntryDTO : CloudDto
{
    [JsonSerializable("__v")]
    public int V { get; set; }

    [JsonSerializable("type")]
    public string? Type { get; set; }

    [JsonSerializable("updatedAt")]
    public DateTime UpdatedAt { get; set; }

    [JsonSerializable("tournamentTier")]
    public int TournamentTier { get; set; }

    [JsonSerializable("presented")]
    public bool Presented { get; set; }

    [JsonSerializable("createdAt")]
    public DateTime CreatedAt { get; set; }

    [JsonSerializable("featureId")]
    public string? FeatureId { get; set; }

    [JsonSerializable("tournamentId")]
    public long TournamentId { get; set; }
}

/// <summary>The player's own entry in a tournament between profiles.</summary>
public sealed class GenericTournamentProfilePlayerEntryDTO : GenericTournamentBaseEntryDTO
{
    [JsonSerializable("_id")]
    public string? Id { get; set; }

    [JsonSerializable("profile")]
    public string? Profile { get; set; }

    [JsonSerializable("score")]
    public Hashtable? Score { get; set; }
}

/// <summary>A competitor's entry in a tournament between profiles.</summary>
public sealed class GenericTournamentProfileEntryDTO : CloudDto
{
    [JsonSerializable("_id")]
    public string? Id { get; set; }

    [JsonSerializable("profile")]
    public string? Profile { get; set; }

    [JsonSerializable("score")]
    public Hashtable? Score { get; set; }
}

/// <summary>The entries of a group and the profiles behind them.</summary>
public sealed class GenericTournamentProfileCompetitorsDTO : CloudDto
{
    [JsonSerializable("entries")]
    public List<GenericTournamentProfileEntryDTO>? Entries { get; set; }

    [JsonSerializable("profiles")]
    public List<ProfileDTO>? Profiles { get; set; }
}

/// <summary>The standing in a tournament between profiles.</summary>
public class GenericTournamentProfileBaseResponseDTO : CloudDto
{
    [JsonSerializable("entry")]
    public GenericTournamentProfilePlayerEntryDTO? Entry { get; set; }

    [JsonSerializable("competitors")]
    public GenericTournamentProfileCompetitorsDTO? Competitors { get; set; }
}

/// <summary>The reply to <see cref="GenericTournamentProfileJoinRequest"/> and its kin.</summary>
public sealed class GenericTournamentProfileStatusResult : GenericTournamentProfileBaseResponseDTO
{
    [JsonSerializable("rawCompetitors")]
    public GenericTournamentProfileCompetitorsDTO? RawCompetitors { get; set; }

    [JsonSerializable("featureId")]
    public string? FeatureId { get; set; }

    [JsonSerializable("endAt")]
    public int EndAt { get; set; }
}

/// <summary>The reply to <see cref="GenericTournamentProfilePresentRequest"/>.</summary>
public sealed class GenericTournamentProfilePresentResult : GenericTournamentProfileBaseResponseDTO
{
    [JsonSerializable("presentResult")]
    public PresentResultEnum PresentResult { get; set; }
}
