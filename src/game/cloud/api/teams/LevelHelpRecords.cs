/*
 * Defines the JSON shapes for level help. Creating, updating and reading a request each reply with
 * the same LevelHelpRequestDTO under "levelHelpRequest", so one handler can refresh local state
 * from any of them, whereas the claim reply has no fields. Helpers' attempts are nested in the
 * request as a list.
 */
namespace CorvaneModules.CorvaneCloud.Api;

/// <summary>The body of <see cref="CreateLevelHelpRequestRequest"/>.</summary>
public sealed class CreateLevelHelpRequestParameters : CloudDto
{
    [JsonSerializable("levelDatabaseId")]
    public string? LevelDatabaseId { get; set; }

    /// <summary>
    /// A number sent beside the string LevelDatabaseId; the two are separate keys, and neither is
    /// worked out from the other here.
    /// </summary>
    [JsonSerializable("levelId")]
    public int LevelId { get; set; }

    [JsonSerializable("attempts")]
    public int Attempts { get; set; }
}

/// <summary>The reply to <see cref="CreateLevelHelpRequestRequest"/>.</summary>
public sealed class CreateLevelHelpRequestResult : CloudDto
{
    [JsonSerializable("levelHelpRequest")]
    public LevelHelpRequestDTO? LevelHelpRequest { get; set; }
}

/// <summary>The body of <see cref="UpdateLevelHelpRequestAttemptRequest"/>.</summary>
public sealed class UpdateLevelHelpRequestParameters : CloudDto
{
    [JsonSerializable("levelHelpRequestId")]
    public string? LevelHelpRequestId { get; set; }

    /// <summary>
    /// False is a valid report as well: it records an attempt that did not beat the level.
    /// </summary>
    [JsonSerializable("passedLevel")]
    public bool PassedLevel { get; set; }
}

/// <summary>The reply to <see cref="UpdateLevelHelpRequestAttemptRequest"/>.</summary>
public sealed class UpdateLevelHelpRequestResult : CloudDto
{
    [JsonSerializable("levelHelpRequest")]
    public LevelHelpRequestDTO? LevelHelpRequest { get; set; }
}

/// <summary>The reply to <see cref="GetLevelHelpRequestByProfileRequest"/>.</summary>
public sealed class GetLevelHelpRequestByProfileResult : CloudDto
{
    /// <summary>
    /// Nullable, so handle a reply that has no request before reading its fields.
    /// </summary>
    [JsonSerializable("levelHelpRequest")]
    public LevelHelpRequestDTO? LevelHelpRequest { get; set; }
}

/// <summary>The body of <see cref="ClaimLevelHelpRewardRequest"/>.</summary>
public sealed class ClaimLevelHelpParameters : CloudDto
{
    [JsonSerializable("levelHelpRequestId")]
    public string? LevelHelpRequestId { get; set; }
}

/// <summary>The reply to <see cref="ClaimLevelHelpRewardRequest"/>.</summary>
public sealed class ClaimLevelHelpResult : CloudDto;

/// <summary>A teammate's request to beat a level for them.</summary>
public sealed class LevelHelpRequestDTO : CloudDto
{
    [JsonSerializable("_id")]
    public string? Id { get; set; }

    [JsonSerializable("attempts")]
    public int Attempts { get; set; }

    [JsonSerializable("levelDatabaseId")]
    public string? LevelDatabaseId { get; set; }

    [JsonSerializable("levelId")]
    public int LevelId { get; set; }

    [JsonSerializable("team")]
    public string? Team { get; set; }

    /// <summary>
    /// Separate from whether the level was beaten, which shows only in Helpers. With one helper
    /// entry whose PassedLevel is true and Claimed false, the request is passed but still to be
    /// claimed.
    /// </summary>
    [JsonSerializable("claimed")]
    public bool Claimed { get; set; }

    [JsonSerializable("profile")]
    public ProfileDTO? Profile { get; set; }

    /// <summary>
    /// May be null as well as empty. An entry alone doesn't mean success, so look for one with
    /// PassedLevel true: entries of false and true mean that the second helper passed.
    /// </summary>
    [JsonSerializable("helpers")]
    public List<LevelHelpAttemptDTO>? Helpers { get; set; }

    /// <summary>
    /// Kept as the text received; callers must parse it before comparing times.
    /// </summary>
    [JsonSerializable("createdAt")]
    public string? CreatedAt { get; set; }

    [JsonSerializable("updatedAt")]
    public string? UpdatedAt { get; set; }
}

/// <summary>One helper's attempt at a teammate's level.</summary>
public sealed class LevelHelpAttemptDTO : CloudDto
{
    [JsonSerializable("profile")]
    public ProfileDTO? Profile { get; set; }

    [JsonSerializable("attemptedAt")]
    public string? AttemptedAt { get; set; }

    [JsonSerializable("passedLevel")]
    public bool PassedLevel { get; set; }
}
