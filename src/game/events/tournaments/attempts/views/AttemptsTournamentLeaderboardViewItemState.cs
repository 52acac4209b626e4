using CorvaneModules.Tournaments;

namespace CorvaneModules.AttemptsTournament;

/// <summary>What one row of the board shows, worked out once by the board's display.</summary>
/// <param name="RankRewardIndex">The rank's reward band; <see cref="int.MaxValue"/> outside every band.</param>
/// <param name="IsLocalUser">The player's row, pending or submitted.</param>
/// <param name="CurrentTier">The player's tier, or -1 for a tournament without tiers.</param>
public sealed record AttemptsTournamentLeaderboardViewItemState(
    int Rank,
    int RankRewardIndex,
    List<ItemAmount> RankRewards,
    bool IsLocalUser,
    TournamentLeaderboardEntry Entry,
    ILeaderboardUser User,
    int CurrentTier,
    LeagueSegment Segment
);
