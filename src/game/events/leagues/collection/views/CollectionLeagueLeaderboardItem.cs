using CorvaneModules.Tournaments;

namespace CorvaneModules.CollectionLeague;

/// <summary>What one row of the league's board shows.</summary>
/// <param name="RankRewardIndex">The band of the rank's reward in the current tier; <see cref="int.MaxValue"/> for
/// none.</param>
/// <param name="RankRewards">The rank's reward in the current tier, the tier's default outside every band.</param>
/// <param name="IsLocalUser">The row is the player's.</param>
public sealed record LeaderboardViewItemState(
    int Rank,
    int CurrentTier,
    LeagueSegment Segment,
    int RankRewardIndex,
    List<ItemAmount> RankRewards,
    bool IsLocalUser,
    TournamentLeaderboardEntry Entry,
    ILeaderboardUser User
) : ILeagueLeaderboardItemState;

/// <summary>One row of the league's board: the rank, the name and the pieces collected; the game's extension on the
/// same template does the rest.</summary>
[Authored]
public sealed class CollectionLeagueLeaderboardItem
    : LeagueLeaderboardItem<
        CollectionLeagueLeaderboardItem.IExtension,
        LeaderboardViewItemState,
        CollectionLeagueMetaData
    >
{
    /// <summary>The card, picture, medal, tier badge and arrow, chest and piece of a row.</summary>
    public interface IExtension : ILeagueLeaderboardItemExtension<LeaderboardViewItemState, CollectionLeagueMetaData>;
}
