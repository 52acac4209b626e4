using CorvaneModules.Tournaments;

namespace CorvaneModules.OneLifeLeague;

/// <summary>What one row of the league's board shows.</summary>
/// <param name="RankRewardIndex">The band of the rank's reward in the current tier; <see cref="int.MaxValue"/> for
/// none.</param>
/// <param name="RankRewards">The rank's reward in the current tier, the tier's default outside every band.</param>
public sealed record OneLifeLeagueLeaderboardItemState(
    int Rank,
    int RankRewardIndex,
    List<ItemAmount> RankRewards,
    TournamentLeaderboardEntry Entry,
    ILeaderboardUser User,
    int CurrentTier,
    LeagueSegment Segment
) : ILeagueLeaderboardItemState;

/// <summary>One row of the league's board: the rank (none for the pending run), the name and the best committed run;
/// the game's extension on the same template does the rest.</summary>
[Authored]
public sealed class OneLifeLeagueLeaderboardItem
    : LeagueLeaderboardItem<
        OneLifeLeagueLeaderboardItem.IExtension,
        OneLifeLeagueLeaderboardItemState,
        OneLifeLeagueMetaData
    >
{
    /// <summary>The card, picture, medal, tier badge and arrow, chest and piece of a row.</summary>
    public interface IExtension
        : ILeagueLeaderboardItemExtension<OneLifeLeagueLeaderboardItemState, OneLifeLeagueMetaData>;

    protected override bool ShowsPendingRun => true;
}
