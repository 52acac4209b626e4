using CorvaneModules.FeatureManager;

namespace CorvaneModules.Tournaments;

/// <summary>A league's tier move, made by the rank on the latest board as the rank's reward is claimed. The tier
/// outcome view only shows the move made.</summary>
public sealed class LeagueTierMove : TournamentTierMove
{
    public LeagueTierMove(
        ITournamentLeagueTiers tiers,
        ILeagueLeaderboardUpdater leaderboardUpdater,
        IFeatureActivation activation,
        ILeagueProgression progression
    )
        : base(tiers, activation, progression.Owed) =>
        progression.TournamentRewardClaiming += () =>
            Make(leaderboardUpdater.MostRecentLeaderboard?.GetUserRank() ?? -1);

    /// <summary>Moves the tier by the rank, or tells the move already made in this instance; null without a rank (0 or
    /// less) or without tiers.</summary>
    /// <returns>Where the rank lay in the tier the instance was played in, and the tier the next one is played in.</returns>
    public (LeagueSegment Segment, int Tier)? Make(int rank) =>
        MakeOnce(() => rank > 0 && Tiers.NumberOfTiers > 0 ? rank : null);
}
