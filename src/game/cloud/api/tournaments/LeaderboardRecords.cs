namespace CorvaneModules.CorvaneCloud.Api;

/// <summary>The body of <see cref="LeaderboardsGetRequest"/>.</summary>
public sealed class LeaderboardsGetParameters : CloudDto
{
    [JsonSerializable("leaderboard")]
    public int Leaderboard { get; set; }
}

/// <summary>The reply to <see cref="LeaderboardsGetRequest"/>.</summary>
public sealed class LeaderboardsGetResult : CloudDto
{
    [JsonSerializable("scores")]
    public Dictionary<string, List<LeaderboardScoreDTO>>? Scores { get; set; }
}

/// <summary>The body of <see cref="LeaderboardsSubmitRequest"/>.</summary>
public sealed class LeaderboardSubmitParameters : CloudDto
{
    [JsonSerializable("score")]
    public LeaderboardSubmitDTO? Score { get; set; }
}

/// <summary>The reply to <see cref="LeaderboardsSubmitRequest"/>.</summary>
public sealed class LeaderboardSubmitResult : CloudDto
{
    [JsonSerializable("score")]
    public LeaderboardScoreDTO? Score { get; set; }
}

/// <summary>A score for a numbered leaderboard.</summary>
public sealed class LeaderboardSubmitDTO : CloudDto
{
    [JsonSerializable("score")]
    public int Score { get; set; }

    [JsonSerializable("leaderboard")]
    public int Leaderboard { get; set; }
}

/// <summary>A user's score as the leaderboard holds it.</summary>
public sealed class LeaderboardScoreDTO : CloudDto
{
    [JsonSerializable("score")]
    public int Score { get; set; }

    [JsonSerializable("userId")]
    public string? UserId { get; set; }

    [JsonSerializable("leaderboard")]
    public int Leaderboard { get; set; }
}
