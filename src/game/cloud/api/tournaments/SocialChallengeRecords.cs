namespace CorvaneModules.CorvaneCloud.Api;

/// <summary>The reply to <see cref="SocialChallengeGetRequest"/>.</summary>
public sealed class SocialChallengeGetResult : CloudDto
{
    [JsonSerializable("users")]
    public List<CloudUserDTO>? Users { get; set; }

    [JsonSerializable("entries")]
    public List<SocialChallengePlayerDTO>? Entries { get; set; }
}

/// <summary>The reply to <see cref="SocialChallengeStatusRequest"/>.</summary>
public sealed class SocialChallengeStatusResult : CloudDto
{
    [JsonSerializable("secondsLeft")]
    public int SecondsLeft { get; set; }

    [JsonSerializable("userEntry")]
    public SocialChallengeUserEntryDTO? UserEntry { get; set; }
}

/// <summary>The reply to <see cref="SocialChallengeReseatRequest"/>.</summary>
public sealed class SocialChallengeReseatResult : CloudDto
{
    [JsonSerializable("userEntry")]
    public SocialChallengeUserEntryDTO? UserEntry { get; set; }
}

/// <summary>The reply to <see cref="SocialChallengeSubmitLevelRequest"/> and its kin.</summary>
public sealed class SocialChallengeSubmitResult : CloudDto
{
    [JsonSerializable("submitted")]
    public bool Submitted { get; set; }
}

/// <summary>How far a player got in the social challenge.</summary>
public sealed class SocialChallengePlayerDTO : CloudDto
{
    [JsonSerializable("userId")]
    public string? UserId { get; set; }

    [JsonSerializable("highestLevelCompleted")]
    public int HighestLevelCompleted { get; set; }
}

/// <summary>The player's own seat in the social challenge.</summary>
public sealed class SocialChallengeUserEntryDTO : CloudDto
{
    [JsonSerializable("challengeId")]
    public int ChallengeId { get; set; }

    [JsonSerializable("challengeEntryId")]
    public int ChallengeEntryId { get; set; }

    [JsonSerializable("highestLevelCompleted")]
    public int HighestLevelCompleted { get; set; }

    [JsonSerializable("highestChestOpened")]
    public int HighestChestOpened { get; set; }
}

/// <summary>The body of <see cref="SocialChallengeGetRequest"/> and its kin.</summary>
public class SocialChallengeVersionParameters : CloudDto
{
    [JsonSerializable("challengeVersion")]
    public int ChallengeVersion { get; set; }
}

/// <summary>The body of <see cref="SocialChallengeStatusRequest"/>.</summary>
public sealed class SocialChallengeStatusParameters : SocialChallengeVersionParameters
{
    [JsonSerializable("isPlaying")]
    public bool IsPlaying { get; set; }

    [JsonSerializable("expirationDate")]
    public string? ExpirationDate { get; set; }
}

/// <summary>The body of <see cref="SocialChallengeSubmitLevelRequest"/>.</summary>
public sealed class SocialChallengeSubmitLevelParameters : SocialChallengeVersionParameters
{
    [JsonSerializable("levelId")]
    public int LevelId { get; set; }
}

/// <summary>The body of <see cref="SocialChallengeSubmitChestRequest"/>.</summary>
public sealed class SocialChallengeSubmitChestParameters : SocialChallengeVersionParameters
{
    [JsonSerializable("chestRank")]
    public int ChestRank { get; set; }
}
