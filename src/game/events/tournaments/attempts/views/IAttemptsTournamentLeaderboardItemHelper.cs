using CorvaneModules.Tournaments;

namespace CorvaneModules.AttemptsTournament;

/// <summary>What a variant's board rows know of tiers: the zones' dividers, the player's tier and a rank's zone.</summary>
public interface IAttemptsTournamentLeaderboardItemHelper
{
    /// <summary>The promotion divider first, then the demotion one; none for a variant without tiers.</summary>
    List<LeaderboardList.Insert>? GetInsertsForTiers();

    /// <summary>-1 for a variant without tiers.</summary>
    int GetTier();

    LeagueSegment GetSegment(int rank);
}
