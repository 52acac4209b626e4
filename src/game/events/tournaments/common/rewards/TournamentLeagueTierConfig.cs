namespace CorvaneModules.Tournaments;

/// <summary>One league tier: the ranks that move up or down from it, and what each rank earns in it.</summary>
public sealed class TournamentLeagueTierConfig
{
    /// <summary>Only to find one's way in the configuration.</summary>
    [JsonSerializable("Identifier")]
    public string Identifier { get; set; } = "";

    /// <summary>Ranks 1 to this one are promoted.</summary>
    [JsonSerializable("ThresholdForPromotion")]
    public int ThresholdForPromotion { get; set; }

    /// <summary>This rank and every rank below it are demoted.</summary>
    [JsonSerializable("ThresholdForDemotion")]
    public int ThresholdForDemotion { get; set; }

    [JsonSerializable("RankRewards")]
    public List<TournamentRankReward> RankRewards { get; set; } = [];
}

/// <summary>The rewards of a range of ranks, both ends included.</summary>
public sealed class TournamentRankReward
{
    [JsonSerializable("MinimumRank")]
    public int MinimumRank { get; set; }

    [JsonSerializable("MaximumRank")]
    public int MaximumRank { get; set; }

    [JsonSerializable("Rewards")]
    public List<ItemAmount> Rewards { get; set; } = [];
}

/// <summary>A goal on the whole bucket's total score, and its reward.</summary>
public sealed class TournamentGroupGoalConfig
{
    [JsonSerializable("GoalAmount")]
    public int Amount { get; set; }

    [JsonSerializable("Rewards")]
    public List<ItemAmount> Rewards { get; set; } = [];
}

/// <summary>How a tier ends for a final rank.</summary>
public enum LeagueSegment
{
    Remain = 0,
    Demoted = 1,
    Promoted = 2,
}
