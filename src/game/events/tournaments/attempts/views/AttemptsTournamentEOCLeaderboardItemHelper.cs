using CorvaneModules.Tournaments;

namespace CorvaneModules.AttemptsTournament;

/// <summary>The endgame's board has no tiers: no dividers, badges or arrows.</summary>
public sealed class AttemptsTournamentEOCLeaderboardItemHelper : IAttemptsTournamentLeaderboardItemHelper
{
    public List<LeaderboardList.Insert>? GetInsertsForTiers() => null;

    public int GetTier() => -1;

    public LeagueSegment GetSegment(int rank) => LeagueSegment.Remain;
}
