using CorvaneModules.Tournaments;

namespace CorvaneModules.CollectionLeague;

/// <summary>One row of the league's board, the pieces collected shown with their picture.</summary>
public sealed class CollectionLeagueLeaderboardItem : LeagueLeaderboardItemBase;
